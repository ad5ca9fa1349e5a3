namespace Presentation;

/// <summary>The tags that hang on a level-start pop-up. Each is 190 by 250, and is placed by the pin at its top.</summary>
public static class RewardTags
{
    public static Entity HardRewardTag() => Tag<HardRewardPanel>("BG", "RewardTag-Red", Tone.Red,
        Heading("TxtRewardTitle", "RewardTag_Bonus", 28, Tone.Red).Within(140).At(0, -12),
        Boxed("ImgCoinIcon", "Common-Coin", 58).At(-42, -66),
        Boxed("ImgULKeyIcon", "Common-Key", 62).At(-38, -66).Hidden(),
        Body("TxtRewardNum", size: 42).Within(80).At(29, -65));

    public static Entity DoubleRewardTag() => Tag<DoubleRewardPanel>("Bg", "RewardTag-Purple", Tone.Purple,
        Heading("TimeCount", size: 30, tone: Tone.Purple).Within(140).At(0, -12),
        Heading("DoubleIcon", "RewardTag_Double", 32, Tone.Orange).Within(136).At(0, -64),
        Group("HardIconNode", Boxed("Icon", "Common-Coin", 58).At(-42, 0), Body("TxtRewardNum", size: 42).Within(80).At(29, 1)).At(0, -66));

    private static Entity Tag<T>(string face, string sprite, Tone tone, params IEnumerable<Entity> content)
        where T : LevelRewardPanel, new() => TapArea(typeof(T).Name, 190, 250).Pivoted(0.5f, 0.92f).With<T>().With<HardRewardAni>()
        // The sparkles twinkle on the felt but under the words, so that none ever hides a figure.
        .Holding(Icon(face, sprite).As<Image>(out var felt)
            .Holding(Twinkles("ChallengeAni", 220, 270, 7).Hidden())
            .Holding(Heading("TxtRewardPer", size: 64, tone: tone).Within(130).At(0, 40))
            .Holding(content))
        .With<UISweepLightImage>(light =>
        {
            (light.MoveDuration, light.Enabled) = (4, false);
            light.AddTarget(felt);
        });
}
