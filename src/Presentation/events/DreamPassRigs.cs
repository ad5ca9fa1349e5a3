using static Engine.RigKit;

namespace Presentation;

/// <summary>What moves in the season pass: its locks, the coin chest, the cards, the pass itself and the little play of its help.</summary>
public static class DreamPassRigs
{
    private static readonly Color Gold = Color.Hex(0xFFE36B);
    private static readonly Color Night = Color.Hex(0x8C7CFF);

    /// <summary>A flash of light behind something just won, in the clip "animation".</summary>
    public static RigData CardLight { get; } = new(
        Bone("All",
            Part("Glow", "Kit-Glow").Size(360, 360).Tint(Gold).Alpha(0.8f),
            Part("Rays", "Kit-Rays").Size(420, 420).Tint(Gold).Additive()),
        Clip("animation", 0.6f, On("All").Grow(0.3f, 1.2f), On("All").During(0.2f, 0.6f).FadeOut(), On("Rays").Spin(0.2f)));

    /// <summary>
    /// The lock on the next level to reach, set on that level's stop: the padlock, in its glow, hangs on the stop's shoulder
    /// as a locked card wears its own, so that it reads as that level's lock and the stop's number or star stays in sight.
    /// </summary>
    public static RigData Lock { get; } = new(
        Part("Shine", "Kit-Glow").Size(130, 130).At(68, 54).Tint(Night).Alpha(0.6f),
        Part("Lock", "Kit-Lock").Size(70, 70).At(68, 54),
        Clip("Idle", 2.4f, On("Lock").Sway(4), On("Shine").Pulse(0.08f)).Looping().Default(),
        Clip("Appear", 0.45f, On("Lock", "Shine").PopIn()),
        Clip("Disappear", 0.4f, On("Lock").During(0, 0.15f).Shake(6).During(0.15f).FlyOff(0, 140).FadeOut(), On("Shine").FadeOut()));

    /// <summary>The padlock of a paid card while the pass is not bought.</summary>
    public static RigData CardLock { get; } = new(
        Part("Lock", "Kit-Lock").Size(72, 72),
        Clip("Idle", 1, On("Lock").Breathe(0.02f)).Looping().Default(),
        Clip("IdleClick", 0.45f, On("Lock").Shake(7, times: 3)),
        Clip("UnLock", 0.5f, On("Lock").During(0, 0.2f).Shake(6).During(0.2f).FlyOff(40, 120).FadeOut()));

    /// <summary>A card's body, which the card's parts ride.</summary>
    public static RigData Card { get; } = new(
        Bone("Node"),
        Clip("Idle", 3, On("Node").Bob(4)).Looping().Default(),
        Clip("Claim", 0.8f, On("Node").Pulse(0.05f)).Looping());

    /// <summary>The first paid card, drawn as the pass itself.</summary>
    public static RigData MulCard { get; } = new(
        Part("Glow", "Kit-Glow").Size(380, 380).Tint(Gold).Alpha(0.5f),
        Part("Ticket", "DreamPass-Ticket").Scale(0.82f).At(0, 14),
        Part("Done", "Kit-Check").Size(110, 110).At(70, -80).Hidden(),
        Clip("Idle", 2.6f, On("Ticket").Sway(3), On("Glow").Pulse(0.1f)).Looping().Default(),
        Clip("Complete", 0.6f, On("Ticket").Punch(0.15f), On("Done").Show().PopIn(), On("Glow").Flash()),
        Clip("Completeldle", 3, On("Done").Show(), On("Ticket").Alpha((0, 0.75f)), On("Glow").Hide()).Looping());

    /// <summary>The coin chest: locked until the pass is bought, then open whenever it holds coins.</summary>
    public static RigData Chest { get; } = new(
        Part("Coins", "DreamPass-ChestCoins").At(0, 6).Hidden(),
        Part("Body", "DreamPass-ChestBody"),
        Part("Lid", "DreamPass-ChestLid"),
        Part("Lock", "Kit-Lock").Size(96, 96).At(0, 10),
        Clip("LockIdle", 2.4f, On("Lock").Sway(5), On("Body", "Lid").Breathe(0.015f)).Looping().Default(),
        Clip("Idle", 2.4f, On("Lock").Hide(), On("Body", "Lid").Breathe(0.02f)).Looping(),
        Clip("OpenIdle", 2, On("Lock").Hide(), On("Coins").Show().Twinkle(0.85f), On("Lid").MoveY((0, 70)).Rotate((0, -6)).ScaleY((0, 0.9f))).Looping(),
        Clip("Open", 0.5f, On("Lock").Hide(), On("Coins").Show().During(0.15f).PopIn(),
            On("Lid").MoveY((0, 0), (0.4f, 80, Ease.OutBack), (0.5f, 70)).Rotate((0, 0), (0.5f, -6)).ScaleY((0, 1), (0.5f, 0.9f))),
        Clip("Close", 0.4f, On("Lock").Hide(), On("Coins").During(0, 0.25f).FadeOut(),
            On("Lid").MoveY((0, 70), (0.3f, -4), (0.4f, 0)).Rotate((0, -6), (0.3f, 0)).ScaleY((0, 0.9f), (0.3f, 1))),
        Clip("Unlock", 0.9f, On("Lock").During(0, 0.35f).Shake(8).During(0.35f).FlyOff(60, 160).FadeOut(),
            On("Body", "Lid").During(0.4f).Squash(0.08f)));

