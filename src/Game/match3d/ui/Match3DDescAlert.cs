/*
 * Presents the mode's card in a locked or unlocking form, picked from MatchData.IsOpen when the
 * show animation begins. Init gives the card its locked look, and PlayShowAnimation then starts
 * one of two timed routines, of which only the unlocking one switches the buttons over. Both
 * routines end by clearing IsInAnimation, which until then holds back taps and the back key. The
 * play button calls CloseAction directly, and CloseAction ties OnCloseCallBack to the end of the
 * dismissal.
 */
namespace Match3D;

/// <summary>
/// Introduces the Match3D mode. While it is shut the card stays locked and names the level that opens it; once it is open the lock
/// comes off, and closing leads on to the level pop-up.
/// </summary>
public sealed class Match3DDescAlert : AlertBase
{
    public const string Address = "MUIPrefab/Match3DDescAlert.prefab";

    /// <summary>The puzzle level named on the locked card.</summary>
    public const int OpenAtLevel = MatchConstant.OpenLevel + 1;

    private const float EnterGirlTime = 0.15f;
    private const float GirlLeaveTime = 0.2f;

    private MatchData _matchData = null!;

    /// <summary>Runs after the pop-up has closed, however it was closed.</summary>
    public Action? OnCloseCallBack { get; set; }

    /// <summary>
    /// Starts true, so input is held back from creation on; each entrance routine clears it as its
    /// last step and nothing sets it again.
    /// </summary>
    public bool IsInAnimation { get; private set; } = true;

    protected override bool IsFullScreen => true;

    private UIButton PlayButton => FindBtn("PanelBase/PlayButton");

    private UIButton LockButton => FindBtn("PanelBase/LockButton");

    private UISpineAni LockAni => Need<UISpineAni>("PanelBase/CardLockSkeleton");

    private SlidingGirl Girl => Entity.Need<SlidingGirl>("ImgGirl");

    public static Match3DDescAlert? Create() => CreateAlert<Match3DDescAlert>(Address);

    public override void Init()
    {
        base.Init();
        _matchData = DataManager.CurrentUser.GetMatchData();
        PlayButton.OnClickedEvent.Add(CloseAction);
        Girl.Active = false;
        FindNode("PanelBase/AreaCompletedBoomAni").Active = false;
        UpdateUI(false);
    }

    public void UpdateUI(bool isEnable)
    {
        PlayButton.Active = isEnable;
        LockButton.Active = !isEnable;
        LockButton.FindText("Text").TextStringWithClearKey = TextUtility.GetUIText("Match_Level", OpenAtLevel);
        // The lock outlives the switch to the open state while its clip is "UnLock": the unlocking
        // routine calls this 0.1 s after starting that clip, and hiding the lock then would cut it
        // off.
        LockAni.Active = !isEnable || LockAni.Skeleton?.ClipName == "UnLock";
    }

    public override void CloseAction()
    {
        // A second call during the dismissal would subscribe the callback again and run it twice.
        if (IsDismissing)
            return;

        if (OnCloseCallBack is { } next)
            OnAlertDidDismiss += _ => next();
        base.CloseAction();
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        if (!IsInAnimation)
            base.OnAlertClicked(insideContainer);
    }

    protected override bool OnAlertBackAction()
    {
        // The result is true even during the entrance, when the key closes nothing.
        if (!IsInAnimation)
            CloseAction();
        return true;
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        this.StartRoutine(_matchData.IsOpen ? PlayEnterUnLockAni() : PlayEnterLockAni());
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        // Init switches the girl off, so a dismissal that comes before her entrance has nobody to
        // send away.
        if (Girl.Active)
            Girl.Leave(GirlLeaveTime);
        LockAni.DoFadeOut(0.15f);
        base.PlayDismissAnimation(animation);
    }

    private IEnumerator<Wait> PlayEnterLockAni()
    {
        yield return Wait.Seconds(EnterGirlTime);
        EnterGirlTween();
        yield return Wait.Seconds(0.1f);
        IsInAnimation = false;
    }

    /// <summary>
    /// Counted from the start, the girl enters at 0.15 s, the lock clip starts at 0.45 s, the play
    /// button replaces the lock button at 0.55 s, the ribbon bursts at 0.85 s and taps count from
    /// 1.85 s. The play button works from 0.55 s, since its handler does not ask IsInAnimation.
    /// </summary>
    private IEnumerator<Wait> PlayEnterUnLockAni()
    {
        SoundManager.PlayEffect(SoundEffect.DecoratingComplete);
        yield return Wait.Seconds(EnterGirlTime);
        EnterGirlTween();
        yield return Wait.Seconds(0.3f);
        LockAni.Play("UnLock");
        yield return Wait.Seconds(0.1f);
        UpdateUI(true);
        yield return Wait.Seconds(0.3f);
        ShowRibbon();
        yield return Wait.Seconds(1);
        IsInAnimation = false;
    }

    private void EnterGirlTween() => Girl.Enter("WinAlertGirlAni", "WinAlertGirlLoopAni");

    /// <summary>Streamers burst from both sides of the card.</summary>
    private void ShowRibbon() => FindNode("PanelBase/AreaCompletedBoomAni").Active = true;
}
