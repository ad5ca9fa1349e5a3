using static Presentation.ToyKit;

namespace Presentation;

/// <summary>Pear, watermelon, strawberry, banana, apple and grapes.</summary>
internal static class FruitToys
{
    public static MeshBuilder Pear(ToyTone skin) => Pear(skin, seams: true);

    /// <summary>The pear as the pile's physics has always held it, without its seams: its hull is taken from this.</summary>
    public static MeshBuilder PearSolid(ToyTone skin) => Pear(skin, seams: false);

    private static MeshBuilder Pear(ToyTone skin, bool seams)
    {
        var toy = new MeshBuilder();
        // A brown blossom end in the middle of the foot, so that from below it is not a plain ball.
        List<Vector2> profile = [P(0, 0), P(0.34f, 0.05f), P(0.5f, 0.28f), P(0.46f, 0.52f), P(0.3f, 0.74f), P(0.22f, 0.95f), P(0.14f, 1.1f), P(0, 1.14f)];
        toy.Add(Turned(16, skin.Main, [.. profile])
            .Paint((centre, _) => centre.Y < 0.015f ? Color.Lerp(skin.Dark, ToyPalette.Stalk, 0.5f) : null), MeshBuilder.Smooth);
        // Sewn of four panels, the seams running from the blossom end to the stalk.
        for (var i = 0; seams && i < 4; i++)
            Seam(toy, [.. profile.Skip(1).SkipLast(1).Select(point => new Vector3(point.X, point.Y, 0))], skin.Dark, Place(0, 0, 0, turnY: 45 + (90 * i)));
        toy.Add(Stalk(0.28f, 0.045f, 0.06f, ToyPalette.Stalk), At(0, 1.1f, 0));
        toy.Add(LeafShape(0.42f, 0.13f, 0.04f, skin.Main == ToyPalette.Green.Main ? ToyPalette.LeafDark : ToyPalette.Leaf), Place(0.02f, 1.2f, 0, turnZ: 25, turnY: -30));
        return Sewn(toy);
    }

    // Turned finely through its profile, so that its dimple seen from above is smooth rather than banded in rings.
    public static MeshBuilder Apple(ToyTone skin) => Apple(skin, perSpan: 3);

    /// <summary>The apple as the pile's physics has always held it, turned more coarsely: its hull is taken from this.</summary>
    public static MeshBuilder AppleSolid(ToyTone skin) => Apple(skin, perSpan: 2);

    private static MeshBuilder Apple(ToyTone skin, int perSpan)
    {
        var toy = new MeshBuilder();
        // Wider than tall, with a deep dimple at the top, a ruddy underside, a stalk and a big leaf that stands out to one side.
        var profile = Profile.Spline([P(0, 0.08f), P(0.24f, 0), P(0.5f, 0.14f), P(0.58f, 0.42f), P(0.5f, 0.7f), P(0.3f, 0.8f), P(0.12f, 0.72f), P(0, 0.6f)], perSpan);
        toy.Add(MeshPart.Lathe(profile, 16, skin.Main)
            .Paint((centre, _) => centre.Y < 0.16f ? skin.Dark : null), MeshBuilder.Smooth);
        toy.Add(Stalk(0.34f, 0.045f, 0.1f, ToyPalette.Stalk), At(0, 0.6f, 0));
        toy.Add(LeafShape(0.56f, 0.2f, 0.05f, skin.Main == ToyPalette.Green.Main ? ToyPalette.LeafDark : ToyPalette.Leaf), Place(0.06f, 0.86f, 0, turnZ: 18, turnY: 40));
        return Sewn(toy);
    }

    public static MeshBuilder Strawberry(ToyTone berry) => Strawberry(berry, 16);

    /// <summary>The strawberry as the pile's physics has always held it: its hull is taken from this.</summary>
    public static MeshBuilder StrawberrySolid(ToyTone berry) => Strawberry(berry, 12);

