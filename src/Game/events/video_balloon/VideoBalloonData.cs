namespace Game.ActivityData;

/// <summary>The balloon that drifts over the home screen after a level, with a prize for watching a video.</summary>
public sealed class VideoBalloonData : ITLCoding
{
    private DailyCountor? _showCountor;
    private RewardCfg? _reward;

    /// <summary>The balloon's flights today.</summary>
    public DailyCountor ShowCountor => _showCountor ??= CreateShowCountor(null);

    /// <summary>The balloon's videos today. The ad record owns and saves this counter.</summary>
    public DailyCountor? VideoCountor { get; private set; }

    public void InitAdCountor(DailyCountor adDataVideoBalloonCountor) => VideoCountor ??= adDataVideoBalloonCountor;

    /// <summary>Whether a balloon may come today. If one may, its prize is drawn now, as it is offered.</summary>
    public bool IsHaveBalloonToShow()
    {
        if (ShowCountor.GetTodayRemainCount() < 1 || !(VideoCountor?.GetTodayRemainCount() > 0))
            return false;

        GetReward();
        return true;
    }

    /// <summary>The prize on offer. It stays the same until it is claimed.</summary>
    public RewardCfg GetReward() => _reward ??= TLRandom.Pick(VideoBalloonConstant.Rewards);

    /// <summary>Counts the video. The caller grants the prize and saves.</summary>
    public void DidClaimReward()
    {
        VideoCountor?.AddCount();
        _reward = null;
    }

    public void EncodeWithCoder(TLEncoder coder) => coder.EncodeObjectForKey(_showCountor, "1");

    public void InitWithCoder(TLDecoder decoder)
    {
        if (decoder.DecodeObjectForKey<DailyCountor>("1") is { } saved)
            _showCountor = CreateShowCountor(saved);
    }

    private static DailyCountor CreateShowCountor(DailyCountor? saved) =>
        new(() => FirebaseConfig.GetInt(FirebaseConstant.AdVideoBalloonShowCount, VideoBalloonConstant.DailyLimitWithBalloonShow), cd: 0, saved);
}
