using static Engine.RigKit;

namespace Presentation;

/// <summary>What the pop-ups around a level share.</summary>
public static class LevelKit
{
    public static readonly Color Gold = Color.Hex(0xFFE36B);

    /// <summary>The well that holds the goals. Panels that take their place have its size, 720 by 190.</summary>
    public static Entity GoalPanel() => Well("PanelGoal", 720, 190).Holding(
        Row("Goals", 70).With<TLContentSizeFitter>(fit => fit.PerfectWidth = 640).At(-6, 2));

    public static Entity Girl(RigData mood) =>
        Group<SlidingGirl>("ImgGirl", UiRig("Ani", mood).Scaled(1.12f)).Anchored(0, 0.5f).At(215, -450).Hidden();

    /// <summary>Holds the panels that tell what leaving the level would lose.</summary>
    public static Entity Warnings(params IEnumerable<Entity> tips) => Group<LossWarnings>("Warnings", tips);

    /// <summary>Rays that turn slowly behind a picture on a cream panel.</summary>
    public static Entity Sunburst(string name, float size) => Boxed(name, "Kit-Rays", size).Tinted(Color.Hex(0xFFB81F).Faded(0.5f))
        .WithClips(Clip("Turn", 24, On().Spin(-1)).Looping().Default());

    /// <summary>A button with the video sign before its label.</summary>
    public static Entity WatchButton(string name, float width) => Capsule<UIButton>(name, "Kit-Button-Blue", width, 132).Touchable().Holding(
        Icon("ImgAD", "Common-VideoIcon").At(72 - width / 2, 7),
        Heading("Text", "Common_Watch", 54, Tone.Blue).Within(width - 160).At(40, 7));

    /// <summary>The big Play button of a menu.</summary>
    public static Entity PlayItem() => PlayItem<MainPlayItem>("MainPlayItem",
        Row("Level", 10,
                Boxed("ImgULKey", "Common-Key", 70),
                Heading("Text", "MainPlayItem_Level", 50).Hugging(150),
                Digits("LevelLabel", "StartNumberNormal", -12))
            .With<TLContentSizeFitter>(fit => fit.PerfectWidth = 300).At(0, 8),
        Boxed("ImgULBox", "Common-Gift-Purple", 170).At(0, 26),
        Twinkles("Particle", 420, 170, 9));

    public static Entity PlayItem<T>(string name, params IEnumerable<Entity> content)
        where T : MainPlayItem, new() => TapArea(name, 420, 166).With<T>().Holding(Group("Pulse", Group("Face")
            .Holding(Icon("ImgBG").Set<TLImage>(image => image.InitWithFileName("RawImage/MainUI/Start.png")))
            .Holding(content)
            .Holding(
                Boxed("ImgSandyClock", "MainPlayAlert-Sandglass", 120).At(0, 8),
                Capsule("CountBg", "Kit-Button-Purple", 190, 58).At(100, 96).Hidden().Holding(
                    Heading("Time", size: 30, tone: Tone.Purple).Within(124).At(14, 3),
                    Boxed("DoubleIcon", "Common-Double", 84).At(-88, 4))))
        .WithClips(Clip("MainPlayItem", 0.45f, On("Face").Squash(0.12f))));

    extension(Entity entity)
    {
        /// <summary>Lets a picture float and rock gently.</summary>
        public Entity Floating(float seconds = 3) => entity.WithClips(Clip("Float", seconds, On().Bob(7).Sway(2.5f, phase: 0.25f)).Looping().Default());

        /// <summary>Makes the entity bounce in whenever it is switched on.</summary>
        public Entity Bouncing() => entity.WithClips(Clip("Bounce", 0.3f, On().PopIn()).Default());
    }
}
