using static Presentation.ToyKit;

namespace Presentation;

/// <summary>Cup, table lamp and telephone.</summary>
internal static class HomeToys
{
    public static MeshBuilder Cup(ToyTone glaze) => Cup(glaze, footed: true);

    /// <summary>The cup as the pile's physics has always held it, flat underneath: its hull is taken from this.</summary>
    public static MeshBuilder CupSolid(ToyTone glaze) => Cup(glaze, footed: false);

    private static MeshBuilder Cup(ToyTone glaze, bool footed)
    {
        var toy = new MeshBuilder();
        // A footed cup stands on a ring round a hollow of its base, so that one lying base up shows a cup's foot, the
        // unglazed cream of its clay warmed a little by the glaze, round a hollow of its colour, rather than a plain disc.
        List<Vector2> foot = footed ? [P(0, 0.05f), P(0.27f, 0.05f), P(0.3f, 0), P(0.4f, 0)] : [P(0, 0), P(0.4f, 0)];
        var profile = Profile.Fillet([.. foot, P(0.48f, 0.9f), P(0.48f, 0.98f), P(0.41f, 0.98f), P(0.38f, 0.14f), P(0, 0.14f)], footed ? 0.03f : 0.05f, footed ? 1 : 2);
        // Cream inside and over its lip, so that a cup reads as a cup from every side, even among toys of its own colour.
        var body = MeshPart.Lathe(profile, 18, glaze.Main).Paint((centre, facing) =>
            (new Vector2(centre.X, centre.Z).Length() < 0.415f && centre.Y > 0.07f) || centre.Y > 0.9f ? ToyPalette.Cream
            : footed && facing.Y < -0.2f && centre.Y < 0.06f ? (facing.Y < -0.9f && centre.Y > 0.035f ? null : Color.Lerp(ToyPalette.Cream, glaze.Main, 0.15f))
            : centre.Y is > 0.42f and < 0.6f ? glaze.Light : null);
        toy.Add(body, MeshBuilder.Crease);
        var handle = Profile.Arc(new Vector2(0.46f, 0.5f), 0.26f, -80, 80, 9).Select(point => new Vector3(point.X, point.Y, 0)).ToList();
        toy.Add(MeshPart.Tube(handle, [.. handle.Select(_ => 0.075f)], 8, glaze.Main), MeshBuilder.Smooth);
        return toy;
    }

    public static MeshBuilder TableLamp(ToyTone shade)
    {
        var toy = new MeshBuilder();
        // A pleated, open cone of a shade with a glowing bulb inside, on a thin gold stem and a round domed foot.
        var ring = new List<Vector2> { P(0.7f, 0.92f), P(0.78f, 0.92f), P(0.42f, 1.62f), P(0.36f, 1.62f) };
        var lampshade = MeshPart.Lathe(ring, 16, shade.Main, closed: true).Cloth().Paint((centre, _) =>
        {
            if (centre.Y < 0.97f || centre.Y > 1.58f)
                return shade.Dark;
            var pleat = (int)MathF.Floor((MathF.Atan2(centre.Z, centre.X) + MathF.PI) / (MathF.Tau / 16));
            return pleat % 2 == 0 ? shade.Light : null;
        });
        toy.Add(lampshade, MeshBuilder.Flat);
        toy.Add(MeshPart.Sphere(0.2f, 8, 5, Color.Hex(0xFFF3B0)), At(0, 1.2f, 0), MeshBuilder.Smooth);
        toy.Add(MeshPart.Cylinder(0.045f, 1.0f, 6, ToyPalette.Gold), At(0, 0.6f, 0));
        toy.Add(Turned(14, ToyPalette.Gold, P(0, 0), P(0.46f, 0), P(0.48f, 0.06f), P(0.3f, 0.14f), P(0.1f, 0.2f), P(0, 0.22f)), MeshBuilder.Crease);
        return toy;
    }

    public static MeshBuilder Phone(ToyTone casing) => Phone(casing, rotary: true);

