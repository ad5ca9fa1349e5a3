/*
 * Tests the views of pieces on an element layer that Lay builds from level text, with no board to
 * run matches. Each test therefore makes the model change and the view's response itself, calling
 * methods such as ShowHit, Combine or UpdateMoving in the order it wants to examine. Time passes
 * only through GameDriver.Wait, so animations can be checked at a chosen moment or interrupted
 * halfway. What is read back is what a player would see: sprite names, clips, skins, positions and
 * visibility.
 */
namespace Game.Tests.Puzzle;

public sealed class ElementViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no views or running animations
    /// carry over from one to the next.
    /// </summary>
    private readonly GameDriver _game = GameDriver.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALargePieceHasOneViewUnderAllItsCells()
    {
        var layer = Lay("Vase _ R\n_ _ R");
        var vase = Assert.Single(layer.All<ElementVaseNode>());

        Assert.Same(vase, layer.GetElementAt(1, 1));
        layer.RemoveElementNode(vase);
        // Removing the vase frees all four of its cells at once, leaving just the two reds.
        Assert.Equal(2, layer.Elements.Count);
    }

    [Fact]
    public void AReusedViewKeepsNothingOfItsLastPiece()
    {
        var layer = Lay("R+Web R R");
        var view = (ElementNormalNode)layer.GetElementAt(0, 0)!;
        layer.ElementPool.StopRoutines();
        layer.CreateNormalNode(Piece(ElementColor.Green));
        // From here to the collection the view is given flags, an order and running animations,
        // all of which the next piece must not inherit.
        view.IsReplace = view.IsBooster = true;
        view.ReOrderToAnimation();
        view.DoFadeIn();
        view.RunNormalRainbowAction();
        layer.CollectElementNode(view);
        // Collected twice on purpose: the pool may still hand the view out only once, which the
        // Same and NotSame below verify.
        layer.CollectElementNode(view);
        _game.Wait(0.1f);

        Assert.Same(view, layer.CreateNormalNode(Piece(ElementColor.Blue)));
        Assert.NotSame(view, layer.CreateNormalNode(Piece(ElementColor.Blue)));
        view.Position2D = Vector2.One;
        // Gives any fade or rainbow motion left over from the last piece time to disturb the
        // position, scale or opacity.
        _game.Wait(0.47f);
        Assert.False(view.IsReplace || view.IsBooster || view.ElementLockSprite!.Active);
        Assert.Equal((Vector2.One, 1f, 1f), (view.Position2D, view.Scale, view.ElementSprite!.Opacity));
        // The order comes from the cell that Piece uses, row 3 and column 2: 300 for the row and 2
        // for the column.
        Assert.Equal((Layers.Default, 1100 - 300 - 2), (view.SortingGroup.SortingLayer, view.SortingGroup.SortingOrder));
    }

    [Fact]
    public void AFallFollowsItsPathAndInterruptsTheBounce()
    {
        var layer = Lay("R R\n_ G\n_ G");
        var view = layer.GetElementAt(0, 0)!;
        var (fall, rest) = (view.Element.MoveInfo, view.ElementSprite!.PositionY);
        view.RunReboundAction();
        _game.Wait(0.075f);
        // The bounce has to be visibly under way before the fall starts, or the test would not
        // show that it is interrupted.
        Assert.Equal(rest + 0.088f, view.ElementSprite.PositionY, 0.005f);

        fall.AddMovePath(view.Element, new TilePos(1, 0), layer.ContentSize);
        fall.AddMovePath(view.Element, new TilePos(2, 0), layer.ContentSize);
        var frames = 0;
        // The cap of 100 frames makes a fall that never ends fail the count below instead of
        // hanging the test.
        for (; !fall.IsEmpty && frames < 100; frames++)
            view.UpdateMoving(World.FrameTime);

        Assert.Equal(13, frames);
        // The sprite must be back at its height from before the bounce, or the piece would stay
        // drawn off its cell.
        Assert.Equal((false, rest), (view.IsRebounding, view.ElementSprite.PositionY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombFormsUntilItHasLanded(bool falls)
    {
        var bomb = (ElementRowNode)Lay("Row R R").GetElementAt(0, 0)!;
        bomb.Combine(falls);
        _game.Wait(1);
        // A bomb that still has to fall stays hidden however long it waits; one that does not fall
        // has already formed.
        Assert.Equal(!falls, bomb.ElementSprite!.Active);

        // No path was added, so this one step counts as landing and lets the waiting bomb form.
        bomb.UpdateMoving(World.FrameTime);
        _game.Wait(1);
        Assert.True(bomb.ElementSprite.Active);
        Assert.Null(bomb.Forming);
    }

    [Fact]
    public void ASingleBombThatTakesOffWhileFormingKeepsFlying()
    {
        var bomb = (ElementSingleNode)Lay("Single R R").GetElementAt(0, 0)!;
        bomb.Combine();
        bomb.TakeOff();
        // Long enough for the forming to have ended, which must not replace the flying clip.
        _game.Wait(1.5f);

        Assert.Equal("FlyingAni", bomb.Skeleton.Skeleton!.ClipName);
    }

    [Fact]
    public void OneSpentCellClearsSoilButNotBalloonsAndCellsThatLeftAreSkipped()
    {
        var layer = Lay("Soil2 Soil1 Soil2 R\nBalloonStand BalloonStand BalloonStand R");
        var (soil, balloon) = ((ElementSoilNode)layer.GetElementAt(0, 1)!, (ElementBalloonStandNode)layer.GetElementAt(1, 1)!);
        // Empties the first cell of each row, so that both checks have to pass over a cell without
        // a view.
        layer.RemoveElementNode(new TilePos(0, 0));
        layer.RemoveElementNode(new TilePos(1, 0));
        Assert.False(layer.IsClearAllSoil(soil));

        soil.ShowHit();
        balloon.ShowHit();
        // The Soil1 at 0,1 is spent by one hit, and that clears the whole patch although 0,2 still
        // holds Soil2. The balloons need every remaining stand spent, so theirs waits for 1,2.
        Assert.True(layer.IsClearAllSoil(soil) && soil.IsClearSoil);
        Assert.False(layer.IsClearAllLighblub(balloon));

        layer.GetElementAt(1, 2)!.ShowHit();
        Assert.True(layer.IsClearAllLighblub(balloon));
    }

    [Fact]
    public void AsManyKitesStayUpAsStartedUpAndEachShowsItsLevel()
    {
        var kites = Lay("Kite2 Kite2 Kite1 Kite1 Kite1\nR R R R R").KiteNodes!;
        for (var turn = 0; turn < 20; turn++)
        {
            kites.ElementKiteNodes.First(kite => kite.IsUpKiteNode).CollectKite();
            kites.RandomUpDown();
            _game.Wait(0.3f);
            // Called again 0.3 seconds after the first shuffle, so the second must cope with kites
            // that may still be moving.
            kites.RandomUpDown();
            _game.Wait(1);

            Assert.Equal(2, kites.GetKiteUpCount());
            // Compares the flag with the state that the kite has settled in, which would differ if
            // overlapping shuffles left one halfway.
            Assert.All(kites.ElementKiteNodes, kite => Assert.Equal(kite.IsUpKiteNode, kite.KiteStatue == KiteStatue.Up));
        }
    }

    // The model may already have lost more levels than the hit being shown.
    [Theory]
    [InlineData("Statue3", 2, "Elements-Statue-2")]
    [InlineData("Statue2", 0, "Elements-Statue-3")]
    [InlineData("Telephone2", 0, "Elements-Telephone-2")]
    [InlineData("Box3", 1, "Elements-Box-2")]
    [InlineData("Peach3", 1, "Elements-Peach-2")]
    public void AHitShowsTheDrawingOfItsTypesRule(string piece, int levelLeft, string art)
    {
        var view = Lay($"{piece} R R").GetElementAt(0, 0)!;
        // Puts the model where later hits have already taken it. Box3 with one level left must
        // still show drawing 2, one step from what was on screen, and not skip ahead.
        view.Element.SetLevel(levelLeft);
        view.ShowHit();

        Assert.Equal(art, view.ElementSprite!.Sprite!.Name);
    }

    /// <summary>
    /// Field 10 gives a count and then the kinds. A list without a usable kind yields no bombs,
    /// while 233 beside a 4 is ignored and all three bombs are still made.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("#10=3", 0)]
    [InlineData("#10=3=1=4", 3)]
    [InlineData("#10=3=233=4", 3)]
    [InlineData("#10=3=233=0", 0)]
    public void ABagHoldsBombsOnlyWhenItListsACountAndKinds(string list, int count)
    {
        var bag = (ElementBagNode)ElementNode.Create(ElementFactory.Create(new ElementCfg($"3=28{list}", default)));

        Assert.Equal(count, bag.BombTypes.Count);
        Assert.All(bag.BombTypes, bomb => Assert.True(bomb is BombType.Single or BombType.Area));
    }

    [Theory]
    [InlineData("DeskLamp(R,G,Y,B)", 4)]
    [InlineData("ColorBulb(R2,G,Y2,B)", 6)]
    [InlineData("Fan(R,G,Y)", 3)]
    public void AHolderEmptiesInStepWithItsModel(string piece, int items)
    {
        var view = (HolderNode)Lay($"{piece} _ R\n_ _ R").GetElementAt(0, 0)!;
        var model = (HolderObstacle)view.Element;
        for (var hit = 0; hit < items; hit++)
        {
            Assert.False(view.IsEmpty);
            // The model picks the item and returns its key, and the view hides the one under that
            // key and returns its colour. Both must be called for every hit to stay in step.
            Assert.True(view.HideElementInside(model.RemoveInsideElement()).IsReal);
        }

        Assert.True(view.IsEmpty);
        // The empty model returns its no-key value, which the view must accept and answer with no
        // colour.
        Assert.Equal(ElementColor.None, view.HideElementInside(model.RemoveInsideElement()));
    }

    [Fact]
    public void ABulbSettlesAfterItsLastShakeAndOnceTakenStaysLitUntilTheStandBursts()
    {
        var stand = Lay("ColorBulb(R,G,Y,B) _ R\n_ _ R").GetElementAt(0, 0)!;
        var (taken, other) = (stand.Entity.GetInSubtree<ElementInsideBulbNode>()!, stand.Entity.AllInSubtree<ElementInsideBulbNode>().Last());
        other.DoShakeAni();
        _game.Wait(0.5f);
        other.DoShakeAni();
        _game.Wait(0.6f);
        // This is 1.1 seconds after the first shake but 0.6 after the second. The bulb must still
        // be shaking, so the second shake has to restart the time until it settles.
        Assert.Equal("Shake", other.Skeleton!.ClipName);
        _game.Wait(0.4f);
        Assert.Equal(("Idle", "Blue"), (other.Skeleton.ClipName, other.Skeleton.Skin));

        taken.DoClearAni();
        _game.Wait(0.5f);
        taken.DoShakeAni();
        Assert.Equal(("Shake", "default"), (taken.Skeleton!.ClipName, taken.Skeleton.Skin));
        _game.Wait(1);
        // A taken bulb settles into its own idle clip, not the one that a lit bulb returns to.
        Assert.Equal("ClearIdle", taken.Skeleton.ClipName);

        taken.DoShakeAni();
        taken.DoBoomAni();
        _game.Wait(1.5f);
        // The end of the shake begun just before must not replace the burst.
        Assert.Equal("Boom", taken.Skeleton.ClipName);
    }

    [Fact]
    public void AFanSpinsOnceAndABladeKnockedOffMeanwhileTurnsGreyAtOnce()
    {
        var fan = (ElementFanNode)Lay("Fan(R,G,B) P P").GetElementAt(0, 0)!;
        var (keys, blades) = (fan.Element.InsideElements.Keys.ToList(), fan.Entity.AllInSubtree<ElementInsideNode>());
        var rotor = blades[0].Entity.Parent!;
        string Art(int blade) => blades[blade].Sprite.Sprite!.Name;

        fan.HideElementInside(keys[0]);
        _game.Wait(0.2f);
        // The first blade keeps its colour while the spin begins and is grey only by 0.3 seconds.
        // The second is knocked off during the spin and changes without waiting.
        Assert.Equal("Elements-Fan-1", Art(0));
        fan.HideElementInside(keys[1]);
        Assert.Equal("Elements-Fan-21", Art(1));
        _game.Wait(0.1f);
        Assert.Equal("Elements-Fan-11", Art(0));

        _game.Wait(0.75f);
        // Read 1.05 seconds after the first hit: the rotor is back at its starting angle and
        // scale, and the second hit has not left it turning.
        Assert.Equal(0, Math.Abs(Angles.Between(0, rotor.LocalAngle)), 0.01f);
        Assert.Equal(Vector2.One, rotor.LocalScale.AsVector2());
    }

    // Shown at first, then after one hit: the box, the bare car.
    [Theory]
    [InlineData(1, false, true, false, false)]
    [InlineData(2, true, false, false, true)]
    [InlineData(3, false, false, true, false)]
    public void ACarShowsItsBoxOnlyAtTheBoxedLevelAndTheBareCarOnlyBelowIt(int level, bool box, bool car, bool boxAfterHit, bool carAfterHit)
    {
        var view = (ElementCarNode)ElementNode.Create(ElementFactory.Create(new ElementCfg($"3=33#6={level}", default)));
        // Inactive rigs are included because one or both start hidden. The first is the car and
        // the second its box.
        var rigs = view.Entity.AllInSubtree<TLSkeletonAnimation>(includeInactive: true);
        (bool Box, bool Car) Shown() => (rigs[1].Active, rigs[0].Active);

        // Level 3 shows neither rig, level 2 the box and level 1 the bare car. Each hit moves one
        // step down, so a hit at level 1 leaves nothing.
        Assert.Equal((box, car), Shown());
        view.ShowHit();
        Assert.Equal((boxAfterHit, carAfterHit), Shown());
    }

    /// <summary>
    /// The reuse test's expected sorting order depends on this cell.
    /// </summary>
    private static Element Piece(ElementColor color) => ElementFactory.CreateNormal(new TilePos(3, 2), color);

    /// <summary>
    /// The ElementPool child is in place before Init runs, so that the layer has its pool from the
    /// start.
    /// </summary>
    private static ElementLayer Lay(string level)
    {
        var data = new PuzzleData(LevelText.ToLevel(level));
        var layer = TLNode.Create<ElementLayer>();
        layer.AddChild<TLNode>(name: "ElementPool");
        layer.Init(data, data.CurrentTilePage);
        return layer;
    }
}
