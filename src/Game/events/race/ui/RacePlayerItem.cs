/*
 * Drives one row of the standings from a racer's data, which holds both the real levels and rank
 * and the ones last displayed. Init draws the displayed state; UpdatePlayerItem then runs the
 * mount to the real one, records an arrival and saves, while UpdatePlayerItemNoAni jumps there
 * without a run. Init must come first, as the other methods read the player and race data it
 * stores. The box has its own small cycle of idle and jump clips, kept apart by two flags.
 */
using Game.ActivityData;

namespace Game;

/// <summary>One racer's row of the standings: avatar, mount on its lane, and the box of the prize that its rank wins.</summary>
public sealed class RacePlayerItem : TLNode
{
    public const float FinishTime = 1.767f;

    private const float FireworksAfter = 0.767f;
    private const float BoxIdleEvery = 3;
    private const float JumpTime = 0.7f;
    private const float RevealPop = 0.58f;

    private RacePlayer _player = null!;
    private RaceData _raceData = null!;
    /// <summary>
    /// True for the 0.7 s of a jump. It blocks further taps and keeps the idle timer from cutting
    /// into the clip.
    /// </summary>
    private bool _isTouch;
    /// <summary>
    /// Set once when the idle timer starts and not cleared, so a row has at most one timer.
    /// </summary>
    private bool _isBoxIdling;

    /// <summary>Runs on a tap of the box.</summary>
    public Action? BoxTipAction { get; set; }

    public RacePlayer Player => _player;

    public bool IsUser => _player.IsUser;

    /// <summary>How long the last move takes.</summary>
    public float MoveTime { get; private set; }

    public HeadItem Head => Entity.Need<HeadItem>("HeadItem");

    public RaceHorseItem Horse => Entity.Need<RaceHorseItem>("RaceHorseItem");

    public UISpineAni Box => Entity.Need<UISpineAni>("RaceBoxSkeleton");

    private RaceRoundData Round => _raceData.RaceRoundData;

    public void Init(RacePlayer player, RaceData raceData)
    {
        (_player, _raceData) = (player, raceData);
        if (player.IsUser)
            this.FindText("HeadItem/MeTip").LocalizedKey = "Common_Me";
        Head.ShowHead(player.GetHeadID());
        if (player.IsUser)
            Head.ShowUserFrame();
        else
            Head.ShowAIFrame();
        Horse.Init(player, Round.StartLevels);
        Entity.Need<UIButton>("RaceBoxSkeleton/BtnBox").OnClickedEvent.Set(TouchJump);
        // A displayed rank of 0 means that there is no rank to show yet, so the box gets no skin
        // here.
        if (player.RankingDisplay != 0)
            Box.Init(BoxSkin(player.RankingDisplay));
        if (player.RankingDisplay == 1)
            StartBoxIdle();

        // A rival at the goal counts as home only once its display has caught up, or if it is
        // already marked as arrived. One that reached the goal since the last display stays on the
        // lane, so that UpdatePlayerItem can still play its finish.
        var isHome = player.IsArrive || (player.IsSynedPlayerData() && player.CheckFinish(Round.GoalLevels));
        if (!player.IsUser && isHome)
        {
            Horse.FinishIdle();
            Box.Active = false;
        }
    }

    /// <summary>Moves the row on to the racer's present state.</summary>
    public void UpdatePlayerItem()
    {
        if (_player.IsSynedPlayerData())
            return;

        // Steps and rank change are taken before SynDisplay, which closes the gap they measure.
        // From level 5 displayed to 8 real is 3 steps: 3 / 15 * 2.43 = 0.486 s of running, and
        // with the 0.5 s wait MoveTime is 0.986.
        var steps = Math.Min(_player.Levels - _player.LevelsDisplay, RaceHorseItem.TrackSteps);
        var rankChanged = !_player.IsSynedRankData();
        _player.SynDisplay();
        MoveTime = Horse.UpdateHorseItem(steps);
        if (!_player.IsArrive && _player.CheckFinish(Round.GoalLevels))
        {
            // The arrival is recorded now and saved below; only its show waits until the mount has
            // run. The user's fireworks follow 0.767 s after the finish starts.
            Round.SetArrived(_player);
            SetBoxNoAni();
            this.Invoke(() => DoFinish(), MoveTime);
            if (_player.IsUser)
                this.Invoke(ShowFireworks, MoveTime + FireworksAfter);
        }
        else if (rankChanged)
        {
            SetBoxNoAni();
        }

        _raceData.Save();
    }

    public void UpdatePlayerItemNoAni()
    {
        if (_player.IsSynedPlayerData())
            return;

        // The display is brought up to date first, because the skin and the lane position below
        // are both read from the displayed values.
        _player.SynDisplay();
        Box.SetSkin(BoxSkin(_player.RankingDisplay));
        Horse.UpdateHorseItemNoAni();
    }

    public void SetBoxNoAni()
    {
        Box.SetSkin(BoxSkin(_player.Ranking));
        if (_player.Ranking == 1)
        {
            StartBoxIdle();
        }
        else
        {
            Box.Play("IdleImg");
        }
    }

    /// <summary>Over the line: the box opens away. Answers how long that takes.</summary>
    public float DoFinish()
    {
        Horse.DoFinish();
        Box.Play("Disappear");
        Entity.Need<UIButton>("RaceBoxSkeleton/BtnBox").SetEnabled(false);
        return FinishTime;
    }

    public void StartBoxIdle()
    {
        // The timer outlives a loss of first place. BoxIdle checks the rank at each tick, so the
        // box falls quiet and picks up again if the racer regains the lead.
        if (_player.IsArrive || _isBoxIdling)
            return;

        _isBoxIdling = true;
        this.InvokeRepeating(BoxIdle, 0, BoxIdleEvery);
    }

    public void SetHorseSkeletonActive(bool active) => Horse.SetHorseSkeletonActive(active);

    /// <summary>Hides the avatar and the mount, ready to be revealed.</summary>
    public void PrepareReveal()
    {
        Head.DoTweenPrepare();
        SetHorseSkeletonActive(false);
    }

    public void Reveal()
    {
        if (_player.IsUser)
            Head.DoTweenShowAni2(RevealPop);
        else
            Head.DoTweenShowAni3(RevealPop);
        Horse.DoStartShow();
    }

    /// <summary>
    /// Ranks outside the table are pulled to its ends, so 0 gives Box1.
    /// </summary>
    private static string BoxSkin(int rank) => $"Box{Math.Clamp(rank, 1, RaceConstant.RacerCount)}";

    private void BoxIdle()
    {
        if (!_player.IsArrive && !_isTouch && _player.Ranking == 1)
            Box.Play("Idle");
    }

    private void TouchJump()
    {
        if (_isTouch)
            return;

        _isTouch = true;
        Box.Play("Jump");
        BoxTipAction?.Invoke();
        this.Invoke(EndJump, JumpTime);
    }

    private void EndJump()
    {
        _isTouch = false;
        if (_player.Ranking == 1)
            Box.Play("Idle");
    }

    private void ShowFireworks()
    {
        var fireworks = Entity.Need<UISpineAni>("RaceWinSkeleton");
        fireworks.Active = true;
        fireworks.Play("Show");
    }
}
