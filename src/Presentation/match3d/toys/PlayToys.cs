using static Presentation.ToyKit;

namespace Presentation;

/// <summary>Plane, dog, balloon, van and duck.</summary>
internal static class PlayToys
{
    private static readonly Color Beak = Color.Hex(0xFF8A1F);

    public static MeshBuilder Plane(ToyTone paint) => Plane(paint, fine: true);

    /// <summary>The plane as the pile's physics has always held it, with thin blades: its hull is taken from this.</summary>
    public static MeshBuilder PlaneSolid(ToyTone paint) => Plane(paint, fine: false);

    private static MeshBuilder Plane(ToyTone paint, bool fine)
    {
        var toy = new MeshBuilder();
        var body = Turned(12, paint.Main, P(0, -1.05f), P(0.12f, -0.98f), P(0.26f, -0.6f), P(0.28f, 0.1f), P(0.2f, 0.7f), P(0.1f, 1.0f), P(0, 1.05f)).Cloth();
        toy.Add(body, Place(0, 0, 0, turnX: 90), MeshBuilder.Smooth);
        toy.Add(MeshPart.Extrude(Profile.RoundedRect(new Vector2(2.2f, 0.5f), 0.24f, 3), 0.1f, paint.Light, bevel: 0.04f, bevelSteps: 1).Cloth(), Place(0, -0.05f, -0.25f, turnX: 90));
        toy.Add(MeshPart.Extrude(Profile.RoundedRect(new Vector2(0.9f, 0.26f), 0.12f, 2), 0.08f, paint.Light, bevel: 0.03f, bevelSteps: 1).Cloth(), Place(0, 0.05f, 0.82f, turnX: 90));
        var fin = Profile.Fillet([P(0, 0), P(0.36f, 0), P(0.34f, 0.5f), P(0.22f, 0.5f)], 0.08f, 2, closed: true);
        toy.Add(MeshPart.Extrude(fin, 0.07f, paint.Dark, bevel: 0.025f, bevelSteps: 1).Cloth(), Place(0, 0.1f, 0.58f, turnY: -90));
        toy.Add(MeshPart.Sphere(0.16f, 10, 5, ToyPalette.Glass), Place(0, 0.2f, -0.25f, scaleZ: 1.6f, scaleY: 0.8f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.1f, 8, 4, ToyPalette.Cream).Cloth(), Place(0, 0, -1.05f, scaleZ: 0.7f), MeshBuilder.Smooth);
        // Broad round paddles of blades, as wide as the box's pixels need to draw them whole, rather than thin sticks that
        // step along their edges; their tips are rounded in three steps, as two showed as a blunt corner.
        var blade = fine ? MeshPart.Capsule(0.1f, 0.4f, 6, 6, ToyPalette.Cream) : MeshPart.Capsule(0.06f, 0.5f, 6, 4, ToyPalette.Cream);
        var flat = fine ? 0.3f : 0.4f;
        toy.Add(blade, Place(0, 0, -1.1f, turnZ: 20, scaleZ: flat), MeshBuilder.Smooth);
        toy.Add(blade, Place(0, 0, -1.1f, turnZ: 110, scaleZ: flat), MeshBuilder.Smooth);
        return toy;
    }

    public static MeshBuilder Dog(ToyTone fur)
    {
        var toy = new MeshBuilder();
        toy.Add(MeshPart.Capsule(0.34f, 0.6f, 10, 6, fur.Main).Cloth(), Place(0, 0.55f, 0, turnX: 90), MeshBuilder.Smooth);
        var leg = MeshPart.Capsule(0.12f, 0.2f, 6, 4, fur.Main).Cloth();
        foreach (var (x, z) in new[] { (-0.2f, -0.35f), (0.2f, -0.35f), (-0.2f, 0.35f), (0.2f, 0.35f) })
            toy.Add(leg, At(x, 0.2f, z), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.34f, 10, 6, fur.Main).Cloth(), At(0, 0.98f, -0.55f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.17f, 8, 4, fur.Light).Cloth(), Place(0, 0.9f, -0.86f, scaleX: 1.15f, scaleY: 0.8f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.07f, 6, 3, ToyPalette.Ink), Place(0, 0.97f, -1.01f, scaleX: 1.3f), MeshBuilder.Smooth);
        foreach (var side in new[] { -1f, 1f })
        {
            toy.Add(MeshPart.Sphere(0.16f, 6, 4, fur.Dark).Cloth(), Place(side * 0.33f, 0.9f, -0.5f, turnZ: side * 20, scaleX: 0.45f, scaleY: 1.5f), MeshBuilder.Smooth);
            Eye(toy, new Vector3(side * 0.13f, 1.08f, -0.83f), 0.055f, new Vector3(side * 0.3f, 0.1f, -1));
        }

