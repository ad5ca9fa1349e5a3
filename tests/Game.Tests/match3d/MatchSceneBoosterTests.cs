using Game.Puzzle;
using Match3D;
using Presentation;

namespace Game.Tests;

/// <summary>The in-level boosters used from their buttons in a level entered from home, with what each does to the box, the bar and the clock.</summary>
public sealed class MatchSceneBoosterTests : IDisposable
{
    // Level 14: four goals of three triples each, among eight kinds; every in-level booster is past its unlock level.
    private const int AllOpen = 14;

    // Level 4: the vacuum is open, the spring unlocks at 5 and the ice gun at 9.
    private const int SpringLocked = 4;

    // Level 5: the spring's free use.
    private const int SpringFree = 5;

    private GameDriver _game;

    public MatchSceneBoosterTests() => _game = Launch();

    private static MatchBoosterData Inventory => DataManager.CurrentUser.GetMatchBoosterData();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheVacuumTakesTheBarsGoalToyAndTwoMoreOfItsKindFromTheBox()
    {
        Inventory.GetBooster(BoosterID.Vacuum).SetNum(2);
        var scene = _game.StartFromHome(AllOpen);
        var goals = scene.PuzzleData.Goal.GoalItems;
        var pile = scene.TilePageLayer!.ElementLayer.ElementDict;
        Assert.True(_game.TapToy(scene, node => goals.ContainsKey(node.Element.Key)));
        var kind = Assert.Single(scene.PuzzleData.MSlots).Key;
        var (inBox, wanted) = (pile[kind].Count, goals[kind].Num);

        _game.Click(Button(scene, BoosterID.Vacuum));
        Assert.Equal(MatchBoosterStatus.Vacuum, scene.boosterStatus);
        Assert.Equal(inBox - 2, pile[kind].Count);

        // The toy from the bar was counted at its tap: the goal falls by the two from the box, once they are in.
        _game.Wait(1.2f);
        Assert.Equal(wanted, goals[kind].Num);
        Assert.Empty(scene.PuzzleData.MSlots);
        _game.Wait(0.4f);
        Assert.Equal(wanted - 2, goals[kind].Num);

        _game.WaitUntil(() => scene.boosterStatus == MatchBoosterStatus.None, 3);
        Assert.False(scene.TilePageLayer.IsUsingBooster);
        Assert.Equal(1, Saved<MatchBoosterData>(FileConfigNew.MatchBoosterFile).GetBooster(BoosterID.Vacuum).Num);
        Assert.Equal("1", Button(scene, BoosterID.Vacuum).Need<TLLabelSpriteFrame>("LabelNum").Text);
        Assert.True(Button(scene, BoosterID.Spring).IsGray);
    }

    [Fact]
    public void TheSpringThrowsTheLastThreeToysBackAndTapsWaitForIt()
    {
        Inventory.GetBooster(BoosterID.Spring).SetNum(1);
        var scene = _game.StartFromHome(AllOpen);
        var pile = scene.TilePageLayer!.ElementLayer.ElementDict;
        var slots = scene.PuzzleData.MSlots;
        while (slots.Count < 4)
            Assert.True(_game.TapToy(scene, node => slots.All(element => element.Key != node.Element.Key)));
        var thrown = slots.Skip(1).Select(element => element.Key).ToList();
        var boxBefore = thrown.ToDictionary(key => key, key => pile[key].Count);
        var goalsBefore = scene.PuzzleData.Goal.GoalItems.ToDictionary(goal => goal.Key, goal => goal.Value.Num);
        Assert.False(Button(scene, BoosterID.Spring).IsGray);

        _game.Click(Button(scene, BoosterID.Spring));
        Assert.Equal(MatchBoosterStatus.Spring, scene.boosterStatus);

        // A tap while the springs play takes nothing.
        _game.ClickAt(_game.SeenToy(scene, _ => true)!.Value);
        Assert.Equal(4, slots.Count);

        _game.Wait(1.2f);
        Assert.Equal(slots[0].Key, Assert.Single(slots).Key);
        Assert.Equal(MatchBoosterStatus.Spring, scene.boosterStatus);
        _game.WaitUntil(() => scene.boosterStatus == MatchBoosterStatus.None, 0.5f);
        Assert.All(thrown, key => Assert.Equal(boxBefore[key] + 1, pile[key].Count));

        // Each thrown goal toy is wanted once more.
        Assert.Equal(
            goalsBefore.ToDictionary(goal => goal.Key, goal => goal.Value + thrown.Count(key => key == goal.Key)),
            scene.PuzzleData.Goal.GoalItems.ToDictionary(goal => goal.Key, goal => goal.Value.Num));
        Assert.Equal(0, Inventory.GetBooster(BoosterID.Spring).Num);
    }

