using static Engine.RigKit;

namespace Presentation;

/// <summary>Wren's jointed body, and the words that her clips pose it with.</summary>
internal static class HeroineFigure
{
    /// <summary>She is drawn looking left, like the portraits, but stands at the left of a pop-up.</summary>
    public static RigData AtRest { get; } = new(
        Part("Shadow", "Wren-Shadow").At(0, 4).Layer(-3),
        Bone("Figure",
            Part("LegFront", "Wren-Leg").At(-30, 170).FlipX().Layer(-2),
            Part("LegRear", "Wren-Leg").At(30, 170).Layer(-2),
            Part("Body", "Wren-Body",
                Bone("Neck", Part("Head", "Wren-Head",
                    Part("Bun", "Wren-Bun").At(0, 87).Behind(),
                    Part("Nape", "Wren-Nape").Behind(),
                    Part("Eyes", "Wren-Eyes-Open").At(-8, -6),
                    Part("Face", "Wren-Face-Smile").At(-8, -18),
                    Part("Tear", "Wren-Tear").At(40, -32).Scale(0.5f).Hidden()).At(0, 80)).At(0, 220),
                Bone("Heart", Part("HeartLeft", "Wren-Heart-Left"), Part("HeartRight", "Wren-Heart-Right")).At(0, 66).Layer(1).Hidden(),
                Arm("Rear").At(56, 173),
                Arm("Front").At(-56, 173).FlipX()).At(0, 170)).FlipX(),
        Sparkle(1, -190, 540), Sparkle(2, 180, 590), Sparkle(3, -160, 300), Sparkle(4, 190, 340));

    /// <summary>Bends the arms ("Front", "Rear", or "*" for both). Angles are degrees away from the body.</summary>
    public static IClipItem[] Arms(string side, string hand, params (float Time, float Shoulder, float Elbow)[] poses) =>
    [
        On($"Shoulder{side}").Rotate([.. poses.Select(pose => (Keyframe)(pose.Time, pose.Shoulder))]),
        On($"Elbow{side}").Rotate([.. poses.Select(pose => (Keyframe)(pose.Time, pose.Elbow))]),
        On($"Hand{side}").Swap((0, $"Wren-Hand-{hand}")),
    ];

    public static IClipItem[] Looks(params (float Time, string Eyes, string Face)[] looks) =>
    [
        On("Eyes").Swap([.. looks.Select(look => (look.Time, (string?)$"Wren-Eyes-{look.Eyes}"))]),
        On("Face").Swap([.. looks.Select(look => (look.Time, (string?)$"Wren-Face-{look.Face}"))]),
    ];

    // The sleeve is drawn after the hand, so that its cuff covers the wrist; both pass in front of what she holds.
    private static RigPart Arm(string side) => Bone($"Arm{side}",
        Part($"Shoulder{side}", "Wren-Arm",
            Bone($"Elbow{side}", Part($"Hand{side}", "Wren-Hand-Soft").At(0, -66), Part($"Sleeve{side}", "Wren-Forearm"))
                .At(0, -75).Layer(2)));

    private static RigPart Sparkle(int number, float x, float y) => Part($"Sparkle{number}", "Wren-Sparkle").At(x, y).Hidden();
}
