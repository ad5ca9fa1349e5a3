using static Game.Ads.AdEvent;

namespace Game.Tests.Ads;

public sealed class WaterfallTests : AdFixture
{
    [Fact]
    public void UnitsLoadOneAtATimeAndTheFallbackRestsWhileAMainUnitHasAnAd()
    {
        Ads.PrepareVideo();
        StartVideos();
        Assert.Equal("A", Networks.Loading);
        AnswerLoad();
        Assert.Equal("B", Networks.Loading);
        AnswerLoad(withAd: false);
        // Twenty seconds exceed the fallback's wait of fifteen, so C would have appeared by now if
        // it were going to load.
        Game.Wait(20);

        Assert.Equal("", Networks.Loading);
        Assert.Equal(["VideoDidCache"], Heard);
        Assert.True(Ads.IsVideoCached());
        Assert.False(Ads.IsVideoLoading);
    }

    [Theory]
    [InlineData(true, "VideoDidCache")]
    [InlineData(false, "VideoCacheFailed")]
    public void AfterAFailureAMainUnitWaitsOneSecondAndTheFallbackFifteen(bool fallbackFills, string outcome)
    {
        StartVideos();
        foreach (var (unit, delay) in new[] { ("B", 1f), ("C", 15f) })
        {
            AnswerLoad(withAd: false);
            // Looks 0.2 seconds before the retry is due and 0.1 after it: at 0.8 and 1.1 seconds
            // for B, at 14.8 and 15.1 for C.
            Game.Wait(delay - 0.2f);
            Assert.Equal("", Networks.Loading);
            Game.Wait(0.3f);
            Assert.Equal(unit, Networks.Loading);
        }

        AnswerLoad(fallbackFills);
        Assert.Equal([outcome], Heard);
        Assert.Equal(fallbackFills, Ads.ShowVideo());
    }

    [Fact]
    public void AnOverdueRetryStartsAtTheNextRequestAndOnlyOnce()
    {
        StartVideos();
        AnswerLoad(withAd: false);
        // The clock jumps past the one-second delay without Game.Wait, so the retry is overdue
        // when PrepareVideo starts it. The wait afterwards must not start it again.
        Game.Clock.Advance(TimeSpan.FromSeconds(3));
        Ads.PrepareVideo();
        Assert.Equal("B", Networks.Loading);
        Game.Wait(2);
        Assert.Equal("B", Networks.Loading);
    }

    [Fact]
    public void ALoadThatNeverAnswersIsStartedAfreshAndItsLateFailureIgnored()
    {
        Ads.PrepareInterstitial();
        FinishStart();
        Game.Wait(119);
        Ads.PrepareInterstitial();
        Assert.Equal("I", Networks.Loading);

        // At 119 seconds the load still counted as running and a new request added nothing; at 121
        // it has been given up, so the next request queues a second one. The failure then goes to
        // the older load and must not end the newer.
        Game.Wait(2);
        Assert.False(Ads.IsInterstitialLoading);
        Ads.PrepareInterstitial();
        Assert.Equal("I I", Networks.Loading);
        AnswerLoad(withAd: false);
        Assert.True(Ads.IsInterstitialLoading);
        AnswerLoad();
        Assert.True(Ads.IsInterstitialCached());
    }

    [Fact]
    public void AnAdThatHasGrownOldIsReplacedAndNotShown()
    {
        Assert.False(Ads.ShowInterstitial());
        FinishStart();
        AnswerLoad();
        Game.Wait(2999);
        Assert.True(Ads.IsInterstitialCached());
        Game.Wait(2);
        // At 3001 seconds the ad is too old. The refused show also asks for its replacement.
        Assert.False(Ads.ShowInterstitial());
        Assert.Equal("I", Networks.Loading);
    }

    /// <summary>
    /// The reward needs both Completed and Closed and is given at whichever comes second. Completed
    /// alone pays nothing, and repeating it pays no more. Reward carries the unit and the name
    /// passed to ShowVideo.
    /// </summary>
    [Theory]
    [InlineData(new[] { Completed, Closed }, "Reward(A,mine) VideoDidDismiss")]
    [InlineData(new[] { Closed, Completed }, "VideoDidDismiss Reward(A,mine)")]
    [InlineData(new[] { Completed, Completed, Closed, Completed }, "Reward(A,mine) VideoDidDismiss")]
    [InlineData(new[] { Opened, Closed }, "VideoDidShow VideoDidDismiss")]
    [InlineData(new[] { Completed }, "")]
    [InlineData(new[] { OpenFailed }, "VideoShowFailed")]
    public void AVideoPaysOnceAtTheLaterOfRewardAndClose(AdEvent[] events, string expected)
    {
        StartVideos();
        AnswerLoad();
        // Drops the cache notice from loading, so only the events of the showing are compared.
        Heard.Clear();
        Ads.IsMute = true;
        Assert.True(Ads.ShowVideo("mine"));
        Report(events);

        Assert.Equal(expected, string.Join(' ', Heard));
        Assert.Equal(0, Networks.Volume);
    }

    [Fact]
    public void AShownMainUnitIsRefilledBeforeTheRestOfThePass()
    {
        StartVideos();
        AnswerLoad();
        Ads.ShowVideo();
        Report(Closed);
        // This answer fails B, which began loading after A was filled. A was used up by the
        // showing, so it comes next instead of C.
        AnswerLoad(withAd: false);
        Game.Wait(1.1f);
        Assert.Equal("A", Networks.Loading);
    }

    [Fact]
    public void TheFillSwitchPutsASecondPlainUnitInPlaceOfTheOthers()
    {
        // With the switch at 1 the pass is A and then A again: B never loads, and the second
        // failure ends the pass without trying C.
        ScriptedSettings.Apply((FirebaseConstant.AdMediationFill, 1));
        StartVideos();
        AnswerLoad(withAd: false);
        Game.Wait(1.1f);
        Assert.Equal("A", Networks.Loading);
        AnswerLoad(withAd: false);
        Assert.Equal(["VideoCacheFailed"], Heard);
    }
}
