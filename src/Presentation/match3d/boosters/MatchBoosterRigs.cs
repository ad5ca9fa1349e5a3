using Match3D;
using static Engine.RigKit;

namespace Presentation;

/// <summary>
/// The in-level boosters' rigs, timed to what the game does meanwhile. Sizes are in design units; the vacuum, the fan and
/// the screen's frost are laid out around the middle of the screen.
/// </summary>
public static class MatchBoosterRigs
{
    /// <summary>The vacuum leaves only after the toys it holds have been counted and the level may go on.</summary>
    public const float VacuumSeconds = 2.6f;

    /// <summary>The moment the spring lets go, when the toy leaves its slot.</summary>
    public const float SpringLaunch = Match3DScene.SpringLaunch;

    public const float SpringSeconds = UsedMatchBoosterLayer.SpringHold;

    /// <summary>It blows past the moment at which the pile's weight comes back.</summary>
    public const float FanSeconds = 1.6f;

    private const string Prefix = "MatchBoosterAni-";
    private const float HoseLength = 260;
    private const float VacuumArrives = 0.45f;
    private const float Grab = UsedMatchBoosterLayer.VacuumGrabAt;
    private const float Gulp = UsedMatchBoosterLayer.VacuumCountAt;
    private const float VacuumLeaves = 2.1f;

    private static readonly Vector2 Body = new(0, 300);
    private static readonly Vector2[] Mouths = [new(-420, -40), new(0, -120), new(420, -40)];
    private static readonly Vector2[] Ports = [new(-60, 210), new(0, 200), new(60, 210)];

    /// <summary>
    /// A cheerful vacuum drops in over the box and lowers three mouths on hoses; the toys fly into the mouths, which
    /// gulp them down with a lump up each hose, and off it goes. "Node1" to "Node3" carry the toys.
    /// </summary>
    public static readonly RigData Vacuum = new(
        Bone("Vacuum",
            [
                .. Enumerable.Range(0, 3).Select(Arm),
                Part("Body", Prefix + "VacuumBody").At(Body.X, Body.Y),
                Part("Eyes", Prefix + "VacuumEyes").At(Body.X, Body.Y - 8),
                .. Enumerable.Range(0, 3).Select(Mouth),
            ]),
        Clip("Show", VacuumSeconds,
        [
            On("Vacuum").MoveY((0, 760), (VacuumArrives, 0, Ease.OutBack), (VacuumLeaves, 0), (VacuumSeconds, 820, Ease.InBack))
                .Alpha((0, 1), (VacuumSeconds - 0.2f, 1), (VacuumSeconds, 0)),
            On("Body", "Eyes").During(VacuumArrives, VacuumArrives + 0.35f).Squash(0.1f)
                .During(Grab, Gulp).Shake(4, 10)
                .During(Gulp + 0.2f, Gulp + 0.55f).Punch(0.12f),
            On("Eyes").Swap((Gulp + 0.15f, Prefix + "VacuumEyesHappy"), (VacuumLeaves, Prefix + "VacuumEyes")).Blink(0.3f),
            On("Seat*").Stagger(0.08f).During(VacuumArrives - 0.1f, Grab).Grow(0.4f, 1)
                .During(Grab, Gulp).Pulse(0.05f, 4)
                .During(Gulp, Gulp + 0.35f).Squash(0.22f),
            On("Swirl*").Show(Grab - 0.15f, Gulp).During(Grab - 0.15f, Gulp).Spin(-2).Twinkle(0.5f, 3),
            On("Node*").Scale((0, 1), (Gulp, 1), (Gulp + 0.18f, 0, Ease.InBack)),
            .. Enumerable.Range(0, 3).Select(Swallowed),
            Cue("Counted", Gulp),
        ]));

    /// <summary>A coil jumps up under the slot, squashes, and flings the toy up at the launch; the layer then sinks it.</summary>
    public static readonly RigData Spring = new(
        Part("Puff", "Fx-Puff").At(0, 10).Scale(1.2f).Tint(Color.White.Faded(0.85f)).Hidden(),
        Bone("Spring", Part("Coil", Prefix + "SpringCoil").Pivot(0.5f, 0).At(0, -60)),
        Part("Plate", Prefix + "SpringPlate").At(0, 90),
        Clip("Show", SpringSeconds,
        [
            On("Spring", "Plate").Alpha((0, 0), (0.06f, 1)),
            On("Coil").ScaleY((0, 0.3f), (0.12f, 0.7f, Ease.OutQuad), (SpringLaunch, 0.45f, Ease.InQuad), (SpringLaunch + 0.09f, 1.35f, Ease.OutBack),
                (0.5f, 0.9f), (0.68f, 1.05f), (SpringSeconds, 1)),
            On("Plate").MoveY((0, -105), (0.12f, -45, Ease.OutQuad), (SpringLaunch, -82, Ease.InQuad), (SpringLaunch + 0.09f, 52, Ease.OutBack),
                (0.5f, -15), (0.68f, 8), (SpringSeconds, 0)),
            On("Puff").Show(SpringLaunch, 0.6f).During(SpringLaunch, 0.6f).Grow(0.5f, 1.4f).FadeOut(),
            Cue("Launch", SpringLaunch),
        ]).Default());

