/*
 * Plays the vacuum, spring, fan and ice gun on a small fixed level and checks the buttons, the
 * effects on screen and the counts in the record. Each test builds its own BoosterLevel, fires a
 * booster through the column, the layer or the stage, then steps time with Play and compares the
 * state at chosen moments. The times add up within a test, so changing one Play shifts the checks
 * after it. Stock is kept on the current user, which the tests reach through Inventory.
 */
using Match3D;
using Presentation;

namespace Game.Tests;

/// <summary>The in-level boosters on a played level: their buttons, and each booster's show against the pile and the bar.</summary>
public sealed class MatchBoosterTests
{
    // Cups (3) of three colours, cubes (1), boxes (4) and pears (8); the green cup is the goal.
    private const string Mixed = "3:1:2|3:2:2|1:1:2|1:2:2|4:1:2|4:2:2|8:2:2";
    /// <summary>
    /// A toy's key is its type times 100 plus its colour: 3:2 in the level text gives 302, and the
    /// cube 1:1 gives 101.
    /// </summary>
    private const int GreenCup = 302;

    /// <summary>
    /// Read from the current user at each use, so it follows whichever user the test's stage has
    /// set up.
    /// </summary>
    private static MatchBoosterData Inventory => DataManager.CurrentUser.GetMatchBoosterData();

    // The table unlocks the vacuum at 3, the spring at 5, the fan at 7 and the ice gun at 9.
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    public void AButtonIsLockedBeforeItsLevelFreeAtItAndCountedAfter(int level, bool locked, bool free)
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2", matchLevel: level);
        stage.Column.Init(stage.Record);
        var item = stage.Column.BoosterItems[BoosterID.Vacuum];

