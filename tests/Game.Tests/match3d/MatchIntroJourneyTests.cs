using Match3D;

namespace Game.Tests;

/// <summary>
/// The mode's introduction from home, by clicks: on the visit that opens the mode a tutorial lights its button, whose tap
/// shows the card unlocking and then the level pop-up, once; while the mode is shut the button shows the locked card and
/// nothing after it.
/// </summary>
public sealed class MatchIntroJourneyTests
{
    private static UserData User => DataManager.CurrentUser;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVisitThatOpensTheModePointsAtItsButtonWhoseTapUnlocksTheCardAndLeadsToTheLevel(bool byTapOutside)
    {
        using var game = Home(puzzleLevel: MatchConstant.OpenLevel + 1);

        var guide = game.WaitForHomeGuideStep()!;
        Assert.Equal(((int)GuideID.MatchOpen, 1), (guide.GuideCfg.ID, guide.Step));
        Assert.Equal(game.Find("MainMatch3DItem"), guide.ClickTarget);
        Assert.True(User.GetMatchData().IsOpen);
        game.TapWhereHomeGuidePoints(guide);
        Assert.True(User.GuideData.IsFinished((int)GuideID.MatchOpen));

        var intro = game.WaitForAlert<Match3DDescAlert>();
        Assert.True(intro.IsInAnimation);
        Assert.Null(game.Alert<Match3DPlayAlert>());

        // Taps during the unlock are let be; once the card is open, Play or a tap beside the card goes on to the level.
        game.ClickAt(Vector2.One);
        game.WaitUntil(() => !intro.IsInAnimation, 5, "the card to unlock");
        Assert.True(intro.Entity.IsAlive());
        Assert.True(game.Find("Match3DDescAlert/PanelBase/PlayButton")!.ActiveInHierarchy);
        Assert.False(game.Find("Match3DDescAlert/PanelBase/LockButton")?.ActiveInHierarchy ?? false);
        if (byTapOutside)
            game.ClickAt(Vector2.One);
        else
            game.Click(game.Find("Match3DDescAlert/PanelBase/PlayButton")!);

        var level = game.WaitForAlert<Match3DPlayAlert>();
        Assert.False(intro.Entity.IsAlive());
        Assert.Null(game.Alert<GuideAlert>());

        // The introduction came once: the button leads straight to the level pop-up from now on.
        game.Click(AllEventsVerbs.CloseButton(level));
        game.WaitForNoAlert();
        game.ClickWhenReady(() => game.Find("MainMatch3DItem"));
        game.WaitForAlert<Match3DPlayAlert>();
        Assert.Null(game.Alert<Match3DDescAlert>());
    }

    [Fact]
    public void WhileTheModeIsShutItsButtonShowsTheLockedCardThatLeadsNowhere()
    {
        using var game = Home(puzzleLevel: MatchConstant.OpenLevel);
        Assert.Null(game.WaitForHomeGuideStep());
        Assert.False(User.GetMatchData().IsOpen);

        game.Click("MainMatch3DItem");
        var intro = game.WaitForAlert<Match3DDescAlert>();
        game.WaitUntil(() => !intro.IsInAnimation, 5, "the card to come in");
        var lockButton = game.Find("Match3DDescAlert/PanelBase/LockButton")!;
        Assert.True(lockButton.ActiveInHierarchy);
        Assert.False(game.Find("Match3DDescAlert/PanelBase/PlayButton")?.ActiveInHierarchy ?? false);
        Assert.Contains($"{Match3DDescAlert.OpenAtLevel}", intro.FindText("PanelBase/LockButton/Text").TextString);

        game.ClickAt(Vector2.One);
        game.WaitForNoAlert();
        game.Wait(1);
        Assert.Null(game.Alert<Match3DPlayAlert>());
        Assert.Null(game.Alert<GuideAlert>());
    }

    /// <summary>A player at home with the first room's tutorials behind them, at that puzzle level, whom the mode is offered to.</summary>
    private static GameDriver Home(int puzzleLevel)
    {
        var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom(seenGuides: false);
                foreach (var guide in RoomVerbs.FirstRoomGuides)
                    User.GuideData.DidFinishGuide((int)guide);
                User.UnlockedLevelID = puzzleLevel;
                User.ABTestData.ResetTag(ABTestTag.Match3DNew_Have);
                EventVerbs.GreetLadders();
            },
        });
        game.EnterRoom();
        return game;
    }
}
