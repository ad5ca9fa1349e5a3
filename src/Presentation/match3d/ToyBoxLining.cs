namespace Presentation;

/// <summary>
/// The toy box's materials in geometry, as the 2D screens paint them: warm wooden planks with their grain, a cream bead,
/// a teal felt band with cream stitches, and a pale oat felt lining whose nap varies softly in tone, near the cream
/// panels round the box. The lining is only faintly tinted, so that a toy of every colour stands out from it by its hue:
/// it leans to straw rather than to pink or tan, as far as the palest pink highlight and the brown toys' body allow, and
/// the key light's glow warms it further on the walls. Every part is built in
/// the box's space and handed back in the space of the wall whose centre is given.
/// </summary>
internal static class ToyBoxLining
{
    /// <summary>How far a wall's top runs on outwards, past the edges of the widest and tallest windows.</summary>
    private const float Reach = 40;

    private const float BodyDrop = 0.3f;
    internal const float BeadWidth = 0.7f;
    private const float BeadHeight = 0.5f;
    private const float BandWidth = 1.2f;

    /// <summary>
    /// The far wall's band is narrower: only a window taller than the design's shows the far wall's top, in the little
    /// room over the box, and there a band as wide as the others' filled it to the screen's edge as one teal slab. A
    /// narrow one leaves the planks showing beyond it, so that the top reads as the box's frame, as the sides do.
    /// </summary>
    private const float FarBandWidth = 0.7f;
    private const float RollWidth = 0.5f;
    private const float RollDrop = 0.6f;
    private const float RollRise = 0.34f;
    private const float RollRadius = 0.26f;
    private const int RollSteps = 6;
    private const float BandRise = 0.06f;
    private const float PlankWidth = 1.7f;
    private const float PlankGap = 0.12f;
    private const float GrainRise = 0.03f;
    private const float StitchLength = 0.34f;
    private const float StitchPitch = 0.62f;
    private const float StitchWidth = 0.1f;
    // Low over the felt, so that a record lying across the floor's seam covers its stitches.
    private const float StitchRise = 0.005f;
    private const float FeltCell = 0.75f;
    private const float FeltInset = 0.02f;

    /// <summary>
    /// How much of a plush toy's fleece the lining shows: felt is pressed flat, so that its nap is a faint grain under the
    /// toys and not tufts as large as theirs, which made the floor read as stone.
    /// </summary>
    private const float FeltNap = 0.35f;

    /// <summary>How far the felt's tone strays, lighter or darker, from one corner of its grid to the next.</summary>
    private const float FeltMottle = 0.12f;

    /// <summary>
    /// How much of the key light's warmth the felt takes on away from the corners: the floor, that the light falls full
    /// on, keeps its own tone; the walls, that it only grazes, take on more, or they would read cold beside the wood.
    /// </summary>
    private const float FloorGlow = 0.05f;
    private const float WallGlow = 0.2f;
    private const float LiningStitchDrop = 0.8f;
    private const float FloorStitchInset = 0.7f;
    private const float NookShade = 0.25f;
    private const float NookReach = 2.5f;

    /// <summary>How far down into the box's corners a wall's foot lies, beside the floor's edge, that lies full in them.</summary>
    private const float WallNook = 0.7f;

    /// <summary>The same box looks the same at every start.</summary>
    private const int Seed = 20;

    private static readonly Color Body = Color.Hex(0x5E3B22);
    private static readonly Color Bead = Color.Hex(0xE3D4B8);
    private static readonly Color Band = Color.Hex(0x1F8A8F);
    private static readonly Color Stitch = Color.Hex(0xF4EEE2);
    private static readonly Color Lining = Color.Hex(0xF7EEDA);

    /// <summary>The warm key light's own tone, that the felt takes on a little where the light falls full on it.</summary>
    private static readonly Color KeyGlow = Color.Hex(0xF6D9B0);
    private static readonly Color FloorFelt = Color.Hex(0xF4E8CF);
    private static readonly Color[] Planks = [Color.Hex(0xB27542), Color.Hex(0x9E6536), Color.Hex(0xBA8050), Color.Hex(0xA86D3C)];

