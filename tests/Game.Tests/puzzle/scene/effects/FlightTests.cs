/*
 * Plays the flights of collected pieces, coins, prizes and a rocket, and compares world positions
 * at the start, on the way and at the end. The board is scaled and moved first, so a flight that
 * mixes up board and world coordinates misses its target. Waits follow the flight's own times, in
 * places one frame short or over, to look just before or after a change.
 */
namespace Game.Tests.Puzzle;

/// <summary>All on a shrunk and shifted board, as in a narrow window, where board space is not world space.</summary>
public sealed class FlightTests : EffectTest
{
    private const float BoardScale = 0.8f;
    private const float Seconds = 0.5f;

    private static readonly Vector2 Goal = new(-6, 3);

    /// <summary>
    /// The base constructor has already started the board, so it can be transformed here before any
    /// test runs.
    /// </summary>
    public FlightTests() => Driver.Board.Entity.Scaled(BoardScale).At(1.5f, -1);

    /// <summary>
    /// The second value is the delay before the piece moves and the third its final local scale.
    /// Dividing by the board's scale cancels the shrinking: 1 / 0.8 = 1.25 locally is 1 in the
    /// world.
    /// </summary>
    [Theory]
    [InlineData("common", 0, 1)]
    [InlineData("hop", 0.65f, 1)]
    [InlineData("peach", 0.6f, 1)]
    [InlineData("monster", 0.2f, 0.85f)]
    [InlineData("normal", 0, 1 / BoardScale)]
    [InlineData("curtain", 0, 0.7f / BoardScale)]
    [InlineData("hat", 0, 0.7f / BoardScale)]
    public void AFlightLeavesFromWhereTheNodeIsAndEndsOnItsTarget(string flight, float wait, float endScale)
    {
        var view = View(3, 6);
        var start = view.Entity.Position.XY();
        // The targets are not all given alike: the monster's is one unit short on both axes and
        // made up by the offset, and the hat's is in board space. All must still end on the same
        // world point.
        Action fly = flight switch
        {
            "common" => () => Effects.PlayCollectAnimation(view, Goal, Seconds),
            "hop" => () => Effects.PlayCollectWaitAnimation(view, Goal, Seconds, Vector2.Zero, view.ElementSprite),
            "peach" => () => Effects.PlayPeachWaitAnimation(view, Goal, Seconds),
            "monster" => () => Effects.PlayCollectMonsterAnimation(view, Goal - Vector2.One, wait, Seconds, Vector2.One),
            "normal" => () => Effects.PlayCollectNomalAnimation(view, Goal, Seconds),
            "curtain" => () => Effects.PlayCollectTopCoverAnimation(view, Goal, Seconds),
            _ => () => Effects.PlayCollectBucketAni(view, Driver.Board.ToBoard(Goal), Seconds),
        };

        fly();
        Driver.Wait(wait + World.FrameTime);
        // One frame into the movement the piece may have left its start, but by no more than a
        // unit.
        AssertNear(start, view.Entity.Position.XY(), within: 1);
        Driver.Wait(Seconds);
        AssertNear(Goal, view.Entity.Position.XY());
        Assert.Equal(endScale, view.Scale, precision: 3);
    }

    [Fact]
    public void CoinsTakeTheirOwnArcsToOneCounter()
    {
        Effects.PlayCollectCoinFinishAnimation(Tile(0, 0), Goal, Seconds, coinCount: 3, scale: 1, isGaming: false);
        // The list is taken while the coins are children of the layer, so they can still be
        // examined after they are removed.
        var coins = Layer.TopCoverParticleLayer.Entity.Children.ToList();

        Driver.Wait(Seconds / 2);
        Assert.Equal(3, coins.DistinctBy(coin => coin.Position).Count());
        Driver.Wait(Seconds / 2 - World.FrameTime);
        Assert.All(coins, coin => AssertNear(Goal, coin.Position.XY(), within: 1));
        Driver.Game.Step(2);
        Assert.DoesNotContain(coins, coin => coin.IsAlive());
    }

    [Fact]
    public void ASpareMoveFlyingStraightUpBulgesSidewaysAndRemovesItself()
    {
        var light = Effects.PlayMoveGoalAnimation(new Vector2(1, -2), new Vector2(1, 2), Seconds)!;

        Driver.Wait(Seconds / 2);
        // Halfway up, the straight path would be at (1, 0); the bulge adds 6.15 * 0.2 = 1.23,
        // giving x = 2.23.
        AssertNear(new Vector2(1 + 6.15f * 0.2f, 0), light.Position2D);
        Driver.Wait(Seconds / 2);
        AssertNear(new Vector2(1, 2), light.Position2D);
        Driver.Wait(0.5f);
        Assert.False(light.IsAlive());
    }

    [Fact]
    public void EveryPrizeHasTheClipsThatItsFlightPlays()
    {
        var view = View(2, 2);
        var mole = Layer.NestNode(view);
        mole.SetCollect();
        // These stay at their tile after 1.2 seconds, whereas the timed ones below must have
        // removed themselves by then.
        TLNode[] prizes = [mole, Layer.PeachNode(view), Layer.FishBoxNode(view), Layer.TinCanNode(view),
            Layer.DiamondCollectParticleNode(view)];
        TLNode[] timed = [Layer.PhotoParticleNode(view, 1), Layer.KiteParticleNode(view, 1)];
        var shoes = Layer.ShoesNode(view);
        Effects.PlayShoesWaitAnimation(shoes, Goal, Seconds);

        Driver.Wait(1.2f);

        Assert.All(prizes, prize => AssertNear(Tile(2, 2), prize.Position2D));
        Assert.DoesNotContain(timed, prize => prize.IsAlive());
        AssertNear(Goal, shoes.Entity.Position.XY());
    }
}

/// <summary>
/// Needs a board of its own, with a rocket on it, and gives it the same shrink and shift as above.
/// </summary>
public sealed class RocketFlightTests
{
    [Fact]
    public void ARocketOnAShrunkBoardLiftsOffFromItsCellAndReachesItsWorldTarget()
    {
        using var board = Boards.Start("Rocket Y G Y G / Out G Y G Y");
        board.Board.Entity.Scaled(0.8f).At(1.5f, -1);
        var rocket = board.Board.ElementLayer.All<ElementRocketNode>().Single();
        var (start, sky) = (rocket.Entity.Position.XY(), new Vector2(-4, 8));

        board.Board.AnimationController.PlayRocketFlyAnimation(rocket, sky, pathTime: 0.5f, delayTime: 0.2f);
        board.Wait(0.2f);
        Assert.InRange(Vector2.Distance(start, rocket.Entity.Position.XY()), 0, 1);
        // With the 0.2 seconds already waited this makes 1 second, 0.3 more than the delay and
        // path time together.
        board.Wait(0.3f + 0.5f);

        Assert.InRange(Vector2.Distance(sky, rocket.Entity.Position.XY()), 0, 0.01f);
    }
}
