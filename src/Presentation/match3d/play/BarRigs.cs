using static Engine.RigKit;

namespace Presentation;

/// <summary>The rigs of the Match3D bar: a slot, and the clear of three of a kind. Sizes are in design units.</summary>
public static class BarRigs
{
    /// <summary>From one slot to the next.</summary>
    public const float Pitch = 150;

    /// <summary>Design units to one unit of the icon holders' space, in which slots lie 2.4 apart.</summary>
    public const float HolderUnit = Pitch / Match3D.MClearLayer.SlotPitch;

    /// <summary>
    /// Design units to one unit of a slot's own space, where a toy lands: larger than the holders', so that a toy ends
    /// its flight at about the size of the icon that takes its place.
    /// </summary>
    public const float SlotUnit = 110;

    public const float ClearSeconds = Match3D.MClearLayer.ClearTime;
    public const float ImpactAt = Match3D.MMatchNode.ImpactTime;

    private const float CollectSeconds = 0.35f;
    private const float ClearFlashSeconds = 0.5f;
    private const float HopSeconds = Match3D.MClearLayer.HopTime;
    private const float TipSeconds = 0.8f;

    /// <summary>How far below the slot's centre its shadow's sprite is centred: it holds only the band below the base, where the shadow shows.</summary>
    public const float ShadowDrop = 66;

    /// <summary>
    /// A slot: its shadow on the wall, the frame, and the warning and glow over it. The shadow keeps still while the
    /// frame squashes and punches, as the wall it falls on does, and goes with the frame when it hops aside.
    /// </summary>
    public static readonly RigData Slot = new(
        Part("Shadow", "MatchBar-SlotShadow").At(0, -ShadowDrop),
        Part("Frame", "MatchBar-Slot"),
        Part("Warn", "MatchBar-SlotWarn").Hidden(),
        Part("Glow", "MatchBar-SlotGlow").Additive().Hidden(),
        Clip("Idle", 0.5f, On("Frame").Scale((0, 1))).Default(),
        Clip("Collect", CollectSeconds, On("Frame").Squash(0.12f), Glow(CollectSeconds, 0.6f)),
        Clip("Clear1", ClearFlashSeconds, On("Frame").Punch(0.08f), Glow(ClearFlashSeconds, 0.7f)),
        Clip("Clear2", ClearFlashSeconds, On("Frame").Punch(0.1f), Glow(ClearFlashSeconds, 0.7f)),
        Clip("Clear3", ClearFlashSeconds, On("Frame").Punch(0.08f), Glow(ClearFlashSeconds, 0.7f)),
        Clip("MoveColor", HopSeconds, Glow(HopSeconds, 0.25f)),
        Clip("Move1", HopSeconds, On("Shadow", "Frame").MoveX((0, 0), (HopSeconds / 2, -6), (HopSeconds, 0))),
        Clip("Move2", HopSeconds, On("Shadow", "Frame").MoveX((0, 0), (HopSeconds / 2, 6), (HopSeconds, 0)), Glow(HopSeconds, 0.25f)),
        Clip("Tip", TipSeconds, On("Warn").Alpha((0, 0.35f), (TipSeconds / 2, 1), (TipSeconds, 0.35f)), On("Frame").Pulse(0.04f)).Looping());

    /// <summary>
    /// Three icons squeeze into the middle one, which swells and vanishes in a flash. The bones carry the icons, so
    /// they are scaled to the holders' units.
    /// </summary>
    public static readonly RigData Triple = new(
        Bone("Clear3").At(Pitch, 0).Scale(HolderUnit),
        Bone("Clear1").At(-Pitch, 0).Scale(HolderUnit),
        Bone("Clear2").Scale(HolderUnit),
        Part("Flash", "MatchBar-SlotGlow").Additive().Hidden(),
        Clip("Clear", ClearSeconds,
            On("Clear1").MoveX((0, 0), (0.12f, -18, Ease.OutQuad), (ImpactAt, Pitch, Ease.InCubic)),
            On("Clear3").MoveX((0, 0), (0.12f, 18, Ease.OutQuad), (ImpactAt, -Pitch, Ease.InCubic)),
            On("Clear1", "Clear2", "Clear3").Scale((0, 1), (ImpactAt, 1), (ImpactAt + 0.12f, 1.25f, Ease.OutQuad), (0.75f, 0, Ease.InBack), (ClearSeconds, 0)),
            On("Flash").Alpha((0, 0), (ImpactAt, 0), (ImpactAt + 0.08f, 1), (0.95f, 0)).Scale((ImpactAt, 0.6f), (0.95f, 2.2f, Ease.OutQuad)),
            Cue("Impact", ImpactAt)));

    private static Motion Glow(float seconds, float peak) =>
        On("Glow").Alpha((0, 0), (seconds * 0.25f, peak), (seconds, 0));
}
