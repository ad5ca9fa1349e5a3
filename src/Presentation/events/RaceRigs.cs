using static Engine.RigKit;

namespace Presentation;

/// <summary>What moves in the race: the plush ponies, the prize boxes, the podium rosette, the cups and the cheers at the goal.</summary>
public static class RaceRigs
{
    // The rosette's middle lies this far above the middle of its sprite, whose ribbons hang below.
    private const float MedalDrop = 35;
    private const float MedalScale = 1.35f;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    private static readonly (string Skin, string Paper)[] BoxPapers = [("Box1", "Red"), ("Box2", "Purple"), ("Box3", "Blue"), ("Box4", "Teal"), ("Box5", "Green")];

    private static readonly Color[] Confetti =
        [Color.Hex(0xFF6FA5), Color.Hex(0xFFE36B), Color.Hex(0x66C6FF), Color.Hex(0x8FE05A), Color.Hex(0xFFB266), Color.Hex(0xC8B4FF)];

    /// <summary>A pony on its wheeled board, facing the goal. Skins "Me" and "Rival".</summary>
    public static RigData Horse { get; } = new(
        Bone("All",
            Part("Body", "Race-Horse-{skin}"),
            Part("WheelBack", "Race-Wheel").At(-52, -74),
            Part("WheelFront", "Race-Wheel").At(52, -74)),
        Skin("Me"), Skin("Rival"),
        Clip("Idle", 2.2f, On("Body").Breathe(0.02f)).Looping().Default(),
        Clip("Run", 0.36f, On("All").Hop(7).Sway(3), On("WheelBack", "WheelFront").Spin(-1)).Looping(),
        Clip("Show", 0.5f, On("All").PopIn()),
        Clip("Jump", 0.6f, On("All").Hop(36).Squash(0.08f)),
        Clip("Finish", 1.2f, On("All").Hop(30, times: 2).Sway(6, times: 2), On("WheelBack", "WheelFront").Spin(-2)));

    /// <summary>The prize box of a rank, with the rank's rosette pinned on. Skins "Box1" to "Box5".</summary>
    public static RigData Box { get; } = new(
    [
        Bone("Gift",
            Part("Body", "Common-GiftBody-{skin}").Size(112, 112),
            Part("Lid", "Common-GiftLid-{skin}").Size(112, 112)),
        Part("Badge", "Race-Rank1").Size(48, 62).At(42, -26),
        .. BoxPapers.Select((box, rank) => Skin(box.Skin, box.Paper).Swap("Badge", $"Race-Rank{rank + 1}")),
        Clip("IdleImg", 1).Looping().Default(),
        Clip("Idle", 1, On("Lid").During(0, 0.6f).Hop(14).Wobble(8), On("Gift").During(0, 0.4f).Squash(0.06f)),
        Clip("Jump", 0.6f, On("Gift", "Badge").Hop(26).Squash(0.08f)),
        Clip("Disappear", 0.4f, On("Gift", "Badge").PopOut()),
    ]);

    /// <summary>Bursts of confetti over the player's pony at the goal.</summary>
    public static RigData Fireworks { get; } = new(
    [
        .. Enumerable.Range(0, 6).Select(spark => Part($"Spark{spark}", "Fx-Twinkle").Size(60, 60).Tint(Confetti[spark])
            .At(MathF.Cos(spark * MathF.PI / 3) * 90, 40 + MathF.Sin(spark * MathF.PI / 3) * 70).Hidden()),
        Part("Flash", "Kit-Glow").Size(260, 260).Tint(Gold).Additive().Hidden(),
        Clip("Show", 1.2f, On("Flash").Show().Flash(), On("Spark*").Stagger(0.08f).During(0, 0.9f).Show().PopIn().Spin(0.5f).FadeOut()),
    ]);

