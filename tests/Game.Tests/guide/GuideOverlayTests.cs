namespace Game.Tests;

/// <summary>The overlay's steps, taps and bubble, on guide tables of the test's own.</summary>
public sealed class GuideOverlayTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Launch(new GameSetup()
        .WithFile(GuideCfgs.Address, """
            {"2":{"Scene":"Ignore","FinishIndex":-1},"3":{"Scene":"Ignore","FinishIndex":0},"4":{"Scene":"Ignore","FinishIndex":-1},
             "5":{"Scene":"Ignore","FinishIndex":-1},"31":{"Scene":"Ignore","FinishIndex":-1},"32":{"Scene":"Ignore","FinishIndex":-1},
             "33":{"Scene":"Ignore","FinishIndex":-1},"34":{"Scene":"Ignore","FinishIndex":-1}}
            """)
        .WithFile(GuideCfgs.StepAddress, """
            {"2_1":{"DlgPos":"Middle","TextKey":"2_1"},"2_2":{"DlgPos":"Bottom","IsWaitNextEvent":"Normal","TextKey":"2_1"},
             "2_3":{"TextKey":"2_1"},"3_1":{"DlgPos":"RightTop","DlgOffset":"5000,5000","TextKey":"2_1"},
             "4_1":{"LightArea":"SlotCostItem","ClickArea":"SlotCostItem","IsShowFinger":true,"TextKey":"2_1"},
             "5_1":{"DlgPos":"Bottom","TextKey":"Long"},"5_2":{"DlgPos":"Bottom","TextKey":"2_1"},
             "31_1":{"DlgPos":"Top","TextKey":"Wide"},"32_1":{"DlgPos":"Middle","DlgOffset":"0,120","TextKey":"Wide"},
             "33_1":{"DlgPos":"Bottom","TextKey":"Wide"},"34_1":{"DlgPos":"Left","TextKey":"Wide"}}
            """)
        .WithFile("GuideText/GuideText-En.xml", """
            <strings><string key="2_1">The wallpaper needs love too. Tap it!</string><string key="Long">Each of these words has to be seen, so the bubble grows
            until every line of them fits inside it at the size it was drawn with, however many lines that takes, even when it
            has first grown as wide as it may and still holds no more than half of them.</string>
            <string key="Wide">A line that is a little too long widens its bubble before it grows, so it stays in place.</string></strings>
            """));

    /// <summary>How far the bubble keeps from the screen's edges.</summary>
    private const float ScreenMargin = 28;

    private static GuideData Guides => DataManager.CurrentUser.GuideData;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FreeTapsFinishTheTypingFirstThenMoveOnAndAnAwaitedStepTakesOnlyItsEvent()
    {
        var alert = Open(2);
        var layer = SceneBase.Current!.AlertLayer;
        _game.Wait(0.5f);
        var width = alert.PanelDlg.Entity.Need("Bubble/ImgBubbleBG").Rect!.Width;
        Assert.Equal((1, true, Vector2.Zero), (alert.Step, alert.PanelDlg.Active, alert.PanelDlg.Position2D));

        Tap();
        Assert.Equal(1, alert.Step);
        Tap();
        Assert.Equal((1, GuideNextType.Normal), (alert.Step, alert.WaitingNextType));
        Assert.False(alert.PanelDlg.Active);

        foreach (var wrong in new object[] { GuideNextType.InitFinished, alert, "Normal" })
            TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, wrong);
        _game.Wait(0.5f);
        Assert.Equal(1, alert.Step);

        TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.Normal);
        _game.Wait(0.5f);
        Assert.Equal(2, alert.Step);
        Assert.Equal(width - 30, alert.PanelDlg.Entity.Need("Bubble/ImgBubbleBG").Rect!.Width, 0.01f);

        // Nothing is said at the last step; its tap ends the guide, which counts as seen only then.
        Tap();
        Tap();
        Assert.Equal((3, false, false), (alert.Step, alert.PanelDlg.Active, Guides.IsFinished(2)));
        Tap();
        Assert.True(alert.IsEnded);
        Assert.True(Guides.IsFinished(2));
        _game.WaitUntil(() => !layer.IsGuiding, 1);
    }

    [Fact]
    public void ABubblePushedOffTheScreenStopsAtItsEdgesAndTheBackKeyLeavesTheGuideUp()
    {
        var alert = Open(3);
        Assert.True(Guides.IsFinished(3));

        // It keeps a margin from the edges, so that its frame never sits on them; along the top it stands clear of the buttons
        // in the corner.
        var reach = (alert.Container.Entity.Rect!.Size / 2) - (alert.PanelDlg.Entity.Rect!.Size / 2) - new Vector2(ScreenMargin);
        Assert.Equal(reach.Y, alert.PanelDlg.Position2D.Y);
        Assert.InRange(alert.PanelDlg.Position2D.X, -reach.X, reach.X);

        _game.Press(Key.Escape);
        Assert.Equal((1, false), (alert.Step, alert.IsEnded));
    }

    [Fact]
    public void AStepWhoseTargetIsNotOnScreenEndsTheGuideRatherThanHoldEveryTap()
    {
        var alert = Open(4);
        Assert.Null(alert.ClickTarget);

        _game.WaitUntil(() => alert.IsEnded, 3);
        Assert.True(Guides.IsFinished(4));
        _game.WaitUntil(() => !SceneBase.Current!.AlertLayer.IsGuiding, 1);
    }

    [Fact]
    public void ABubbleGrowsToHoldEveryLineOfItsTextAtFullSizeAndShrinksBackForAShortOne()
    {
        var alert = Open(5);
        var bubble = alert.PanelDlg.Entity.Need("Bubble/ImgBubbleBG").Rect!;
        var text = alert.PanelDlg.Entity.Need("Bubble/Text").Get<AnimatedUIText>()!;
        _game.WaitUntil(() => !text.IsAnimating && text.TextString.EndsWith("them.", StringComparison.Ordinal), 10);

        Assert.InRange(text.Text.LineCount, 4, 8);
        Assert.Equal((0, 44f), (text.Text.DroppedLineCount, text.Text.DrawnFontSize));
        // The frame's border and the room under the words, less what the bubble lends a text a little taller than its box.
        Assert.InRange(bubble.Height, text.Text.PreferredHeight + 70, text.Text.PreferredHeight + 95);
        var screen = alert.Container.Entity.Rect!.Height;
        Assert.Equal(-screen / 2 + ScreenMargin, alert.PanelDlg.Position2D.Y - alert.PanelDlg.Entity.Rect!.Height / 2, 0.5f);

        Tap();
        _game.WaitUntil(() => alert.Step == 2 && text.TextString.EndsWith("Tap it!", StringComparison.Ordinal), 3);
        Assert.Equal(Presentation.GuideTrees.BubbleHeight, bubble.Height);
    }

    /// <summary>
    /// A text a line too long for the drawn bubble: at the top, in the middle or at the bottom of the screen the bubble widens
    /// and keeps its drawn height, so that it stands where it was put whatever the language; at a side, where it stands
    /// beside what it talks about, it keeps its width and grows taller.
    /// </summary>
    [Theory]
    [InlineData(31, GuideDlgPos.Top, true)]
    [InlineData(32, GuideDlgPos.Middle, true)]
    [InlineData(33, GuideDlgPos.Bottom, true)]
    [InlineData(34, GuideDlgPos.Left, false)]
    public void ABubbleWidensBeforeItGrowsTallerUnlessItStandsAtASide(int id, GuideDlgPos side, bool widens)
    {
        var alert = Open(id);
        var bubble = alert.PanelDlg.Entity.Need("Bubble/ImgBubbleBG").Rect!;
        var text = alert.PanelDlg.Entity.Need("Bubble/Text").Get<AnimatedUIText>()!;
        var drawn = Presentation.GuideTrees.BubbleWidth - 30;
        _game.WaitUntil(() => !text.IsAnimating, 10);
        Assert.Equal(side, alert.CurrentStepCfg!.DlgPos);
        Assert.Equal((0, 44f), (text.Text.DroppedLineCount, text.Text.DrawnFontSize));

        if (widens)
        {
            Assert.Equal((2, Presentation.GuideTrees.BubbleHeight), (text.Text.LineCount, bubble.Height));
            Assert.InRange(bubble.Width, drawn + 1, drawn * 1.6f);
        }
        else
        {
            Assert.Equal((3, drawn), (text.Text.LineCount, bubble.Width));
            Assert.True(bubble.Height > Presentation.GuideTrees.BubbleHeight, $"The bubble at the side is {bubble.Height} tall.");
        }
    }

    private GuideAlert Open(int id)
    {
        var scene = _game.WaitForScene<Game.Puzzle.PuzzleScene>();
        _game.Wait(1);
        var alert = GuideAlert.ShowIn(scene.AlertLayer, Guides.GetGuideCfgByGuideId(id))!;
        _game.WaitUntil(() => alert.Step == 1, 1);
        return alert;
    }

    private void Tap()
    {
        // Below the board, so that only the overlay hears it.
        _game.ClickAtWorld(new Vector3(0, -4.9f, 0));
        _game.Wait(0.2f);
    }
}