    /// <summary>A side wall: <paramref name="inward"/> is one of ±x and ±z, pointing into the box.</summary>
    public static MeshBuilder Wall(Vector3 centre, Vector3 size, Vector3 inward)
    {
        var random = new Random(Seed + (int)(inward.X * 3) + (int)(inward.Z * 7));
        var across = Vector3.Abs(inward);
        var along = Vector3.One - across - Vector3.UnitY;
        var half = size / 2;
        var (top, bottom) = (centre.Y + half.Y, centre.Y - half.Y);
        var sign = Vector3.Dot(inward, across);
        var inner = Vector3.Dot(centre, across) + (sign * Vector3.Dot(half, across));

        // The side walls are cut off square at the near and the far wall's inner faces, and the near and far walls run on
        // past them both ways, their beads and bands right across the box: at the near end the side walls stand on the
        // lower wall's rim, as in a box whose front is one board, and no part of a side wall's inner face rises above it to
        // show as a strip of lining beside it; at the far end, where a window taller than the design's shows the far wall's
        // top, its bead and band frame the opening as the near wall's do, and the corners beyond it are filled.
        var length = Vector3.Dot(half, along);
        var middle = Vector3.Dot(centre, along);
        var (from, to) = (middle - length, middle + length);
        var (cutFrom, cutTo) = (float.NegativeInfinity, float.PositiveInfinity);
        if (across.X > 0)
            (cutFrom, cutTo) = (MatchSceneTrees.InsideMin.Z, MatchSceneTrees.InsideMax.Z);
        else
            (from, to) = (from - Reach, to + Reach);

        // A point of the wall from its distance outwards from the inner face, its place along the wall and its height.
        Vector3 At(float outwards, float at, float y) => (across * (inner - (sign * outwards))) + (along * at) + new Vector3(0, y, 0);

        // Whatever runs on past a cut is pressed flat against it, so that each part ends there in a square face, with no
        // rounded cap that would show its shaded bevel over the rim of the wall that runs across.
        var builder = new MeshBuilder();
        var place = Adder(builder, centre);
        void add(MeshPart part, float crease) => place(part.Warped(p => p + (along * (Math.Clamp(Vector3.Dot(p, along), cutFrom, cutTo) - Vector3.Dot(p, along)))), crease);
        var outer = Vector3.Dot(half, across) * 2 + Reach;
        add(Slab(At(0, from, bottom), At(outer, to, top - BodyDrop), 0.2f, Body).Paint((_, facing) => Vector3.Dot(facing, inward) > 0.7f ? Lining : null), MeshBuilder.Crease);

        // Along the inner edge: the cream bead, and outside it the teal band with its stitches. The bead stands a little
        // further in than the felt below it, so that from over the near wall, where the camera looks down past the bead
        // into the box, no edge of the felt shows under it.
        add(Slab(At(-2 * FeltInset, from, top - BeadHeight), At(BeadWidth, to, top + 0.15f), BeadHeight / 2.2f, Bead), MeshBuilder.Crease);
        var band = inward.Z < 0 ? FarBandWidth : BandWidth;
        add(Slab(At(BeadWidth - 0.1f, from, top - BodyDrop - 0.1f), At(BeadWidth + band, to, top + BandRise), 0.12f, Band), MeshBuilder.Crease);
        Stitches(add, along, At(BeadWidth + (band / 2), 0, top + BandRise), MathF.Max(from, cutFrom) + 0.3f, MathF.Min(to, cutTo) - 0.3f, Vector3.UnitY);

        // The near wall, that the camera looks down past into the box, has a round cream lip along its inner edge across
        // the opening, raised over the bead, lit along its crest and shaded under it, that the front of the pile goes down
        // behind. It reaches in no further than the wall's face, so that what it hides is what the wall itself hides.
        if (inward.Z > 0)
            add(Slab(At(-2 * FeltInset, MatchSceneTrees.InsideMin.X, top - RollDrop), At(RollWidth, MatchSceneTrees.InsideMax.X, top + RollRise), RollRadius, Bead, RollSteps), MeshBuilder.Smooth);

        // The planks, lengthways, over the rest of the top, the last one out past every window's edge left off when it
        // would be only a sliver.
        var plank = 0;
        for (var outwards = BeadWidth + band; outer - outwards > PlankWidth / 2; outwards += PlankWidth, plank++)
        {
            var width = MathF.Min(PlankWidth, outer - outwards) - PlankGap;
            var tone = Planks[plank % Planks.Length];
            add(Slab(At(outwards + (PlankGap / 2), from, top - BodyDrop - 0.1f), At(outwards + (PlankGap / 2) + width, to, top), 0.1f, tone), MeshBuilder.Crease);
            Grain(add, random, tone, (o, a) => At(outwards + (PlankGap / 2) + o, a, top + GrainRise), width, from, to);
        }

        // The felt lining on the inner face, from the floor up, and a row of stitches just under the top.
        var floor = MatchSceneTrees.InsideMin.Y;
        var (start, end) = across.Z > 0
            ? (MatchSceneTrees.InsideMin.X, MatchSceneTrees.InsideMax.X)
            : (MatchSceneTrees.InsideMin.Z, MatchSceneTrees.InsideMax.Z);
        builder.Add(Felt(random, At(-FeltInset, start, floor), along * (end - start), new Vector3(0, top - floor, 0), inward, Lining, WallGlow, (_, up) => WallNook * (1 - up)), Matrix4x4.CreateTranslation(-centre));
        Stitches(add, along, At(-FeltInset, 0, top - LiningStitchDrop), start + 0.3f, end - 0.3f, inward);

        return builder;
    }

