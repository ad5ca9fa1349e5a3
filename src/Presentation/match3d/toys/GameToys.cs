using static Presentation.ToyKit;

namespace Presentation;

/// <summary>Block, gift box and record.</summary>
internal static class GameToys
{
    public static MeshBuilder Cube(ToyTone paint) => Cube(paint, seams: true);

    /// <summary>The block as the pile's physics has always held it, without its seams: its hull is taken from this.</summary>
    public static MeshBuilder CubeSolid(ToyTone paint) => Cube(paint, seams: false);

    private static MeshBuilder Cube(ToyTone paint, bool seams)
    {
        var toy = new MeshBuilder();
        toy.Add(MeshPart.RoundedBox(new Vector3(1), 0.18f, 2, paint.Main).Cloth(), MeshBuilder.Crease);
        var panel = MeshPart.Extrude(Profile.RoundedRect(new Vector2(0.68f), 0.14f, 2), 0.08f, paint.Light).Cloth();
        foreach (var (turnX, turnY) in new[] { (0f, 0f), (0f, 90f), (0f, 180f), (0f, 270f), (90f, 0f), (-90f, 0f) })
            toy.Add(panel, At(0, 0, 0.49f) * Place(0, 0, 0, turnX: turnX, turnY: turnY), MeshBuilder.Crease);

        // Sewn of six squares: a seam along each of its twelve edges, on the crest of its rounding.
        var crest = 0.5f - (0.18f * (1 - (1 / MathF.Sqrt(2)))) - 0.012f;
        foreach (var (turnX, turnZ) in seams ? new[] { (0f, 0f), (90f, 0f), (0f, 90f) } : [])
        {
            foreach (var (a, b) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
                Seam(toy, [new(a * crest, -0.32f, b * crest), new(a * crest, 0.32f, b * crest)], paint.Dark, Place(0, 0, 0, turnX: turnX, turnZ: turnZ));
        }

        return toy;
    }

    public static MeshBuilder Box(ToyTone paper) => Box(paper, fine: true);

    /// <summary>The gift box as the pile's physics has always held it, coarsely rounded: its hull is taken from this.</summary>
    public static MeshBuilder BoxSolid(ToyTone paper) => Box(paper, fine: false);

    private static MeshBuilder Box(ToyTone paper, bool fine)
    {
        var toy = new MeshBuilder();
        toy.Add(MeshPart.RoundedBox(new Vector3(1.3f, 0.95f, 1.3f), 0.08f, 1, paper.Main), At(0, 0.475f, 0));
        toy.Add(MeshPart.RoundedBox(new Vector3(1.4f, 0.28f, 1.4f), 0.08f, 1, paper.Main), At(0, 0.98f, 0));
        // The ribbon stands proud of the lid by more than its edge's rounding, so that its edges turn over in a soft
        // round in the open rather than cutting into the lid in a broken line.
        var (ribbon, round) = fine ? (1.46f, 0.025f) : (1.44f, 0.04f);
        toy.Add(MeshPart.RoundedBox(new Vector3(ribbon, 1.14f, 0.26f), round, 1, ToyPalette.Snow), At(0, 0.56f, 0), fine ? MeshBuilder.Smooth : MeshBuilder.Crease);
        toy.Add(MeshPart.RoundedBox(new Vector3(0.26f, 1.14f, ribbon), round, 1, ToyPalette.Snow), At(0, 0.56f, 0), fine ? MeshBuilder.Smooth : MeshBuilder.Crease);
        var loop = fine ? MeshPart.Torus(0.2f, 0.07f, 11, 6, ToyPalette.Snow) : MeshPart.Torus(0.2f, 0.07f, 10, 6, ToyPalette.Snow);
        var shading = fine ? MeshBuilder.Smooth : MeshBuilder.Crease;
        toy.Add(loop, Place(-0.2f, 1.2f, 0, turnX: 90, turnZ: 30, scaleX: 1.2f), shading);
        toy.Add(loop, Place(0.2f, 1.2f, 0, turnX: 90, turnZ: -30, scaleX: 1.2f), shading);
        toy.Add(MeshPart.Sphere(0.1f, 8, 5, ToyPalette.Snow), At(0, 1.15f, 0), MeshBuilder.Smooth);
        return toy;
    }

    /// <summary>The record's disc is turned in this many segments, of which its streaks of shine take whole ones.</summary>
    private const int RecordSegments = 20;

    /// <summary>
    /// The record as the pile's physics holds it: a flat eight-sided slab in just the disc's box, its rim bevelled as the
    /// disc's is rounded, so that it lies on its whole face and stands on the middle of its rim, at a cost of few corners.
    /// </summary>
    public static MeshBuilder RecordSolid(ToyTone label)
    {
        const int sides = 8;
        var disc = Record(label).Build("Record").Bounds;
        var corners = new List<Vector3>();
        foreach (var (y, reach) in new[] { (disc.Min.Y, 1 / (1 + RecordRimRound)), (disc.Centre.Y, 1f), (disc.Max.Y, 1 / (1 + RecordRimRound)) })
        {
            for (var i = 0; i < sides; i++)
            {
                var angle = MathF.Tau * i / sides;
                corners.Add(new Vector3(Across(disc.Min.X, disc.Max.X, reach * MathF.Cos(angle)), y, Across(disc.Min.Z, disc.Max.Z, reach * MathF.Sin(angle))));
            }
        }

        return new MeshBuilder().Add(ConvexHull.Of("Record", corners, label.Main), Matrix4x4.Identity);

        // From the middle of a span towards its ends, reaching them exactly.
        static float Across(float low, float high, float share) =>
            share >= 1 ? high : share <= -1 ? low : ((low + high) / 2) + (share * (high - low) / 2);
    }

    /// <summary>How round the disc's rim is, as a share of the radius where its faces end.</summary>
    private const float RecordRimRound = 0.035f;

    public static MeshBuilder Record(ToyTone label)
    {
        var toy = new MeshBuilder();
        // A thin full disc lying flat: glossy vinyl, black with a hint of its colour, with faint grooves and two bright streaks
        // of shine across it, round a plain bright label with its spindle hole. The grooves stay faint and the label has no
        // rings, so that it never reads as a target. Each streak is whole segments of the disc, so that its sides run
        // straight out from the label rather than in the teeth of the triangles across them, and a paler segment on
        // either side softens it into the vinyl.
        var vinyl = Color.Lerp(ToyPalette.Ink, label.Dark, 0.25f);
        var groove = Color.Lerp(vinyl, Color.White, 0.07f);
        var shine = Color.Lerp(vinyl, Color.White, 0.42f);
        var glow = Color.Lerp(vinyl, Color.White, 0.2f);
        var profile = new List<Vector2> { P(0.07f, -0.035f), P(0.24f, -0.035f), P(0.32f, -0.035f) };
        for (var i = 0; i <= 4; i++)
            profile.Add(P(0.46f + 0.13f * i, -0.035f - 0.004f * (i % 2)));
        profile.AddRange(Profile.Arc(P(1f, 0), RecordRimRound, -90, 90, 2));
        for (var i = 4; i >= 0; i--)
            profile.Add(P(0.46f + 0.13f * i, 0.035f + 0.004f * (i % 2)));
        profile.AddRange([P(0.32f, 0.035f), P(0.24f, 0.035f), P(0.07f, 0.035f)]);
        var disc = MeshPart.Lathe(profile, RecordSegments, vinyl, closed: true).Paint((centre, _) =>
        {
            var radius = new Vector2(centre.X, centre.Z).Length();
            if (radius < 0.1f)
                return ToyPalette.Snow;
            if (radius < 0.36f)
                return label.Main;
            if (radius is > 0.46f and < 0.98f)
            {
                // Which segment the triangle lies in, counted round the half turn, the streaks in the third and the
                // paler sides in the second and fourth.
                var turn = float.RadiansToDegrees(MathF.Atan2(-centre.Z, centre.X));
                var segment = (int)(((turn % 180) + 180) % 180 / (360f / RecordSegments));
                if (segment == 2)
                    return shine;
                if (segment is 1 or 3)
                    return glow;
            }

            return radius < 0.46f ? null : (int)((radius - 0.46f) / 0.13f) % 2 == 1 ? groove : null;
        });
        toy.Add(disc, MeshBuilder.Crease);
        return toy;
    }
}
