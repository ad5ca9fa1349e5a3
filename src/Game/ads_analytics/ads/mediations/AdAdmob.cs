namespace Game.Ads;

/// <summary>The first mediation: one interstitial unit, and a waterfall of video units.</summary>
public sealed class AdAdmob : Mediation
{
    /// <param name="isFill">Two plain video units, in place of the plain, the high and the extra one.</param>
    public AdAdmob(bool isFill)
    {
        var settings = GameSettings.Current;
        var plain = settings.AdmobRewardVideoID;
        var second = isFill || settings.AdmobRewardVideoIDHigh == "" ? plain : settings.AdmobRewardVideoIDHigh;
        List<AdUnit> videos = [new AdmobUnit(this, AdFormat.Video, plain), new AdmobUnit(this, AdFormat.Video, second)];
        if (!isFill && settings.AdmobRewardVideoIDExtra != "")
            videos.Add(new AdmobUnit(this, AdFormat.Video, settings.AdmobRewardVideoIDExtra) { IsExtraFill = true });

        Videos = videos;
        Interstitial = new AdmobUnit(this, AdFormat.Interstitial, settings.AdmobInterstitialID);
    }

    public override AdUnit Interstitial { get; }

    public override IReadOnlyList<AdUnit> Videos { get; }

    public override void Start(AdUserANRRate savedRate) => HostCall.Tell<IMobileAds>(ads => ads.Init(savedRate, this));
}
