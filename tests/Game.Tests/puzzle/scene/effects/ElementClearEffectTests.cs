/*
 * Calls the clear effects directly on the resting board and checks which trees appear, where they
 * appear and when their entities are used again. Most checks read the list of shown effects, whose
 * order follows the calls, so each expected place or name is tied to the order of play. Waits of
 * 1.1 seconds let the effects finish and leave that list.
 */
namespace Game.Tests.Puzzle;

public sealed class ElementClearEffectTests : EffectTest
{
    [Fact]
    public void EveryLevelAndColourOfEveryClearHasATreeAndEveryTreeIsUsed()
    {
        var crystal = CryStalNode.Create()!;
        var cover = Driver.Board.CoverLayer!.GetCoverNodeAt(new TilePos(3, 3));
        var used = new HashSet<string>();
        for (var level = 0; level <= 6; level++)
        {
            // Seven levels share six colours, so level 6 wraps round to the first colour; the
            // crystal alone gets no colour there.
            var color = ElementColors.All[level % 6];
            var view = ElementNode.Create(ElementFactory.Create(new ElementCfg(new TilePos(0, 0), ElementType.Normal, 1, color,
                BombType.None)));
            view.SetDisplayLevel(level);
            crystal.Color = level == 6 ? ElementColor.None : color;
            object?[] arguments = [Effects, view, cover, crystal, color, level];
            // Each parameter gets the first argument that its type accepts, so the order of the
            // array matters. A new Play method with a parameter that none of them fits makes First
            // throw, and the test fails until an argument is added.
            foreach (var method in typeof(ElementClearEffects).GetMethods().Where(method => method.Name.StartsWith("Play")))
                method.Invoke(null, [.. method.GetParameters()
                    .Select(parameter => arguments.First(parameter.ParameterType.IsInstanceOfType))]);
            // Names must be gathered before the wait, after which nothing may be left on show.
            used.UnionWith(Shown.Select(effect => effect.Name));
            Driver.Wait(1.1f);
            Assert.Empty(Shown);
        }

        var trees = World.Current.Assets.Catalog.All
            .Where(asset => asset.Key.StartsWith("Particles/Elements/") && !asset.Key.Contains("/Curtain/"))
            .Select(asset => ((Template)asset.Value).Draft())
            .Where(tree => tree.Get<AnimationNode>() is not null);
        // Fails on a catalogue tree that no call showed; curtain trees and trees without an
        // animation node were filtered out above.
        Assert.Empty(trees.Select(tree => tree.Name).Except(used));
    }

    [Theory]
    [InlineData("PlayBoxParticles", 0, "BoxClearParticle1")]
    [InlineData("PlayBoxParticles", 3, "BoxClearParticle4")]
    [InlineData("PlayShoesParticles", 0, "ShoesClearParticle5")]
    [InlineData("PlayBagParticles", 2, "")]
    [InlineData("PlayDollBoxClearParticles", 3, "")]
    [InlineData("PlayHoneyParticles", 2, "HoneyClearParticle1")]
    [InlineData("PlayKnightClearParticles", 0, "KnightClearParticle1")]
    [InlineData("PlayKnightClearParticles", 5, "KnightClearParticle6")]
    [InlineData("PlayStoveClearParticles", 3, "")]
    [InlineData("PlayStoveClearParticles", 0, "ClearStoveParticle1 ClearBandageParticle1")]
    public void TheLevelShownPicksTheEffect(string operation, int level, string expected)
    {
        // The same piece serves for every case, since only its display level changes the outcome;
        // an empty expected string means that no effect may appear.
        var view = View(0, 0);
        view.SetDisplayLevel(level);

        typeof(ElementClearEffects).GetMethod(operation)!.Invoke(null, [Effects, view]);

        Assert.Equal(expected, ShownNames);
    }

    [Fact]
    public void AHitOnALargePieceShowsAtItsMiddleAndABottleOnItsShelf()
    {
        var vase = View(1, 0);
        Effects.PlayPlaneClearParticles(2, 1, vase);
        Effects.PlayPlaneClearParticles(2, 1, target: null);
        Effects.PlayCupBoardParticles(vase, level: 4);
        Effects.PlayCupBoardParticles(vase, level: 5);

        // In order of the calls: the middle of the vase's two-by-two cells, the bare cell when
        // there is no target, then one unit below the vase's first cell for level 4 and 1.25 units
        // to its right for level 5.
        Vector2[] places = [(Tile(1, 0) + Tile(2, 1)) / 2, Tile(2, 1), Tile(1, 0) - Vector2.UnitY,
            Tile(1, 0) + new Vector2(1.25f, 0)];
        Assert.All(places.Index(), place => AssertNear(place.Item, Shown[place.Index].LocalPosition2D));
    }

    [Fact]
    public void EffectsAreLentAgainInTheOrderTheyCameBackUnlessTheyWereHiddenOrDestroyed()
    {
        void PlayFour() => Enumerable.Range(0, 4).ToList().ForEach(col => Effects.PlayNormalParticles(View(0, 0)));

        PlayFour();
        var first = Shown;
        first[1].Active = false;
        first[2].Destroy();
        Driver.Wait(1.1f);
        PlayFour();

        // Of four effects, number 1 was hidden and number 2 destroyed, so the second round reuses
        // 0 and 3, in that order, and then needs two new entities.
        Assert.Equal([first[0], first[3]], Shown[..2]);
        Assert.Empty(Shown[2..].Intersect(first));
    }

    [Fact]
    public void ACrystalAskedToChangeWhileItAppearsDoesSoAfterwards()
    {
        var (early, late) = (CryStalNode.Create()!, CryStalNode.Create()!);
        early.Color = late.Color = ElementColor.Blue;
        early.DoShakeAni();
        late.DoShakeAni();

        // The early request is refused while the crystal is still appearing, yet must take effect
        // by itself: both crystals play the same clip after the wait, though only the late one is
        // asked again.
        Assert.False(early.DoChangeAni());
        Driver.Wait(0.7f);
        Assert.True(late.DoChangeAni());
        Assert.All([early, late], crystal => Assert.True(crystal.Entity.GetInSubtree<Rig>() is { ClipName: "Clear", Skin: "Blue" }));
    }

    [Fact]
    public void NothingIsShownOnceTheBoardIsGone()
    {
        // Both are taken first because the properties go through the board that is about to be
        // destroyed. The first two calls below need only not throw; the last two must return null.
        var (effects, view) = (Effects, View(0, 0));
        Driver.Board.Entity.DestroyNow();

        effects.PlayCupParticles(view);
        effects.PlayRowParticles(0, 0, view);
        Assert.Null(effects.PlayRainbowLight(Vector2.Zero, Vector2.One, ElementColor.Red));
        Assert.Null(effects.PlayMoveGoalAnimation(Vector2.Zero, Vector2.One, 1));
    }
}