    /// <summary>The floor: its body, the felt over its top and a stitched seam all round just inside the walls.</summary>
    public static MeshBuilder Floor(Vector3 centre, Vector3 size)
    {
        var random = new Random(Seed);
        var (min, max) = (MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);
        var builder = new MeshBuilder();
        var add = Adder(builder, centre);
        add(Slab(centre - (size / 2), centre + (size / 2), 0.2f, Body), MeshBuilder.Crease);
        var y = min.Y + FeltInset;
        builder.Add(Felt(random, new Vector3(max.X, y, min.Z), new Vector3(min.X - max.X, 0, 0), new Vector3(0, 0, max.Z - min.Z), Vector3.UnitY, FloorFelt, FloorGlow, WallNearness), Matrix4x4.CreateTranslation(-centre));
        var (low, high) = (min + new Vector3(FloorStitchInset), max - new Vector3(FloorStitchInset));
        Stitches(add, Vector3.UnitX, new Vector3(0, y, low.Z), low.X, high.X, Vector3.UnitY);
        Stitches(add, Vector3.UnitX, new Vector3(0, y, high.Z), low.X, high.X, Vector3.UnitY);
        Stitches(add, Vector3.UnitZ, new Vector3(low.X, y, 0), low.Z, high.Z, Vector3.UnitY);
        Stitches(add, Vector3.UnitZ, new Vector3(high.X, y, 0), low.Z, high.Z, Vector3.UnitY);
        return builder;
    }

    /// <summary>Adds parts built in the box's space to a wall's mesh, in the space of that wall.</summary>
    private static Action<MeshPart, float> Adder(MeshBuilder builder, Vector3 centre)
    {
        var shift = Matrix4x4.CreateTranslation(-centre);
        return (part, crease) => builder.Add(part, shift, crease);
    }

    /// <summary>A rounded block between two opposite corners, given in any order.</summary>
    private static MeshPart Slab(Vector3 a, Vector3 b, float radius, Color color, int steps = 1)
    {
        var (min, max) = (Vector3.Min(a, b), Vector3.Max(a, b));
        return MeshPart.RoundedBox(max - min, radius, steps, color).Transformed(Matrix4x4.CreateTranslation((min + max) / 2));
    }

    /// <summary>
    /// Dark streaks lengthways along a plank, broken into lengths that wander a little across it, as sawn wood shows.
    /// <paramref name="at"/> gives a point of the plank's top from its distance across it and its place along it.
    /// </summary>
    private static void Grain(Action<MeshPart, float> add, Random random, Color tone, Func<float, float, Vector3> at, float width, float from, float to)
    {
        var lines = 2 + random.Next(3);
        for (var line = 0; line < lines; line++)
        {
            var across = (0.12f + (0.76f * random.NextSingle())) * width;
            var thickness = 0.04f + (0.08f * random.NextSingle());
            var dark = Color.Lerp(tone, Color.Black, 0.1f + (0.1f * random.NextSingle()));
            for (var a = from + (random.NextSingle() * 3); a < to;)
            {
                var run = 2.5f + (random.NextSingle() * 6);
                var end = MathF.Min(a + run, to);
                var drift = (random.NextSingle() - 0.5f) * 0.12f;
                add(Quad(at(across, a), at(across + thickness, a), at(across + thickness + drift, end), at(across + drift, end), Vector3.UnitY, dark), MeshBuilder.Flat);
                across = Math.Clamp(across + drift, 0.05f, width - thickness - 0.05f);
                a = end + (random.NextSingle() * 1.5f);
            }
        }
    }