    private static MeshBuilder Strawberry(ToyTone berry, int segments)
    {
        var toy = new MeshBuilder();
        toy.Add(Turned(segments, berry.Main, P(0, 0), P(0.14f, 0.06f), P(0.34f, 0.36f), P(0.46f, 0.66f), P(0.4f, 0.86f), P(0.2f, 0.95f), P(0, 0.96f)),
            MeshBuilder.Smooth);
        // The seeds are a pale shade of the berry rather than white, so that one showing at its edge is not a lone white speck.
        var seed = MeshPart.Sphere(0.035f, 5, 3, Color.Lerp(berry.Main, ToyPalette.Cream, 0.35f));
        for (var i = 0; i < 9; i++)
        {
            var (height, turn) = (0.25f + 0.18f * (i % 3), 40f * i + 15 * (i % 3));
            var radius = height < 0.3f ? 0.25f : height < 0.5f ? 0.38f : 0.45f;
            var angle = float.DegreesToRadians(turn);
            toy.Add(seed, Place(radius * MathF.Cos(angle), height, -radius * MathF.Sin(angle), turnY: turn, scaleX: 0.6f), MeshBuilder.Smooth);
        }

        var crown = Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 0.4f : 0.14f) * new Vector2(MathF.Cos(MathF.Tau * i / 10), MathF.Sin(MathF.Tau * i / 10))).ToList();
        toy.Add(MeshPart.Extrude(crown, 0.05f, ToyPalette.Leaf), Place(0, 0.95f, 0, turnX: 90));
        toy.Add(Stalk(0.22f, 0.04f, 0.04f, ToyPalette.LeafDark), At(0, 0.95f, 0));
        return Sewn(toy);
    }

    // Round in section and shaded smoothly over it, so that a finger shows a soft curve rather than six flat bands.
    public static MeshBuilder Banana(ToyTone peel) => Banana(peel, sides: 13, seams: true);

    /// <summary>The bunch as the pile's physics has always held it, six-sided and without its seams: its hull is taken from this.</summary>
    public static MeshBuilder BananaSolid(ToyTone peel) => Banana(peel, sides: 6, seams: false);

    private static MeshBuilder Banana(ToyTone peel, int sides, bool seams)
    {
        var toy = new MeshBuilder();
        foreach (var (spread, lift) in new[] { (-14f, 0f), (14f, 0.02f) })
        {
            var path = new List<Vector3>();
            var radii = new List<float>();
            for (var i = 0; i <= 12; i++)
            {
                var t = i / 12f;
                var angle = float.DegreesToRadians(-60 + 120 * t);
                path.Add(new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0) * 0.9f);
                radii.Add(i == 12 ? 0.05f : 0.04f + 0.15f * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1, t * 1.08f)), 0.7f));
            }

            var fruit = MeshPart.Tube(path, radii, sides, peel.Main).Paint((centre, _) =>
                Vector3.Distance(centre, path[0]) < 0.045f ? ToyPalette.Stalk : Vector3.Distance(centre, path[^1]) < 0.12f ? ToyPalette.LeafDark : null);
            var place = Place(0, lift, 0, turnY: spread);
            toy.Add(fruit.Transformed(Matrix4x4.CreateTranslation(-path[^1])), place, MeshBuilder.Smooth);
            // The seam along the top of the curve, where the peel's two halves are sewn.
            var spine = path.Select((point, i) => (point * (1 + (radii[i] / point.Length()))) - path[^1]).Skip(2).SkipLast(2).ToList();
            if (seams)
                Seam(toy, spine, peel.Dark, place);
        }

        return Sewn(toy);
    }

    public static MeshBuilder Grape(ToyTone berry) => Grape(berry, 10);

    /// <summary>The bunch as the pile's physics has always held it: its hull is taken from this.</summary>
    public static MeshBuilder GrapeSolid(ToyTone berry) => Grape(berry, 8);

    private static MeshBuilder Grape(ToyTone berry, int segments)
    {
        var toy = new MeshBuilder();
        var grape = MeshPart.Sphere(0.2f, segments, 5, berry.Main);
        (float X, float Y, float Z)[] bunch =
        [
            (-0.3f, 0.85f, 0), (0.08f, 0.88f, 0.05f), (0.42f, 0.85f, 0), (-0.1f, 0.9f, -0.32f), (0.2f, 0.9f, 0.3f),
            (-0.15f, 0.55f, 0.08f), (0.22f, 0.55f, -0.08f), (0.05f, 0.6f, 0.3f),
            (0.02f, 0.25f, 0),
        ];
        foreach (var (x, y, z) in bunch)
            toy.Add(grape, At(x, y, z), MeshBuilder.Smooth);
        toy.Add(Stalk(0.3f, 0.045f, -0.1f, ToyPalette.Stalk), At(0.05f, 1.02f, 0));
        toy.Add(LeafShape(0.5f, 0.18f, 0.04f, ToyPalette.Leaf), Place(0.05f, 1.15f, 0, turnZ: 20, turnY: 20));
        return Sewn(toy);
    }

    public static MeshBuilder Watermelon(ToyTone rind)
    {
        var toy = new MeshBuilder();
        foreach (var (radius, depth, lift, color) in new[]
        {
            (1f, 0.36f, 0f, rind.Main), (0.92f, 0.4f, 0.01f, Color.Hex(0xE9F7C6)), (0.85f, 0.44f, 0.02f, Color.Hex(0xF0484A)),
        })
        {
            var outline = Profile.Arc(new Vector2(0, lift), radius, 180, 360, 14);
            toy.Add(MeshPart.Extrude(outline, depth, color, bevel: 0.05f, bevelSteps: 1));
        }

        var seed = MeshPart.Sphere(0.05f, 6, 3, ToyPalette.Ink);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var (x, y) in new[] { (-0.4f, -0.3f), (0f, -0.5f), (0.4f, -0.3f), (-0.2f, -0.15f), (0.2f, -0.15f) })
                toy.Add(seed, Place(x, y, side * 0.22f, scaleX: 0.7f, scaleZ: 0.45f), MeshBuilder.Smooth);
        }

        return Sewn(toy);
    }
}
