/*
 * Builds the special offer's pop-up as a tree of entities and registers it under the alert's
 * address. Register passes Main as a factory, so the tree is built when the catalog calls it. Main
 * puts the girl, light and gift box on the left, and the coins, rewards, countdown and buy button
 * on the right. The rigs and the button's clip are static data shared by the trees built from
 * them.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>The special offer: Wren holding out a gift box under a burst of light, with the pack's contents and its price.</summary>
public sealed class SpecialOfferTrees : IAssetSet
{
    private const float Width = 1320;
    private const float Height = 860;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    /// <summary>
    /// Pulse's second argument counts beats within the clip: 8 in 16 seconds is one every two
    /// seconds, so changing the length alone changes the tempo.
    /// </summary>
    private static readonly RigData Rays = new(
        Part("Rays", "Kit-Rays").Size(620, 620).Tint(Gold).Alpha(0.6f).Additive(),
        Part("Glow", "Kit-Glow").Size(560, 560).Tint(Gold).Alpha(0.65f),
        Clip("Idle", 16, On("Rays").Spin(-1), On("Glow").Pulse(0.08f, 8)).Looping().Default());

    /// <summary>
    /// Lid hangs under the Box bone, so it bobs with the body and adds its own hop in the first 0.5
    /// of 2.4 seconds.
    /// </summary>
    private static readonly RigData Box = new(
        Bone("Box",
            Part("Body", "Common-GiftBody-Purple").Size(280, 280),
            Part("Lid", "Common-GiftLid-Purple").Size(280, 280)),
        Clip("Idle", 2.4f, On("Box").Bob(8), On("Lid").During(0, 0.5f).Hop(14)).Looping().Default());

    private static readonly Clip ButtonGlow = Clip("Loop", 1.4f, On().Breathe(0.04f)).Looping().Default();

    /// <summary>
    /// Order sets a tile's place and name: Hammer is Reward1 at 128 * (0 - 1.5) = -192, Bucket is
    /// Reward4 at 192. The sprite name uses the enum's number, so renumbering BoosterID changes the
    /// pictures. A fifth tool would take the name Reward5, which Main already gives to the
    /// unlimited life's text.
    /// </summary>
    private static readonly BoosterID[] Tools = [BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket];

    public void Register(AssetCatalog catalog) => catalog.Tree(SpecialOfferAlert.Address, Main);

    private static Entity Main() => Alert<SpecialOfferAlert>(PanelBase(Width, Height, "SpecialOfferAlert_Title",
        Well("Stage", 560, 560).At(-330, 30),
        WebpImage("ImgGirl", SpecialOfferAlert.Girl).Sized(810, 900).Scaled(0.6f).At(-420, 28),
        UiRig("LightAni", Rays).At(-200, -20),
        UiRig("BoxAni", Box).Scaled(0.85f).At(-200, -110),
        Icon("ImgTag", "SpecialOfferAlert-Burst").Rotated(10).At(-100, 210).Holding(
            Heading("TxtPercentNum", size: 56, tone: Tone.Red).Within(170).At(0, 22),
            Heading("TxtPercentOff", size: 52, tone: Tone.Red).Within(160).At(0, -34)),
        Row("PanelCoin", 10, Boxed("ImgCoin", "Common-Coin", 90), Heading("TxtCoinNum", size: 72, tone: Tone.Gold).Hugging(360)).At(300, 230),
        Well("RewardsWell", 560, 300).At(300, 0),
        Group("PanelRewards", Tools.Select((tool, place) => Reward($"Reward{place + 1}", $"Rewards-Booster{(int)tool}").At(128 * (place - 1.5f), 62))).Holding(
            Boxed("LifeIcon", "Rewards-UnlimitedLife", 100).At(-70, -72),
            Group("Reward5", Heading("TxtNum", size: 46).Hugging(260).Pivoted(0, 0.5f)).Sized(10, 60).At(-10, -70)).At(300, 0),
        Widgets.Countdown("CountdownPanel", 320, 70).At(300, -210),
        Button("BtnBuy", Tone.Green, null, 420, 136).WithClips(ButtonGlow).At(300, -340).Holding(
            Icon("Image", "SpecialOfferAlert-Badge").At(-196, 48))));

    private static Entity Reward(string name, string sprite) => Group(name,
        Boxed("Icon", sprite, 104),
        Heading("TxtNum", size: 36).Within(90).At(30, -42)).Sized(110, 120);
}
