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
        var outline = Profile.Fillet([P(-0.62f, -0.1f), P(-0.5f, -0.5f), P(0.5f, -0.5f), P(0.62f, -0.1f), P(0.42f, 0.4f), P(-0.42f, 0.4f)], 0.22f, 3, closed: true);
        toy.Add(MeshPart.Extrude(outline, 0.5f, leather.Main, bevel: 0.2f, bevelSteps: 2), At(0, 0.5f, 0), MeshBuilder.Crease);
        var frame = Profile.Spline([P(-0.5f, 0.2f), P(-0.38f, 0.4f), P(0, 0.44f), P(0.38f, 0.4f), P(0.5f, 0.2f)], 2)
            .Select(point => new Vector3(point.X, point.Y + 0.5f, 0)).ToList();
        toy.Add(MeshPart.Tube(frame, [.. frame.Select(_ => 0.055f)], 6, ToyPalette.Gold), MeshBuilder.Smooth);
        foreach (var side in new[] { -1f, 1f })
            toy.Add(MeshPart.Sphere(0.075f, 8, 5, ToyPalette.Gold), At(side * 0.07f, 1.01f, 0), MeshBuilder.Smooth);
        var strap = Profile.Arc(P(0, 0.85f), 0.38f, 15, 165, 8).Select(point => new Vector3(point.X, point.Y, 0)).ToList();
        toy.Add(MeshPart.Tube(strap, [.. strap.Select(_ => 0.035f)], 5, ToyPalette.GoldDark), MeshBuilder.Smooth);
        return toy;
    }

    public static MeshBuilder BeachHat(ToyTone straw)
    {
        var toy = new MeshBuilder();
        var profile = Profile.Spline([P(0, 0.06f), P(1.1f, -0.04f), P(1.18f, 0.0f), P(1.1f, 0.06f), P(0.5f, 0.18f), P(0.47f, 0.45f), P(0.36f, 0.66f), P(0, 0.7f)], 2);
        var hat = MeshPart.Lathe(profile, 18, straw.Main).Paint((centre, _) =>
            new Vector2(centre.X, centre.Z).Length() < 0.52f && centre.Y is > 0.17f and < 0.32f ? ToyPalette.Snow : null);
        toy.Add(hat, MeshBuilder.Crease);
        var petal = MeshPart.Sphere(0.08f, 6, 3, straw.Main == ToyPalette.Pink.Main ? ToyPalette.Yellow.Main : ToyPalette.Pink.Main);
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5;
            toy.Add(petal, Place(0.5f, 0.25f + 0.09f * MathF.Sin(angle), 0.09f * MathF.Cos(angle), scaleX: 0.6f), MeshBuilder.Smooth);
        }

        toy.Add(MeshPart.Sphere(0.05f, 6, 4, ToyPalette.Gold), At(0.53f, 0.25f, 0), MeshBuilder.Smooth);
        return toy;
    }

    public static MeshBuilder Perfume(ToyTone glass)
    {
        var toy = new MeshBuilder();
        toy.Add(MeshPart.RoundedBox(new Vector3(0.85f, 0.75f, 0.5f), 0.22f, 2, glass.Main), At(0, 0.375f, 0), MeshBuilder.Crease);
        toy.Add(MeshPart.Extrude(Profile.RoundedRect(new Vector2(0.4f, 0.3f), 0.08f, 2), 0.05f, ToyPalette.Cream), At(0, 0.38f, -0.24f));
        toy.Add(MeshPart.Cylinder(0.13f, 0.16f, 10, ToyPalette.Gold, bevel: 0.03f, bevelSteps: 1), At(0, 0.8f, 0));
        var stopper = MeshPart.Lathe([P(0, 0), P(0.2f, 0.06f), P(0.22f, 0.2f), P(0.12f, 0.34f), P(0, 0.36f)], 6, glass.Dark);
        toy.Add(stopper, At(0, 0.86f, 0), MeshBuilder.Flat);
        return toy;
    }
}
