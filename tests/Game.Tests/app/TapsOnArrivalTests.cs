using Platform;

namespace Game.Tests;

/// <summary>
/// A control answers a tap from the first frame that shows it where the player taps: opaque, uncovered and at its own
/// middle, however much of its entrance is still playing. What is under way meanwhile, a change of scene or a purchase,
/// still refuses taps.
/// </summary>
public sealed class TapsOnArrivalTests
{
    [Fact]
    public void AfterADecorationTheLevelButtonAndTheLevelPopUpAnswerTheFirstFrameThatShowsThem()
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                var room = RoomVerbs.PrepareRoom();
                DataManager.CurrentUser.StarData.AddStar(room.RoomCfg!.GetSlotCfg(1)!.Price);
                foreach (var plot in room.Plots.Values)
                    plot.SetUnLock();
            },
        });
        game.EnterRoom();
        game.BuySlot(1);
        game.ConfirmSkin();

        TapOnFirstShownFrame(game, MainScene.Instance!.Menu.PlayButton.Entity, within: 5);
        var level = Found(game, () => game.Alert<MainPlayBaseAlert>());
        TapOnFirstShownFrame(game, level.Entity.Subtree().Last(part => part.Name is "PlayButton" or "SmallPlayButton" && part.ActiveInHierarchy), within: 1);
        game.WaitUntil(() => TLTransitionBase.IsShowing, 1, "the level to start");

        // Home is still drawn as the cover comes over it, but a tap on its Level button opens nothing.
        game.ClickAt(game.World.Screen.WorldToScreen(MainScene.Instance.Menu.PlayButton.Entity.Position));
        Assert.True(TLTransitionBase.IsShowing);
        Assert.DoesNotContain(game.Alerts, alert => alert is MainPlayBaseAlert && alert != level);
        game.WaitForScene<PuzzleScene>();
    }

    [Fact]
    public void AfterACancelledPurchaseTheNoticeAndTheLadderAnswerTheFirstFrameThatShowsThem()
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                var ladders = EventVerbs.OpenLadders();
                while (ladders.Jungle.CheckNeedRemind())
                    ladders.Jungle.ClaimFreeStep();
            },
        });
        game.EnterRoom();
        var ladder = game.Show(JungleTreasureAlert.Create);
        var step = ladder.Ladder.Level;
        var card = ladder.Items.First(item => item.Cfgs!.ID == ladder.Ladder.Level).GetUIButton();
        game.Click(card);

        // While the store asks, neither the card nor the close button under its question is heard.
        Found(game, () => game.Alert<SystemDialog>());
        game.ClickAt(game.World.Screen.WorldToScreen(card.Entity.Position));
        game.ClickAt(game.World.Screen.WorldToScreen(ladder.GetBtnClose()!.Entity.Position));
        Assert.Single(game.Alerts.OfType<SystemDialog>());
        Assert.True(ladder.IsAlive() && ladder.Active);
        game.AnswerStore(buy: false);

        var notice = Found(game, () => game.Alert<BuyResultAlert>());
        TapOnFirstShownFrame(game, notice.FindBtn("BtnOK").Entity, within: 1);
        game.WaitUntil(() => !notice.IsAlive(), 1, "the notice to go");
        TapOnFirstShownFrame(game, ladder.GetBtnClose()!.Entity, within: 1);
        game.WaitUntil(() => !ladder.IsAlive(), 1, "the ladder to close");
        Assert.Equal(step, ladder.Ladder.Level);
    }

    private static T Found<T>(GameDriver game, Func<T?> find)
        where T : class
    {
        game.WaitUntil(() => find() is not null, 2, typeof(T).Name);
        return find()!;
    }

    /// <summary>Steps until the control is shown where a player taps it, and taps it there in the frame that follows.</summary>
    private static void TapOnFirstShownFrame(GameDriver game, Entity control, float within)
    {
        Vector2? point = null;
        game.WaitUntil(() => (point = ShownAt(game, control)) is not null, within, $"'{control.Name}' to be shown");
        game.ClickAt(point!.Value);
    }

    /// <summary>
    /// The control's middle, when it is on the screen and the last frame drew the control there opaque, as it rests, and under nothing
    /// else that is visible; else null.
    /// </summary>
    private static Vector2? ShownAt(GameDriver game, Entity control)
    {
        if (!control.IsAlive() || !control.ActiveInHierarchy)
            return null;

        var (point, screen) = (game.World.Screen.WorldToScreen(control.ToWorld(control.Rect!.Bounds.Centre)), game.World.Screen);
        if (!new Box(0, 0, screen.Width, screen.Height).Contains(point))
            return null;

        var order = new DrawOrder();
        order.Collect(game.World.Stage);
        for (var i = order.Entries.Length - 1; i >= 0; i--)
        {
            if (order.Entries[i] is not { Drawable: Graphic graphic } entry || entry.Alpha * graphic.Color.A < 0.05f || !graphic.Rect.ContainsScreenPoint(point))
                continue;

            return graphic.Entity.IsWithin(control) && entry.Alpha * graphic.Color.A >= 0.99f ? point : null;
        }

        return null;
    }
}
