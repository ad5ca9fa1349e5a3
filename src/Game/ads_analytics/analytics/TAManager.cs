/*
 * Turns game happenings into named events with properties, and passes most of the player's state
 * on to TAUser. AppLaunch starts the host's service and creates the TAUser, whose presence is the
 * switch for everything else. Methods that touch both update the user first and then send the
 * event through Track, which checks the switch again.
 */
namespace Game.Analysis;

/// <summary>The game's analytics events. Every call is silent until <see cref="AppLaunch"/>, and none reports a failure.</summary>
public static class TAManager
{
    private const double SecondsBetweenStarts = 300;
    private const int MaxReportedCoins = 120_000;

    /// <summary>
    /// Only looks the user up and gives null before the launch; the ?. calls below rely on that to
    /// do nothing.
    /// </summary>
    private static TAUser? User => Services.Find<TAUser>();

    /// <summary>
    /// Empty before the launch, and also the fallback handed to the host call, so callers must cope
    /// with an empty id.
    /// </summary>
    public static string GetDistinctId() =>
        User is null ? "" : HostCall.Get<IAnalytics, string>(analytics => analytics.DistinctId, "");

    public static void AppLaunch(bool isFirstLaunch, int gameLanguage, int unlockLevel, int userCoins)
    {
        // A second launch call finds the existing user and does not start the service again,
        // though it still reports a start.
        var user = User ?? Start();
        user.Launched(isFirstLaunch, gameLanguage, unlockLevel, userCoins);
        TrackStart(user, isFirstLaunch, isResume: false);
    }

    public static void AppResume()
    {
        if (User is not { } user)
            return;

        var lastStart = user.Data.EventLastAppStartTime;
        // Short breaks are not new starts. A resume 200 seconds after the last reported start is
        // ignored, one after 400 seconds is reported, and so is one after 20 seconds if midnight
        // lies between.
        if (DateUtility.IsToday(lastStart) && TLDate.Timestamp - lastStart < SecondsBetweenStarts)
            return;

        user.Resumed();
        TrackStart(user, isFirstLaunch: false, isResume: true);
    }

    public static void Pay(TAEventPay? pay)
    {
        if (pay is null)
            return;

        // The level type and id are sent only for a purchase made in a level.
        var isInLevel = pay.LevelType != TALevelType.None;
        User?.Paid(pay);
        // Money and coins are totals, not unit values: 2 packs of 500 coins at 1.99 are reported
        // as 3.98 and 1000.
        Track("qv_pay", new TAProperties()
            .With("product_id", pay.ProductID)
            .With("is_first_pay", pay.IsFirstPay)
            .With("pay_money", pay.PriceInUSD * pay.Quantity)
            .With("user_level", pay.UserLevel)
            .With("level_type", pay.LevelType, isInLevel)
            .With("level_id", pay.LevelID, isInLevel)
            .With("pay_scene", pay.PayScene)
            .With("user_coins", pay.UserCoins)
            .With("pay_coins", pay.PayCoins * pay.Quantity));
    }

    /// <summary>
    /// The coins and unlocked level go only to the user's properties, not into the event.
    /// </summary>
    public static void LevelEnd(TAEventLevel? level, int userCoins, int unlockLevel)
    {
        if (level is null)
            return;

        User?.EndedLevel(level.LevelType, userCoins, unlockLevel);
        // Properties at their zero, None or Unknow value are left out, so a missing one in the
        // reports means that nothing happened, not that data was lost.
        Track("qv_level_end", new TAProperties()
            .With("level_type", level.LevelType)
            .With("level_id", level.LevelID)
            .With("playon_num", level.PlayOnNum, level.PlayOnNum != 0)
            .With("playon_free", level.PlayOnFree, level.PlayOnFree != TALevelPlayOnFree.None)
            .With("playon_display", level.PlayOnDisplayNum, level.PlayOnDisplayNum != 0)
            .With("playon_free_display", level.PlayOnFreeDisplayNum, level.PlayOnFreeDisplayNum != 0)
            .With("use_coins", level.UsedCoins, level.UsedCoins > 0)
            .With("end_status", level.EndStatus, level.EndStatus != TALevelEndStatus.Unknow)
            .With("playon_free_num", level.PlayOnFreeNum, level.PlayOnFreeNum > 0)
            .With("coins", level.BonusCoins, level.BonusCoins > 0)
            .With("diningcar_type", level.DiningCarType, level.DiningCarType != TADiningCarType.Unknow)
            .With("streakwin_type", level.StreakWinType, level.StreakWinType != TAStreakWinType.Unknow)
            .With("leveldynamic_type", level.LevelDynamicType, level.LevelDynamicType != TALevelDynamicType.Unknow));
    }

