/*
 * Loads a game whose save still has home tutorials due and follows them in a loop: wait for the
 * next step, note its guide and step number, check the pointer, tap where it points. The loop ends
 * when WaitForHomeGuideStep returns null, and the noted pairs are compared as one list, so a
 * skipped, repeated or reordered step fails the test. Home must run first, because User and View
 * read static state that exists once a game is loaded.
 */
namespace Game.Tests;

/// <summary>
/// The first room's tutorials, followed by a player who taps only where the hand, an arrow or the light points. Each must end,
/// be recorded and leave the room to be played.
/// </summary>
public sealed class HomeGuideWalkTests
{
    /// <summary>
    /// Home marks these as finished when it starts with a mended counter; otherwise they would come
    /// up before the brush's guide 4.
    /// </summary>
    private static readonly GuideID[] FirstRoomGuides = [GuideID.UnlockSlot, GuideID.NoStar, GuideID.NoStarUnlocked];

    /// <summary>
    /// Pairs of guide ID and step, in playing order. Guide 3 is absent here: the restart test meets
    /// it in place of the unfinished guide 1.
    /// </summary>
    private static readonly (int, int)[] FirstStarSteps = [(1, 1), (1, 2), (1, 3), (1, 4), (2, 1), (2, 2), (2, 3)];

    private static UserData User => DataManager.CurrentUser;

