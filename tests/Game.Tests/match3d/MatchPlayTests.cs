using Match3D;

namespace Game.Tests;

/// <summary>A level played with real physics: taps by ray, the bar, its triples, the goals, the clock and the box.</summary>
public sealed class MatchPlayTests
{
    // Cups (3) of three colours, cubes (1), boxes (4) and pears (8); the green cup is the goal.
    private const string Mixed = "3:1:2|3:2:2|1:1:2|1:2:2|4:1:2|4:2:2|8:2:2";
    private const int GreenCup = 302;

    [Fact]
    public void ATapTakesTheToyThatTheRayFromTheCameraMeetsFirst()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(3);

        // The highest toy is seen whole from above, so a tap on its middle must take it and no other.
        var top = level.InBox.MaxBy(node => node.Entity.Position.Y)!;
        var count = level.InBox.Count();
        level.Tap(level.OnScreen(top));

        Assert.Equal(count - 1, level.InBox.Count());
        Assert.DoesNotContain(top, level.InBox);
        Assert.Same(top.Element, Assert.Single(level.Bar.ClearList).Element);
        Assert.Equal([top.Element], level.Record.MSlots);

        // The toy leaves the box for its slot, and sits there hidden once it has landed, its icon shown.
        level.Play(0.7f);
        Assert.False(level.Bar.IsMoving);
        Assert.False(top.Entity.ActiveInHierarchy);
        Assert.True(level.Bar.ClearList[0].Entity.ActiveInHierarchy);
    }

    [Fact]
    public void TapsOnWallsOrBesideTheBoxTakeNothing()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2);
        var count = level.InBox.Count();

        level.Tap(new Vector2(4, 4));
        level.Tap(new Vector2(level.Game.World.Screen.Width - 4, level.Game.World.Screen.Height / 2f));

        Assert.Equal(count, level.InBox.Count());
        Assert.Empty(level.Bar.ClearList);
    }

    [Fact]
    public void ThreeOfAKindClearOnceTheLastHasLandedAndTheClearHasPlayed()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2);
        var cups = level.Pile.ElementDict[GreenCup].Take(3).ToList();
        var removed = new List<MElement>();
        level.Bar.RemoveClearingNode += removed.Add;
        var elements = level.Record.Elements.Count;

        foreach (var cup in cups)
            level.Controller.MoveClearedLayer(cup);

        // The triple leaves the record's bar at the tap, and the bar is busy until it has cleared.
        Assert.Empty(level.Record.MSlots);
        Assert.True(level.Controller.IsRepairingOrActioning());
        level.Play(0.65f);
        Assert.True(level.Bar.IsClearing);
        Assert.Empty(level.Bar.ClearList);
        level.Play(MClearLayer.ClearTime);

        Assert.False(level.Controller.IsRepairingOrActioning());
        Assert.Equal(3, removed.Count);
        Assert.All(cups, cup => Assert.False(cup.Entity.IsAlive()));
        Assert.Equal(elements - 3, level.Record.Elements.Count);
        Assert.Empty(level.Pile.ClearingNodes);
    }

    [Fact]
    public void ATapGoesAfterTheLastOfItsKindAndTheOthersMoveRight()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2);
        int[] keys = [101, 102, 401, 101];
        foreach (var key in keys)
            level.Controller.MoveClearedLayer(level.Pile.ElementDict[key][0]);

        Assert.Equal([101, 101, 102, 401], level.Bar.ClearList.Select(entry => entry.Key));
        Assert.Equal([1, 2, 3, 4], level.Bar.ClearList.Select(entry => entry.SlotID));
    }

    [Fact]
    public void GoalsCountDownAtTheTapAndTheOtherKindsDoNot()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2);
        var heard = new List<int>();
        level.Controller.UpdateGoalsEvent += heard.Add;
        var goal = level.Record.Goal.GoalItems[GreenCup];

        level.Controller.MoveClearedLayer(level.Pile.ElementDict[GreenCup][0]);
        level.Controller.MoveClearedLayer(level.Pile.ElementDict[101][0]);

        Assert.Equal((5, 5), (goal.Num, goal.DisPlayCount));
        Assert.Equal([GreenCup], heard);
    }

    [Fact]
    public void ABarOfSevenWithoutATripleEndsTheGameOnceTheFlightsAreOver()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2);
        var finished = 0;
        level.Controller.FinishGame += () => finished++;
        foreach (var key in (int[])[301, 302, 101, 102, 401, 402, 802])
            level.Controller.MoveClearedLayer(level.Pile.ElementDict[key][0]);

        Assert.False(level.Bar.CanCollect);
        level.Tap(level.OnScreen(level.InBox.MaxBy(node => node.Entity.Position.Y)!));
        Assert.Equal(7, level.Bar.ClearList.Count);

        level.Play(1);
        Assert.Equal((GameStatus.GameOver, 1), (level.Record.Status, finished));
    }

    [Fact]
    public void TheLastTripleOfTheGoalWinsEvenWithTheBarFullAndTheClockAtZero()
    {
        using var level = new PlayLevel(Mixed, "3:2:1");
        level.Play(2);
        foreach (var key in (int[])[301, 101, 102, 401, 302, 302, 302])
            level.Controller.MoveClearedLayer(level.Pile.ElementDict[key][0]);
        level.Record.AddTime(-level.Record.GetRemainTime());

        level.Play(2);
        Assert.Equal(GameStatus.Completed, level.Record.Status);
    }

    [Fact]
    public void TheClockTicksOnceASecondAndAFreezeHoldsIt()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        var start = level.Record.GetRemainTime();
        var ticks = 0;
        level.Controller.UpdateTimeNode += () => ticks++;

        // A long frame counts one second and keeps the rest: 1.5, then 0.6, then 0.9 left over.
        level.Controller.UpdateTiles(2.5f);
        level.Controller.UpdateTiles(0.1f);
        level.Controller.UpdateTiles(0.3f);
        Assert.Equal((start - 2, 2), (level.Record.GetRemainTime(), ticks));

        level.Record.AddFreezeTime(3);
        level.Controller.ResetRoadTime();
        for (var second = 0; second < 4; second++)
            level.Controller.UpdateTiles(1);
        Assert.Equal((start - 3, 0), (level.Record.GetRemainTime(), level.Record.GetFreezeRemainTime()));
    }

    [Fact]
    public void ToysPutBackFromTheBarComeInOverTheNearWallAndTheirGoalOpensAgain()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2.5f);
        foreach (var key in (int[])[302, 101, 102, 401, 402, 802, 301])
            level.Controller.MoveClearedLayer(level.Pile.ElementDict[key][0]);
        level.Play(1);
        var total = level.InBox.Count() + 7;

        level.Controller.ResetSlotNode(7);
        Assert.Empty(level.Bar.ClearList);
        Assert.Empty(level.Record.MSlots);
        Assert.Equal(6, level.Record.Goal.GoalItems[GreenCup].Num);

        level.Play(4);
        Assert.Equal(total, level.InBox.Count());
        Assert.Empty(level.Escaped());
        Assert.All(level.InBox, node => Assert.InRange(node.Entity.LocalScale.X, 0.99f, 1.01f));
    }

    [Fact]
    public void FansAndReturnsNeverThrowAToyOutOfTheBox()
    {
        using var level = new PlayLevel("3:1:8|3:2:8|1:1:8|1:2:8|4:1:8|4:2:8|8:2:8|8:3:8|11:1:8", "3:2:8");
        Assert.Equal(216, level.InBox.Count());
        level.Play(4);
        Assert.Empty(level.Escaped());

        for (var round = 0; round < 4; round++)
        {
            foreach (var key in (int[])[301, 101, 102, 401, 402, 802, 803])
                level.Controller.MoveClearedLayer(level.Pile.ElementDict[key][0]);
            level.Play(0.8f);
            PlayLevel.Physics.Gravity = new Vector3(0, -25, 0);
            level.Controller.OnBoosterByFan(true);
            level.Controller.ResetSlotNode(7);
            for (var frame = 0; frame < 90; frame++)
            {
                if (frame == 72)
                    PlayLevel.Physics.Gravity = new Vector3(0, -40, 0);
                level.Play(1 / 60f);
                Assert.Empty(level.Escaped(margin: 0.35f));
            }
        }

        level.Play(5);
        level.Describe(level.Escaped());
        Assert.Empty(level.Escaped());
        Assert.Equal(216, level.InBox.Count());
    }

    [Fact]
    public void TheFirstLevelLaysItsToysOutInThreeColumnsAndLiftsTheVans()
    {
        using var level = new PlayLevel("3:1:2|38:1:1", "38:1:1", levelId: 1);
        var (vans, cups) = (level.InBox.Where(node => node.Element.Type == MElementType.Van).ToList(), level.InBox.Where(node => node.Element.Type == MElementType.Cup).ToList());

        Assert.All(cups, cup => Assert.Equal(-15, cup.Entity.LocalPosition.Y));
        // Three columns 3 apart, rows from z 4 in steps of 2.5, each within half a unit.
        Assert.Equal([0, 0, 0, 1, 1, 1], cups.Select(cup => (int)MathF.Round((4 - cup.Entity.LocalPosition.Z) / 2.5f)));
        Assert.Equal([0, 1, 2, 0, 1, 2], cups.Select(cup => (int)MathF.Round((cup.Entity.LocalPosition.X + 3) / 3)));
        Assert.All(vans, van =>
        {
            Assert.Equal((50, 0.43f), (van.Entity.LocalPosition.Y, van.Entity.LocalScale.X));
            Assert.True(van.IsGuiding && van.Rigidbody.IsKinematic && van.Entity.Get<MOutLineObject>()!.Enabled);
            Assert.All(van.Entity.AllInSubtree<MeshRenderer>(), mesh => Assert.True(mesh.IsOutlined));
        });
    }

    [Theory]
    [InlineData(1920, 1080, -13)]
    [InlineData(1200, 900, -11)]
    public void APileStartsLowerOnWideWindowsAndOneLayerOfTwentyFourIsFull(int width, int height, float floor)
    {
        using var level = new PlayLevel("3:1:5|1:1:5", "3:1:5", width: width, height: height);
        var heights = level.InBox.Select(node => node.Entity.LocalPosition.Y).ToList();

        Assert.Equal(24, heights.Count(y => y == floor));
        Assert.Equal(6, heights.Count(y => y == floor + 1.5f));
    }

    [Fact]
    public void TheVacuumTakesTheGoalKindFromTheBarFirstAndCountsOnlyWhatItTookFromTheBox()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(2);
        level.Controller.MoveClearedLayer(level.Pile.ElementDict[GreenCup][0]);
        level.Controller.MoveClearedLayer(level.Pile.ElementDict[101][0]);
        level.Controller.MoveClearedLayer(level.Pile.ElementDict[GreenCup][0]);
        level.Play(1);

        var entries = new List<MClearNode>();
        var toys = level.Controller.GetBoosterByVacuum(out var fromBox, entries);

        Assert.Equal(3, toys.Count);
        Assert.All(toys, toy => Assert.Equal(GreenCup, toy.Element.Key));
        Assert.Equal((1, 2), (fromBox, entries.Count));
        level.Controller.DelayRemoveCleardNode(entries);
        Assert.Equal([101], level.Bar.ClearList.Select(entry => entry.Key));
    }

    [Fact]
    public void RocketsFindNothingOnceOnlyGoalKindsAreLeft()
    {
        using var level = new PlayLevel("3:2:1|1:1:1", "3:2:1");
        var rockets = level.Controller.GetRocketBooster(3);

        Assert.Equal([101, 101, 101], rockets.Select(node => node.Element.Key));
        Assert.All(rockets, node => Assert.True(node.IsConsume));
    }

    [Fact]
    [Trait("Build", "Developer")]
    public void TheDevelopersPushAndTapComeOnlyWithADevelopersBuild()
    {
        using var level = new PlayLevel(Mixed, "3:2:2");
        level.Play(3);
        var before = level.InBox.Select(node => node.Entity.Position.Y).ToList();

        // The push throws the pile up 30 units a second or more; the tap sends the layer's first toy to the bar.
        level.Controller.TestAddForce();
        level.Controller.TestCollectNode();
        level.Play(0.2f);
        var rise = level.InBox.Select(node => node.Entity.Position.Y).Zip(before, (after, was) => after - was).Max();

#if DEBUG
        Assert.True(rise > 3, $"The pile rose only {rise}.");
        Assert.Single(level.Bar.ClearList);
#else
        Assert.InRange(rise, -1, 0.1f);
        Assert.Empty(level.Bar.ClearList);
#endif
    }

    [Fact]
    public void AToyLiftedForTheGuideIsOfFullSizeOnceItIsBackInTheBox()
    {
        using var level = new PlayLevel("3:1:2|38:1:1", "38:1:1", levelId: 1);
        var van = level.InBox.First(node => node.IsGuiding);
        level.Controller.MoveClearedLayer(van);
        level.Play(0.7f);

        level.Controller.ResetSlotNode(1);
        level.Play(1);
        Assert.Contains(van, level.InBox);
        Assert.False(van.IsGuiding);

        // Lit under the finger it grows a tenth over its size in the box, and lets go back to that size.
        level.Controller.ShowOutlineObj(van);
        level.Play(0.1f);
        Assert.InRange(van.Entity.LocalScale.X, 1.09f, 1.11f);
        level.Controller.HideOutlineObj(van);
        Assert.Equal(1, van.Entity.LocalScale.X);
    }
}
