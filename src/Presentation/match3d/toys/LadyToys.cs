using static Presentation.ToyKit;

namespace Presentation;

/// <summary>Ring, clasp purse, sun hat and perfume.</summary>
internal static class LadyToys
{
    public static MeshBuilder Ring(ToyTone gem)
    {
        var toy = new MeshBuilder();
        toy.Add(MeshPart.Torus(0.4f, 0.11f, 18, 8, gem.Main), Place(0, 0, 0, turnX: 90), MeshBuilder.Smooth);
        toy.Add(MeshPart.Cylinder(0.2f, 0.12f, 8, ToyPalette.Gold, bevel: 0.03f, bevelSteps: 1), At(0, 0.5f, 0));
        var cut = MeshPart.Lathe([P(0, 0), P(0.32f, 0.22f), P(0.32f, 0.3f), P(0.2f, 0.42f), P(0, 0.42f)], 8, gem.Light)
            .Paint((_, facing) => facing.Y > 0.9f ? ToyPalette.Snow : null);
        toy.Add(cut, At(0, 0.38f, 0), MeshBuilder.Flat);
        return toy;
    }

    public static MeshBuilder ClipBag(ToyTone leather)
    {
        var toy = new MeshBuilder();
        // A flat-sided bag, wide at the foot and narrowing to a straight top, so it never reads as something round.
        var outline = Profile.Fillet([P(-0.66f, -0.42f), P(0.66f, -0.42f), P(0.5f, 0.34f), P(-0.5f, 0.34f)], 0.12f, 2, closed: true);
        toy.Add(MeshPart.Extrude(outline, 0.36f, leather.Main, bevel: 0.07f, bevelSteps: 1).Cloth(), At(0, 0.42f, 0), MeshBuilder.Crease);
        // A lighter flap over each face, coming to a point where the clasp holds it.
        var flap = Profile.Fillet([P(-0.47f, 0.3f), P(0.47f, 0.3f), P(0.5f, 0.12f), P(0, -0.16f), P(-0.5f, 0.12f)], 0.06f, 1, closed: true);
        foreach (var side in new[] { -1f, 1f })
        {
            toy.Add(MeshPart.Extrude(flap, 0.04f, leather.Light).Cloth(), At(0, 0.42f, side * 0.18f), MeshBuilder.Crease);
            toy.Add(MeshPart.Cylinder(0.09f, 0.05f, 8, ToyPalette.Gold, bevel: 0.02f, bevelSteps: 1), Place(0, 0.27f, side * 0.205f, turnX: 90));
        }

        // The gold clasp frame along the top edge, with its two kissing beads.
        toy.Add(MeshPart.Capsule(0.06f, 1.0f, 6, 2, ToyPalette.Gold), Place(0, 0.78f, 0, turnZ: 90, scaleZ: 1.6f), MeshBuilder.Smooth);
        foreach (var side in new[] { -1f, 1f })
            toy.Add(MeshPart.Sphere(0.08f, 8, 4, ToyPalette.Gold), At(side * 0.08f, 0.88f, 0), MeshBuilder.Smooth);
        // A dark handle arching up over the clasp in the plane of the bag's faces, so that the bag's outline, body and arch,
        // shows whenever it lies on a face.
        var handle = Profile.Arc(P(0, 0.8f), 0.34f, 0, 180, 10).Select(point => new Vector3(point.X, point.Y, 0)).ToList();
        toy.Add(MeshPart.Tube(handle, [.. handle.Select(_ => 0.065f)], 6, leather.Dark).Cloth(), MeshBuilder.Smooth);
        // It rests on its back, as a bag put down does, face and handle up.
        return new MeshBuilder().Add(toy.Build("ClipBag"), Place(0, 0, 0, turnX: -90));
    }

