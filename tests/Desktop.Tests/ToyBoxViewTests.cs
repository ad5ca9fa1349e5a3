using Game;
using Harness;
using Match3D;
using Platform;
using Presentation;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The toy box as the player sees it in the game's own scene: a toy that has come to rest anywhere in the box shows
/// enough of itself over the near wall's rim and under the tray to be read and tapped.
/// </summary>
[Collection(nameof(VirtualScreen))]
public sealed class ToyBoxViewTests
{
    /// <summary>
    /// The least share of a toy's picture, seen alone in the box with the near wall and the screen's panels taken away,
    /// that still shows when they stand: nearly all of it. What may go is the little of a toy's drawing that swells past
    /// its solid into the wall, and the odd pixel of the outline of a thin record on its edge, a sliver of a few hundred
    /// pixels that match the rim's colour differently from the floor's. A small ring lying against the wall once showed
    /// less than a fifth of itself over the rim, and a record on its edge there none at all.
    /// </summary>
    private const double LeastShown = 0.75;

    /// <summary>
    /// Each kind of toy in a level, let fall in a few turns just clear of the near wall, comes to rest against it, as the
    /// last toys of a level may; one that rolls away from the wall is not judged in that turn, but each kind is in some.
    /// Then it is drawn alone in the box, with the near wall and panels and without them, and each time without it, so
    /// that the pixels that it changes are its own, by the picture alone.
    /// </summary>
    [LinuxTheory]
    [InlineData(1024, 768, 12)]
    [InlineData(1920, 1080, 12)]
    public void AToyAtRestAgainstTheNearWallShowsOverItsRim(int width, int height, int level)
    {
        using var window = Window.Hidden();
        using var renderer = new Renderer();
        using var game = GameDriver.Load(new GameSetup
        {
            World = GameHost.Options.At(new PixelSize(width, height)),
            Prepare = () => MatchVerbs.OpenMatch(level),
        });
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(level)!));
        game.Wait(1);
        var layer = scene.TilePageLayer!.ElementLayer;
        var toys = layer.ElementDict.Values.SelectMany(nodes => nodes).ToList();
        var kinds = toys.DistinctBy(toy => toy.Element.Key).ToList();
        foreach (var toy in toys.Except(kinds))
            toy.Entity.Active = false;

        var box = scene.Entity.Need($"GameLayer/{MTilePageLayer.ContainerName}/Box");
        Entity[] covers = [box.Need("Near"), scene.Entity.Need("GameUILayer"), scene.TilePageLayer.ClearLayer.Entity];
        var (min, max) = (MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);
        var face = box.Need("RimEdge").Position.Z;
        var worst = new List<string>();
        var judged = new HashSet<MElementType>();
        foreach (var kind in kinds)
        {
            foreach (var turn in Turns)
            {
                foreach (var other in kinds)
                    other.Entity.Active = other == kind;
                kind.Entity.LocalPosition = new Vector3((min.X + max.X) / 2, min.Y + 3, (min.Z + max.Z) / 2);
                kind.Entity.LocalRotation = turn;
                kind.Entity.Position -= Vector3.UnitZ * (Drawn(kind).Min.Z - face - Clearance);
                kind.Rigidbody.Velocity = Vector3.Zero;
                kind.Rigidbody.AngularVelocity = Vector3.Zero;
                kind.Rigidbody.WakeUp();
                game.Wait(2);
                var gap = Drawn(kind).Min.Z - face;
                if (gap > AgainstTheWall)
                    continue;
                judged.Add(kind.Element.Type);

                var shown = Shown(game, renderer, kind, []);
                var whole = Shown(game, renderer, kind, covers);
                var share = (double)shown / whole;
                if (share < LeastShown)
                    worst.Add($"{kind.Element.Type} turned {turn}: {shown} of {whole} pixels ({share:P0})");
            }
        }

        Assert.Equal(kinds.Select(kind => kind.Element.Type).ToHashSet(), judged);
        Assert.True(worst.Count == 0, $"At {width}x{height} a toy at rest against the near wall shows too little:\n{string.Join('\n', worst)}");
    }

    /// <summary>How far from the near wall's face a toy starts its fall, clear of it, so that it is not thrown off it.</summary>
    private const float Clearance = 0.05f;

    /// <summary>How near the near wall's face a toy lies at rest for it to count as lying against it.</summary>
    private const float AgainstTheWall = 0.25f;

    /// <summary>The box round all that is drawn of a toy, in the world.</summary>
    private static Bounds3 Drawn(MElementNode toy)
    {
        var parts = toy.Entity.AllInSubtree<MeshRenderer>().Select(mesh => mesh.Bounds).ToList();
        return new Bounds3(parts.Select(part => part.Min).Aggregate(Vector3.Min), parts.Select(part => part.Max).Aggregate(Vector3.Max));
    }

    /// <summary>Lying flat on each of its sides, nose to the wall and along it.</summary>
    private static readonly Quaternion[] Turns =
    [
        Quaternion.Identity,
        Rotations.Euler(90, 0, 0),
        Rotations.Euler(0, 90, 0),
        Rotations.Euler(0, 0, 90),
        Rotations.Euler(-90, 0, 0),
        Rotations.Euler(180, 0, 0),
    ];

    /// <summary>How many pixels the toy changes in a frame drawn with the covers taken away, its shadow left out.</summary>
    private static int Shown(GameDriver game, Renderer renderer, MElementNode toy, Entity[] covers)
    {
        var renderers = toy.Entity.AllInSubtree<MeshRenderer>();
        var casts = renderers.Select(mesh => mesh.CastsShadows).ToList();
        foreach (var mesh in renderers)
            mesh.CastsShadows = false;
        foreach (var cover in covers)
            cover.Active = false;

        SKImage? with = null, without = null;
        game.Draw = () =>
        {
            with = renderer.Snapshot(game.World);
            toy.Entity.Active = false;
            without = renderer.Snapshot(game.World);
            toy.Entity.Active = true;
        };
        game.Step();
        game.Draw = null;
        foreach (var cover in covers)
            cover.Active = true;
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].CastsShadows = casts[i];

        using (with)
        using (without)
        {
            return Differing(with!, without!);
        }
    }

    private static int Differing(SKImage a, SKImage b)
    {
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        var p = first.GetPixelSpan();
        var q = second.GetPixelSpan();
        var count = 0;
        for (var i = 0; i < p.Length; i += 4)
            count += Math.Abs(p[i] - q[i]) + Math.Abs(p[i + 1] - q[i + 1]) + Math.Abs(p[i + 2] - q[i + 2]) > 12 ? 1 : 0;

        return count;
    }
}