    /// <summary>
    /// TodayCompleted is sent as given, so the caller has to count this video before or after the
    /// call in a consistent way.
    /// </summary>
    public static void VideoAdCompleted(TAEventVideoAd? video)
    {
        if (video is null)
            return;

        User?.CompletedVideo();
        Track("qv_video_completed", new TAProperties()
            .With("video_scene", video.VideoScene)
            .With("today_completed", video.TodayCompleted)
            .With("room_id", video.RoomID, video.RoomID > 0));
    }

    public static void CoinsChanged(TAEventCoins? change)
    {
        // The pattern also fails for null. Amounts of 1 and 120,000 pass; 0, negative amounts and
        // 120,001 are dropped without an event.
        if (change is not { Coins: >= 1 and <= MaxReportedCoins })
            return;

        // The range compares enum numbers, so PlayOn1 to PlayOn6 must stay together with no other
        // scene between them.
        var isContinue = change.ConsumeScene is >= TACoinConsume.PlayOn1 and <= TACoinConsume.PlayOn6;
        // IsConsumed picks both the event name and which of the two scenes is sent, so an event
        // carries exactly one scene.
        Track(change.IsConsumed ? "qv_coins_consume" : "qv_coins_bonus", new TAProperties()
            .With("consume_scene", change.ConsumeScene, change.IsConsumed)
            .With("bonus_scene", change.BonusScene, !change.IsConsumed)
            .With("coins", change.Coins)
            .With("playonextra_num", change.PlayOnExtra, isContinue));
    }

    /// <summary>
    /// The type of the argument selects the JoinedTest overload. These three calls change the user
    /// only and track no event here.
    /// </summary>
    public static void ABTestStart(ABTestTag tag) => User?.JoinedTest(tag);

    public static void ABTest2(ABTestTag2 tag) => User?.JoinedTest(tag);

    public static void ABTestLevel(ABTestLevel level) => User?.JoinedTest(level);

    public static void CollectUpGrade(TAEventCollect collect) => Track("qv_collect_upgrade", new TAProperties()
        .With("collect_type", collect.CollectType)
        .With("join_num", collect.JoinNum)
        .With("level_num", collect.LevelNum)
        .With("stage", collect.Stage));

    /// <summary>
    /// A room id of 0 or below sends nothing.
    /// </summary>
    public static void DesignCompleted(int roomID)
    {
        if (roomID > 0)
            Track("qv_design_completed", new TAProperties().With("room_id", roomID));
    }

    /// <summary>
    /// A day number of 0 is left out of the event.
    /// </summary>
    public static void GetStickers(int levelType, int levelID, int dayNum) => Track("qv_get_stickers", new TAProperties()
        .With("level_type", levelType)
        .With("level_id", levelID)
        .With("day_num", dayNum, dayNum != 0));

    public static void RaceEnd(int ranking, int levelID, int winStreak) => Track("qv_race_end", new TAProperties()
        .With("ranking", ranking)
        .With("level_id", levelID)
        .With("winstreak", winStreak));

    public static void NCOpen(int levelID, int num) =>
        Track("qv_nc_start", new TAProperties().With("level_id", levelID).With("open_num", num));

    public static void DreamPassUpgrade(int theme, int openLevel, int userCostLevel, int dpLevel) =>
        Track("qv_dp_upgrade", Season(theme, openLevel).With("dp_level_num", userCostLevel).With("dp_level", dpLevel));

    public static void DreamPassPay(int theme, int openLevel, int userLevel, int dpLevel) =>
        Track("qv_dp_pay", Season(theme, openLevel).With("user_level", userLevel).With("dp_level", dpLevel));

    /// <summary>
    /// Shared by the upgrade and pay events, so that both name the season's properties alike and
    /// can be compared.
    /// </summary>
    private static TAProperties Season(int theme, int openLevel) =>
        new TAProperties().With("dp_id", theme).With("dp_open_level", openLevel);

    /// <summary>
    /// The host's service is started before the TAUser is created, because from then on Track lets
    /// events through.
    /// </summary>
    private static TAUser Start()
    {
        var settings = GameSettings.Current;
        HostCall.Tell<IAnalytics>(analytics => analytics.Start(settings.TAAppID, settings.TAServerUrl));
        return Services.Get<TAUser>();
    }

    private static void TrackStart(TAUser user, bool isFirstLaunch, bool isResume)
    {
        // Reported resumes set this too, ignored ones do not. After a start at second 0, a resume
        // at 200 is ignored and one at 310 is reported, and the 300 seconds then count from 310.
        user.Data.EventLastAppStartTime = TLDate.Timestamp;
        Track("qv_app_start", new TAProperties().With("is_first_time", isFirstLaunch).With("is_resume", isResume));
    }

    /// <summary>
    /// Every event passes here, so this one check keeps callers without a user check of their own,
    /// such as RaceEnd, silent before the launch.
    /// </summary>
    private static void Track(string eventName, TAProperties properties)
    {
        if (User is not null)
            HostCall.Tell<IAnalytics>(analytics => analytics.Track(eventName, properties));
    }
}
