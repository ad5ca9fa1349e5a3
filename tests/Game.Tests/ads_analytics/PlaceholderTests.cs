/*
 * Plays ads over real pop-ups through GameDriver and checks what the pop-up underneath receives:
 * one claim for a watched video, none for one closed early, and no clicks while an ad covers it.
 * Offer is a minimal VideoAdAlert that counts its claims. The tests share the constructor's setup,
 * with a video already loaded, except the last, which builds its own game on ScriptedNetworks to
 * get a video that never ends.
 */
using Presentation;

namespace Game.Tests.Ads;

public sealed class PlaceholderTests : IDisposable
{
    private readonly Reports _reports = new();
    private readonly GameDriver _game;

    public PlaceholderTests()
    {
        _game = GameDriver.Load(new GameSetup { Provide = _reports.Provide });
        _game.LoadVideo();
        // Drops the lines written during start and loading, so a later Take returns only what the
        // test itself caused.
        _reports.Take();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWatchedVideoPaysOnceAndOneClosedEarlyNothing()
    {
        var offer = _game.Show(Offer.Create);
        _game.Click("BtnWatch");
        _game.SkipAd();
        _game.Wait(0.3f);
        _game.Click("BtnWatch");
        _game.Press(Key.Escape);
        // Six seconds outlast the five for which the pop-up stays locked, so a late claim from
        // either abandoned video would show here.
        _game.Wait(6);
        Assert.Equal(0, offer.Claims);

        _game.Click("BtnWatch");
        _game.WatchAd();
        _game.Wait(6);
        Assert.Equal(1, offer.Claims);
        Assert.Equal(["SetOnce qv_is_video_completed=True", "qv_video_completed video_scene=0 today_completed=0"], _reports.Take());
        _game.Press(Key.Escape);
        _game.WaitForNoAlert();
    }

    [Fact]
    public void TheVideoCoversThePopUpThatTakesInputAgainBeforeTheVideoHasEnded()
    {
        var offer = _game.Show(Offer.Create);
        _game.Click("BtnWatch");
        // Just past five seconds the pop-up is enabled again while the ad still shows, so the
        // button is blocked by the ad above it and not by the pop-up's own lock.
        _game.Wait(5.05f);

        Assert.True(offer.IsAlertEnabled && _game.IsAdShowing);
        Assert.False(_game.CanClick(_game.Find("BtnWatch")));
        _game.WatchAd();
        Assert.Equal(1, offer.Claims);
    }

    [Fact]
    public void TheFirstOpenOfferClaimsAVideoWhicheverStartedIt()
    {
        var first = _game.Show(Offer.Create);
        var second = _game.Show(Offer.Create);
        second.ShowVideoAd();
        _game.WatchAd();
        Assert.Equal((1, 0), (first.Claims, second.Claims));
    }

    [Fact]
    public void AnInterstitialKeepsClicksAndTheBackKeyFromWhatOpensUnderIt()
    {
        AdManager.Instance.PrepareInterstitial();
        // Loading takes time, so ShowInterstitial is tried repeatedly until it returns true.
        _game.WaitUntil(AdManager.Instance.ShowInterstitial);
        var offer = _game.Show(Offer.Create);
        Assert.False(_game.CanClick(_game.Find("BtnWatch")));

        _game.Press(Key.Escape);
        _game.Wait(1);
        Assert.False(_game.IsAdShowing);
        Assert.True(_game.CanClick(_game.Find("BtnWatch")));
        Assert.Equal(0, offer.Claims);
    }

    [Fact]
    public void AVideoThatNeverEndsUnlocksThePopUpAfterFiveSeconds()
    {
        var networks = new ScriptedNetworks();
        using var game = GameDriver.Load(new GameSetup { Provide = () => Services.Provide<IMobileAds>(networks) });
        var offer = game.Show(Offer.Create);
        Assert.False(offer.ShowVideoAd());
        Assert.True(offer.IsAlertEnabled);

        AdManager.Instance.PrepareVideo();
        // A load is queued only after the start has completed and the game has run on; AnswerLoad
        // throws when none is waiting.
        networks.Mediation!.OnInitCompleted(0);
        game.Wait(1);
        networks.AnswerLoad(withAd: true);
        game.WaitUntil(offer.ShowVideoAd);
        // The two waits bracket the limit: still locked at 4.9 seconds, unlocked at 5.1. The video
        // goes on counting as running because no closing event was ever reported.
        game.Wait(4.9f);
        Assert.False(offer.IsAlertEnabled);
        game.Wait(0.2f);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(offer is { IsAlertEnabled: true, IsVideoAdRunning: true });
    }

    private sealed class Offer : VideoAdAlert
    {
        public int Claims { get; private set; }

        public static Offer Create()
        {
            var tree = Panels.Popup<Offer>(800, 600, null, Controls.Button("BtnWatch", Tone.Green));
            tree.SetParent(null);
            var offer = tree.Need<Offer>();
            offer.Init();
            offer.FindBtn("PanelBase/BtnWatch").OnClickedEvent.Add(() => offer.ShowVideoAd());
            return offer;
        }

        protected override void ClaimVideoAdReward() => Claims++;
    }
}
