/*
 * Checks how ads are paced through the current user's AdData: the weight a level end adds, when an
 * interstitial loads and shows, when video offers appear, and how daily limits run out. Each test
 * sets the unlocked level or remote settings before asking. Where an ad is needed, StartVideos or
 * FinishStart lets loads begin and AnswerLoad fills one, so an ad is ready only when the test
 * decides.
 */
namespace Game.Tests.Ads;

public sealed class PacingTests : AdFixture
{
    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// A null puzzleType sends the row to GetMatchInterstitiaValue. Pairs of rows sit on the edge
    /// of a band: a won Main level weighs 0 at 79 and 0.3 at 80.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Main, 79, true, 0)]
    [InlineData(LevelType.Main, 80, true, 0.3f)]
    [InlineData(LevelType.Main, 140, false, 0.25f)]
    [InlineData(LevelType.UnlimitedLevels, 5, true, 0.5f)]
    [InlineData(null, 29, true, 0)]
    [InlineData(null, 30, false, 0.2f)]
    [InlineData(null, 150, true, 0.5f)]
    public void ALevelEndWeighsByItsBand(LevelType? puzzleType, int level, bool won, float weight) => Assert.Equal(
        weight,
        puzzleType is { } type ? User.AdData.GetInterstitiaValue(won, level, type) : User.AdData.GetMatchInterstitiaValue(won, level));

    [Fact]
    public void AnInterstitialIsLoadedAheadAndItsWeightSpentOnlyWhenItShows()
    {
        User.UnlockedLevelID = 250;
        User.AdData.AddInterstitialValue(true, 250, LevelType.Main);
        Assert.False(User.AdData.ShowInterstitialAds());
        Assert.False(Ads.IsInterstitialLoading);

        // The second win at level 250 is what starts the load. The refusals that follow must leave
        // the weight alone, since ShowInterstitialAds later succeeds with nothing more added.
        User.AdData.AddInterstitialValue(true, 250, LevelType.Main);
        Assert.True(Ads.IsInterstitialLoading);
        Assert.False(User.AdData.ShowInterstitialAds());
        FinishStart();
        AnswerLoad();
        Assert.False(User.AdData.ShowMatchInterstitialAds());
        Assert.True(User.AdData.ShowInterstitialAds());

        Report(AdEvent.Closed);
        // With a fresh ad loaded again, a refusal can only come from the spent weight.
        AnswerLoad();
        Assert.False(User.AdData.ShowInterstitialAds());
    }

    [Fact]
    public void OffersAppearWithTheFirstReadyVideoAtTheVideoLevelAndStay()
    {
        User.UnlockedLevelID = 30;
        StartVideos();
        Assert.False(AdMgr.IsAdVideoEnabled);
        AnswerLoad();
        Assert.False(AdMgr.IsAdVideoEnabled);
        AdMgr.OnVideoDidCache();
        Assert.True(AdMgr.IsAdVideoEnabled);

        Ads.ShowVideo();
        Assert.False(AdMgr.IsAdVideoCached);
        Assert.True(AdMgr.IsAdVideoEnabled);
        Assert.True(FileConfigNew.UserDataFile.Load<UserData>()!.AdData.CachedADSuccess);
        // The saved success flag does not override the level: at 29 the offers go again.
        User.UnlockedLevelID = 29;
        Assert.False(AdMgr.IsAdVideoEnabled);
    }

    [Fact]
    public void AdsSwitchedOffForTheRunTakeTheOffersWithThemOnceNoVideoIsLeft()
    {
        User.UnlockedLevelID = 30;
        User.AdData.CachedADSuccess = true;
        StartVideos();
        AnswerLoad();
        FromNetwork(() => Networks.Mediation!.OnBlockTimeDetected(5.1f));
        AdMgr.OnVideoDidCache();
        Assert.True(AdMgr.IsAdVideoEnabled);

        Ads.ShowVideo();
        // The video loaded before the block keeps the offers up. Once it is shown, another cache
        // notice does not bring them back, even with CachedADSuccess set.
        AdMgr.OnVideoDidCache();
        Assert.False(AdMgr.IsAdVideoEnabled);
    }

    [Fact]
    public void DailyLimitsSurviveASaveAndEndWithTheDay()
    {
        ScriptedSettings.Apply((FirebaseConstant.AdVideoBoosterCount, 1));
        Assert.Equal(["b", "p"], TLEncoder.GetEncodeDictionary(User.AdData).Keys);
        User.AdData.DidWatchVideoForStartBooster();
        User.AdData.DidWatchVideoForPlayOn();
        User.AdData.PlayOnVideoCountor.AddAllCount();
        User.AdData.PlayOnVideoCountor.AddAllCount();
        DataManager.SaveUserData();

        var loaded = FileConfigNew.UserDataFile.Load<UserData>()!.AdData;
        Assert.Equal(["b", "d", "e", "l", "n", "o", "p"], TLEncoder.GetEncodeDictionary(loaded).Keys);
        Assert.Equal(3, loaded.TotalCountWithLifeStore);
        Assert.False(loaded.IsCanWatchVideoForStartBooster());
        Assert.True(loaded.IsCanWatchVideoForStartBoosterNC());
        // The loaded copy counts against the game clock, so one day later it allows the booster
        // video again without being reloaded.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(loaded.IsCanWatchVideoForStartBooster());
    }

    /// <summary>
    /// Packs hold five spins and a remote count is rounded down to whole packs, with one pack as
    /// the least: 12 gives 10, 7 gives 5 and 0 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(7, 5)]
    [InlineData(12, 10)]
    public void SpinsComeInWholePacks(int remote, int limit)
    {
        ScriptedSettings.Apply((FirebaseConstant.AdVideoRouletteCount, remote));
        Assert.Equal(limit, User.AdData.RouletteVideoCountor.DailyLimit);
    }
}
