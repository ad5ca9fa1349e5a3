/*
 * Checks how the consent form holds back the ad networks and takes the place of an ad.
 * Networks.Facts sets what the consent platform says about the player, and the tests answer for
 * the form or the platform from a network thread. Heard then shows the events the game got, and
 * Networks.Calls what the networks were told. The last test covers the privacy notice, which
 * involves no network.
 */
namespace Game.Tests.Ads;

public sealed class ConsentTests : AdFixture
{
    /// <summary>
    /// Runs after the base constructor has loaded the game, but before a test starts the ads, which
    /// is when support matters.
    /// </summary>
    public ConsentTests() => Networks.IsConsentSupported = true;

    [Fact]
    public void NoNetworkStartsBeforeTheAnswerAndTheFormEarnsAVideosReward()
    {
        Ads.PrepareVideo();
        // The form is not ready yet, so there is nothing to show.
        Assert.False(Ads.ShowVideo());
        Networks.Facts.Add(ConsentFact.RequiredAndReady);
        FromNetwork(Networks.Consent!.OnUMPConsentFormDidCache);
        // The form now counts as a cached video. Dismissing it pays the reward with the caller's
        // "mine" and an empty video id.
        Assert.True(Ads.IsVideoCached());
        Assert.True(Ads.ShowVideo("mine"));
        FromNetwork(Networks.Form.Dismissed);
        Assert.Equal(
            "InterstitialDidCache VideoDidCache UMPConsentDidCache VideoDidShow Reward(,mine) VideoDidDismiss UMPConsentDidObtain",
            string.Join(' ', Heard));
        Assert.Empty(Networks.Calls);

        Networks.Facts.UnionWith([ConsentFact.Obtained, ConsentFact.OptionsFormCached]);
        FromNetwork(Networks.Consent.OnUMPConsentUpdateFormDidCache);
        FromNetwork(Networks.Consent.OnConsentCompleted);
        // Consent lets the networks start, but no video has loaded yet.
        Assert.False(Ads.ShowVideo());
        Heard.Clear();
        FinishStart();
        // Without the Accepted fact the networks are told False. The video asked for at the
        // beginning starts loading once the start is finished.
        Assert.Equal(["UnityAds False", "IronSource False", "first Unknow", "FyberDT TC"], Networks.Calls);
        Assert.Equal(["UMPConsentUpdateAlertDidCache"], Heard);
        Assert.Equal("A", Networks.Loading);
    }

    [Fact]
    public void TheFormStandsInForAnInterstitialAndAFailedOnePaysNothing()
    {
        Ads.Init();
        Networks.Facts.Add(ConsentFact.RequiredAndReady);
        Ads.ShowVideo();
        // A failed form gives no reward and remains available, so the interstitial can show it
        // next.
        FromNetwork(Networks.Form.Failed);
        Assert.True(Ads.ShowInterstitial());
        FromNetwork(Networks.Form.Dismissed);
        Assert.Equal("VideoDidShow VideoShowFailed InterstitialDidShow InterstitialDidDismiss UMPConsentDidObtain", string.Join(' ', Heard));
    }

    [Fact]
    public void TheRemoteSwitchLeavesThePlatformAlone()
    {
        // Has to be set before Init, which decides whether the consent platform is used at all.
        // The Accepted fact must then have no effect.
        ScriptedSettings.Apply((FirebaseConstant.AdConsentDisabled, true));
        Networks.Facts.Add(ConsentFact.Accepted);
        Ads.Init();

        Assert.Null(Networks.Consent);
        Assert.NotNull(Networks.Mediation);
        Assert.True(Ads.IsUMPConsentCompleted());
        Assert.False(Ads.IsUMPConsentObtainedAndAccepted());
    }

    [Fact]
    public void ThePersonalisedAdsPopUpStaysUntilThePlayerAgrees()
    {
        Networks.Facts.UnionWith([ConsentFact.ReadyForAds, ConsentFact.Obtained, ConsentFact.RejectedAndReadyAgain]);
        StartVideos();
        Assert.True(DataManager.SharedAppInfo.ShouldAutoPopupUMPConsent());
        Game.Show(() => PersonalizedAdsAlert.Create(isPop: true));
        Game.Click("BtnConsent");
        // Dismissed without the Accepted fact, so the alert stays open for another try.
        FromNetwork(Networks.Form.Dismissed, wait: 1);
        Assert.NotNull(Game.Alert<PersonalizedAdsAlert>());

        Game.Click("BtnConsent");
        Networks.Facts.Add(ConsentFact.Accepted);
        FromNetwork(Networks.Form.Dismissed, wait: 1);
        Assert.Empty(Game.Alerts);
        // The last three calls are compared because the start has already told the networks once.
        Assert.Equal(["UnityAds True", "IronSource True", "FyberDT TC"], Networks.Calls[^3..]);
    }

    [Fact]
    public void OnlyAcceptingClosesThePrivacyNotice()
    {
        Game.Show(GDPRAlert.Create);
        Game.Press(Key.Escape);
        Game.ClickAt(new Vector2(5, 5));
        Game.Wait(1);
        Assert.False(DataManager.SharedAppInfo.IsAcceptPrivacy);

        Game.Click("BtnOK");
        Game.WaitForNoAlert();
        // Read back from the file, which shows that the choice was saved and not just held in
        // memory.
        Assert.True(FileConfigNew.AppDataFile.Load<AppData>()!.AppInfo.IsAcceptPrivacy);
    }
}