    public static RigData ChestBack { get; } = new(
        // The pop-up lifts the back as the chest opens; drawn this much lower, it then sits just inside the rim.
        Part("Back", "DreamPass-ChestBack").At(0, -50),
        Clip("Idle", 1).Looping().Default());

    /// <summary>Rays behind the chest and behind the pass.</summary>
    public static RigData BoxLight { get; } = new(
        Part("Glow", "Kit-Glow").Size(460, 460).Tint(Gold).Alpha(0.55f),
        Part("Rays", "Kit-Rays").Size(520, 520).Tint(Gold).Alpha(0.45f).Additive(),
        Clip("Idle", 16, On("Rays").Spin(-1), On("Glow").Pulse(0.06f, 4)).Looping().Default());

    /// <summary>The flash that runs along the top bar when a level fills.</summary>
    public static RigData ProgressLight { get; } = new(
        Part("Flash", "Kit-Glow").Size(520, 120).Tint(Gold).Additive().Hidden(),
        Clip("Idle", 1).Looping().Default(),
        Clip("DPProgressLightAni", 0.5f, On("Flash").Show().Flash().ScaleX((0, 0.4f), (0.5f, 1.2f))));

    /// <summary>The claim button's call for a tap.</summary>
    public static RigData Attention { get; } = new(
        Part("Left", "Fx-Twinkle").Size(56, 56).At(-130, 40),
        Part("Right", "Fx-Twinkle").Size(44, 44).At(128, -30),
        Clip("Idle", 1.4f, On("Left", "Right").Stagger(0.5f).Twinkle(0, 2).Spin(0.25f)).Looping());

    /// <summary>The gift box of the pass's store card.</summary>
    public static RigData StoreBox { get; } = new(
        Part("Ticket", "DreamPass-Ticket").Scale(0.7f).Rotate(-8),
        Part("Box", "DreamPass-Box2").At(60, -70).Scale(0.8f),
        Clip("Idle", 2.8f, On("Ticket").Sway(3), On("Box").Bob(6)).Looping().Default());

    /// <summary>The bought pass, and the seven things that it brings riding its bones.</summary>
    public static RigData Reward { get; } = new(
    [
        Part("Glow", "Kit-Glow").Size(900, 900).Tint(Gold).Alpha(0.6f),
        Part("Rays", "Kit-Rays").Size(1000, 1000).Tint(Gold).Alpha(0.5f).Additive(),
        Part("Ticket", "DreamPass-Ticket").At(0, 170),
        .. Enumerable.Range(1, 7).Select(item => Bone($"RewardNode_{item}").At(RewardPlace(item, 7).X, RewardPlace(item, 7).Y)),
        .. Versions("", Enumerable.Range(1, 7).Select(item => $"RewardNode_{item}").ToArray()),
        .. Versions("2", Enumerable.Range(1, 7).Select(item => $"RewardNode_{item}").ToArray()),
    ]);

    public static RigData Flag { get; } = new(
        Part("Pole", "DreamPass-Flag").Scale(2.4f),
        Clip("Show", 0.5f, On("Pole").SlideIn(0, 400, Ease.OutBack)),
        Clip("Idle", 2.2f, On("Pole").Sway(4)).Looping().Default(),
        Clip("Hide", 0.3f, On("Pole").SlideOut(0, 400)));

    /// <summary>How wide the arc of rewards under the pass is.</summary>
    public const float RewardSpan = 1540;

    /// <summary>Where item <paramref name="item"/> of <paramref name="count"/> rests: in an arc under the pass.</summary>
    public static Vector2 RewardPlace(int item, int count)
    {
        var share = (item - 0.5f) / count;
        return new Vector2((share - 0.5f) * RewardSpan, -160 - (MathF.Sin(share * MathF.PI) * 40));
    }

    private static IEnumerable<Clip> Versions(string suffix, string[] bones) =>
    [
        Clip($"Show{suffix}", 1.2f,
            On("Ticket").During(0, 0.5f).PopIn(), On("Glow", "Rays").During(0, 0.4f).FadeIn(),
            On(bones).Stagger(0.08f).During(0.4f, 0.8f).PopIn()),
        Clip($"Idle{suffix}", 12, On("Rays").Spin(-0.5f), On("Ticket").Bob(6, times: 4), On(bones).Stagger(0.3f).Bob(5, times: 4)).Looping(),
        Clip($"Hide{suffix}", 0.3f, On(["Ticket", "Glow", "Rays", .. bones]).FadeOut().Grow(1, 0.6f)),
    ];
}
