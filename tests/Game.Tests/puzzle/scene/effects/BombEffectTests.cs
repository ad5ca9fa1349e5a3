/*
 * Plays puzzle effects directly on the effect layer, without a level being played, and checks
 * where they are drawn and that they go away. Time is advanced by single frames where a position
 * or a change of effect depends on it, and by seconds where an effect only has to finish. Effects
 * are lent out again after use, so some tests play the same one twice.
 */
namespace Game.Tests.Puzzle;

public sealed class BombEffectTests : EffectTest
{
    [Fact]
    public void RocketsAreOverEachTileAsItClearsAlsoWhenReused()
    {
        for (var use = 0; use < 2; use++)
        {
            Effects.PlayRowParticles(0, 3, bomb: null);
            Effects.PlayColParticles(0, 3, bomb: null);
            Driver.Game.Step(12);

            var flown = 12 * World.FrameTime - 0.02f;
            // After a 0.02 s delay a rocket crosses a tile of 1.12 in 0.052 s along the row and
            // 0.056 s along the column. At 60 frames a second, 12 frames leave 0.18 s of flight,
            // about 3.9 units across.
            var (across, down) = (new Vector2(1.12f * flown / 0.052f, 0), new Vector2(0, 1.12f * flown / 0.056f));
            Vector2[] expected = [across, -across, down, -down];
            var heads = Layer.Entity.AllInSubtree<Rig>();
            // Heads are matched by position in the tree, so the order of the expected offsets
            // matters.
            Assert.All(expected.Index(),
                head => AssertNear(Tile(0, 3) + head.Item, Driver.Board.ToBoard(heads[head.Index].Entity.Position.XY())));
            Driver.Wait(1.2f);
            // Nothing may be left over, so the second round starts with effects that have been
            // used and returned.
            Assert.Empty(Shown);
        }
    }

    [Fact]
    public void AHalfEndsInAnImpactOnTheLastStopOfItsSideAndLine()
    {
        var bomb = View(2, 6);
        // Two stops lie to the left on the bomb's row and the farther, (2, 2), counts; (3, 5) is
        // on another row and must be ignored.
        foreach (var stop in new[] { View(2, 5), View(2, 2), View(3, 5) })
            bomb.Element.MatchInfo.AddStopElement(stop.Element);

        Effects.PlayRowParticles(2, 6, bomb);
        Driver.Game.Step(13);
        Assert.Equal("RowLeftClearParticle RowRightClearParticle", ShownNames);

        // Four tiles take 4 × 0.052 + 0.02 s, which ends in the fourteenth frame.
        Driver.Game.Step();
        Assert.Equal("RowRightClearParticle RowAndColBoomParticle", ShownNames);
        AssertNear(Tile(2, 2), Shown[1].LocalPosition2D);
    }

    [Theory]
    [InlineData(0, 2.24f, "ShortLightAni", 1)]
    [InlineData(5.6f, 0, "RainbowLightAni", 4)]
    [InlineData(-3, -4, "RainbowLightAni", 4)]
    [InlineData(0, -1.12f, "ShortLightAni", 1)]
    public void ABeamEndsOnItsTarget(float x, float y, string clip, float drawnTiles)
    {
        var (from, way) = (new Vector2(1, -1), new Vector2(x, y));

        var beam = Effects.PlayRainbowLight(from, from + way, ElementColor.Green)!;

        Assert.Equal((clip, "Green"), (beam.Need<Rig>().ClipName, beam.Need<Rig>().Skin));
        // The clip's tip is drawn 1.12 * drawnTiles up its own axis, so mapping that point checks
        // rotation and stretch together. The 5.6 long beam has a 4.48 long clip and needs a
        // stretch of 1.25.
        AssertNear(from + way, Driver.Board.ToBoard(beam.ToWorld(new Vector2(0, 1.12f * drawnTiles)).XY()));
    }

    [Theory]
    [InlineData("AreaClearParticle")]
    [InlineData("DoubleCombineParticle")]
    public void ABurstLentAgainIsFullSizeWhateverItsLastUseLeft(string burst)
    {
        void Play()
        {
            if (burst == "AreaClearParticle")
                Effects.PlayMulAreaParticles(1, 1, side: 1);
            else
                Effects.PlayCombineParticles(1, 1, isBig: false);
        }

        Play();
        var first = Shown.Single();
        // Leaves the burst at a wrong size, as an earlier use might, before it is returned.
        first.Scaled(0.4f);
        Driver.Wait(1.4f);
        Play();

        // Proves that the same object was lent again; a new one would be full size anyway.
        Assert.Same(first, Shown.Single());
        Assert.Equal(Vector3.One, first.LocalScale);
    }

    [Fact]
    public void EveryBlendAndBoosterPlaysAndIsGoneAfterwards()
    {
        foreach (var side in new[] { 1, 2, 3 })
        {
            Effects.PlayAreaBlendParticles(1, 1, side);
            Effects.PlayMulAreaParticles(1, 1, side);
            Effects.PlayCombineParticles(1, 1, isBig: side > 2);
        }

        Effects.PlayMulRowAndCol(1, 1);
        Effects.PlayAreaRowDouble(1, 1);
        Effects.PlayRainbowAndRainbow(1, 1);
        Effects.PlayRainbowAndRainbowParticles(1, 1);
        Effects.PlayBoosterLightParticles(View(0, 0));
        Layer.HammerClearAni(View(1, 0), new TilePos(2, 1));
        Layer.CrossHammerLightAni(new TilePos(0, 0));
        Layer.DiceAni();
        Layer.MagicBucketAni(Vector2.Zero);

        // Checked before any time passes: the hammer starts midway between the piece and the
        // target tile.
        AssertNear((Tile(1, 0) + Tile(2, 1)) / 2, Shown.Single(effect => effect.Name == "HammerClearAni").LocalPosition2D);
        Driver.Wait(3.7f);
        Assert.Empty(Shown);
    }
}
