using Match3D;
using Presentation;

namespace Game.Tests;

/// <summary>
/// Where the box, its tray, the goals and the vacuum's catch stand on the screen, on windows of 16:9, 4:3 and 21:9, as
/// the player sees them: in the flat world of the screen, 100 units to a world unit.
/// </summary>
public sealed class MatchSceneLayoutTests
{
    // Level 20 has five goals, the most of any level; level 1 has three.
    private const int FiveGoals = 20;
    private const int ThreeGoals = 1;

    /// <summary>The chips once ran over the box's near rim and its teal band, at 4:3 with three goals and everywhere with more.</summary>
    [Theory]
    [InlineData(1920, 1080, ThreeGoals)]
    [InlineData(1024, 768, ThreeGoals)]
    [InlineData(2520, 1080, ThreeGoals)]
    [InlineData(1920, 1080, FiveGoals)]
    [InlineData(1024, 768, FiveGoals)]
    [InlineData(2520, 1080, FiveGoals)]
    public void TheGoalsStandClearAboveTheBoxsNearRim(int width, int height, int level)
    {
        using var game = Launch(width, height);
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(level)!));
        game.Wait(1);

        var rim = RimEdge(scene);
        var chips = scene.LevelInfoLayer.GetGoals().Children.Select(chip => chip.Rect!.WorldBounds).ToList();
        Assert.NotEmpty(chips);
        Assert.All(chips, chip => Assert.True(chip.Min.Y > rim, $"a goal reaches down to {chip.Min.Y}, the rim's edge is at {rim}"));

        // They shrink only as far as the room asks, and stay big enough to read.
        var clock = scene.LevelInfoLayer.GetTimes().Rect!.WorldBounds;
        Assert.True(chips[0].Max.Y < clock.Min.Y, "the goals run up under the clock");
        Assert.InRange(chips[0].Height, 0.4f * clock.Height, clock.Height);
    }

    /// <summary>
    /// At 4:3 the clock's card and the goals' chips once lay over the cream bead along the box's left wall: they stand left
    /// of where the bead shows, with a gap, at every shape, and shrink no more than they must.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, FiveGoals)]
    [InlineData(1024, 768, ThreeGoals)]
    [InlineData(1024, 768, FiveGoals)]
    [InlineData(1440, 1080, ThreeGoals)]
    [InlineData(2520, 1080, ThreeGoals)]
    public void TheClockAndTheGoalsStandClearOfTheBoxsLeftRim(int width, int height, int level)
    {
        using var game = Launch(width, height);
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(level)!));
        game.Wait(1);

        // The bead's outer edge, at the top of the wall that the screen shows on its left, halfway along the box.
        var bead = InBoxAt(scene, new Vector3(MatchSceneTrees.InsideMax.X + MatchSceneTrees.BeadWidth, MatchSceneTrees.InsideMax.Y,
            (MatchSceneTrees.InsideMin.Z + MatchSceneTrees.InsideMax.Z) / 2)).X;
        var clock = scene.LevelInfoLayer.GetTimes().Need("Bg");
        var drawn = (Entity[])[clock, .. scene.LevelInfoLayer.GetGoals().Children.Select(chip => chip.Need("Bg"))];
        Assert.All(drawn, part => Assert.True(part.Rect!.WorldBounds.Max.X < bead - 0.04f,
            $"{part.Parent!.Name} reaches {part.Rect!.WorldBounds.Max.X:0.00}, the bead starts at {bead:0.00}"));
        if (scene.LevelInfoLayer.Entity.LocalScale.X < 0.999f)
            Assert.True(clock.Rect!.WorldBounds.Max.X > bead - 0.4f, $"The clock shrinks to stop at {clock.Rect!.WorldBounds.Max.X:0.00}, far short of the bead at {bead:0.00}");
    }

    /// <summary>
    /// At 16:9 the wallet that a pop-up over the level shows in its top row once lay over the clock and hid its digits: the
    /// pill, its icon and all, keeps clear of the clock's card at every shape.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "try again")]
    [InlineData(1920, 1080, "spring")]
    [InlineData(1920, 1080, "fan")]
    [InlineData(1920, 1080, "energy store")]
    [InlineData(1024, 768, "try again")]
    [InlineData(1024, 768, "spring")]
    [InlineData(2520, 1080, "fan")]
    public void AWalletOverTheLevelKeepsClearOfTheClock(int width, int height, string popup)
    {
        using var game = Launch(width, height);
        var puzzle = new MPuzzleData(DataConfig.Instance.GetMLevelCfg(12)!);
        var scene = game.EnterMatchLevel(puzzle);
        game.Wait(1);
        MBooster Booster(BoosterID id) => DataManager.CurrentUser.GetMatchBoosterData().GetBooster(id);
        var shown = popup switch
        {
            "try again" => game.Show(() => Match3DPlayAlert.Create(isFailed: true)).Entity,
            "spring" => game.Show(() => MatchBoosterStoreAlert.Create(Booster(BoosterID.Spring), puzzle)).Entity,
            "fan" => game.Show(() => MatchBoosterStoreAlert.Create(Booster(BoosterID.Fan), puzzle)).Entity,
            _ => game.Show(MatchEnergyStoreAlert.Create).Entity,
        };
        game.Wait(2);

        var clock = scene.LevelInfoLayer.GetTimes().Need("Bg").Rect!.WorldBounds;
        var pills = shown.Subtree().Single(top => top.Name == "Top").Children.Where(pill => pill.ActiveInHierarchy).ToList();
        Assert.NotEmpty(pills);
        Assert.All(pills, pill =>
        {
            // The pill and the icon over its left end, as drawn.
            var drawn = pill.Rect!.WorldBounds.Union(pill.Need("CoinIcon").Rect!.WorldBounds);
            Assert.False(drawn.Overlaps(clock), $"{pill.Name} spans {drawn}, over the clock's card at {clock}");
        });
    }

    /// <summary>
    /// A 4:3 window once left a fifth of its height bare under the tray; the box now stands lower, its near rim and the
    /// tray on it where 16:9 has them, and the wood under the tray is no more than a quarter of a unit deeper.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 1080)]
    [InlineData(1728, 1080)]
    [InlineData(2520, 1080)]
    public void TheRimAndItsTrayStandWhere16By9HasThem(int width, int height)
    {
        var (rim, tray) = Measure(1920, 1080);
        var (narrowRim, narrowTray) = Measure(width, height);
        Assert.Equal(rim, narrowRim, 0.02f);
        Assert.InRange(narrowTray, tray - 0.02f, tray + 0.25f);

        // From the screen's foot: the middle of the near wall's top, where the tray lies, and the tray's lowest edge.
        static (float Rim, float Tray) Measure(int width, int height)
        {
            using var game = Launch(width, height);
            var scene = game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24), rest: false);
            game.Wait(0.5f);
            var foot = game.World.Screen.WorldBounds.Min.Y;
            var rim = scene.Entity.Need($"GameLayer/{MTilePageLayer.ContainerName}/Box/Rim").Position;
            return (Flat(scene, rim).Y - foot, scene.SlotBoxes().Min(slot => slot.Min.Y) - foot);
        }
    }

    /// <summary>At 4:3 the vacuum's outer mouths once reached past the box's walls and held their toys over the goals' counts.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheVacuumHoldsItsCatchOverTheBoxAndClearOfTheGoals(int width, int height)
    {
        using var game = Launch(width, height);
        MatchVerbs.OpenMatch(24);
        DataManager.CurrentUser.GetMatchBoosterData().GetBooster(BoosterID.Vacuum).SetNum(2);
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            DataManager.CurrentUser.GuideData.DidFinishGuide(guide.ID);
        var scene = game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        game.Wait(3);
        game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Vacuum]);
        game.Wait(1.2f);

        var mouths = UsedMatchBoosterLayer.MouthNames.Select(name => scene.UseBoosterLayer.Entity.Subtree().First(part => part.Name == name)).ToList();
        var (left, right) = (InBox(scene, MatchSceneTrees.InsideMin.X).X, InBox(scene, MatchSceneTrees.InsideMax.X).X);
        Assert.All(mouths, mouth => Assert.InRange(mouth.Position.X, MathF.Min(left, right), MathF.Max(left, right)));

        var counts = scene.LevelInfoLayer.GetGoals().Children.Select(chip => chip.Need("Count").Rect!.WorldBounds).ToList();
        var catch_ = mouths.SelectMany(mouth => mouth.Children).Select(toy => toy.Position.XY()).ToList();
        Assert.Equal(3, catch_.Count);
        var half = UsedMatchBoosterLayer.MouthToyUnits / Screen.UnitsPerWorld;
        Assert.All(catch_, toy => Assert.All(counts, count =>
            Assert.False(count.Overlaps(new Box(toy - new Vector2(half), toy + new Vector2(half))), $"a toy at {toy} covers a count at {count}")));
    }

    /// <summary>
    /// The near wall hides the toys that lie behind it low in the box: a tap on its lip, just under the edge that the pile
    /// goes down behind, takes none of them, though the ray through it goes on down into the box behind the wall; a tap just
    /// over that edge takes the toy that shows there.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void ATapOnTheNearWallsLipTakesNoToyHiddenBehindIt(int width, int height)
    {
        using var game = Launch(width, height);
        var scene = game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
        game.Wait(3);
        var camera = Camera3D.MainOf(scene.World)!;
        var box = scene.Entity.Need($"GameLayer/{MTilePageLayer.ContainerName}/Box");
        var (min, max) = (MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);
        var hidden = 0;
        for (var across = min.X + 0.3f; across < max.X - 0.3f; across += 0.25f)
        {
            var edge = camera.WorldToScreen(box.ToWorld(new Vector3(across, MatchSceneTrees.NearWallTop, min.Z)));
            foreach (var below in (float[])[1.5f, 3, 6])
            {
                var pixel = new Vector2(edge.X, edge.Y - below);
                var ray = camera.ScreenPointToRay(pixel);
                hidden += Services.Get<Physics>().Raycast(ray.Origin, ray.Direction, out _, layers: 1 << MElementNode.PhysicsLayer) ? 1 : 0;
                game.ClickAt(pixel);
                game.Wait(0.05f);
                Assert.True(scene.PuzzleData.MSlots.Count == 0, $"A tap on the lip {below} pixels under its edge at {across} took a toy");
            }
        }

        // The pile lies against the wall, so that some of those rays do meet toys behind it.
        Assert.True(hidden > 0, "No ray through the lip met a toy, so the taps showed nothing");

        // Just over the edge, where the front of the pile shows, a tap that meets a toy takes it.
        for (var across = min.X + 0.3f; across < max.X - 0.3f && scene.PuzzleData.MSlots.Count == 0; across += 0.25f)
        {
            var edge = camera.WorldToScreen(box.ToWorld(new Vector3(across, MatchSceneTrees.NearWallTop, min.Z)));
            var pixel = new Vector2(edge.X, edge.Y + 3);
            var ray = camera.ScreenPointToRay(pixel);
            if (!Services.Get<Physics>().Raycast(ray.Origin, ray.Direction, out _, layers: 1 << MElementNode.PhysicsLayer))
                continue;
            game.ClickAt(pixel);
            game.Wait(0.05f);
            Assert.True(scene.PuzzleData.MSlots.Count == 1, $"A tap on the toy just over the lip's edge at {across} took nothing");
        }

        Assert.Single(scene.PuzzleData.MSlots);
    }

    /// <summary>Where the near wall's inner top edge, the top of its cream bead, shows on the screen.</summary>
    private static float RimEdge(Match3DScene scene) => InBox(scene, (MatchSceneTrees.InsideMin.X + MatchSceneTrees.InsideMax.X) / 2).Y;

    /// <summary>A point of the near wall's inner top edge, across the box, as the screen shows it.</summary>
    private static Vector2 InBox(Match3DScene scene, float across) => InBoxAt(scene, new Vector3(across, MatchSceneTrees.NearWallTop, MatchSceneTrees.InsideMin.Z));

    /// <summary>A point of the box, in its own space, as the screen shows it.</summary>
    private static Vector2 InBoxAt(Match3DScene scene, Vector3 point) =>
        Flat(scene, scene.Entity.Need($"GameLayer/{MTilePageLayer.ContainerName}/Box").ToWorld(point));

    private static Vector2 Flat(Match3DScene scene, Vector3 world)
    {
        var camera = Camera3D.MainOf(scene.World)!;
        var seen = camera.WorldToScreen(world);
        return scene.World.Screen.ScreenToWorld(new Vector2(seen.X, seen.Y)).XY();
    }

    private static GameDriver Launch(int width, int height)
    {
        var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        return game;
    }
}
