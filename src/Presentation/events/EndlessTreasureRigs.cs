using static Engine.RigKit;

namespace Presentation;

/// <summary>What moves on the treasure ladders: the cards' colours, their locks and ticks, and the lights over them.</summary>
public static class EndlessTreasureRigs
{
    public const float JungleWidth = 320;
    public const float JungleHeight = 340;
    public const float MysteryWidth = 300;
    public const float MysteryHeight = 400;

    // A claimed card keeps its rewards in sight: its tick is a small badge over the foot of the card, where the claim button was.
    public const float SealSize = 96;
    public const float SealCheckSize = 60;
    public const float SealCheckLift = 3;
    public const float JungleSealY = -128;
    public const float MysterySealY = -176;

    private static readonly Color Gold = Color.Hex(0xFFE36B);
    private static readonly Color Lilac = Color.Hex(0xE4CCFF);

    /// <summary>A jungle card: sunny once it is reached, clay red while it is still ahead.</summary>
    public static RigData JungleCard { get; } = CardBack("EndlessTreasure-JungleCard", "Red", "IdleRed", JungleWidth, JungleHeight);

    /// <summary>A mysterious card: golden once it is reached, night purple while it is still ahead.</summary>
    public static RigData MysteryCard { get; } = CardBack("EndlessTreasure-MysteryCard", "Purple", "IdlePurple", MysteryWidth, MysteryHeight);

    public static RigData JungleLock { get; } = Lock("EndlessTreasure-JungleLock");

    public static RigData StarLock { get; } = Lock("EndlessTreasure-StarLock");

    public static RigData JungleTick { get; } = Tick("EndlessTreasure-JungleShade", JungleWidth, JungleHeight, JungleSealY);

    public static RigData MysteryTick { get; } = Tick("EndlessTreasure-MysteryShade", MysteryWidth, MysteryHeight, MysterySealY);

    /// <summary>A flash that runs along the top row of the jungle path.</summary>
    public static RigData PathLight { get; } = new(
        Part("Flash", "Kit-Glow").Size(420, 160).At(-360, 120).Tint(Gold).Additive().Hidden(),
        Clip("Idle", 1).Looping().Default(),
        Clip(JungleTreasureAlert.LightClip, 0.8f, On("Flash").Show().MoveX((0, 0), (0.8f, 720)).Alpha((0, 0), (0.2f, 1), (0.8f, 0))));

    /// <summary>The soft light behind a mysterious card's rewards.</summary>
    public static RigData CardGlow { get; } = new(
        Part("Glow", "Kit-Glow").Size(300, 300).Tint(Lilac).Alpha(0.6f),
        Clip("Idle", 3, On("Glow").Pulse(0.06f)).Looping().Default());

    /// <summary>A slanted gleam that crosses a mysterious card once.</summary>
    public static RigData CardSweep { get; } = new(
        Part("Gleam", "Kit-Glow").Size(90, 460).Rotate(-20).At(-220, 0).Additive().Hidden(),
        Clip("Idle", 1).Looping().Default(),
        Clip(MysteriousTreasureItem.LightClip, 0.6f, On("Gleam").Show().MoveX((0, 0), (0.6f, 440, Ease.InOutSine)).Alpha((0, 0), (0.15f, 0.9f), (0.6f, 0))));

    private static RigData CardBack(string sprite, string locked, string lockedIdle, float width, float height) => new(
        Bone("Card",
            Part("Yellow", $"{sprite}Yellow").Size(width, height),
            Part("Locked", $"{sprite}{locked}").Size(width, height).Hidden()),
        Clip("IdleYellow", 3, On("Card").Breathe(0.008f)).Looping().Default(),
        Clip(lockedIdle, 3, On("Locked").Show()).Looping(),
        Clip("ColorChange", 0.5f, On("Locked").Show(0, 0.5f).FadeOut(), On("Card").Punch(0.05f)));

    private static RigData Lock(string sprite) => new(
        Part("Lock", sprite).Size(92, 100),
        Clip("Idle", 2.4f, On("Lock").Sway(4)).Looping().Default(),
        Clip("UnLock", 0.5f, On("Lock").During(0, 0.2f).Shake(6).During(0.2f).FlyOff(40, 120).FadeOut()));

    private static RigData Tick(string shade, float width, float height, float sealY) => new(
        Part("Shade", shade).Size(width, height),
        Part("Glow", "Kit-Glow").Size(SealSize * 2, SealSize * 2).At(0, sealY).Tint(Gold).Alpha(0.8f),
        Part("Seal", "Kit-Round-Green", Part("Check", "Kit-Check").Size(SealCheckSize, SealCheckSize).At(0, SealCheckLift))
            .Size(SealSize, SealSize).At(0, sealY),
        Clip(LadderStepItem.TickClip, 0.5f, On("Shade").During(0, 0.2f).FadeIn(), On("Glow").Flash(), On("Seal").During(0.05f).PopIn()));
}
