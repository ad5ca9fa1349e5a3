using static Engine.RigKit;

namespace Presentation;

/// <summary>The treasure hunt's moving parts: the pirate chest that opens over a win, and the shine behind a step.</summary>
public static class TCRigs
{
    private static readonly Color Gold = Color.Hex(0xFFE36B);

    /// <summary>A chest of each grade, as the track's boxes are drawn; it waits, bursts open, shines and goes.</summary>
    public static RigData Chest { get; } = new(
        Part("Rays", "Kit-Rays").Size(640, 640).At(0, 40).Tint(Gold).Alpha(0.6f).Additive().Behind().Hidden(),
        Part("Glow", "Kit-Glow").Size(560, 560).At(0, 40).Tint(Gold).Alpha(0.7f).Behind().Hidden(),
        Bone("Box", Part("Body", "TCMain-ChestBody-{skin}").Size(300, 300), Part("Lid", "TCMain-ChestLid-{skin}").Size(300, 300)),
        Skin("1"), Skin("2"), Skin("3"), Skin("4"),
        Clip("BoxWait", 1.2f, On("Box").Wobble(4, 2), On("Lid").During(0.6f, 1.2f).Hop(8)).Looping().Default(),
        Clip("BoxOpen", 0.8f, On("Box").During(0, 0.3f).Squash(0.15f), On("Lid").During(0.25f).FlyOff(0, 230, spin: 25, height: 40),
            On("Rays", "Glow").During(0.3f).FadeIn()),
        Clip("BoxOpenWait", 3, On("Lid").Hide(), On("Rays").Spin(0.15f), On("Glow").Pulse(0.06f)).Looping(),
        Clip("BoxDisappear", 0.5f, On("Lid").Hide(), On("Box").PopOut(), On("Rays", "Glow").FadeOut()));

    /// <summary>Rays that turn slowly behind whatever they hang under.</summary>
    public static RigData Rays { get; } = new(
        Part("Glow", "Kit-Glow").Size(300, 300).Tint(Gold).Alpha(0.75f),
        Part("Rays", "Kit-Rays").Size(340, 340).Tint(Gold).Alpha(0.7f).Additive(),
        Clip("Idle", 12, On("Rays").Spin(1), On("Glow").Pulse(0.08f, 4)).Looping().Default());
}