    [Fact]
    public void ASpringOnAnEmptyBarSaysSoAndSpendsNothing()
    {
        Inventory.GetBooster(BoosterID.Spring).SetNum(2);
        var scene = _game.StartFromHome(AllOpen);
        Assert.True(Button(scene, BoosterID.Spring).IsGray);

        _game.Click(Button(scene, BoosterID.Spring));
        var tip = _game.World.Stage.All<SimpleTips>().Single();
        Assert.Equal("Put a toy in the tray first!", tip.Text.TextString);
        Assert.Same(scene.UseBoosterLayer.Entity, tip.Entity.Parent);
        Assert.Equal((MatchBoosterStatus.None, 2), (scene.boosterStatus, Inventory.GetBooster(BoosterID.Spring).Num));
        Assert.Equal("2", Button(scene, BoosterID.Spring).Need<TLLabelSpriteFrame>("LabelNum").Text);
    }

    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1440, 1080, 0.8f)]
    public void TheFanThrowsThePileUpLighterForAWhileAndNoToyLeavesTheBox(int width, int height, float scale)
    {
        _game.Dispose();
        _game = Launch(width, height);
        Inventory.GetBooster(BoosterID.Fan).SetNum(3);
        var scene = _game.StartFromHome(AllOpen);
        var box = scene.Entity.Need("GameLayer/Container/Box");
        var toys = scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).ToList();
        float Gravity() => Engine.Services.Get<Physics>().Gravity.Y;

        // Three fans, one after the other; the box's inside, in the box's own space, has room for a toy's half.
        var (low, high) = (MatchSceneTrees.InsideMin - new Vector3(0.5f), MatchSceneTrees.InsideMax + new Vector3(0.5f));
        var worst = "";
        for (var fan = 0; fan < 3; fan++)
        {
            _game.Click(Button(scene, BoosterID.Fan));
            Assert.Equal(MatchBoosterStatus.Normal, scene.boosterStatus);
            var rising = 0f;
            for (var frame = 0; frame < 60 * 3; frame++)
            {
                _game.Step();
                var at = frame / 60f;
                if (at is > 0.3f and < 1.3f)
                    Assert.Equal(-Match3DScene.FanGravity * scale, Gravity(), 3);
                else if (at > 1.4f)
                    Assert.Equal(-Match3DScene.Gravity * scale, Gravity(), 3);
                rising = MathF.Max(rising, toys.Max(toy => toy.Rigidbody.Velocity.Y));
                foreach (var toy in toys)
                {
                    var inside = box.ToLocal(toy.Entity.Position);
                    if (Vector3.Clamp(inside, low, high) != inside)
                        worst = $"{toy.Entity.Name} at {inside} after fan {fan + 1}, {at:0.00} s";
                }
            }

            Assert.True(rising > 5, $"The pile rose at {rising} at most.");
            Assert.Equal(MatchBoosterStatus.None, scene.boosterStatus);
        }

        Assert.Equal("", worst);
        Assert.Equal(0, Inventory.GetBooster(BoosterID.Fan).Num);
    }

    /// <summary>
    /// The push throws most toys sideways faster than the box is wide, and the walls stop them dead; the fan's later beats
    /// blow them back off the walls, so that the pile comes down over the floor as the dropped one lay, not in a ring
    /// round an empty middle (with a fan that only pushed, 31 of these 69 toys lay along the walls after it, against 19
    /// dropped there).
    /// </summary>
    [Fact]
    public void AfterTheFanThePileComesDownOverTheFloorNotAlongTheWalls()
    {
        Inventory.GetBooster(BoosterID.Fan).SetNum(2);
        var scene = _game.StartFromHome(AllOpen);
        var toys = scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).ToList();
        var (low, high) = (MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);
        var middle = (low + high) / 2;
        int AlongTheWalls() => toys.Count(toy => toy.Entity.LocalPosition is var at
            && MathF.Min(MathF.Min(at.X - low.X, high.X - at.X), MathF.Min(at.Z - low.Z, high.Z - at.Z)) < 1.5f);
        int InTheMiddle() => toys.Count(toy => toy.Entity.LocalPosition is var at
            && MathF.Abs(at.X - middle.X) < (high.X - low.X) / 4 && MathF.Abs(at.Z - middle.Z) < (high.Z - low.Z) / 4);
        var dropped = (AlongTheWalls(), InTheMiddle());
        Assert.True(dropped.Item1 < toys.Count / 3, $"{dropped.Item1} of {toys.Count} toys were dropped along the walls.");

        for (var fan = 1; fan <= 2; fan++)
        {
            _game.Click(Button(scene, BoosterID.Fan));
            _game.Wait(6);
            var fanned = (AlongTheWalls(), InTheMiddle());
            Assert.True(fanned.Item1 < toys.Count / 3 && fanned.Item2 > dropped.Item2 * 3 / 4,
                $"After fan {fan}, {fanned.Item1} of {toys.Count} toys lie along the walls and {fanned.Item2} in the middle, against {dropped} dropped.");
        }
    }

    [Fact]
    public void TheIceGunStopsTheClockForTenSecondsUnderFrost()
    {
        Inventory.GetBooster(BoosterID.Lcegun).SetNum(1);
        var scene = _game.StartFromHome(AllOpen);
        var record = scene.PuzzleData;

        _game.Click(Button(scene, BoosterID.Lcegun));
        Assert.Equal(MatchBoosterStatus.FreezeTime, scene.boosterStatus);
        _game.Wait(0.4f);
        var left = record.GetRemainTime();
        Assert.Equal(Match3DScene.FreezeSeconds, record.GetFreezeRemainTime());
        Assert.True(scene.UseBoosterLayer.CountDownAni.IsAlive() && scene.UseBoosterLayer.SnowScreenAni.IsAlive());

        // Other boosters may be used meanwhile, and taps still go to the box.
        Assert.True(_game.TapToy(scene, _ => true));
        _game.Wait(9);
        Assert.Equal((left, 1), (record.GetRemainTime(), record.GetFreezeRemainTime()));

        _game.WaitUntil(() => record.GetFreezeRemainTime() == 0, 1.1f);
        _game.Step();
        Assert.Equal((MatchBoosterStatus.None, 0), (scene.boosterStatus, record.FreezeTotalTime));
        Assert.True(scene.UseBoosterLayer.IsSnowPlayHide);
        _game.Wait(1.1f);
        Assert.Equal(left - 1, record.GetRemainTime());
        Assert.False(scene.UseBoosterLayer.CountDownAni.IsAlive());
    }

    [Fact]
    public void AFreezeThatEndsMidSpringLeavesTheSpringsStatusUntilItEnds()
    {
        Inventory.GetBooster(BoosterID.Lcegun).SetNum(1);
        Inventory.GetBooster(BoosterID.Spring).SetNum(1);
        var scene = _game.StartFromHome(AllOpen);
        var record = scene.PuzzleData;
        _game.Click(Button(scene, BoosterID.Lcegun));
        for (var toys = 0; toys < 3; toys++)
            Assert.True(_game.TapToy(scene, node => record.MSlots.All(element => element.Key != node.Element.Key)));

        // The last frozen second has just begun.
        _game.WaitUntil(() => record.GetFreezeRemainTime() == 1, 12);
        _game.Click(Button(scene, BoosterID.Spring));
        _game.WaitUntil(() => record.GetFreezeRemainTime() == 0, 1.1f);
        _game.Step();
        Assert.True(scene.UseBoosterLayer.IsSnowPlayHide);
        Assert.Equal(MatchBoosterStatus.Spring, scene.boosterStatus);

        // Taps still wait for the spring.
        var taken = record.MSlots.Count;
        _game.ClickAt(_game.SeenToy(scene, _ => true)!.Value);
        Assert.Equal((MatchBoosterStatus.Spring, taken), (scene.boosterStatus, record.MSlots.Count));

        _game.WaitUntil(() => scene.boosterStatus != MatchBoosterStatus.Spring, 1);
        Assert.Equal(MatchBoosterStatus.None, scene.boosterStatus);
        Assert.Empty(record.MSlots);
    }

    [Fact]
    public void ALockedButtonNamesItsLevelAndATapOnTheBoxHidesIt()
    {
        Inventory.GetBooster(BoosterID.Spring).SetNum(2);
        var scene = _game.StartFromHome(SpringLocked);
        var bubble = scene.BoosterLayer.Bubble!;
        Assert.True(Button(scene, BoosterID.Spring).IsLocked);

        _game.Click(Button(scene, BoosterID.Spring));
        Assert.True(bubble.Active);
        Assert.Equal("Unlocks at level 5", bubble.FindText("TextUnlockLevel").TextString);
        Assert.Equal((MatchBoosterStatus.None, 2), (scene.boosterStatus, Inventory.GetBooster(BoosterID.Spring).Num));
        Assert.Null(_game.Alert<MatchBoosterStoreAlert>());

        Assert.True(_game.TapToy(scene, _ => true));
        _game.Wait(0.5f);
        Assert.False(bubble.Active);
    }

    /// <summary>
    /// Every locked button wears the same lock over its grey icon, whatever it holds; a count given before the unlock
    /// still shows on its badge, and a locked button with none shows no badge, not the store's plus.
    /// </summary>
    [Fact]
    public void EveryLockedButtonShowsALockAndOnlyACountGivenBeforeTheUnlock()
    {
        Inventory.GetBooster(BoosterID.Spring).SetNum(0);
        Inventory.GetBooster(BoosterID.Fan).SetNum(0);
        Inventory.GetBooster(BoosterID.Lcegun).SetNum(1);
        var scene = _game.StartFromHome(SpringLocked);
        var locked = MBoosterLayer.InLevel.Where(id => Button(scene, id).IsLocked).ToList();
        Assert.Equal([BoosterID.Spring, BoosterID.Fan, BoosterID.Lcegun], locked);

        foreach (var id in MBoosterLayer.InLevel)
        {
            var button = Button(scene, id).Entity;
            Assert.Equal(locked.Contains(id), button.Need("ImgLock").ActiveInHierarchy);
        }

        Assert.True(Button(scene, BoosterID.Lcegun).Entity.Need("ImgNumBG").ActiveInHierarchy);
        Assert.Equal("1", Button(scene, BoosterID.Lcegun).Need<TLLabelSpriteFrame>("LabelNum").Text);
        Assert.False(Button(scene, BoosterID.Fan).Entity.Need("ImgNumBG").ActiveInHierarchy);
    }

    /// <summary>Beside the ice gun, low in the column, the bubble once covered the bar's last slot in a wide window.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void ALockedButtonsBubbleCoversNoSlotAndPointsAtItsButton(int width, int height)
    {
        _game.Dispose();
        _game = Launch(width, height);
        var scene = _game.StartFromHome(SpringLocked);
        var button = Button(scene, BoosterID.Lcegun);
        _game.Click(button);
        _game.Wait(0.5f);

        var bubble = scene.BoosterLayer.BubbleBox();
        var slots = scene.SlotBoxes();
        Assert.Equal(MatchConstant.BarSlots, slots.Count);
        Assert.All(slots, slot => Assert.False(slot.Overlaps(bubble), $"{bubble} meets {slot}"));

        // Its tail stands at the card's right edge and leans towards the button, whose middle lies beyond it.
        var tail = scene.BoosterLayer.Bubble!.Entity.Need(MBoosterLayer.BubbleTailName);
        var (from, to) = (tail.Position.XY(), button.Entity.Position.XY());
        var direction = Vector2.Normalize(to - from);
        var angle = float.DegreesToRadians(tail.LocalAngle);
        var pointing = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        Assert.True(Vector2.Dot(pointing, direction) > 0.9f, $"the tail points {pointing}, the button lies {direction}");
        Assert.InRange(from.X, bubble.Max.X - (bubble.Width * 0.1f), bubble.Max.X + (bubble.Width * 0.1f));
    }

    [Fact]
    public void TheFreeUseAtTheUnlockLevelSpendsNothingAndLeavesTheGift()
    {
        // A second try of the level, its guide seen the first time.
        DataManager.CurrentUser.GuideData.DidFinishGuide((int)GuideID.MatchBooster2);
        var scene = _game.StartFromHome(SpringFree);
        Assert.True(_game.TapToy(scene, _ => true));
        Assert.True(Button(scene, BoosterID.Spring).IsFree);

        _game.Click(Button(scene, BoosterID.Spring));
        Assert.Null(_game.Alert<MatchBoosterStoreAlert>());
        _game.WaitUntil(() => scene.boosterStatus == MatchBoosterStatus.None, 3);
        Assert.Empty(scene.PuzzleData.MSlots);
        var bonus = Inventory.GetBooster(BoosterID.Spring).Cfgs.UnlockBonus;
        Assert.Equal(bonus, Saved<MatchBoosterData>(FileConfigNew.MatchBoosterFile).GetBooster(BoosterID.Spring).Num);
        Assert.Equal($"{bonus}", Button(scene, BoosterID.Spring).Need<TLLabelSpriteFrame>("LabelNum").Text);
        Assert.False(Button(scene, BoosterID.Spring).IsFree);
    }

    [Fact]
    public void ABoosterRunOutOpensItsStoreOverThePausedLevelAndAPurchaseShowsOnItsButton()
    {
        DataManager.CurrentUser.CoinData.AddCoin(2000);
        Inventory.GetBooster(BoosterID.Fan).SetNum(0);
        var scene = _game.StartFromHome(AllOpen);
        Assert.True(Button(scene, BoosterID.Fan).Entity.Need("ImgNumBG/ImageAdd").Active);

        _game.Click(Button(scene, BoosterID.Fan));
        var store = _game.WaitForAlert<MatchBoosterStoreAlert>();
        Assert.Equal(BoosterID.Fan, store.Booster.ID);
        Assert.Equal((GameStatus.Paused, MatchBoosterStatus.None), (scene.PuzzleData.Status, scene.boosterStatus));
        Assert.Null(_game.Alert<Match3DPauseAlert>());

        _game.Click(store.FindBtn("PanelBase/BtnBuy"));
        _game.WaitForNoAlert();
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);
        Assert.Equal("3", Button(scene, BoosterID.Fan).Need<TLLabelSpriteFrame>("LabelNum").Text);
        Assert.False(Button(scene, BoosterID.Fan).Entity.Need("ImgNumBG/ImageAdd").Active);

        // Closing the store without buying also gives the level back.
        Inventory.GetBooster(BoosterID.Lcegun).SetNum(0);
        _game.Click(Button(scene, BoosterID.Lcegun));
        _game.WaitForAlert<MatchBoosterStoreAlert>().CloseAction();
        _game.WaitForNoAlert();
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);
    }

    private static GameDriver Launch(int width = 1920, int height = 1080)
    {
        var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;

        // Past the opening level, with the story that comes before it told.
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        return game;
    }

    private static MBoosterItem Button(Match3DScene scene, BoosterID id) => scene.BoosterLayer.BoosterItems[id];

    private static T Saved<T>(SaveFile file)
        where T : class, ITLCoding, new() => file.Load<T>() ?? throw new InvalidOperationException("Nothing is saved.");
}
