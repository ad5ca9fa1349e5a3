/*
 * Defines the rigs of the plane, the butterfly and the car as static data and registers them by
 * element path. The butterfly has two rigs, one layered by level through a Wear table and one for
 * flight, and both are built from the same Insect part. Insect and Uncorking must stay above the
 * rigs that use them, because static fields initialise in textual order.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>What flies or drives: plane, butterfly and car.</summary>
public sealed class VehicleRigs : IAssetSet
{
    // A flight turns its flier as if the nose pointed this far left of straight up.
    private const float Heading = 35;

    private static readonly Motion[] Whirring = [On("Blur").Pulse(0.15f, 4), On("Propeller").Cycle(Channel.Scale, t => Whirl(3 * t))];

    /// <summary>
    /// The clips hand the plane's size on to each other: Idle holds 0.86, TurnStart grows it to 1,
    /// TakeOff takes it from 1 to 1.2 and Flying holds 1.2. Changing one end alone makes the plane
    /// jump between clips.
    /// </summary>
    private static readonly RigData Plane = new(
        Part("Apron", "Plane-Apron").Hidden(),
        Part("Plane", "Plane-Body", Part("Blur", "Plane-Blur").At(0, 45).Hidden(), Part("Propeller", "Plane-Propeller").At(0, 45))
            .Rotate(Heading),
        Clip("Idle", 1, On("Apron"), On("Plane").Scale((0, 0.86f)).Pulse(0.03f)).Default(),
        Clip("TurnStart", HitSeconds, [On("Apron").During(0, 0.3f).PopOut(), On("Plane").Grow(0.86f, 1).Wobble(12), .. Whirring]),
        Clip("TurningIdle", 0.6f, Whirring),
        Clip("Turning", 0.6f, [On("Plane").Bob(1.5f), .. Whirring]).Looping(),
        Clip("TakeOff", 0.2f, [On("Plane").Grow(1, 1.2f), .. Whirring]),
        Clip("Flying", 0.5f, [On("Plane").Scale((0, 1.2f)).Sway(4), .. Whirring]).Looping());

    private static readonly RigPart Insect = Bone("Insect", Wing("WingLeft").FlipX(), Wing("WingRight"), Part("Butterfly-Body"));

    /// <summary>
    /// Level 3 shows lid, jar and captive, level 2 loses the lid, and level 1 shows only the free
    /// insect. In Clear2 the captive hides at 0.2 s, just as the free one shows. It is posed at 0.8
    /// and grows by 1.25, which gives 1, the size of its replacement.
    /// </summary>
    private static readonly Wear[] Uncorking =
    [
        Wear.Loses(3, "Lid", lid => lid.FlyOff(60, 20, spin: -120)),
        Wear.Loses(2, "Jar", jar => jar.During(0, 0.2f).Grow(1, 1.3f).FadeOut()),
        Wear.Loses(2, "Captive", captive => captive.During(0, 0.2f).Grow(1, 1.25f).Hide(0.2f)),
        Wear.Gains(2, "Free", free => free.Show(0.2f)),
    ];

    private static readonly RigData Butterfly = new(
    [
        Standing(0, 55,
            Bone("Captive", Insect).At(0, -7).Scale(0.8f),
            Bone("Free", Insect),
            Part("Jar", "Butterfly-Jar"),
            Part("Lid", "Butterfly-Lid").At(0, 46)),
        .. NumberSkins,
        .. Wear.Clips(3, Uncorking, idle: [Flapping(1, 0.22f), On("Insect").Bob(2)], hit: [Jolt(), Flapping(3, 0.6f)]),
    ]);

    private static readonly RigData FlyingButterfly = new(
    [
        Insect.Rotate(Heading).Scale(0.85f),
        .. NumberSkins,
        Clip("Idle", 0.4f, Flapping(1, 0.5f)).Looping().Default(),
        Clip("Fly", 0.36f, Flapping(2, 0.75f), On("Insect").Sway(6)).Looping(),
    ]);

    private static readonly RigData Car = new(
        Standing(-1, 36, Part("Car-Body"), Part("Wheel", "Car-Wheel").At(-26, -22), Part("Wheel", "Car-Wheel").At(26, -22)),
        Clip("MoveShake", 0.35f, On("Body").Hop(4, 2), On("Wheel").Spin(-1)),
        Clip("ClearShake", 0.35f, Jolt(0.6f)));

    /// <summary>
    /// Uses the same clip names as Car, so a request for MoveShake or ClearShake works on either
    /// rig.
    /// </summary>
    private static readonly RigData BoxedCar = new(
        Standing(0, 52, Part("Car-Box")),
        Clip("MoveShake", 0.35f, On("Body").Hop(4, 2)),
        Clip("ClearShake", 0.35f, Jolt(0.6f)));

    /// <summary>
    /// Each skin is named by its colour's number, and that name fills {skin} in the wing's sprite
    /// name.
    /// </summary>
    private static IEnumerable<RigSkin> NumberSkins => PieceColors.Select(color => Skin($"{(int)color}"));

    public void Register(AssetCatalog catalog)
    {
        catalog.ElementRig("Plane/Plane", Plane);
        catalog.ElementRig("Butterfly/Butterfly", Butterfly);
        catalog.ElementRig("Butterfly/ButterflyFly", FlyingButterfly);
        catalog.ElementRig("Car/Car", Car);
        catalog.ElementRig("Car/CarBox", BoxedCar);
    }

    private static RigPart Wing(string name) => Part(name, "Butterfly-Wing-{skin}").Pivot(0.035f, 0.5f);

    /// <summary>
    /// Narrows the wings to 1 - depth and back, so a depth of 0.22 goes down to 0.78. The absolute
    /// value keeps the width from passing 1, and a whole number of times brings it back to 1 at t =
    /// 1, so a loop closes without a jump.
    /// </summary>
    private static Motion Flapping(int times, float depth) =>
        On("Wing*").Cycle(Channel.Scale, t => new Vector2(1 - depth * MathF.Abs(float.SinPi(t * times)), 1));

    /// <summary>
    /// The width follows a cosine to suggest spinning: 1 at no turn, 0 at a quarter and -1,
    /// mirrored, at a half.
    /// </summary>
    private static Vector2 Whirl(float turns) => new(float.CosPi(2 * turns), 1);
}