    /// <summary>A fan rises under the box, blows gusts up through it and sinks away again; it starts by itself and ends.</summary>
    public static readonly RigData Fan = new(
        Bone("Gusts", [.. Enumerable.Range(0, 6).Select(Gust)]),
        Bone("Fan",
            Part("Stand", Prefix + "FanStand").Pivot(0.5f, 1).At(0, -120),
            Part("Head", Prefix + "FanHead"),
            Part("Blades", Prefix + "FanBlades"),
            Part("Grill", Prefix + "FanGrill")).At(0, -250),
        Clip("Blow", FanSeconds,
        [
            On("Fan").MoveY((0, -560), (0.22f, 0, Ease.OutBack), (FanSeconds - 0.3f, 0), (FanSeconds, -620, Ease.InBack)),
            On("Head", "Grill").During(0.2f, FanSeconds - 0.3f).Shake(3, 14),
            On("Blades").Rotate((0, 0), (0.3f, -300, Ease.InQuad), (FanSeconds, -2400, Ease.Linear)),
            On("Gust*").Stagger(0.08f).During(0.15f, 1.1f).Shape(Channel.Move, (0, 0, -40), (1, 0, 380, Ease.OutSine))
                .Shape(Channel.Alpha, (0, 0), (0.2f, 1), (0.75f, 0.8f), (1, 0))
                .Shape(Channel.Scale, (0, 0.9f), (1, 1.5f)),
        ]).Default());

    /// <summary>Frost grows in from the corners and edges of the screen, glitters while the time stands still, and melts.</summary>
    public static readonly RigData ScreenFrost = new(
        Part("Top", Prefix + "FrostRim").Pivot(0, 1).At(-960, 540).Scale(1, 1),
        Part("TopRight", Prefix + "FrostRim").Pivot(0, 1).At(960, 540).FlipX(),
        Part("Bottom", Prefix + "FrostRim").Pivot(0, 1).At(-960, -540).Scale(1, -1),
        Part("BottomRight", Prefix + "FrostRim").Pivot(0, 1).At(960, -540).Scale(-1, -1),
        Part("CornerTL", Prefix + "FrostCorner").Pivot(0, 1).At(-960, 540).Scale(0.75f),
        Part("CornerTR", Prefix + "FrostCorner").Pivot(0, 1).At(960, 540).Scale(-0.6f, 0.6f),
        Part("CornerBL", Prefix + "FrostCorner").Pivot(0, 1).At(-960, -540).Scale(0.6f, -0.6f),
        Part("CornerBR", Prefix + "FrostCorner").Pivot(0, 1).At(960, -540).Scale(-0.45f, -0.45f),
        Part("Glint1", "Fx-Twinkle").At(-760, 420).Additive(),
        Part("Glint2", "Fx-Twinkle").At(860, 440).Scale(0.8f).Additive(),
        Part("Glint3", "Fx-Twinkle").At(-860, -420).Scale(0.7f).Additive(),
        Part("Glint4", "Fx-Twinkle").At(-620, -480).Scale(0.6f).Additive(),
        Clip("Show", 0.5f,
            On("Corner*", "Top*", "Bottom*").Grow(0.3f, 1).FadeIn(),
            On("Glint*").Alpha((0, 0))),
        Clip("Idle", 2.4f,
            On("Corner*").Stagger(0.3f).Breathe(0.02f),
            On("Glint*").Stagger(0.6f).Twinkle(0, 2).Spin(0.25f)).Looping(),
        Clip("Hide", 0.6f,
            On("Corner*", "Top*", "Bottom*").Grow(1, 0.85f).FadeOut(),
            On("Glint*").Alpha((0, 0))));

    /// <summary>An icy crust settles on the clock's card, with a snowflake on its corner.</summary>
    public static readonly RigData TimerFrost = new(
        Part("Crust", Prefix + "TimerFrost").At(0, -20),
        Part("Flake", Prefix + "Snowflake").At(134, 74).Scale(0.45f),
        Part("Glint", "Fx-Twinkle").At(-126, 70).Scale(0.6f).Additive(),
        Clip("Show", 0.4f, On("Crust").Grow(1.15f, 1).FadeIn(), On("Flake").PopIn(), On("Glint").Alpha((0, 0))),
        Clip("Idle", 2, On("Flake").Sway(12), On("Glint").Twinkle(0, 2)).Looping(),
        Clip("Hide", 0.5f, On("Crust", "Flake").FadeOut(), On("Flake").PopOut(), On("Glint").Alpha((0, 0))));

    private static RigPart Arm(int index)
    {
        var (from, to) = (Ports[index], Mouths[index] + new Vector2(0, 60));
        var way = to - from;
        var degrees = float.RadiansToDegrees(MathF.Atan2(way.X, -way.Y));
        return Bone($"Arm{index + 1}",
                Part($"Hose{index + 1}", Prefix + "VacuumHose").Pivot(0.5f, 1).Scale(1, way.Length() / HoseLength),
                Part($"Lump{index + 1}", Prefix + "VacuumLump").Hidden())
            .At(from.X, from.Y).Rotate(degrees);
    }

    private static RigPart Mouth(int index) =>
        Bone($"Seat{index + 1}",
                Part($"Swirl{index + 1}", "Fx-Swirl").At(0, -44).Scale(1.1f, 0.5f).Tint(Color.White.Faded(0.8f)).Additive().Hidden(),
                Part($"Mouth{index + 1}", Prefix + "VacuumMouth"),
                Bone(UsedMatchBoosterLayer.MouthNames[index]).At(0, -42))
            .At(Mouths[index].X, Mouths[index].Y);

    /// <summary>The gulp travels from the mouth up the hose into the body.</summary>
    private static Motion Swallowed(int index)
    {
        var length = (Mouths[index] + new Vector2(0, 60) - Ports[index]).Length();
        return On($"Lump{index + 1}").Show(Gulp + 0.12f, Gulp + 0.5f)
            .MoveY((Gulp + 0.12f, -length + 20), (Gulp + 0.5f, -10, Ease.InQuad));
    }

    private static RigPart Gust(int index) =>
        Part($"Gust{index + 1}", Prefix + "Wind").At(-330 + (132 * index), -150 + (40 * (index % 2))).Scale(index % 2 == 0 ? 1 : -1, 1);
}
