/*
 * Redraws the race's button from the user's race data on each time update. TimeUpdate withdraws
 * the button and stops if the race is not offered; otherwise it sets the skin, clip and
 * background, then the rank and bar. Progress turns the player's level count into the bar's fill.
 */
namespace Game;

/// <summary>The race's button: the player's rank, and how far along the track they are.</summary>
public sealed class MainRaceItem : FeatureEntry
{
    private const float TrackStart = 0.05f;
    private const float TrackLength = 0.85f;
    private const int TrackSteps = 15;

    protected override bool IsOffered => Race.CheckHide();

    protected override bool IsSomethingWaiting => Race.IsOpen && Race.RaceRoundData.IsFinished();

    private static RaceData Race => User.GetRaceData();

    public override void TimeUpdate()
    {
        if (!IsOffered)
        {
            Withdraw();
            return;
        }

        // A closed race of type IntervalRace3 also gets the champion look.
        var isChampion = Race.IsChampionRace || Race is { IsOpen: false, RaceType: RaceChallengeType.IntervalRace3 };
        var isOver = Race.CheckLastLevel();
        var racer = this.Need<Rig>("Skeleton");
        racer.Skin = isChampion ? "Champion" : "Normal";
        // Play is called only when the clip has to change, or each update would start the loop
        // again.
        if (racer.ClipName != (isOver ? "Idle" : "Fly"))
            racer.Play(isOver ? "Idle" : "Fly", loop: true);
        this.FindImg("BG").AtlasName = isChampion ? "MainUI-Race-BGC" : "MainUI-Race-BG";
        Entity.Need("Mask").Active = isOver;

        var rank = this.FindImg("Index");
        rank.Active = Race.IsOpen;
        this.Need<Image>("Bar/Progress").FillAmount = Race.IsOpen ? Progress(Race.RaceRoundData) : 0;
        if (Race.IsOpen)
            rank.AtlasName = $"MainUI-Race-{Race.RaceRoundData.GetUserPlayer().Ranking}";
        CheckShowRedPoint();
    }

    /// <summary>
    /// With a start of 0 and a goal of 15, level 1 fills 0.05 + 0.85 * 2 / 15, about 0.16, and
    /// level 14 fills 0.9; the goal itself jumps to 1.
    /// </summary>
    private static float Progress(RaceRoundData round) => round.GetUserPlayer().Levels switch
    {
        var levels when levels <= round.StartLevels => 0,
        var levels when levels >= round.GoalLevels => 1,
        var levels => TrackStart + TrackLength * (levels - round.StartLevels + 1) / TrackSteps,
    };
}
