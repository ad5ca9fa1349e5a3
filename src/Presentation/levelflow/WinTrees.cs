using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The banner at the end of a won level, and the party after it.</summary>
public sealed class WinTrees : IAssetSet
{
    private const float PrizeY = -235;

    private static readonly Clip TitleIn = Clip("WinAlertTitleStartAni", 0.6f, On("Banner").During(0, 0.35f).PopIn().During(0.25f).Squash(0.08f));
    private static readonly Clip TitleOut = Clip("WinAlertTitleEndAni", 0.3f, On("Banner").PopOut());

    private static readonly Clip Complete = Clip("LevelComplete", 2,
        On("Banner").During(0, 0.35f).PopIn().During(0.3f, 0.9f).Squash(0.08f),
        On().During(1.75f).PopOut()).Default();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(MainWinAlert.Address, Win);
        catalog.Tree(LevelCompleteAlert.Address, () => Alert<LevelCompleteAlert>(
            Group("Show",
                RewardLight("Light").At(0, 110),
                // Low and a little small, so that the top of her bun stays on screen at the height of her leap.
                UiRig("GirlAni", Heroine.Celebrating).Scaled(0.9f).At(0, -200),
                WinRigs.Banner("LevelCompleteAlert_Title").Scaled(1.15f).At(0, -190)).WithClips(Complete),
            WinRigs.Popper(-1, delay: 0),
            WinRigs.Popper(1, delay: 0)));
    }

    private static Entity Win() => Alert<MainWinAlert>(
        Party(),
        Group<WinStar>("AniGroup",
            UiRig("StarSkelenton", WinRigs.Star).Hidden(),
            Group("FlyNode", SparkleTrail().Set<TLNode>(trail => trail.Active = true), UiRig("FlySkeleton", WinRigs.FlyingStar))
                .Lifted(Layers.TopUI).Hidden()).At(0, 30),
        // Wren stands low in the left column, small enough that the top of her leap stays under the treasure's widget and
        // her raised and waving hands left of its badge.
        Group("ImgGirl", UiRig("Ani", Heroine.Cheering).Scaled(0.95f)).At(-680, -525),
        Group("TitleAni", WinRigs.Banner("MainWinAlert_Title")).At(0, 310).WithClips(TitleIn, TitleOut).Hidden(),
        Group<WinPrizes>("Prizes",
            Prize("WinMedalNode", Boxed("Icon", "Common-Medal", 110).With<CanvasGroup>()),
            Prize("WinEnergyNode", CoinBurst("Icon", "Common-Energy")),
            Prize("PanelCoin", CoinBurst("Icon", heap: "Common-Coins", size: 120)),
            UiRig("WinCoinSkeleton", WinRigs.Multiplier).Lifted(Layers.TopUI, 1).Hidden()).At(0, PrizeY),
        VideoButton().At(0, -365).Hidden(),
        Group("TextContinue", Heading("Text", "Common_TapToContinue", 46, Tone.Navy).Within(640)).At(0, -485).Hidden(),
        Wallets(),
        // The treasure's widget keeps clear above the girl's head, left of the banner's tail and under the star counter;
        // its badge comes in between her hands' reach and the star, with a doubled level's "x2" on its far shoulder, low
        // enough that its punch stays under that tail.
        TCTrees.PlayItem().Scaled(0.68f).At(-625, 290),
        TCTrees.FinishNode().At(-380, 25),
        Group("Next", PlayItem<WinAlertPlayItem>("BtnNext", Heading("Text", "MainWinAlert_BtnNext", 72, Tone.Green).Within(290).At(0, 10)))
            .Sized(440, 300).Anchored(1, 0).At(-280, 130).Entering(AniHideType.Scale, duration: 0.3f));

    private static Entity Party() => Group("Party").Stretched()
        .Holding(Bunting(-1), Bunting(1), Balloon("Blue", 590, 130, 4.2f), Balloon("Pink", 750, 40, 3.4f), Balloon("Green", 620, -70, 3.8f))
        .Holding(WinRigs.Shower(), WinRigs.Popper(-1, delay: 0.3f), WinRigs.Popper(1, delay: 0.3f), Twinkles("Twinkles", 1000, 700));

    private static Entity Bunting(int side) => Icon("Bunting", "MainWinAlert-Bunting").Anchored(0.5f, 1).At(side * 600, -120).Scaled(side, 1)
        .WithClips(Clip("Drop", 0.6f, On().SlideIn(0, 300)).Default());

    private static Entity Balloon(string colour, float x, float y, float swingSeconds) =>
        Group("Balloon", Icon("Skin", $"MainWinAlert-Balloon-{colour}").Floating(swingSeconds)).At(x, y)
            .WithClips(Clip("Rise", swingSeconds / 3, On().SlideIn(0, -900, Ease.OutCubic)).Default());

    // The flash of a doubled count lights it from behind, so the digits keep their outline on it.
    private static Entity Prize(string name, Entity icon) => Group<DPWinMedalNode>(name,
        icon,
        UiRig("CollectLight", DreamPassRigs.CardLight).Scaled(0.6f).Hidden(),
        Group("Count", Digits("Label", "CoinNumbers", -12).Pivoted(0, 0.5f).With<TLContentSizeFitter>(fit => fit.PerfectWidth = 124)).At(56, 0),
        Boxed("Double", "Common-Double", 76).At(-36, 52).Lifted(Layers.TopUI, 1).Bouncing().Hidden());

    private static Entity VideoButton() => Capsule<WinVideoBtn>("WatchVideo", "Kit-Button-Blue", 400, 120).Touchable().Bouncing().Holding(
        Icon("ImgAD", "Common-VideoIcon").At(-116, 7),
        Boxed("Coin", "Common-Coin", 70).At(-10, 7),
        Heading("Num2", size: 52, tone: Tone.Blue).Saying("x2").At(96, 8),
        Bubble("WatchVideoTip", 320, 130).At(-385, -4).Hidden().Set<TLImage>(bubble => bubble.Entity.Need("Tail").Anchored(1, 0.5f).At(7, 4).Rotated(90))
            .Holding(Body("Text", "MainWinAlert_VideoTip", 30).Wrapped(280, 100).At(0, 3)));

    private static Entity Wallets() => Group<WinCounters>("Counters").Anchored(new Vector2(0, 1), Vector2.One).Sized(0, 140).At(0, -70)
        .Entering(AniHideType.MoveTop)
        .Holding(
            Group("StarNewNode", StarCounter(), ULTrees.KeyCounter().Hidden()).Anchored(0, 0.5f).At(190, 0),
            Row("Right", 70, EnergyCounter(), CoinCounter()).Anchored(1, 0.5f).Pivoted(1, 0.5f).At(-50, 0));
}
