/*
 * Shows the race standings and, when the player has reached the goal, leads on to the result. Init
 * brings the computer racers up to date, saves, and notes whether the race is finished;
 * AlertDidShow then animates the rows from their last shown state. In a finished race the path
 * runs through Finish and HandOver, which dismisses the pop-up and calls ShowSettlementAlert.
 * Until HandOver, _isFinished blocks play, closing and help. Callers set the two Show actions
 * after Create.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// The race's standings: a lane for each racer, moved on from what was last shown to where everyone is now. Once the
/// player is home it plays the finish and hands over to the result, and until then it cannot be closed.
/// </summary>
public sealed class RaceAlert : AlertBase
{
    public const string Address = "RacePrefab/RaceAlert.prefab";

    private const float FinishDelay = 0.02f;
    private const float UserRevealGap = 0.2f;
    private const float RivalRevealGap = 0.1f;
    private const float TipAfterReveal = 0.5f;

    private const string ChampionCup = "Alert/Race/RaceRankC.bytes";

    private static readonly Color TitleInk = Color.FromBytes(169, 34, 34, 255);
    private static readonly Color ChampionTitleInk = Color.FromBytes(37, 78, 153, 255);

    /// <summary>
    /// Keyed like the round's racers: 1 is the player, 2 to 5 the computer racers.
    /// </summary>
    private readonly Dictionary<int, RacePlayerItem> _racePlayers = [];
    private RaceData _raceData = null!;
    /// <summary>
    /// True when the standings follow the start pop-up; the rows are then revealed one by one.
    /// </summary>
    private bool _isActivityOpen;
    /// <summary>
    /// Taken once in Init and cleared in HandOver, so it also serves as the lock on the buttons
    /// during the finish.
    /// </summary>
    private bool _isFinished;

    /// <summary>Play: the level-start pop-up.</summary>
    public Action? ShowMainPlayAlert { get; set; }

    /// <summary>After the finish: the result. Without it the finish only closes the standings.</summary>
    public Action? ShowSettlementAlert { get; set; }

    public bool IsFinished => _isFinished;

    public IReadOnlyDictionary<int, RacePlayerItem> Rows => _racePlayers;

    public RaceBoxTip BoxTip => Need<RaceBoxTip>("PanelBase/RaceBoxTip");

    public static RaceAlert? Create(bool isActivityOpen) =>
        CreateAlert<RaceAlert>(Address, alert => alert._isActivityOpen = isActivityOpen);

    /// <summary>
    /// Racers advance before the rows are built, so that the rows and the finish check use current
    /// levels and ranks. Clearing IsNeedShow keeps the home chain from bringing the standings up
    /// again.
    /// </summary>
    public override void Init()
    {
        _raceData = DataManager.CurrentUser.GetRaceData();
        var round = _raceData.RaceRoundData;
        if (_raceData.IsOpen)
            round.CheckLevelProgress();
        _raceData.IsNeedShow = false;
        _raceData.Save();
        _isFinished = round.IsFinished();

        base.Init();
        FindBtn("PanelBase/BtnHelp").OnClickedEvent.Add(ShowHelp);
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Add(PlayAction);
        BoxTip.Init(false);
        InitRows(round);

        var isChampion = _raceData.IsChampionRace;
        if (isChampion)
        {
            Need<UIImageWebp>("Cup/Rank").ReloadWebpTextureSync(ChampionCup);
            FindImg("PanelBase/ImgTitleBG").AtlasName = "Race-CHeader";
        }

        SetTitle(FindText("PanelBase/TxtTitle"), isChampion);
        var streak = FindText("PanelBase/TxtTitle2");
        streak.Active = FindNode("PanelBase/StreakNode").Active = _raceData.StreakCount >= 1;
        if (streak.Active)
            streak.TextStringWithClearKey = TextUtility.GetUIText("Race_StreakTip", _raceData.StreakCount);
        FindText("PanelBase/ComfirmBtn/Text").LocalizedKey = "Common_PlayNow";
        FindText("PanelBase/TxtLevelStart").TextString = $"{round.StartLevels}";
        FindText("PanelBase/TxtLevelEnd").TextString = $"{round.GoalLevels}";
    }

    /// <summary>The race's title, outlined red, or blue for the champion race.</summary>
    public static void SetTitle(LocalizedUIText title, bool isChampion)
    {
        title.LocalizedKey = isChampion ? "Race_Title2" : "Race_Title";
        var ink = isChampion ? ChampionTitleInk : TitleInk;
        title.Entity.Need<Outline>().Color = ink;
        title.Entity.Need<Shadow>().Color = ink;
    }

    /// <summary>Shows what the rank of row <paramref name="index"/> would win.</summary>
    public void Touch(int index)
    {
        // The prize follows the racer's rank at the time of the touch, not its lane: if the racer
        // in lane 4 is second, the tip shows the prize for rank 2.
        if (!_racePlayers.TryGetValue(index, out var row))
            return;

        var rank = row.Player.Ranking;
        BoxTip.Show(RaceConstant.GetRewardCfg(rank, _raceData.RaceType), row.PositionY, rank);
    }

    public void PlayAction()
    {
        if (_isFinished)
            return;

        DidClickPlay = true;
        // Without a ShowMainPlayAlert, as when the standings lie over a level-start pop-up, Play
        // only dismisses them.
        ShowMainPlayAlert?.Invoke();
        DismissAlert();
    }

    public override void CloseAction()
    {
        if (_isFinished)
            return;

        base.CloseAction();
        foreach (var row in _racePlayers.Values)
            row.Active = false;
    }

    protected override bool OnAlertBackAction()
    {
        // The back key goes through CloseAction, so it too does nothing while the finish plays.
        CloseAction();
        return true;
    }

    protected override void LoadResources() => LoadAlertResource("Alert/Race/Race.png");

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        if (_isActivityOpen)
            this.StartRoutine(Reveal());

        var round = _raceData.RaceRoundData;
        // A finished race must go on even when nothing has moved: loading a save marks every racer
        // as shown, and stopping here would leave the pop-up locked.
        if (round.IsSynedRound() && !_isFinished)
            return;

        if (!_isFinished)
        {
            foreach (var row in _racePlayers.Values)
                row.UpdatePlayerItem();
            return;
        }

        // Rivals jump to their places, so that only the player's row moves; the finish waits for
        // that move to end.
        foreach (var row in _racePlayers.Values.Where(row => !row.IsUser))
            row.UpdatePlayerItemNoAni();
        var user = _racePlayers[1];
        user.UpdatePlayerItem();
        user.SetBoxNoAni();
        this.Invoke(() => Finish(user), user.MoveTime + FinishDelay);
    }

    private void InitRows(RaceRoundData round)
    {
        foreach (var (key, racer) in round.RacePlayers)
        {
            // Key 1 is the player's lane, HeadMe; keys 2 to 5 map to Other1 to Other4.
            var row = Need<RacePlayerItem>(key == 1 ? "PanelBase/HeadMe" : $"PanelBase/Other{key - 1}");
            row.Init(racer, _raceData);
            row.BoxTipAction = () => Touch(key);
            if (_isActivityOpen)
                row.PrepareReveal();
            _racePlayers[key] = row;
        }
    }

    private void Finish(RacePlayerItem user)
    {
        // DoFinish returns the seconds to wait before handing over.
        var handOver = user.DoFinish();
        this.Invoke(HandOver, handOver);
    }

    private void HandOver()
    {
        // Releases the lock; from here IsFinished reads false, although the race itself is still
        // at its goal.
        _isFinished = false;
        DidClickPlay = true;

        // Once gone, so that the result comes in over whatever the standings were pushed over.
        OnAlertDidDismiss += _ => ShowSettlementAlert?.Invoke();
        DismissAlert();
    }

    private void ShowHelp()
    {
        if (!_isFinished)
            PushAlert(RaceHelpAlert.Create());
    }

    private IEnumerator<Wait> Reveal()
    {
        // Sorted by key, so the player's row comes first. With five rows the waits are 0.2 + 4 ×
        // 0.1 + 0.5, so the player's prize tip appears after about 1.1 seconds.
        foreach (var (key, row) in _racePlayers.OrderBy(pair => pair.Key))
        {
            row.Reveal();
            yield return Wait.Seconds(row.IsUser ? UserRevealGap : RivalRevealGap);
        }

        yield return Wait.Seconds(TipAfterReveal);
        Touch(1);
    }
}
