using Match3D;

namespace Game.Tests;

/// <summary>
/// The slots of the bar and of the full tray's pop-up sit on the wall behind them: each casts a soft shadow below its
/// base, drawn under its frame, that fades out inside its own sprite.
/// </summary>
public sealed class SlotShadowTests
{
    private const string Shadow = "MatchBar-SlotShadow";
    private const string Frame = "MatchBar-Slot";

    [Fact]
    public void EveryBarSlotShadowsTheWallBelowItsBaseFromUnderItsFrame()
    {
        using var level = new PlayLevel("3:1:2|3:2:2|1:1:2", "3:2:2");
        level.Controller.MoveClearedLayer(level.InBox.First());
        level.Play(1);

        AssertShadowed(level.Game, level.Game.World.Stage.All<MSlotNode>().Count());
    }

    [Fact]
    public void EverySlotOfTheFullTrayShadowsTheWellBelowItsBaseFromUnderItsFrame()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = MPuzzleData.PlayOnType.OutOfSpace;
        MatchVerbs.FillTray(record);
        game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: false));
        game.Wait(1);

        AssertShadowed(game, MatchConstant.BarSlots);
    }

    // The blur must fade out before the sprite's edge, or the shadow shows a hard cut where its box ends.
    [Fact]
    public void TheShadowFadesOutBeforeTheEdgeOfItsSprite()
    {
        var sprite = BakedContent.Shared.FindSprite(Shadow)!;
        var (left, top) = ((int)sprite.Region.Min.X, (int)sprite.Region.Min.Y);
        var (width, height) = ((int)sprite.Region.Max.X - left, (int)sprite.Region.Max.Y - top);
        var pixels = sprite.Texture.LoadPixels();
        var ring = Enumerable.Range(0, width).SelectMany(x => new[] { (x, 0), (x, height - 1) })
            .Concat(Enumerable.Range(0, height).SelectMany(y => new[] { (0, y), (width - 1, y) }));

        var strongest = ring.Max(point => pixels[((top + point.Item2) * sprite.Texture.Width + left + point.Item1) * 4 + 3]);
        Assert.True(strongest <= 2, $"the shadow is {strongest}/255 opaque at the edge of its sprite");
    }

    /// <summary>
    /// Below the base of each of the largest slot frames painted, on the wall, the player sees the shadow at some
    /// strength; and low in the frame, where the two overlap, the shadow is painted before the frame, so it darkens neither
    /// the frame nor the toy's icon in it.
    /// </summary>
    private static void AssertShadowed(GameDriver game, int slots)
    {
        var painted = Triangle.All(new ScenePainter().Paint(game.World, game.World.Screen.Height));
        var (shadow, frame) = (BakedContent.Shared.FindSprite(Shadow)!, BakedContent.Shared.FindSprite(Frame)!);

        // A picture is painted as a quad of two triangles; the small slot on the continue button's tag is left out.
        var frames = painted.Where(triangle => triangle.Shows(frame)).Chunk(2).Select(quad => quad.SelectMany(t => t.Corners).ToArray())
            .OrderByDescending(corners => Spread(corners)).Take(slots).ToList();
        Assert.Equal(slots, frames.Count);
        Assert.InRange(Spread(frames[^1]), Spread(frames[0]) * 0.99f, Spread(frames[0]));

        foreach (var corners in frames)
        {
            var top = Mean(corners.Where(corner => corner.Uv.Y == corners.Min(c => c.Uv.Y)));
            var bottom = Mean(corners.Where(corner => corner.Uv.Y == corners.Max(c => c.Uv.Y)));
            var wall = bottom + (bottom - top) * 0.1f;

            var seen = painted.Where(triangle => triangle.Covers(wall) && triangle.Shows(shadow)).ToList();
            Assert.True(seen.Count > 0, $"no shadow is painted below the slot at {bottom}");
            var alpha = seen.Max(triangle => triangle.AlphaAt(wall));
            Assert.True(alpha >= 0.2f, $"the shadow below the slot at {bottom} is only {alpha:P0} strong");

            var low = top + ((bottom - top) * 0.85f);
            var order = painted.Select((triangle, index) => (triangle, index)).Where(t => t.triangle.Covers(low)).ToList();
            var under = order.Where(t => t.triangle.Shows(shadow)).Select(t => t.index).DefaultIfEmpty(-1).Max();
            var over = order.Where(t => t.triangle.Shows(frame)).Select(t => t.index).Min();
            Assert.True(under >= 0 && under < over, $"the shadow of the slot at {low} is not painted under its frame");
        }

        static Vector2 Mean(IEnumerable<DrawVertex> corners) =>
            corners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.Position) / corners.Count();

        static float Spread(DrawVertex[] corners) =>
            corners.Max(c => c.Position.Y) - corners.Min(c => c.Position.Y);
    }
}
