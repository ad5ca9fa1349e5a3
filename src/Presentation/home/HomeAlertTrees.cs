using static Engine.RigKit;

namespace Presentation;

/// <summary>The small pop-ups of the home screen, and the life store.</summary>
public sealed class HomeAlertTrees : IAssetSet
{
    private static readonly Clip StarHelp = Clip(StarHelpAlert.HelpClip, 0.9f,
        On("Star").Scale((0, 0), (0.4f, 1.2f, Ease.OutBack), (0.6f, 1)),
        On("Steps").Alpha((0, 0), (0.3f, 0), (0.9f, 1)));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(QuitAppAlert.Address, () => Popup<QuitAppAlert>(900, 700, "QuitAppAlert_Title",
            Well("Well", 700, 250).At(0, 110).Holding(Icon("Icon", "Common-Heart").Fitted(190)),
            Body("TextTips", "QuitAppAlert_Tips").Wrapped(720, 130).At(0, -90),
            Button("BtnQuit", Tone.Red, "QuitAppAlert_Quit", 320, 124).At(-180, -260),
            Button("BtnContinue", Tone.Green, "QuitAppAlert_Continue", 320, 124).At(180, -260)));

        catalog.Tree(NoStarAlert.Address, () => Popup<NoStarAlert>(900, 700, "NoStarAlert_Title",
            Well("Well", 700, 250).At(0, 110).Holding(Icon("Icon", "Common-Star").Fitted(190)),
            Body("TextTips", "NoStarAlert_Tips").Wrapped(720, 130).At(0, -90),
            Button("BtnPlay", Tone.Green, "Common_Play").At(0, -300)));

        catalog.Tree(StarHelpAlert.Address, () => Popup<StarHelpAlert>(1100, 720, "StarHelpAlert_Title",
            Group("ShowStarHelpAni",
                Icon("Star", "Common-Star").Fitted(200).At(0, 130).Holding(Icon("guang", "Kit-Glow").Fitted(320)),
                Group("Steps",
                    Body("TextWin", "StarHelpAlert_Win").Wrapped(440, 150).At(-250, -90),
                    Body("TextSpend", "StarHelpAlert_Spend").Wrapped(440, 150).At(250, -90))).Lifted(Layers.TopUI, 0).WithClips(StarHelp)));

        catalog.Tree(MainLifeStoreAlert.Address, LifeStore);
    }

    private static Entity LifeStore() => Alert<MainLifeStoreAlert>(
        PanelBase(900, 780, "MainLifeStoreAlert_Title",
            Group("PanelNormal",
                Icon("Heart", "Common-Heart").Fitted(220).At(0, 150).Holding(Heading("LabelLifeNum", size: 90, tone: Tone.Red).At(0, 6)),
                Row("PanelNextTime", 0, Body("TextNextTip", "MainLifeStoreAlert_NextLife", 40), Body("TextNextTime", size: 40)).At(0, 0),
                VideoButton().At(-200, -170),
                Body("TextVideoTips", "MainLifeStoreAlert_VideoTips", 30).Within(340).At(-200, -270),
                Button("BtnRefill", Tone.Green, null, 340, 132).At(200, -170).Holding(
                    Row("Content", 10,
                        Heading("Text", "MainLifeStoreAlert_Refill", 46, Tone.Green),
                        Icon("Coin", "Common-Coin").Fitted(60),
                        Heading("LabelCoinCost", size: 46, tone: Tone.Green)).At(0, 8),
                    Badge("SaleNode").At(150, 60).Hidden())),
            Group("PanelFullLife",
                Icon("Heart", "Common-Heart").Fitted(240).At(0, 140).Holding(Heading("LabelLifeNumFull", size: 96, tone: Tone.Red).At(0, 6)),
                Body("TextFull", size: 44).Wrapped(720, 120).At(0, -40),
                Heading("TextUnlimitedTime", size: 50, tone: Tone.Red).At(0, -110),
                Button("BtnPlay", Tone.Green, "Common_Play").At(0, -260)).Hidden()),
        StoreCards.Carousel<LifeStoreCarousel>("Offers").Scaled(0.78f).At(640, -10),
        CoinCounter().Anchored(0, 1).Pivoted(0, 1).At(60, -40));

    private static Entity VideoButton() => Capsule<MainLifeVideoBtn>("BtnVideo", "MainLifeStoreAlert-BtnWatchAd", 340, 132).Touchable().Holding(
        Row("Content", 8,
            Icon("ImgBtnVideoIcon", "Common-VideoIcon").Fitted(64),
            Icon("ImgBtnLifeIcon", "Common-Heart").Fitted(56),
            Group("PanelLoading", Icon("ImgBtnLoading", "Kit-Clock").Fitted(56)).Sized(56, 56)).At(-95, 8),
        Heading("Text", "Common_Watch", 46, Tone.Orange).Within(200).At(50, 8),
        Capsule("ImgTagBG", "Kit-Button-Red", 130, 56).At(130, 62).Holding(Body("LabelTagText", size: 30).Tinted(Color.White).At(0, 3)));
}