    /// <summary>A row of cream stitches along <paramref name="along"/> through <paramref name="through"/>, on a surface facing <paramref name="facing"/>.</summary>
    private static void Stitches(Action<MeshPart, float> add, Vector3 along, Vector3 through, float from, float to, Vector3 facing)
    {
        var across = Vector3.Cross(facing, along);
        var line = through - (along * Vector3.Dot(through, along));
        var count = (int)((to - from + StitchPitch - StitchLength) / StitchPitch);
        var start = from + ((to - from - ((count - 1) * StitchPitch) - StitchLength) / 2);
        for (var i = 0; i < count; i++)
        {
            // Flat, just off the surface: the camera looks down on them, and hundreds of them go round the box.
            var a = line + (along * (start + (i * StitchPitch))) + (facing * StitchRise) - (across * StitchWidth / 2);
            var (length, width) = (along * StitchLength, across * StitchWidth);
            add(Quad(a, a + length, a + length + width, a + width, facing, Stitch), MeshBuilder.Flat);
        }
    }

    /// <summary>
    /// A flat sheet of felt from a corner over two sides, facing <paramref name="facing"/>, its tone mottled softly as
    /// cloth's nap is: the sheet is a grid whose corners vary a little in tone and share it with every cell round them, so
    /// that the tone runs smoothly across the cells and no cell shows as a square of its own. <paramref name="nook"/> says,
    /// from a point's place on the sheet from 0 to 1 each way, how far in towards a corner of the box it lies, from 0 to 1,
    /// and the sheet darkens there, where the key light hardly reaches; elsewhere it takes on <paramref name="glow"/> of the
    /// light's warmth.
    /// </summary>
    private static Mesh Felt(Random random, Vector3 corner, Vector3 u, Vector3 v, Vector3 facing, Color color, float glow, Func<float, float, float> nook)
    {
        var (cellsU, cellsV) = (Math.Max(1, (int)MathF.Round(u.Length() / FeltCell)), Math.Max(1, (int)MathF.Round(v.Length() / FeltCell)));
        var normal = Vector3.Normalize(facing);
        var vertices = new MeshVertex[(cellsU + 1) * (cellsV + 1)];
        for (var i = 0; i <= cellsU; i++)
        {
            for (var j = 0; j <= cellsV; j++)
            {
                var (along, up) = ((float)i / cellsU, (float)j / cellsV);
                var shade = Color.Lerp(color, Color.White, (random.NextSingle() - 0.5f) * FeltMottle);
                var depth = nook(along, up);
                shade = Color.Lerp(shade, KeyGlow, glow * (1 - depth));
                shade = Color.Lerp(shade, Color.Black, NookShade * depth * MathF.Sqrt(depth));
                vertices[(i * (cellsV + 1)) + j] = new MeshVertex(corner + (u * along) + (v * up), normal, shade, FeltNap);
            }
        }

        var flip = Vector3.Dot(Vector3.Cross(u, v), facing) < 0;
        var indices = new List<int>(cellsU * cellsV * 6);
        for (var i = 0; i < cellsU; i++)
        {
            for (var j = 0; j < cellsV; j++)
            {
                var (a, b, c, d) = ((i * (cellsV + 1)) + j, ((i + 1) * (cellsV + 1)) + j, ((i + 1) * (cellsV + 1)) + j + 1, (i * (cellsV + 1)) + j + 1);
                indices.AddRange(flip ? [a, c, b, a, d, c] : [a, b, c, a, c, d]);
            }
        }

        return new Mesh("Felt", vertices, [.. indices]);
    }

    /// <summary>How near a point of the floor lies to a wall: 1 at the wall, 0 from a few cells in.</summary>
    private static float WallNearness(float u, float v)
    {
        var size = MatchSceneTrees.InsideMax - MatchSceneTrees.InsideMin;
        var fromWall = MathF.Min(MathF.Min(u, 1 - u) * size.X, MathF.Min(v, 1 - v) * size.Z);
        return Math.Clamp(1 - (fromWall / NookReach), 0, 1);
    }

    /// <summary>One flat four-cornered face, wound so that it faces <paramref name="facing"/>.</summary>
    private static MeshPart Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color)
    {
        int[] indices = Vector3.Dot(Vector3.Cross(b - a, c - a), facing) >= 0 ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
        return new MeshPart([a, b, c, d], indices, color);
    }
}