    private static MainBuildingLayer View => MainScene.Instance!.Building;

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(17, 2, true)]
    [InlineData(40, 3, false)]
    public void TheFirstStarMendsTheCounterAndTheNextSlotShowsWhereStarsComeFrom(int seed, int skin, bool close)
    {
        // The single star pays for the first slot and leaves none, which is what brings up
        // NoStarAlert during guide 2.
        using var game = Home(seed, stars: 1);
        var seen = new List<(int, int)>();
        while (game.WaitForHomeGuideStep() is { } alert)
        {
            // The longest expected walk has seven steps, so a tutorial that keeps repeating fails
            // here with its position instead of looping forever.
            Assert.True(seen.Count < 10, $"The home tutorials did not end, at step {alert.Step} of guide {alert.GuideCfg.ID}.");
            seen.Add((alert.GuideCfg.ID, alert.Step));
            AssertPointsAtItsTarget(game, alert);
            var isNoStar = game.Alert<NoStarAlert>() is not null;
            // On the no-star pop-up, lit 1 picks the control that closes it and lit 0 the one that
            // leads to MainPlayAlert; the branch below checks the matching outcome.
            game.TapWhereHomeGuidePoints(alert, skin, lit: isNoStar && close ? 1 : 0);
        }

        Assert.Equal(FirstStarSteps, seen);
        Assert.Equal((skin, 0), (View.Room.GetSlot(1)!.SelectedSkinID, User.StarData.Star));
        Assert.True(User.GuideData.IsFinished(1) && User.GuideData.IsFinished(2));
        if (close)
        {
            // With both guides finished, slot 2 answers ordinary clicks, and having no star brings
            // the same pop-up back, this time without a guide over it.
            game.WaitForNoAlert();
            game.ClickWhenReady(() => View.GetUnlockedSlotButton(2));
            game.ClickWhenReady(View.GetUnlockedSlotCostItem);
            game.WaitForAlert<NoStarAlert>();
        }
        else
        {
            Assert.NotNull(game.WaitForAlert<MainPlayAlert>());
        }

        Assert.Null(game.Alert<GuideAlert>());
    }

    [Fact]
    public void ARestartAfterPayingLeadsToTheSkinAndStrayTapsOrTheBackKeyNeverMoveOn()
    {
        // Not a using declaration: Quit must first hand over the setup from which the second game
        // loads, and only then is this one disposed.
        var first = Home(3, stars: 1);
        var alert = first.WaitForHomeGuideStep()!;
        Stray(first);
        Assert.Equal((1, 1), (alert.GuideCfg.ID, alert.Step));
        first.TapWhereHomeGuidePoints(alert);
        alert = first.WaitForHomeGuideStep()!;
        // This second tap spends the star, so the quit below falls between paying and choosing a
        // skin.
        first.TapWhereHomeGuidePoints(alert);
        alert = first.WaitForHomeGuideStep()!;
        Assert.True(alert.IsStepSelect);
        Stray(first);
        // Step 3 expects a choice, so stray input must leave the step, the hidden hand and the
        // toggle count as they were.
        Assert.Equal((3, false, 0), (alert.Step, alert.Hand.Active, alert.ToggleChanged));
        Assert.False(User.GuideData.IsFinished(1));

        // The privacy notice was accepted before the restart.
        using var game = GameDriver.Load(first.Quit() with { Prepare = () => DataManager.SharedAppInfo.IsAcceptPrivacy = true });
        first.Dispose();
        game.EnterRoom();
        var seen = new List<(int, int)>();
        while (game.WaitForHomeGuideStep() is { } next)
        {
            Assert.True(seen.Count < 10, $"The home tutorials did not end, at step {next.Step} of guide {next.GuideCfg.ID}.");
            seen.Add((next.GuideCfg.ID, next.Step));
            AssertPointsAtItsTarget(game, next);
            game.TapWhereHomeGuidePoints(next, skin: 2, lit: game.Alert<NoStarAlert>() is null ? 0 : 1);
        }

        // Guide 1 was cut short, so guide 3 takes the player through the skin choice, and guide 2
        // follows as in an unbroken walk.
        Assert.Equal([(3, 1), (3, 2), (3, 3), (2, 1), (2, 2), (2, 3)], seen);
        Assert.Equal(2, View.Room.GetSlot(1)!.SelectedSkinID);
        Assert.True(User.GuideData.IsFinished(3));
        game.WaitForNoAlert();
        Assert.True(game.CanClick(View.GetUnlockedSlotButton(2)));
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(17, 1)]
    [InlineData(40, 3)]
    public void TheBrushIsShownOnceTheCounterIsMendedAndLeadsToANewLookForIt(int seed, int skin)
    {
        // One finished slot leaves only the brush's guide due, and the star is there to show that
        // a new look costs nothing: it is still 1 after the walk.
        using var game = Home(seed, stars: 1, finished: 1);
        var seen = new List<(int, int)>();
        while (game.WaitForHomeGuideStep() is { } alert)
        {
            Assert.True(seen.Count < 10, $"The home tutorials did not end, at step {alert.Step} of guide {alert.GuideCfg.ID}.");
            seen.Add((alert.GuideCfg.ID, alert.Step));
            AssertPointsAtItsTarget(game, alert);
            game.TapWhereHomeGuidePoints(alert, skin);
        }

        Assert.Equal([(4, 1), (4, 2), (4, 3)], seen);
        Assert.True(User.GuideData.IsFinished((int)GuideID.BuildingBrush));
        Assert.Equal((skin, 1), (View.Room.GetSlot(1)!.SelectedSkinID, User.StarData.Star));

        // Back from the brush, the star is there to spend on the next slot.
        game.WaitUntil(() => game.Alert<GuideAlert>() is null && !View.IsBusy, 5);
        // The end of the guide does not leave brush mode, so the back button has to be clicked
        // before the slot buttons can be used.
        Assert.True(View.IsBrush);
        game.ClickWhenReady(() => game.Find("MainBrushLayer/Bottom/BackButton"));
        game.ClickWhenReady(() => View.GetUnlockedSlotButton(2));
        game.ClickWhenReady(View.GetUnlockedSlotCostItem);
        game.WaitUntil(() => View.Room.GetSlot(2)!.Status == SlotStatus.Activated, 5);
    }

    private static GameDriver Home(int seed, int stars, int finished = 0)
    {
        var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                // The room is prepared first and the guides and star are added on top of it, all
                // before EnterRoom, so the save is complete when the home looks for due tutorials.
                // With finished at 0 the loop below has nothing to mark.
                RoomVerbs.PrepareRoom(finished: finished, seenGuides: false);
                // A mended counter has had its first tutorials.
                foreach (var guide in finished > 0 ? FirstRoomGuides : [])
                    User.GuideData.DidFinishGuide((int)guide);
                User.StarData.AddStar(stars);
            },
        }.WithSeed(seed));
        game.EnterRoom();
        return game;
    }

    /// <summary>Taps beside the lit controls and presses the back key.</summary>
    private static void Stray(GameDriver game)
    {
        // The centre, a point up to the left and one down to the right. Nothing is asserted here;
        // the one-second wait lets a wrongly accepted tap take effect before the caller checks the
        // step.
        foreach (var point in (Vector3[])[Vector3.Zero, new(-8, 4, 0), new(8, -4, 0)])
            game.ClickAtWorld(point);
        game.Press(Key.Escape);
        game.Wait(1);
    }

    private static void AssertPointsAtItsTarget(GameDriver game, GuideAlert alert)
    {
        var step = alert.CurrentStepCfg!;
        // A step without a click area has no target to point at, so there is nothing to check.
        if (step.ClickArea.Length == 0)
            return;

        Assert.NotNull(alert.ClickTarget);
        // A step that asks for a choice shows the arrow, with two children under its panel, in
        // place of the hand.
        if (alert.IsStepSelect)
            Assert.Equal((true, 2), (alert.Arrow.Active, game.Find("GuideAlert/PanelArrow")!.Children.Count));
        else
            Assert.True(alert.Hand.Active, $"Step {step.Step} of guide {alert.GuideCfg.ID} shows no hand.");
    }
}
