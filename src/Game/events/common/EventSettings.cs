namespace Game.ActivityData;

/// <summary>The remote settings that the live events read.</summary>
// TODO(ads): read these from FirebaseConfig ("dream_pass_open", "adVideo_dailyCount_rose", "adVideo_dailyCount_balloonShow")
public sealed class EventSettings
{
    public static EventSettings Instance => Services.Get<EventSettings>();

    /// <summary>Lets a season of the pass start, and the treasure ladders open for the first time.</summary>
    public bool IsDreamPassOpen { get; set; }

    public int RoseDailyVideos => RoseConstant.DailyLimitWithVideoRecover;

    public int BalloonDailyShows => VideoBalloonConstant.DailyLimitWithBalloonShow;
}