        toy.Add(MeshPart.Tube([new(0, 0.62f, 0.6f), new(0, 0.78f, 0.72f), new(0, 0.95f, 0.74f)], [0.07f, 0.06f, 0.05f], 6, fur.Dark).Cloth(), MeshBuilder.Smooth);
        toy.Add(MeshPart.Torus(0.27f, 0.04f, 10, 4, Color.Hex(0xE8392F)).Cloth(), Place(0, 0.78f, -0.45f, turnX: 70));
        return toy;
    }

    // A round body with one soft sheen high on one side, only a little lighter than the rubber so that the light's own
    // sheen over it never makes it a hard white speck, a tied knot, and a short string that hangs from it in one gentle
    // wave, thick enough to stay whole at the size of the box: a thin coil of it broke up in a heap into loose white specks.
    public static MeshBuilder Balloon(ToyTone rubber)
    {
        var wave = Enumerable.Range(0, 8).Select(i => new Vector3(0.09f * MathF.Sin(i * 0.9f), 0.12f - (0.065f * i), -0.05f * MathF.Sin(i * 0.45f))).ToList();
        return Balloon(rubber, rubber.Dark, wave, 0.045f, 6);
    }

    /// <summary>The balloon as the pile's physics has always held it, with its coil of string: its hull is taken from this.</summary>
    public static MeshBuilder BalloonSolid(ToyTone rubber)
    {
        var curl = Enumerable.Range(0, 14).Select(i => new Vector3(0.13f * MathF.Sin(i * 0.95f), 0.12f - 0.035f * i, 0.13f * MathF.Cos(i * 0.95f) - 0.13f)).ToList();
        return Balloon(rubber, ToyPalette.Snow, curl, 0.028f, 5);
    }

    private static MeshBuilder Balloon(ToyTone rubber, Color tie, List<Vector3> line, float thickness, int sides)
    {
        var toy = new MeshBuilder();
        toy.Add(Turned(16, rubber.Main, P(0, 0.26f), P(0.14f, 0.3f), P(0.42f, 0.52f), P(0.56f, 0.86f), P(0.52f, 1.18f), P(0.32f, 1.38f), P(0, 1.42f)), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.09f, 6, 3, Color.Lerp(rubber.Main, rubber.Light, 0.5f)), Place(-0.22f, 1.26f, -0.22f, turnY: -45, turnZ: 50, scaleX: 0.6f, scaleY: 1.8f), MeshBuilder.Smooth);
        toy.Add(Turned(8, rubber.Dark, P(0, 0.1f), P(0.1f, 0.12f), P(0.06f, 0.2f), P(0.11f, 0.28f), P(0, 0.3f)), MeshBuilder.Smooth);
        toy.Add(MeshPart.Tube(line, [.. line.Select(_ => thickness)], sides, tie), MeshBuilder.Smooth);
        return toy;
    }

    public static MeshBuilder Van(ToyTone paint)
    {
        var toy = new MeshBuilder();
        // A lighter roof, so that seen from above a van is not a plain slab of its colour.
        var van = MeshPart.RoundedBox(new Vector3(0.95f, 0.82f, 1.8f), 0.16f, 2, paint.Main).Cloth().Paint((_, facing) => facing.Y > 0.95f ? paint.Light : null);
        toy.Add(van, At(0, 0.55f, 0), MeshBuilder.Crease);
        toy.Add(MeshPart.Extrude(Profile.RoundedRect(new Vector2(0.97f, 1.82f), 0.17f, 2), 0.09f, ToyPalette.Cream).Cloth(), Place(0, 0.46f, 0, turnX: 90));
        var pane = MeshPart.Extrude(Profile.RoundedRect(new Vector2(1, 1), 0.2f, 1), 1, ToyPalette.Glass);
        toy.Add(pane, Place(0, 0.7f, -0.88f, scaleX: 0.6f, scaleY: 0.24f, scaleZ: 0.06f));
        toy.Add(pane, Place(0, 0.7f, 0.88f, scaleX: 0.5f, scaleY: 0.22f, scaleZ: 0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            toy.Add(pane, Place(side * 0.46f, 0.7f, 0.05f, turnY: 90, scaleX: 1.2f, scaleY: 0.24f, scaleZ: 0.06f));
            toy.Add(MeshPart.Sphere(0.08f, 6, 3, Color.Hex(0xFFF0A0)), Place(side * 0.3f, 0.42f, -0.9f, scaleZ: 0.5f), MeshBuilder.Smooth);
            foreach (var z in new[] { -0.55f, 0.55f })
                toy.Add(MeshPart.Cylinder(0.22f, 0.16f, 8, ToyPalette.Rubber, bevel: 0.06f, bevelSteps: 1), Place(side * 0.42f, 0.2f, z, turnZ: 90));
        }

        return toy;
    }

    public static MeshBuilder Duck(ToyTone rubber)
    {
        var toy = new MeshBuilder();
        // A bath duck is told by its outline from any side it shows: a round head high on a short neck, a wide flat bill
        // well out ahead of it, a boat of a body that narrows behind into a flat pointed tail cocked up, and a folded wing
        // on each flank. The body lies along its length, round at the chest, its underside rising aft into a tail that
        // springs low and only then turns up, so that even tipped nose down and seen from behind the outline still ends in
        // that point rather than a round bottom, and the bill still shows past the head.
        var body = Turned(13, rubber.Main, P(0, -0.34f), P(0.25f, -0.27f), P(0.4f, -0.06f), P(0.36f, 0.2f), P(0.16f, 0.38f), P(0, 0.42f)).Cloth()
            .Transformed(Place(0, 0.32f, 0.19f, turnX: 76, scaleZ: 0.74f)).Paint((centre, _) => centre.Y < 0.07f ? rubber.Dark : null);
        toy.Add(body, MeshBuilder.Smooth);
        var tail = Turned(7, rubber.Main, P(0, -0.06f), P(0.2f, 0.04f), P(0.17f, 0.24f), P(0.08f, 0.44f), P(0, 0.56f)).Cloth();
        toy.Add(tail, Place(0, 0.48f, 0.29f, turnX: 79, scaleX: 1.1f, scaleZ: 0.7f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Tube([new(0, 0.42f, -0.12f), new(0, 0.6f, -0.18f), new(0, 0.74f, -0.24f)], [0.22f, 0.2f, 0.2f], 5, rubber.Main).Cloth(), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.3f, 12, 6, rubber.Main).Cloth(), At(0, 0.78f, -0.29f), MeshBuilder.Smooth);
        // Wider at its rounded tip than where it meets the face, as a duck's bill is.
        var outline = Profile.Spline([P(-0.14f, 0), P(-0.26f, -0.28f), P(-0.19f, -0.5f), P(0, -0.57f), P(0.19f, -0.5f), P(0.26f, -0.28f), P(0.14f, 0)], 2);
        var bill = MeshPart.Extrude(outline, 0.13f, Beak, bevel: 0.055f, bevelSteps: 1).Cloth().Paint((centre, _) => centre.Z > 0.02f ? Color.Lerp(Beak, ToyPalette.Stalk, 0.25f) : null);
        toy.Add(bill, Place(0, 0.73f, -0.3f, turnX: 88), MeshBuilder.Smooth);
        foreach (var side in new[] { -1f, 1f })
        {
            // On the sides of the head over the bill's root, looking out to the side and ahead, as a bird's eyes do.
            Eye(toy, new Vector3(side * 0.22f, 0.88f, -0.44f), 0.065f, new Vector3(side, 0.25f, -0.8f));
            // A plump folded wing lying on the flank, round at the shoulder and at its tip, in a shade between the body's
            // and its light, so that it shows as a soft rounded form of the body rather than a pale patch with corners.
            // Turned on a smooth profile that meets its axis square at both ends, in enough sides that its outline on the
            // flank is a round, not a polygon with corners.
            var wing = Turned(12, Color.Lerp(rubber.Main, rubber.Light, 0.55f), P(0, -0.28f), P(0.13f, -0.2f), P(0.16f, 0.02f), P(0.1f, 0.22f), P(0, 0.3f)).Cloth();
            toy.Add(wing, Place(side * 0.42f, 0.38f, 0.2f, turnX: 74, turnY: side * -6, scaleX: 0.6f, scaleZ: 0.8f), MeshBuilder.Smooth);
        }

        return toy;
    }

    /// <summary>The plump rounded duck the pile's physics has always held: its hull is taken from this.</summary>
    public static MeshBuilder DuckSolid(ToyTone rubber)
    {
        var toy = new MeshBuilder();
        toy.Add(Turned(12, rubber.Main, P(0, 0), P(0.42f, 0.04f), P(0.55f, 0.24f), P(0.5f, 0.44f), P(0.3f, 0.56f), P(0, 0.58f)), Place(0, 0, 0.2f, scaleZ: 1.08f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Tube([new(0, 0.3f, 0.58f), new(0, 0.48f, 0.74f), new(0, 0.66f, 0.8f)], [0.2f, 0.11f, 0.02f], 8, rubber.Main), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.29f, 10, 6, rubber.Main), At(0, 0.8f, -0.3f), MeshBuilder.Smooth);
        toy.Add(MeshPart.Sphere(0.2f, 10, 5, Beak), Place(0, 0.76f, -0.64f, turnX: -12, scaleX: 1.3f, scaleY: 0.32f, scaleZ: 1.2f), MeshBuilder.Smooth);
        foreach (var side in new[] { -1f, 1f })
        {
            Eye(toy, new Vector3(side * 0.15f, 0.92f, -0.5f), 0.06f, new Vector3(side * 0.5f, 0.3f, -1));
            toy.Add(MeshPart.Sphere(0.26f, 8, 4, rubber.Light), Place(side * 0.42f, 0.42f, 0.28f, turnX: -18, turnY: side * -12, scaleX: 0.34f, scaleY: 0.55f, scaleZ: 1.3f), MeshBuilder.Smooth);
        }

        return toy;
    }
}