    /// <summary>The telephone as the pile's physics has always held it, its dial a plain disc: its hull is taken from this.</summary>
    public static MeshBuilder PhoneSolid(ToyTone casing) => Phone(casing, rotary: false);

    private static MeshBuilder Phone(ToyTone casing, bool rotary)
    {
        var toy = new MeshBuilder();
        // A dark base plate underneath, as a telephone has.
        var body = MeshPart.RoundedBox(new Vector3(1.1f, 0.55f, 0.9f), 0.18f, 2, casing.Main).Paint((_, facing) => facing.Y < -0.99f ? casing.Dark : null)
            .Warped(p => new Vector3(p.X * (1 - 0.25f * (p.Y + 0.275f)), p.Y, p.Z * (1 - 0.3f * (p.Y + 0.275f))));
        toy.Add(body, At(0, 0.28f, 0), MeshBuilder.Crease);
        if (rotary)
        {
            // A dial's ring of dark finger holes on its cream face, every other one of its turns, open where the finger stop is.
            Func<Vector3, Vector3, Color?> DialHoles(int turns) => (centre, facing) =>
            {
                var (across, turn) = (new Vector2(centre.X, centre.Z).Length(), MathF.Atan2(centre.Z, centre.X) + MathF.PI);
                var hole = (int)(turn / (MathF.Tau / turns));
                return facing.Y > 0.9f && across is > 0.1f and < 0.175f && hole % 2 == 0 && hole != 4 ? casing.Dark : null;
            };

            // A rotary dial lying on the front slope, clear of the casing: a cream face with a ring of dark finger holes,
            // open where the finger stop is, and a cream middle. Sunk into the casing, a plain disc showed as two pale lips
            // round a dark hub, a mouth.
            var face = MeshPart.Lathe([P(0, -0.025f), P(0.2f, -0.025f), P(0.21f, -0.015f), P(0.21f, 0.015f), P(0.2f, 0.025f), P(0.175f, 0.025f), P(0.1f, 0.025f), P(0, 0.025f)], 16, ToyPalette.Cream)
                .Paint(DialHoles(16));
            toy.Add(face, Place(0, 0.49f, -0.33f, turnX: -38), MeshBuilder.Crease);
            // A plainer dial on the base plate, so that a telephone lying on its back still shows one rather than a plain
            // slab of its colour: a flat cream disc with its ring of holes.
            var back = MeshPart.Lathe([P(0, -0.02f), P(0.2f, -0.02f), P(0.2f, 0.02f), P(0.175f, 0.02f), P(0.1f, 0.02f), P(0, 0.02f)], 12, ToyPalette.Cream)
                .Paint(DialHoles(12));
            toy.Add(back, Place(0, 0.02f, 0, turnX: 180), MeshBuilder.Crease);
        }
        else
        {
            toy.Add(MeshPart.Cylinder(0.26f, 0.06f, 12, ToyPalette.Cream, bevel: 0.02f, bevelSteps: 1), Place(0, 0.46f, -0.28f, turnX: -30));
            toy.Add(MeshPart.Cylinder(0.09f, 0.08f, 8, casing.Dark, bevel: 0.02f, bevelSteps: 1), Place(0, 0.48f, -0.29f, turnX: -30));
        }

        var handset = new List<Vector3> { new(-0.5f, 0.68f, 0.12f), new(-0.3f, 0.78f, 0.12f), new(0, 0.8f, 0.12f), new(0.3f, 0.78f, 0.12f), new(0.5f, 0.68f, 0.12f) };
        toy.Add(MeshPart.Tube(handset, [.. handset.Select(_ => 0.08f)], 8, casing.Main), MeshBuilder.Smooth);
        foreach (var side in new[] { -1f, 1f })
            toy.Add(MeshPart.Capsule(0.13f, 0.16f, 8, 4, casing.Main), Place(side * 0.48f, 0.64f, 0.12f, turnX: 90, scaleY: 0.8f, scaleZ: 0.75f), MeshBuilder.Smooth);
        return toy;
    }
}
