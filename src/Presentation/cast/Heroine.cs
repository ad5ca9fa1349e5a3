using static Engine.RigKit;
using static Presentation.HeroineFigure;

namespace Presentation;

/// <summary>
/// Wren at full length, as in <c>UiRig("Ani", Heroine.Cheering)</c>: 620 units tall, feet at the origin, turned to the right.
/// There is a rig for each mood, because pop-ups use the same clip names for different ones.
/// </summary>
public static class Heroine
{
    /// <summary>For a win: "WinAlertGirlAni" is a leap, and "WinAlertGirlLoopAni" waves on after it.</summary>
    public static RigData Cheering { get; } = AtRest.With(
        Clip("WinAlertGirlAni", 1,
        [
            .. Leap(),
            .. Arms("Front", "Open", (0, 20, -110), (0.15f, 10, -60), (0.4f, 135, 15), (0.7f, 120, 25), (1, 75, 75)),
            .. Arms("Rear", "Fist", (0, 20, -110), (0.15f, 10, -60), (0.4f, 135, 15), (0.65f, 120, 25), (1, 42, -82)),
            .. Looks((0, "Laughing", "Laugh")),
        ]),
        Clip("WinAlertGirlLoopAni", 3.2f,
        [
            .. Arms("Front", "Open", (0, 75, 75)),
            .. Arms("Rear", "Fist", (0, 42, -82)),
            .. Looks((0, "Open", "Smile"), (1.7f, "Wink", "Smile"), (2.1f, "Laughing", "Laugh")),
            On("ElbowFront", "HandFront").Sway(14, times: 4),
            On("Body").Sway(2, times: 2).Bob(3, times: 4),
            On("Neck", "Bun").Stagger(0.15f).Sway(4, times: 2),
            On("Eyes").Blink(0.9f),
            On("Sparkle*").Stagger(0.4f).Twinkle(0, times: 2).Pulse(-0.6f, times: 2),
        ]).Looping().Default());

    /// <summary>For a banner: she leaps and cheers as soon as she is shown, and the clip ends after two seconds.</summary>
    public static RigData Celebrating { get; } = AtRest.With(
        Clip("Celebrate", 2,
        [
            .. Leap(),
            .. Arms("*", "Open", (0, 20, -110), (0.15f, 10, -60), (0.4f, 135, 15), (0.85f, 85, 60), (1.15f, 125, 20), (1.45f, 85, 60), (1.8f, 120, 25)),
            .. Looks((0, "Laughing", "Laugh"), (1.3f, "Open", "Laugh")),
            On().During(0, 0.25f).PopIn(),
            On("Figure").During(0.95f, 1.95f).Hop(22, times: 2),
            On("Neck").During(0.9f, 2).Sway(6),
        ]).Default());

    /// <summary>For an offer to play on: "Enter", then "Idle", with clasped hands and big eyes.</summary>
    public static RigData Pleading { get; } = AtRest.With(
        Clip("Enter", 0.7f,
        [
            .. Arms("*", "Soft", (0, 40, 110), (0.25f, 35, 150), (0.55f, 10, 222)),
            .. Looks((0, "Open", "Gasp"), (0.4f, "Pleading", "Hope")),
            On("Hand*").Rotate((0.25f, 0), (0.55f, -38)),
            On("Body").Rotate((0, -5), (0.6f, 3)),
            On("Neck").Rotate((0, -6), (0.7f, 6)),
            On("Bun").Wobble(8, 2),
        ]),
        Clip("Idle", 3,
        [
            .. Arms("*", "Soft", (0, 10, 222)),
            .. Looks((0, "Pleading", "Hope")),
            On("Hand*").Rotate((0, -38)),
            On("Elbow*").During(0.4f, 1.3f).Sway(4, times: 3),
            On("Body").Rotate((0, 3)).Bob(3, times: 2),
            On("Neck").Rotate((0, 6), (1.5f, -4), (3, 6)),
            On("Bun").Sway(3),
            On("Eyes").Pulse(0.04f, times: 6).Blink(1.9f).Blink(2.2f),
        ]).Looping().Default());

