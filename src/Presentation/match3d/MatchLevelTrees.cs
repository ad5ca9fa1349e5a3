using Match3D;
using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The pop-ups over a Match3D level and after it: the continue offer, pause, the win and the progress box.</summary>
public sealed class MatchLevelTrees : IAssetSet
{
    private const float Width = 900;
    private const float PlayOnHeight = 730;

    // A continue offer's picture stands under the title as the parts of other pop-ups do, and its words midway between it
    // and the buttons, with room between the two for the guide's bubble over the words.
    private const float PictureY = 155;

    // The clock stands a little higher than the tray, for the guide's bubble over its longer words.
    private const float ClockY = PictureY + 25;
    private const float TipsY = -32;
    private const float PlayOnButtonsY = 100 - (PlayOnHeight / 2);
    private const float CoinsX = 480;

    private static readonly RigData Box = new(
        Bone("Box",
            Part("Glow", "Kit-Glow").Size(700, 700).Tint(Gold).Alpha(0).Additive(),
            Part("Body", "Common-GiftBody-{skin}").Size(280, 280),
            Part("Lid", "Common-GiftLid-{skin}").Size(280, 280)),
        Skin("MatchBox", "Purple"),
        Clip("BoxFly", 0.45f, On("Box").Wobble(8)).Looping(),
        Clip("BoxOpen", 0.5f, On("Box").During(0, 0.2f).Squash(0.15f), On("Lid").During(0.15f).MoveY((0, 0), (0.35f, 150, Ease.OutBack)).Rotate((0, 0), (0.35f, -18)),
            On("Glow").During(0.2f).Alpha((0, 0), (0.3f, 0.8f))),
        Clip("BoxOpenWait", 3, On("Lid").MoveY((0, 150)).Rotate((0, -18)).Bob(8, times: 2), On("Glow").Alpha((0, 0.8f)).Pulse(0.1f, times: 3)).Looping(),
        Clip("BoxDisappear", 0.3f, On("Box").PopOut()));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(Match3DPlayOnAlert.Address, PlayOn);
        catalog.Tree(Match3DPauseAlert.Address, Pause);
        catalog.Tree(Match3DWinAlert.Address, Win);
        catalog.Tree(Match3DRewardAlert.Address, Reward);
    }

    // The clock's rays reach up behind the title's ribbon.
    private static Entity PlayOn() => Alert<Match3DPlayOnAlert>(KeepsItsRibbon(BehindTitle(PanelBase(Width, PlayOnHeight, "Match_Full",
            Group("BGImgSpace",
                Tray().At(0, PictureY),
                Body("TextTips", "Match3DPlayOnAlert_TipsSpace", 40).Wrapped(720, 110).At(0, TipsY)).Sized(Width, 400),
            Group("BGImgTime",
                Sunburst("Rays", 420).At(0, ClockY),
                Boxed("Clock", "Common-Clock", 200).At(0, ClockY).Floating(2.4f),
                Body("TextTips", "Match3DPlayOnAlert_TipsTime", 40).Wrapped(720, 110).At(0, TipsY)).Sized(Width, 400).Hidden(),
            Group("PanelWithAD",
                CoinButton("BtnPlayOn", 390).At(-205, 0),
                Gained(Capsule<UIButton>("BtnPlayOnAd", "Kit-Button-Blue", 390, ButtonHeight).Touchable().At(205, 0).Holding(
                    Row("Offer", 14, Boxed("ImgAD", "Common-VideoIcon", 84), Heading("Text", "Common_Watch", 52, Tone.Blue).Hugging())
                        .With<TLContentSizeFitter>(fit => fit.PerfectWidth = 390 - 70).At(0, 6)), "Offer/Text", "+30", "+2")).At(0, PlayOnButtonsY),
            Group("PanelNoAd", CoinButton("BtnPlayOn", 600)).At(0, PlayOnButtonsY).Hidden()), "BGImgTime")),
        // In the top row right of the title, which shrinks with it on a squarer screen: the level's clock and goals hold the
        // top left, its settings the top right.
        Group("Top", CoinCounter().Entering(AniHideType.MoveTop)).Anchored(new Vector2(0.5f, 1), new Vector2(0.5f, 1)).Sized(0, 140).At(CoinsX, -80));

    // The coins stand beside the title's ribbon as it was built, so a long title shrinks in it rather than widen it.
    private static Entity KeepsItsRibbon(Entity panel)
    {
        panel.Need("TxtTitle").Set<TitleRibbon>(ribbon => ribbon.MaxWidth = 0);
        return panel;
    }

    private const float ButtonHeight = 148;
    private const float TraySlot = 104;
    private const float TrayPitch = 110;

    // The slot's sprite is 152 high; its shadow's, 192 wide, holds the band below the slot's base.
    private const float TrayScale = TraySlot / 152;

    /// <summary>
    /// The full tray as the level shows it: seven slots, each over its shadow and holding the icon of the toy in it, the
    /// last one warning.
    /// </summary>
    private static Entity Tray() => Well("Tray", MatchConstant.BarSlots * TrayPitch + 36, TraySlot + 36).Holding(
        Enumerable.Range(0, MatchConstant.BarSlots).SelectMany(slot =>
        {
            var x = (slot - (MatchConstant.BarSlots - 1) / 2f) * TrayPitch;
            return new[]
            {
                Boxed($"Shadow{slot}", "MatchBar-SlotShadow", 192 * TrayScale).At(x, -BarRigs.ShadowDrop * TrayScale),
                Boxed($"Slot{slot}", "MatchBar-Slot", TraySlot).At(x, 0).Holding(
                    Boxed("Warn", "MatchBar-SlotWarn", TraySlot).Hidden(),
                    Boxed("Toy", null, TraySlot * 0.66f).At(0, 3)),
            };
        }));

    /// <summary>
    /// What a continue brings, as a tag over the top left corner of its button, clear of its <paramref name="words"/>:
    /// seconds more on the clock, or slots of the tray emptied, as many as the toys it sends back to the box.
    /// </summary>
    private static Entity Gained(Entity button, string words, string time, string space)
    {
        var x = 70 - button.Rect!.Width / 2;
        return button.Tagged(GainTag("ImgTime", Boxed("Icon", "Common-Clock", 64).At(-40, 4), time), x, words)
            .Tagged(GainTag("ImgSpace", Boxed("Icon", "MatchBar-Slot", 58).At(-40, 2), space), x, words);
    }

    private static Entity GainTag(string name, Entity icon, string text) =>
        Capsule(name, "Kit-Button-Orange", 170, 68).Rotated(8).Holding(
            icon,
            Heading("Text", size: 40, tone: Tone.Orange).Saying(text).Within(86).At(28, 3));

    /// <summary>"Continue", the coin and the price in one line, as the puzzle's continue button has them.</summary>
    private static Entity CoinButton(string name, float width) => Gained(Capsule<UIButton>(name, "Kit-Button-Green", width, ButtonHeight).Touchable().Holding(
        Row("Price", 14,
                Heading("Text", "Common_Continue", 52, Tone.Green).Hugging(),
                Boxed("CoinIcon", "Common-Coin", 68),
                Digits("LabelCoinCost", "CoinNumbers", -12).Scaled(0.6f))
            .With<TLContentSizeFitter>(fit => fit.PerfectWidth = width - 70).At(0, 6)
            .With(new ClearOfTag { Tag = "ImgFreeTag", Gap = 12 }),
        Capsule("ImgFreeTag", "Kit-Button-Orange", 150, 62).Rotated(-8).At(width / 2 - 60, ButtonHeight / 2 - 4).Hidden().Holding(
            Heading("Text", "Common_Free", 34, Tone.Orange).OnPlate(120).At(0, 3))), "Price/Text", "+60", "+7");

    // A switch's word comes between the well and Continue, which stands low enough to leave it the height of its bubble
    // and a gap on either side.
    private static Entity Pause() => Popup<Match3DPauseAlert>(760, 800, "Match3DPauseAlert_Title",
        Group("BGImg", Well("Bg", 600, 220),
            SettingButton("BtnMusic", "Music", "Kit-Music").At(-180, 0),
            SettingButton("BtnVoice", "Voice", "Kit-Sound").At(0, 0),
            SettingButton("BtnShake", "Shake", "Kit-Shake").At(180, 0),
            Group("TipPlace").At(0, -180)).Sized(600, 220).At(0, 150),
        Button("BtnContinue", Tone.Green, "Common_Continue", 460).At(0, -150),
        Button("BtnQuit", Tone.Red, "Match3DPauseAlert_Quit", 460).At(0, -300));

    private static Entity SettingButton(string name, string state, string symbol) => TapArea(name, 140, 140).Holding(
        Icon($"{state}On", "Kit-Knob-Green").Fitted(140).Holding(Icon("Icon", symbol).At(0, 4)),
        Icon($"{state}Off", "Kit-Knob-Grey").Fitted(140).Holding(Icon("Icon", symbol).At(0, 4), Icon("Strike", "Kit-Strike").At(0, 4)));

    private static Entity Win() => Alert<Match3DWinAlert>(
        Twinkles("Twinkles", 1000, 700),
        UiRig("StarSkelenton", WinRigs.Star).At(0, 90),
        Group("ImgGirl", UiRig("Ani", Heroine.Cheering).Scaled(1.2f)).At(-620, -470),
        Group("TitleAni", WinRigs.Banner("Match3DWinAlert_Title")).At(0, 330),
        Group<DPWinMedalNode>("WinEnergyNode",
            CoinBurst("Icon", "Common-Energy"),
            Group("Count", Digits("Label", "CoinNumbers", -12).Pivoted(0, 0.5f).With<TLContentSizeFitter>(fit => fit.PerfectWidth = 124)).At(56, 0),
            Boxed("Double", "Common-Double", 76).At(-36, 52).Hidden()).At(-40, -150),
        CoinBurst("EffectEnergy", "Common-Energy").At(-40, -150),
        Card("BGImg", 760, 200).At(0, -330).With<CanvasGroup>().Holding(
            Boxed("Icon", "Common-Gift-Purple", 150).At(-280, 10),
            Boxed("ImgIcon", "MainPlayAlert-Star-Happy", 110).Lifted(Layers.TopUI, 2),
            Body("TextNext", "Match3DPlayAlert_NextBox", 36).Within(460).At(90, 45),
            Capsule("ImgProgressBg", "Kit-BarTrack", Match3DWinAlert.ProgressWidth + 12, 60).At(90, -25).Holding(
                Capsule("Progress", "Kit-BarFill-Green", Match3DWinAlert.ProgressWidth, 48).Anchored(0, 0.5f).Pivoted(0, 0.5f).At(6, 0),
                Heading("TextProgress", size: 40, tone: Tone.Green).Within(200).At(0, 2))),
        Group("TextContinue", Heading("Text", "Common_TapToContinue", 46, Tone.Navy).Within(640)).At(0, -480),
        MatchHudTrees.WalletRow(EnergyCounter().Entering(AniHideType.MoveTop)));

    private static Entity Reward() => Alert<Match3DRewardAlert>(
        RewardLight("Light").At(0, -120),
        UiRig("RewardAni", Box).At(300, 600),
        Group("Rewards").At(0, 40),
        Group("TxtContinue", Heading("Text", "Common_TapToContinue", 46, Tone.Navy).Within(640)).At(0, -470));
}
