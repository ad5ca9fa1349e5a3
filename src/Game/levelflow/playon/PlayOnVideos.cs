namespace Game;

/// <summary>Today's continue videos of the mode that is being played: the nightmare challenge counts its own.</summary>
public sealed class PlayOnVideos(bool isNightmare)
{
    public PlayOnDailyCountor Countor => isNightmare ? Ads.PlayOnVideoNCCountor : Ads.PlayOnVideoCountor;

    public int ChainSize => isNightmare ? Countor.GetPlayOnExtraNCRewardCount() : Countor.GetPlayOnExtraRewardCount();

    private static AdData Ads => DataManager.CurrentUser.AdData;

    /// <summary>Whether one can be watched now. If only its loading stands in the way, that is started.</summary>
    public bool CheckOffer()
    {
        if (!AdMgr.IsAdVideoEnabledForLevel)
            return false;
        if (AdMgr.IsAdVideoCached)
            return isNightmare ? Ads.IsCanWatchVideoForPlayOnNC() : Ads.IsCanWatchVideoForPlayOn();

        AdMgr.PrepareAdVideoIfEnabled();
        return false;
    }

    /// <summary>Counts the video for that step of a chain, and gives what analytics should hear of it.</summary>
    public TAEventVideoAd DidWatch(int step, int chainSize)
    {
        if (step == 1 && isNightmare)
            Ads.DidWatchVideoForPlayOnNC();
        else if (step == 1)
            Ads.DidWatchVideoForPlayOn();
        Countor.AddAllCount();
        if (chainSize > 1)
            DataManager.SaveUserData();

        var scene = isNightmare ? TAVideoAdScene.PlayOnNC
            : chainSize > 1 ? Enum.Parse<TAVideoAdScene>($"{TAVideoAdScene.PlayOn}{chainSize}{step}")
            : TAVideoAdScene.PlayOn;
        return new TAEventVideoAd(scene, Countor.GetAllVideoCount());
    }
}