    /// <summary>The rosette of the player's place. Skins "Rank1" to "Rank5", and "ChampionRank1"; each clip cues "Open" as it lands.</summary>
    public static RigData Settlement { get; } = new(
    [
        Bone("Rosette",
            Part("Medal", "Race-Medal1").Scale(MedalScale).At(0, -MedalDrop * MedalScale),
            Part("Badge", "Race-Rank1").Scale(0.42f).At(118, -70)),
        .. Enumerable.Range(1, 5).Select(rank => Skin($"Rank{rank}").Swap("Medal", $"Race-Medal{rank}").Swap("Badge", $"Race-Rank{rank}")),
        Skin("ChampionRank1").Swap("Medal", "Race-MedalChampion").Swap("Badge", "Race-RankChampion"),
        Landing("NormalRankOne", 1.1f, 0.55f, bounce: 18),
        Landing("NormalRankOther", 0.9f, 0.45f, bounce: 8),
        Landing("ChampionRankOne", 1.3f, 0.65f, bounce: 24),
        Landing("ChampionRankOther", 0.9f, 0.45f, bounce: 8),
    ]);

    /// <summary>Rays behind the rosette once it has landed.</summary>
    public static RigData SettleLight { get; } = new(
        Part("Glow", "Kit-Glow").Size(820, 820).Tint(Gold).Alpha(0.55f),
        Part("Rays", "Kit-Rays").Size(900, 900).Tint(Gold).Alpha(0.55f).Additive(),
        Clip("Idle", 16, On("Rays").Spin(-1), On("Glow").Pulse(0.06f, 4)).Looping().Default());

    /// <summary>Confetti that bursts around the player's avatar.</summary>
    public static RigData Avatar { get; } = new(
    [
        .. Enumerable.Range(0, 8).Select(bit => Part($"Bit{bit}", "Fx-Twinkle").Size(44, 44).Tint(Confetti[bit % Confetti.Length])
            .At(MathF.Cos(bit * MathF.PI / 4) * 150, MathF.Sin(bit * MathF.PI / 4) * 150)),
        Clip("Open", 0.8f, On("Bit*").Stagger(0.04f).During(0, 0.5f).PopIn().Spin(0.4f)),
        Clip("Idle", 2.4f, On("Bit*").Stagger(0.3f).Twinkle(0.4f)).Looping().Default(),
    ]);

    /// <summary>The cup of the race just won: bronze, silver, then gold, which keeps shining.</summary>
    public static RigData Cup { get; } = new(
    [
        Part("Rays", "Kit-Rays").Size(1000, 1000).Tint(Gold).Alpha(0.5f).Additive(),
        Part("Glow", "Kit-Glow").Size(760, 760).Tint(Gold).Alpha(0.6f),
        Part("Cup", "Race-Cup1").Scale(1.3f),
        Part("Shine", "Kit-Glow").Size(320, 320).At(0, 60).Additive().Hidden(),
        .. Enumerable.Range(1, 3).Select(CollectOf),
        Clip("Light", 2.4f, On("Cup").Swap((0, "Race-Cup3")).Bob(6), On("Rays").Spin(-0.15f), On("Shine").Show().Twinkle(0.3f)).Looping(),
    ]);

    private static Clip Landing(string name, float seconds, float landsAt, float bounce) => Clip(name, seconds,
        On("Rosette").During(0, landsAt).SlideIn(0, 500, Ease.OutBack),
        On("Rosette").During(landsAt, seconds).Squash(bounce / 100),
        Cue("Open", landsAt));

    private static Clip CollectOf(int cup) => Clip($"Collect{cup}", 1.4f,
        On("Cup").Swap((0, $"Race-Cup{cup}")).During(0, 0.5f).PopIn(),
        On("Cup").During(0.5f, 1.4f).Wobble(6, times: 2),
        On("Glow", "Rays").During(0, 0.4f).FadeIn(),
        Cue("GetRank", 0.35f),
        Cue("UnLock", 0.9f));
}