    /// <summary>For a loss: "Enter" and "Idle" nurse a torn felt heart; "EnterNoHeart" and "IdleNoHeart" shrug it off.</summary>
    public static RigData Drooping { get; } = AtRest.With(
        Clip("Enter", 1.1f,
        [
            .. Arms("*", "Soft", (0, 24, -108), (0.4f, 24, -108), (0.7f, 20, -84)),
            .. Looks((0, "Open", "Gasp"), (0.6f, "Sad", "Sad")),
            On("Heart").MoveY((0.4f, 14), (0.7f, 0)).During(0.1f, 0.45f).Shake(4),
            On("HeartLeft").During(0.4f, 0.7f).Turn(13),
            On("HeartRight").During(0.4f, 0.7f).Turn(-13),
            On("Body").MoveY((0.5f, 0), (1, -6)),
            On("Neck").Rotate((0.5f, -3), (1.1f, 8)).MoveY((0.5f, 0), (1.1f, -8)),
        ]),
        Clip("Idle", 3.6f,
        [
            .. Arms("*", "Soft", (0, 20, -84)),
            .. Looks((0, "Sad", "Sad"), (2.3f, "Resting", "Sad"), (2.9f, "Sad", "Sad")),
            On("Heart").Bob(2),
            On("HeartLeft").Rotate((0, 13)),
            On("HeartRight").Rotate((0, -13)),
            On("Body").MoveY((1.6f, -6), (2.2f, 0), (2.9f, -6)),
            On("Neck").Rotate((1.6f, 8), (2.2f, 2), (3, 8)).MoveY((0, -8)),
            On("Tear").During(0.3f, 1.6f).Flash().SlideOut(0, -44, Ease.InSine),
        ]).Looping().Default(),
        Clip("EnterNoHeart", 0.9f,
        [
            .. Arms("*", "Open", (0, 12, 0), (0.3f, 12, 20), (0.65f, 28, 110), (0.9f, 22, 100)),
            .. Looks((0, "Sad", "Sad"), (0.45f, "Resting", "Wry")),
            On("Hand*").Rotate((0.3f, 0), (0.7f, -30)),
            On("Neck").Rotate((0.3f, 8), (0.8f, -6)),
        ]),
        Clip("IdleNoHeart", 3.2f,
        [
            .. Arms("*", "Open", (2, 22, 100), (2.4f, 30, 110), (3, 22, 100)),
            .. Looks((0, "Open", "Wry"), (2.1f, "Resting", "Wry")),
            On("Hand*").Rotate((0, -30)),
            On("Arm*").MoveY((2, 0), (2.4f, 8), (3, 0)),
            On("Body").Bob(2, times: 2),
            On("Neck").Rotate((0, -6), (1.6f, 2), (2.6f, -6)),
            On("Eyes").Blink(1),
        ]).Looping());

    /// <summary>A crouch, a jump with the heels kicked out and a landing, all in the first second.</summary>
    private static IClipItem[] Leap() =>
    [
        On("Figure").During(0.15f, 0.7f).Hop(80).ScaleY((0, 1), (0.12f, 0.9f), (0.26f, 1.05f), (0.66f, 1), (0.76f, 0.92f), (0.95f, 1)),
        On("Shadow").During(0.15f, 0.7f).Pulse(-0.3f),
        On("LegFront").Rotate((0.15f, 0), (0.42f, -16), (0.68f, 0)),
        On("LegRear").Rotate((0.15f, 0), (0.42f, 30), (0.68f, 0)),
        On("Neck").Rotate((0.15f, 4), (0.45f, -7), (0.9f, 0)),
        On("Bun").During(0.6f, 1).Wobble(8, 2),
        On("Sparkle*").Stagger(0.07f).During(0.25f, 0.78f).Flash().PopIn(),
    ];
}
