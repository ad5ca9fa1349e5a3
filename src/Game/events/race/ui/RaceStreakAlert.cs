/*
 * Celebrates a won race with a cup clip chosen by race type, and controls when the player may
 * leave. Init reads the race type and streak and hooks the rig; AlertDidShow plays the clip;
 * OnCompleted then either allows closing or, for the third cup, starts a looping shine. The cues
 * in between trigger sounds.
 */
using Game.ActivityData;

namespace Game;

/// <summary>The cup of the race just won, and the streak that it makes. The third cup keeps shining until its button is pressed.</summary>
public sealed class RaceStreakAlert : AlertBase
{
    public const string Address = "RacePrefab/RaceStreakAlert.prefab";

    private RaceChallengeType _raceType = RaceChallengeType.IntervalRace1;
    /// <summary>
    /// Becomes true when the first or second cup's clip has ended. For the third it stays false.
    /// </summary>
    private bool _isTouch;

    public RaceChallengeType RaceType => _raceType;

    public bool CanClose => _isTouch;

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    private UISpineAni StreakAni => Need<UISpineAni>("RankCupSkeleton");

    public static RaceStreakAlert? Create() => CreateAlert<RaceStreakAlert>(Address);

    public override void Init()
    {
        var race = DataManager.CurrentUser.GetRaceData();
        _raceType = race.RaceType;
        base.Init();
        StreakAni.Active = false;
        FindBtn("CContinueNode/ComfirmBtn").OnClickedEvent.Add(Confirm);
        FindText("TileNode/Title").TextStringWithClearKey = TextUtility.GetUIText("Race_StreakTip", race.StreakCount);
        if (StreakAni.Skeleton is { } rig)
        {
            rig.Cued += OnCue;
            rig.Completed += OnCompleted;
        }
    }

    /// <summary>
    /// Ordinary ways of closing are ignored until the clip is done, and throughout for the third
    /// cup.
    /// </summary>
    public override void CloseAction()
    {
        if (_isTouch)
            base.CloseAction();
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        StreakAni.Active = true;
        StreakAni.Play(_raceType switch
        {
            RaceChallengeType.IntervalRace3 => "Collect3",
            RaceChallengeType.IntervalRace2 => "Collect2",
            _ => "Collect1",
        });
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        StreakAni.Active = false;
        base.PlayDismissAnimation(animation);
    }

    private void Confirm()
    {
        // Goes to the base class directly, past the check in CloseAction, so the button works even
        // when _isTouch is false.
        if (!IsDismissing)
            base.CloseAction();
    }

    private static void OnCue(string cue)
    {
        if (cue == "GetRank")
            SoundManager.PlayEffect(SoundEffect.Skinning);
        else if (cue == "UnLock")
            SoundManager.PlayEffect(SoundEffect.UnlockRoom);
    }

    private void OnCompleted(string clip)
    {
        // The looping Light clip completes too; without this test each round would start it
        // afresh.
        if (!clip.StartsWith("Collect", StringComparison.Ordinal))
            return;

        if (_raceType == RaceChallengeType.IntervalRace3)
            StreakAni.Play("Light", loop: true);
        else
            _isTouch = true;
    }
}