        Assert.Equal((locked, free), (item.IsLocked, item.IsFree));
        Assert.Equal(MBoosterItem.IconOf(BoosterID.Vacuum, gray: locked), item.Find<TLImage>("ImgIcon")!.Sprite!.Name);
        Assert.Equal(free, item.Entity.Need("ImgFree").Active);
        // The number's background belongs to the counted state alone: of the three cases only
        // level 4, neither locked nor free, shows it.
        Assert.Equal(!locked && !free, item.Entity.Need("ImgNumBG").Active);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(7, true, 1)]
    [InlineData(42, true, 0.83f)]
    [InlineData(150, true, 0.7f)]
    public void TheCountShrinksAsItGrowsAndZeroShowsThePlus(int count, bool shown, float scale)
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        Inventory.GetBooster(BoosterID.Fan).SetNum(count);
        // The stock was changed behind the button's back, so the purchase callback is what brings
        // the button up to date.
        stage.Column.OnBuyBoosterSucceed(BoosterID.Fan);
        var item = stage.Column.BoosterItems[BoosterID.Fan];
        var label = item.Need<TLLabelSpriteFrame>("LabelNum");

        Assert.Equal(shown, label.Active);
        Assert.Equal(!shown, item.Entity.Need("ImgNumBG/ImageAdd").Active);
        // At zero the label is hidden behind the plus, so its text and scale are not checked.
        if (shown)
            Assert.Equal(($"{count}", scale), (label.Text, label.Scale));
    }

    [Fact]
    public void TheFreeUseSpendsNothingAndBringsTheUnlockGiftOnce()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2", matchLevel: 5);
        var item = stage.Column.BoosterItems[BoosterID.Spring];
        Assert.True(item.IsFree);

        item.Use();
        Assert.False(item.IsFree);
        // The 3 is the unlock gift with nothing taken off for the free use.
        Assert.Equal(3, item.Booster.Num);
        Assert.Equal("3", item.Need<TLLabelSpriteFrame>("LabelNum").Text);
        Assert.False(Inventory.IsCoderNeed);

        item.Use();
        Inventory.CheckUnlockBooster(5);
        // The second use is paid, 3 - 1 = 2, and checking level 5 again must not add the gift a
        // second time.
        Assert.Equal(2, item.Booster.Num);
    }

    [Fact]
    public void OnlyANormalButtonTurnsGrey()
    {
        // At level 5 the spring is free and the vacuum, unlocked at 3, is a normal counted button.
        using var stage = new BoosterLevel(Mixed, "3:2:2", matchLevel: 5);
        stage.Column.UpdateBoosterItemStatus(BoosterID.Spring, isGray: true);
        stage.Column.UpdateBoosterItemStatus(BoosterID.Vacuum, isGray: true);
        // None has no button to grey, and the call must pass without throwing.
        stage.Column.UpdateBoosterItemStatus(BoosterID.None, isGray: true);

        Assert.False(stage.Column.BoosterItems[BoosterID.Spring].IsGray);
        Assert.True(stage.Column.BoosterItems[BoosterID.Vacuum].IsGray);
        Assert.Equal(MBoosterItem.IconOf(BoosterID.Vacuum, gray: true), stage.Column.BoosterItems[BoosterID.Vacuum].Find<TLImage>("ImgIcon")!.Sprite!.Name);
    }

    [Fact]
    public void ALockedButtonsBubbleNamesItsLevelBesideItAndATapAgainKeepsItUp()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2", matchLevel: 2);
        var item = stage.Column.BoosterItems[BoosterID.Lcegun];
        var bubble = stage.Column.Bubble!;

        stage.Column.ShowBubbleUnlockTips(item);
        Assert.Equal("Unlocks at level 9", bubble.FindText("TextUnlockLevel").TextString);
        Assert.Equal(new Vector2(-0.5f * item.Width, item.PositionY), bubble.Position2D);
        stage.Play(1.5f);
        stage.Column.ShowBubbleUnlockTips(item);
        stage.Play(1.5f);
        // Three seconds after the first tap the bubble is still up, because the second tap began
        // its time afresh; one more second, 2.5 after that tap, and it is gone.
        Assert.True(bubble.Active);
        stage.Play(1);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void TheVacuumPairsEachToyWithItsNearestFreeMouth()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.Play(2);
        var toys = stage.Level.InBox.Take(3).ToList();

        // Mouths where toys 3, 1 and 2 are seen, a little off so that no pair ties.
        var mouths = new[] { 2, 0, 1 }.Select((toy, index) =>
        {
            var mouth = new Entity($"Node{index + 1}", stage.Ui);
            var seen = stage.Level.OnScreen(toys[toy]);
            // The mouth is placed from the toy's screen position, since the pairing goes by what
            // is seen; the index shifts it by 0, 1 or 2 pixels.
            mouth.Position = stage.Level.Game.World.Screen.ScreenToWorld(seen + new Vector2(index, 0));
            return mouth;
        }).ToArray();

        // The result is in the order of the mouths, not of the toys: the first mouth sits over
        // toys[2], so that toy comes first.
        Assert.Equal([toys[2], toys[0], toys[1]], stage.Layer.SortVacuumCorElement(toys, mouths[0], mouths[1], mouths[2]));
    }

    [Fact]
    public void TheVacuumTakesTheBarsCupsAndOneFromTheBoxAndCountsOnlyThatOneLate()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.Play(2);
        stage.Controller.MoveClearedLayer(stage.Level.Pile.ElementDict[GreenCup][0]);
        stage.Controller.MoveClearedLayer(stage.Level.Pile.ElementDict[101][0]);
        // A moved toy leaves the pile's list, so index 0 is now another cup. The bar then holds
        // two green cups and a cube.
        stage.Controller.MoveClearedLayer(stage.Level.Pile.ElementDict[GreenCup][0]);
        stage.Play(1);
        var goal = stage.Record.Goal.GoalItems[GreenCup];
        var cupsInBox = stage.Level.Pile.ElementDict[GreenCup].Count;

        // Two cups of the three come from the bar, so one is drawn from the box.
        Assert.Equal(1, stage.Vacuum());
        Assert.Equal(cupsInBox - 1, stage.Level.Pile.ElementDict[GreenCup].Count);
        Assert.True(stage.Controller.IsRepairingOrActioning());

        // The bar lets go of its cups as they reach the mouths; the goal drops for the box's cup only, at 1.4 s.
        stage.Play(0.75f);
        Assert.Equal([101], stage.Level.Bar.ClearList.Select(entry => entry.Key));
        // The two cups in the bar were counted when they were moved there, so the goal stays at 4
        // until the box's cup is counted.
        Assert.Equal(4, goal.Num);
        stage.Play(0.7f);
        Assert.Equal((3, 3), (goal.Num, goal.DisPlayCount));
        Assert.True(stage.Controller.IsUsingBooster);
        stage.Play(0.3f);
        Assert.False(stage.Controller.IsUsingBooster);

        // The toys live in the vacuum, which outlasts the flow and takes them with it.
        Assert.Equal(0, stage.Completed);
        Assert.Equal(1, stage.Count(MatchBoosterRigs.Vacuum));
        // The 1.75 seconds played so far already cover the busy time, so this carries the clock
        // past the vacuum's full length.
        stage.Play(MatchBoosterRigs.VacuumSeconds - UsedMatchBoosterLayer.VacuumBusyFor + 0.1f);
        Assert.Equal(1, stage.Completed);
        Assert.Equal(0, stage.Count(MatchBoosterRigs.Vacuum));
        // The extra one is the cube still in the bar. Inactive nodes are counted too, so a cup
        // that was merely hidden would fail this.
        Assert.Equal(stage.Level.Pile.ElementDict.Values.Sum(nodes => nodes.Count) + 1, stage.Level.Game.World.Stage.All<MElementNode>(includeInactive: true).Count);
    }

    [Fact]
    public void ASpringJumpsUnderItsSlotAndSinksAwayAfterItsHold()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.Play(2);
        stage.Controller.MoveClearedLayer(stage.Level.Pile.ElementDict[101][0]);
        stage.Play(1);
        var slot = Assert.Single(stage.Controller.GetSpringItemNode()!);

        stage.Layer.OnUseBoosterSpring(slot);
        // The spring is added to the slot as its last child.
        var spring = slot.Children[^1];
        Assert.NotNull(spring.Get<TLSkeletonAnimation>());
        stage.Play(UsedMatchBoosterLayer.SpringHold + 0.1f);
        // Below zero it is already sinking, and it must be gone within 0.3 seconds of the end of
        // its hold.
        Assert.True(spring.LocalPosition.Y < 0);
        stage.Play(0.2f);
        Assert.False(spring.IsAlive());
    }

    [Fact]
    public void TheFanEndsByItselfAfterThePilesWeightComesBack()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.Layer.OnUseBoosterFan();
        Assert.Equal(1, stage.Count(MatchBoosterRigs.Fan));
        // Guards the split below: a fan of 1.4 seconds or less would be over before the check that
        // it still runs.
        Assert.True(MatchBoosterRigs.FanSeconds > 1.4f);

        stage.Play(1.4f);
        Assert.Equal(0, stage.Completed);
        stage.Play(MatchBoosterRigs.FanSeconds - 1.4f + 0.05f);
        Assert.Equal((1, 0), (stage.Completed, stage.Count(MatchBoosterRigs.Fan)));
    }

    [Fact]
    public void TwoIceShotsFourSecondsApartLeaveSixteenSecondsAndOneFrost()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.IceGun();
        stage.Play(0.3f);
        Assert.Equal(10, stage.Record.GetFreezeRemainTime());
        stage.Layer.IsFreezeStatus = true;
        stage.Play(3.7f);
        Assert.Equal(7, stage.Record.GetFreezeRemainTime());

        stage.IceGun();
        stage.Play(0.3f);
        // The second shot adds its 10 seconds to the 7 left, and the total is raised to the same
        // 17 instead of staying at 10.
        Assert.Equal((17, 17), (stage.Record.GetFreezeRemainTime(), stage.Record.FreezeTotalTime));
        stage.Play(1);
        Assert.Equal(16, stage.Record.GetFreezeRemainTime());
        Assert.Equal((1, 1), (stage.Count(MatchBoosterRigs.TimerFrost), stage.Count(MatchBoosterRigs.ScreenFrost)));
    }

    [Fact]
    public void TheFrostMeltsWhenTheFreezeEndsAndThatEndsTheFreezeAtOnce()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.IceGun();
        stage.Play(0.3f);
        stage.Layer.IsFreezeStatus = true;
        // Setting the same status again must not count as another freeze: one end is expected
        // below.
        stage.Layer.IsFreezeStatus = true;

        stage.Layer.IsFreezeStatus = false;
        Assert.Equal(1, stage.FreezesEnded);
        // The freeze is over at once, but the frost takes a moment longer to melt, and this flag
        // is up meanwhile.
        Assert.True(stage.Layer.IsSnowPlayHide);
        stage.Play(0.7f);
        Assert.Equal((0, 0), (stage.Count(MatchBoosterRigs.TimerFrost), stage.Count(MatchBoosterRigs.ScreenFrost)));
        Assert.False(stage.Layer.IsSnowPlayHide);

        // A new shot while the frost is still melting puts up fresh frost.
        stage.Layer.IsFreezeStatus = true;
        stage.Layer.IsFreezeStatus = false;
        stage.IceGun();
        stage.Play(0.3f);
        Assert.Equal((1, 1), (stage.Count(MatchBoosterRigs.TimerFrost), stage.Count(MatchBoosterRigs.ScreenFrost)));
        Assert.False(stage.Layer.IsSnowPlayHide);
    }

    [Fact]
    public void ClearingAllAnimationsTakesTheFrostAndHidesTheLayer()
    {
        using var stage = new BoosterLevel(Mixed, "3:2:2");
        stage.IceGun();
        stage.Play(0.3f);

        stage.Layer.CLearAllAni();
        // Much shorter than the 0.7 seconds allowed for melting above, so the frost has to be
        // taken down outright.
        stage.Play(0.1f);
        Assert.Equal((0, 0), (stage.Count(MatchBoosterRigs.TimerFrost), stage.Count(MatchBoosterRigs.ScreenFrost)));
        Assert.False(stage.Layer.Active);
    }
}
