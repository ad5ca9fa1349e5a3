namespace Presentation;

/// <summary>The pop-ups about privacy, personalised ads and new versions, and an entry of the more-games list.</summary>
public sealed class NoticeTrees : IAssetSet
{
    private const float Width = 1240;
    private const float Height = 720;
    private const float TextX = 215;
    private const float ButtonY = -350;
    private const float LinksY = -160;
    private const float TextWidth = 660;
    private const float LinkWidth = 300;
    private const float LinkGap = 18;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(GDPRAlert.Address, () => Alert<GDPRAlert>(
            Unclosable("GDPRAlert_Title", "Alert/Notice/Privacy.bytes"),
            Body("TextTips", size: 40).Wrapped(TextWidth, 310).At(TextX, 80),
            // The links stand side by side under the text: a long one pushes the other aside as its button widens, and two
            // that the text's width cannot hold so are set smaller together.
            Row("Links", LinkGap, Button("BtnTerms", Tone.Blue, null, LinkWidth, 96), Button("BtnPrivacy", Tone.Blue, null, LinkWidth, 96))
                .With<TLContentSizeFitter>(fit => fit.PerfectWidth = TextWidth).At(TextX, LinksY),
            Button("BtnOK", Tone.Green, "GDPRAlert_Accept").At(0, ButtonY),
            // A notice that a link could not open rises from the links, clear of the Accept button below them.
            Group("TipPlace").At(TextX, LinksY)));

        catalog.Tree(PersonalizedAdsAlert.Address, () => Alert<PersonalizedAdsAlert>(
            Unclosable("PersonalizedAds_Title", "Alert/Notice/Television.bytes"),
            Body("TextTips", "PersonalizedAds_Tips").Wrapped(640, 440).At(TextX, 0),
            Button("BtnAds", Tone.Blue, "AboutAlert_Ads", 440).At(-240, ButtonY),
            Button("BtnConfirm", Tone.Green, "Common_OK", 440).At(240, ButtonY),
            Button("BtnConsent", Tone.Green, "PersonalizedAds_Choose", 480).At(0, ButtonY),
            CloseButton("CloseBtn").At(Width / 2 - 30, Height / 2 - 54)));

        catalog.Tree(UpdateRemindAlert.Address, () => Alert<UpdateRemindAlert>(
            Update("UpdateRemind_Title", "Alert/Notice/Parcel.bytes", Button("UpdateBtn", Tone.Green, "UpdateRemind_Update"))));

        catalog.Tree(UpdateRewardAlert.Address, () => Alert<UpdateRewardAlert>(
            Update("UpdateReward_Title", "Alert/Notice/ParcelOpen.bytes", Button("ClaimBtn", Tone.Green, "Common_Claim"))));

        catalog.Tree(PromotePanel.Address, () => Entity.Draft("PromoteItem").With<RawImage>().Sized(1000, 280).With<PromotePanel>()
            .Holding(Button("BtnPlay", Tone.Green, "Common_Play", 260, 100).Anchored(1, 0).At(-155, 70)));
    }

    private static Entity Illustrated(string title, string picture) => PanelBase(Width, Height, title,
        Well("Well", 410, 470).At(-350, 15).Holding(Picture("Picture", picture)));

    private static Entity Unclosable(string title, string picture)
    {
        var panel = Illustrated(title, picture);
        panel.Need("BtnClose").Hidden();
        return panel;
    }

    private static Entity Update(string title, string picture, Entity button) => Illustrated(title, picture).Holding(
        Body("Tip", size: 44).Wrapped(640, 290).At(TextX, 95),
        Card("Card", 600, 140, Tone.Gold).At(TextX, -150),
        Row("Reward", 18,
            Body("RewardTip", size: 46).Hugging(280),
            Icon("Coin", "Common-Coin").Fitted(88),
            Heading("Amount", size: 60).Saying($"{UpdateAlert.RewardCoins}").Hugging()).At(TextX, -145),
        Group("Purse").At(TextX, -145),
        button.At(0, ButtonY + 20));
}
