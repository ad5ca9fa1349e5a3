/*
 * Lets the player watch further videos to raise a video continue, or stop at the step reached,
 * which RewardIndex tells. Create hands over the step count and the video counter, and Init lays
 * out the dimmed steps. LightNextStep alone advances RewardIndex: a short delay after showing
 * calls it for step one, and ClaimVideoAdReward calls it after counting each further video. It
 * sends a shared token flying to the step, and the end of that flight lights and ticks it.
 */
namespace Game;

/// <summary>A ladder of ever better continues, whose first step is earned already. Each further video lights the next.</summary>
public sealed class PlayOnExtraAdAlert : VideoAdAlert
{
    public const string Address = "Alert/InPuzzle/PlayOnExtraAdAlert.prefab";

    private const int LongestLadder = 3;
    private const float FirstStepDelay = 0.02f;
    private const float DimStep = 0.5f;
    private const float StepFadeTime = 0.12f;
    private const float WatchFadeTime = 0.15f;

    private PlayOnVideos _videos = null!;
    private int _stepCount;
    private Tween? _flight;

    /// <summary>The steps reached.</summary>
    public int RewardIndex { get; private set; }

    private UIButton WatchButton => FindBtn("PanelBase/BtnWatch");

    private UIButton PlayButton => FindBtn("PanelBase/BtnPlay");

    private TLNode Ladder => FindNode("PanelBase/ExtraReward");

    private PlayOnPanelStep Flier => Ladder.Need<PlayOnPanelStep>("RewardAniFly");

    /// <summary>
    /// allCount should lie between 1 and 3, as the layout is set up for three steps. With 1, the
    /// first lighting already ends the ladder and hides the watch button.
    /// </summary>
    public static PlayOnExtraAdAlert? Create(int allCount, PlayOnVideos videos) =>
        CreateAlert<PlayOnExtraAdAlert>(Address, alert => (alert._stepCount, alert._videos) = (allCount, videos));

    public override void Init()
    {
        base.Init();
        PlayButton.OnClickedEvent.Add(CloseAction);
        WatchButton.OnClickedEvent.Add(() => ShowVideoAd());
        for (var index = 1; index <= LongestLadder; index++)
        {
            Step(index).Active = index <= _stepCount;
            ShowMoves(Step(index).Need<PlayOnPanelStep>("PanelStep"), index).Opacity = DimStep;
        }

        OnAlertDidShow += _ => this.Invoke(LightNextStep, FirstStepDelay);
        PrepareNextVideo();
        RefreshBtnWatch(isCached: false);
    }

    protected override void LoadResources() => LoadAlertResource("Alert/PlayOnAlert/PlayOnAlert.png");

    protected override bool OnAlertBackAction() => true;

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Flier.DOFade(0, StepFadeTime);
        for (var index = 1; index <= _stepCount; index++)
            Step(index).FindNode("PanelStep").DOFade(0, StepFadeTime);
        WatchButton.Need<PlayOnPanelStep>("RewardAni").DOFade(0, WatchFadeTime);
        base.PlayDismissAnimation(animation);
    }

    protected override void OnAlertClicked(bool insideContainer) { }

    protected override void OnVideoDidCache() => UpdateVideoButton(autoCacheVideo: false);

    protected override void UpdateVideoButton(bool autoCacheVideo)
    {
        AdMgr.OnVideoDidCache();
        // OnVideoDidCache passes false, which turns into isCached true, so the button opens
        // without asking AdMgr again.
        RefreshBtnWatch(isCached: !autoCacheVideo);
    }

    protected override void ClaimVideoAdReward()
    {
        // At the top no video is counted and nothing is lit, so RewardIndex can't pass _stepCount
        // here.
        if (RewardIndex >= _stepCount)
            return;

        // Must run before LightNextStep, which raises RewardIndex. With step 1 of 3 reached, this
        // counts the video as step 2 of 3.
        EventVideo = _videos.DidWatch(RewardIndex + 1, _stepCount);
        LightNextStep();
    }

    private static PlayOnPanelStep ShowMoves(PlayOnPanelStep token, int step)
    {
        token.SetStep(DataConfig.Instance.PlayOnCfgs.ForVideos(step).StepPlus);
        return token;
    }

    private static void PrepareNextVideo()
    {
        if (AdMgr.IsAdVideoEnabledForLevel)
            AdMgr.PrepareAdVideo();
    }

    private TLNode Step(int index) => Ladder.FindNode($"Steps/Step{index}");

    private void RefreshBtnWatch(bool isCached)
    {
        var isReady = isCached || AdMgr.IsAdVideoCached;
        WatchButton.SetTouchEnable(isReady);
        WatchButton.Text!.LocalizedKey = isReady ? "Common_Watch" : "Common_LoadingNoDot";
        GrayUtility.SetImageGrayRecursive(WatchButton.Entity, !isReady);
        if (!isReady)
            AdMgr.PrepareAdVideoIfEnabled();
    }

    private void LightNextStep()
    {
        // Completing the old flight runs its EnableReward, so that step is still lit and ticked
        // before the single Flier is reused.
        _flight?.Kill(complete: true);
        RewardIndex++;
        // The arrow stands on the step just reached while another follows: in a ladder of 3 it
        // shows on step 1, then 2, then nowhere.
        for (var index = 1; index <= _stepCount; index++)
            Step(index).Entity.Need("ImgArrow").Active = index == RewardIndex && index < _stepCount;
        FlyReward(RewardIndex);

        if (RewardIndex < _stepCount)
        {
            PrepareNextVideo();
            ShowMoves(WatchButton.Need<PlayOnPanelStep>("RewardAni"), RewardIndex + 1);
            return;
        }

        WatchButton.Active = false;
        PlayButton.PositionX = 0;
        FindText("PanelBase/TextTips").LocalizedKey = "PlayOnExtraAdAlert_Tips2";
    }

    private void FlyReward(int index)
    {
        SoundManager.PlayEffect(SoundEffect.Skinning);
        var flier = ShowMoves(Flier, index).Entity.Scaled(0).At(Vector2.Zero);
        flier.Active = true;

        // The middle step is the nearest, so its flight is the shortest.
        var travel = index == 2 ? 0.2f : 0.28f;
        var flight = Tween.Sequence().For(flier);
        // The scalings last 0.7 + (0.3 + travel / 2) + travel / 2 seconds, so 1 + travel: 1.2 for
        // step 2, 1.28 for the others. The last one shrinks the token to the target's own scale.
        foreach (var (scale, seconds) in (ReadOnlySpan<(float, float)>)[(2.6f, 0.2f), (2.3f, 0.2f), (2.5f, 0.3f), (2.4f, 0.3f + travel / 2), (1, travel / 2)])
            flight.Append(flier.ScaleTo(scale * Step(index).FindNode("PanelStep").Scale, seconds).Eased(Ease.InOutSine));
        // Starting at second 1, the move ends together with the scaling, so the two timings must
        // change together.
        _flight = flight
            .Insert(1, flier.MoveTo(Ladder.Entity.ToLocal(Step(index).Entity.Position), travel).Eased(Ease.InOutSine))
            .OnComplete(() => EnableReward(index));
    }

    private void EnableReward(int index)
    {
        Flier.Active = false;
        Step(index).FindNode("PanelStep").Opacity = 1;
        Step(index).Entity.Need("Check").Active = true;
        SoundManager.PlayEffect(SoundEffect.EffectCreation);
    }
}
