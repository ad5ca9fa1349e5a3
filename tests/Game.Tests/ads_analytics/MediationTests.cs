/*
 * Checks which mediation the ad manager starts, how it rates the time a mediation blocks the game,
 * and how it reports revenue. Remote settings and saved ratings are set up before the ads start,
 * because the choice is made then. The tests answer as the network through the fixture and read
 * the result from Networks.Calls, Heard or the saved records. A critical rating stops loading and
 * showing, and is kept for later runs.
 */
namespace Game.Tests.Ads;

public sealed class MediationTests : AdFixture
{
    /// <summary>
    /// Cast to int so that the ratings can be written as plain numbers into the saved JSON.
    /// </summary>
    private const int Slow = (int)AdUserANRRate.Slow;
    private const int Critical = (int)AdUserANRRate.Critical;

    [Theory]
    [InlineData(1, 0, 0, 72, true, "first Unknow")]
    [InlineData(5, Slow, 0, 72, true, "first Slow")]
    [InlineData(2, 0, 0, 72, true, "second")]
    [InlineData(1, Critical, Slow, 72, true, "second")]
    [InlineData(2, Slow, Critical, 72, true, "first Slow")]
    [InlineData(1, Critical, Critical, 72, true, null)]
    [InlineData(1, Critical, Critical, 0, true, "first Unknow")]
    [InlineData(1, 0, 0, 72, false, "second")]
    [InlineData(1, 0, Critical, 72, false, null)]
    public void TheChoiceAvoidsAMediationThatFrozeTheGameTenHoursAgo(
        int wanted, int first, int second, int coolHours, bool isFirstSupported, string? started)
    {
        // Both ratings are dated 36,000 s back, ten hours. With a cooling time of 72 hours they
        // still count, so a critical mediation gives way to the other; with 0 they have lapsed and
        // the wanted one starts as "first Unknow".
        var then = (long)TLDate.Timestamp - 36_000;
        TLKeyedArchiver.ArchiveJsonToFile($$"""{"1":{{first}},"2":{{then}},"3":{{second}},"4":{{then}}}""", FileConfigNew.AdDataFile.Path, null);
        ScriptedSettings.Apply((FirebaseConstant.AdMediation, wanted), (FirebaseConstant.AdANRUserCoolTime, coolHours));
        Networks.IsAdmobSupported = isFirstSupported;
        Ads.PrepareVideo();

        Assert.Equal(started, Networks.Calls.LastOrDefault());
        // With no mediation left, ads are disabled but count as initialised, so nothing goes on
        // waiting for a start.
        Assert.Equal(started is null, Ads is { IsAdDisabled: true, IsInited: true });
        Assert.False(Ads.ShowVideo());
    }

    [Theory]
    [InlineData(0.8f, 0, AdUserANRRate.Normal)]
    [InlineData(0.81f, 0, AdUserANRRate.Slow)]
    [InlineData(2, 0.1f, AdUserANRRate.Suspected)]
    [InlineData(0, 5.09f, AdUserANRRate.Suspected)]
    [InlineData(0, 5.1f, AdUserANRRate.Critical)]
    public void TheWorstBlockOfARunIsSavedAndACriticalOneStopsLoads(float atStart, float later, AdUserANRRate expected)
    {
        Ads.Init();
        // The first block comes with the end of the start, the second during play, and the worse
        // one counts: 2 s then 0.1 s stays Suspected. The edges are exact: 0.8 is still Normal,
        // and 5.1 is already Critical.
        FinishStart(atStart);
        FromNetwork(() => Networks.Mediation!.OnBlockTimeDetected(later));
        Ads.PrepareVideo();

        Assert.Equal(expected, FileRecord.Load<global::Game.Ads.AdData>().GetRate(AdMediation.Admob));
        Assert.Equal(expected == AdUserANRRate.Critical ? "" : "A", Networks.Loading);
    }

    [Fact]
    public void TheSecondMediationCanBeStartedAgainAndThenPaysOnlyOnce()
    {
        ScriptedSettings.Apply((FirebaseConstant.AdMediation, 2));
        Ads.PrepareVideo();
        // A failed start has to clear IsIniting, or the next PrepareVideo could not start the
        // mediation again.
        FromNetwork(Networks.Plugin.OnInitFailed);
        Assert.False(Ads.IsIniting);

        Networks.Calls.Clear();
        StartVideos();
        Networks.IsPluginReady = true;
        Assert.True(Ads.ShowVideo());
        // The mediation was started twice, yet one completed video must give a single reward.
        FromNetwork(() => Networks.Plugin.OnAdEvent(AdFormat.Video, AdEvent.Completed));
        Assert.Equal(["UnityAds True", "Mintegral True", "IronSource True", "second", "prepare Video", "show Video"], Networks.Calls);
        Assert.Equal(["Reward(,)"], Heard);

        // The plugin still says it is ready, but a block of 6 s is critical and stops further
        // videos.
        FromNetwork(() => Networks.Plugin.OnBlockTimeDetected(6));
        Assert.False(Ads.ShowVideo());
    }

    [Fact]
    public void ABlockReportedAfterAFailedStartCountsAgainstTheMediationThatFailed()
    {
        ScriptedSettings.Apply((FirebaseConstant.AdMediation, 2));
        Ads.PrepareVideo();
        // Kept so that it can still report after the other mediation has taken over. The block of
        // 6 s must be booked to the mediation it came from.
        var failed = Networks.Plugin;
        FromNetwork(failed.OnInitFailed);

        ScriptedSettings.Apply((FirebaseConstant.AdMediation, 1));
        StartVideos();
        FromNetwork(() => failed.OnBlockTimeDetected(6));

        var ratings = FileRecord.Load<global::Game.Ads.AdData>();
        Assert.Equal(
            (AdUserANRRate.Normal, AdUserANRRate.Critical),
            (ratings.GetRate(AdMediation.Admob), ratings.GetRate(AdMediation.IronSource)));
    }

    [Fact]
    public void RevenueIsReportedAndAddsUpToCents()
    {
        var reports = new Reports();
        reports.Provide();
        StartVideos();
        AnswerLoad();
        Ads.ShowVideo();
        // The value is in millionths: 4000 is 0.004. That is under a cent, so it is stored and no
        // total is sent.
        FromNetwork(() => Networks.Showing.Paid(4000, 7));
        Assert.Equal(["Ad_Impression_Revenue value=0.004 currency=USD precisionType=Invalid"], reports.Take());
        Assert.Equal(0.004f, FileRecord.Load<AdPaidData>().TaichiTroasCache);

        // 0.004 + 0.02 = 0.024 passes a cent, so the total is sent and the stored sum returns to
        // 0.
        AdPaidEvent.OnPaidEventIronSource(new AdPaidValue(0.02, AdFormat: "rewarded"));
        Assert.Equal(
            [
                "ad_impression ad_platform=ironSource ad_format=rewarded currency=USD value=0.02",
                "Ad_Impression_Revenue value=0.02 currency=USD precisionType=UNKNOWN",
                "Total_Ads_Revenue_001 value=0.024 currency=USD",
            ],
            reports.Take());
        Assert.Equal(0, FileRecord.Load<AdPaidData>().TaichiTroasCache);
    }
}