    public static MeshBuilder BeachHat(ToyTone straw)
    {
        var toy = new MeshBuilder();
        // The brim and crown as one smooth curve from the brim's underside over the top, and under the brim a hollow crown
        // that opens in the middle, shaded dark inside, so that a hat lying upside down still reads as a hat.
        var outside = Profile.Spline([P(0, 0.06f), P(1.1f, -0.04f), P(1.18f, 0.0f), P(1.1f, 0.06f), P(0.5f, 0.18f), P(0.47f, 0.45f), P(0.36f, 0.66f), P(0, 0.7f)], 2);
        // A ring of the brim's underside round the opening is shaded too, as the crown's shadow would fall on it.
        List<Vector2> profile = [P(0, 0.6f), P(0.33f, 0.56f), P(0.44f, 0.03f), P(0.7f, 0.0f), .. outside.Skip(2)];
        var (shadow, lining, hollow) = (Color.Lerp(straw.Main, straw.Dark, 0.4f), straw.Dark, Color.Lerp(straw.Dark, ToyPalette.Ink, 0.5f));
        var hat = MeshPart.Lathe(profile, 18, straw.Main).Cloth().Paint((centre, facing) =>
        {
            var across = new Vector2(centre.X, centre.Z);
            var outward = Vector2.Dot(new Vector2(facing.X, facing.Z), across);
            if (centre.Y > 0.3f && facing.Y < -0.5f)
                return hollow;
            if (outward < 0 && across.Length() < 0.45f)
                return lining;
            if (facing.Y < -0.9f && across.Length() < 0.7f)
                return shadow;
            return across.Length() < 0.52f && centre.Y is > 0.17f and < 0.32f ? ToyPalette.Snow : null;
        });
        toy.Add(hat, MeshBuilder.Crease);
        var petal = MeshPart.Sphere(0.08f, 5, 3, straw.Main == ToyPalette.Pink.Main ? ToyPalette.Yellow.Main : ToyPalette.Pink.Main).Cloth();
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5;
            toy.Add(petal, Place(0.5f, 0.25f + 0.09f * MathF.Sin(angle), 0.09f * MathF.Cos(angle), scaleX: 0.6f), MeshBuilder.Smooth);
        }

        toy.Add(MeshPart.Sphere(0.05f, 6, 3, ToyPalette.Gold), At(0.53f, 0.25f, 0), MeshBuilder.Smooth);
        return toy;
    }

    public static MeshBuilder Perfume(ToyTone glass) => Perfume(glass, segments: 20);

    /// <summary>The bottle as the pile's physics has always held it, of eight flat sides: its hull is taken from this.</summary>
    public static MeshBuilder PerfumeSolid(ToyTone glass) => Perfume(glass, segments: 8);

    private static MeshBuilder Perfume(ToyTone glass, int segments)
    {
        var toy = new MeshBuilder();
        // A squat round glass bottle with a smooth rounded shoulder, its foot cut into a star, and a big cut stopper almost
        // as wide as the bottle. The body is round where the eye rests on it; only the stopper and the foot are cut.
        List<Vector2> profile = segments > 8
            ? [P(0, 0), P(0.5f, 0), P(0.56f, 0.06f), P(0.6f, 0.1f), P(0.6f, 0.4f), P(0.55f, 0.45f), P(0.42f, 0.58f), P(0.14f, 0.62f), P(0, 0.62f)]
            : [P(0, 0), P(0.5f, 0), P(0.6f, 0.1f), P(0.6f, 0.4f), P(0.42f, 0.58f), P(0.14f, 0.62f), P(0, 0.62f)];
        var bottle = MeshPart.Lathe(profile, segments, glass.Main)
            .Paint((centre, facing) => facing.Y > 0.3f ? glass.Light : facing.Y < -0.9f ? CutBase(centre, glass) : null);
        toy.Add(bottle, Place(0, 0, 0, turnY: 22.5f), MeshBuilder.Crease);
        toy.Add(MeshPart.Extrude(Profile.RoundedRect(new Vector2(0.34f, 0.2f), 0.05f, 1), 0.04f, ToyPalette.Cream), At(0, 0.28f, -0.56f));
        toy.Add(MeshPart.Cylinder(0.17f, 0.1f, 10, ToyPalette.Gold, bevel: 0.03f, bevelSteps: 1), At(0, 0.65f, 0));
        var stopper = MeshPart.Lathe([P(0, 0), P(0.24f, 0.04f), P(0.42f, 0.2f), P(0.34f, 0.36f), P(0, 0.42f)], 6, glass.Dark)
            .Paint((_, facing) => facing.Y > 0.8f ? glass.Light : null);
        toy.Add(stopper, At(0, 0.68f, 0), MeshBuilder.Flat);
        toy.Add(MeshPart.Sphere(0.06f, 6, 3, ToyPalette.Snow), Place(-0.33f, 0.44f, -0.36f, scaleY: 1.8f), MeshBuilder.Smooth);
        return toy;
    }

    // The bottle's foot is cut into a star of light and dark facets, so that a bottle lying upside down shows cut glass, not a
    // plain slab.
    private static Color? CutBase(Vector3 centre, ToyTone glass)
    {
        var facet = (int)MathF.Floor((MathF.Atan2(centre.Z, centre.X) + MathF.PI) / (MathF.Tau / 8));
        return facet % 2 == 0 ? glass.Light : glass.Dark;
    }
}
