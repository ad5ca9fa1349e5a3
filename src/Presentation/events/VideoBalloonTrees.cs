/*
 * Builds the video balloon's pop-up and the rig that animates it. Register gives the catalog a
 * factory that lays sky, twinkles, balloon, words and button over one another in that order. The
 * Balloon rig carries the clips for arriving, idling, opening and leaving, and its OpenBox clip
 * raises the cue that tells when to show the reward.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>The video balloon's pop-up: the plush balloon in an evening sky, with its gift box, and the button that opens it.</summary>
public sealed class VideoBalloonTrees : IAssetSet
{
    /// <summary>
    /// Shared by the Gift bone and the Glow, which lies outside the All bone and so needs the same
    /// height to shine from behind the gift. With the rig at 40, the gift rests at -150 and its
    /// foot at -270, just clear of the words, whose top is at -295.
    /// </summary>
    private const float BoxY = -190;
    /// <summary>
    /// Key times count from the start of their During window: the lid starts at 0.45, reaches this
    /// height at 0.45 + 0.35 = 0.8 seconds, and has faded out at 0.45 + 0.95 = 1.4, the clip's end.
    /// </summary>
    private const float LidLift = 150;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    /// <summary>The gift hangs under the balloon. Opening it cues the reward, as the lid flies off.</summary>
    public static readonly RigData Balloon = new(
        Part("Glow", "Kit-Glow").Size(900, 900).Tint(Gold).Alpha(0).At(0, BoxY).Additive(),
        Bone("All",
            Part("Envelope", "VideoBalloonAlert-Balloon").At(0, 140),
            Bone("Gift",
                Part("Body", "Common-GiftBody-Teal").Size(240, 240),
                Part("Lid", "Common-GiftLid-Teal").Size(240, 240),
                Part("Badge", "Common-VideoIcon").Size(84, 84).At(0, -40)).At(0, BoxY)),
        Clip("Show", 0.6f, On("All").MoveY((0, -700), (0.6f, 0, Ease.OutBack)).Alpha((0, 0), (0.2f, 1))),
        Clip("Idle", 3, On("All").Bob(14).Sway(3), On("Gift").Sway(4, phase: 0.25f)).Looping().Default(),
        Clip("OpenBox", 1.4f,
            On("All").Alpha((0, 1)),
            On("Gift").During(0, 0.45f).Shake(8, 4),
            On("Badge").During(0.3f, 0.6f).PopOut(),
            On("Lid").During(0.45f).MoveY((0, 0), (0.35f, LidLift, Ease.OutBack)).Rotate((0, 0), (0.35f, -24)).Alpha((0.5f, 1), (0.95f, 0)),
            On("Glow").During(0.45f).Alpha((0, 0), (0.3f, 0.85f)),
            Cue(VideoBalloonAlert.ShowRewardCue, 0.75f)),
        Clip("Hide", 0.5f, On("All").MoveY((0, 0), (0.5f, 700, Ease.InQuad))));

    /// <summary>
    /// On() without a name moves the object that the clip is attached to, here BtnOpen.
    /// </summary>
    private static readonly Clip ButtonBob = Clip("Loop", 1.4f, On().Breathe(0.05f)).Looping();

    public void Register(AssetCatalog catalog) => catalog.Tree(VideoBalloonAlert.Address, () => Alert<VideoBalloonAlert>(
        WebpImage("BG", "VideoBalloonTextures/Sky.bytes").Sized(1920, 1080),
        Twinkles("Twinkles", 1400, 800, rate: 6),
        UiRig("BalloonAni", Balloon).At(0, 40),
        Heading("TxtTips", "VideoBalloonAlert_Tips", 46, Tone.Purple).Wrapped(1100, 70).At(0, -330),
        Button("BtnOpen", Tone.Green, "VideoBalloonAlert_Open", 440, 136).WithClips(ButtonBob).At(0, -440).Holding(
            Boxed("Icon", "Common-Video", 72).At(-160, 8)),
        CloseButton().Anchored(1, 1).At(-90, -80)));
}
