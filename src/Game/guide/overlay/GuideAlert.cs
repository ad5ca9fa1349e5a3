using Game.Puzzle;

namespace Game;

/// <summary>
/// The overlay that runs one guide: it dims the screen, lays lit copies of the controls over the dimming, points at them
/// with arrows and a hand, types the step's line into a speech bubble, and moves on at a tap or at an awaited event.
/// In a board step the board lights its own pieces and the taps go to the board.
/// </summary>
public partial class GuideAlert : AlertBase
{
    public const string Address = "Alert/Guide/GuideAlert.prefab";

    private const float FirstStartDelay = 0.05f;
    private const float DrawingDelay = 0.3f;

    /// <summary>The guides that point with one large arrow: its way and distance.</summary>
    private static readonly Dictionary<GuideID, (GuideArrowDirection Direction, float Distance)> LargeArrows = new()
    {
        [GuideID.MatchOpen] = (GuideArrowDirection.Down, 45),
        [GuideID.DreampassOpen] = (GuideArrowDirection.Right, 50),
        [GuideID.NightOpen] = (GuideArrowDirection.Left, 50),
        [GuideID.MatchCountDown] = (GuideArrowDirection.Left, 60),
    };

    /// <summary>These point at a home button that has only just slid in, so they are drawn a moment late.</summary>
    private static readonly HashSet<GuideID> DelayedDrawing = [GuideID.MatchOpen, GuideID.DreampassOpen, GuideID.NightOpen];

    /// <summary>
    /// Guides whose bubble is drawn shorter, in words of this size: the first level's board reaches down to the screen's
    /// foot, and its bottom row of cups, the level's goal, must stay in view over a bubble at the bottom.
    /// </summary>
    private static readonly Dictionary<GuideID, int> SnugBubbles = new() { [GuideID.Cup] = 34 };

    /// <summary>How many lines of its words a shorter bubble is drawn to hold.</summary>
    private const int SnugLines = 2;

    /// <summary>The continue offers, whose hand and arrow are drawn before the lit copies.</summary>
    private static readonly HashSet<GuideID> ContinueOffers = [GuideID.PlayOn, GuideID.MPlayOnSpace, GuideID.MPlayOnTime];
    private const float NextStepDelay = 0.01f;
    private const float UnlockDelay = 0.05f;
    private const float SwapShadowTime = 0.01f;
    private const float ArrowFadeIn = 0.3f;
    private const float ArrowBounce = 15;
    private const float ArrowBounceTime = 0.5f;
    private const float DlgNarrowing = 30;

    /// <summary>How far the bubble keeps from every edge of the screen, within the safe area.</summary>
    private const float DlgScreenMargin = 28;

    /// <summary>How wide, over its drawn width, a bubble at the top, middle or bottom may grow for a long text.</summary>
    private const float DlgMostWidening = 1.6f;

    /// <summary>How much of its padding the bubble lends to a text a little taller than its box before it grows.</summary>
    private const float DlgPaddingGiven = 12;

    /// <summary>How near the least widening that holds the text is looked for.</summary>
    private const float DlgWideningStep = 8;
    private const string HighlightColor = "#0A7409";

    private readonly float _aniTimeIn = 0.3f;
    private readonly float _aniTimeOut = 0.1f;
    private readonly Dictionary<string, List<CacheTransform>> _UICache = [];

    private TLNode _panelLight = null!;
    private TLNode _panelTouch = null!;
    private TLNode _panelDlg = null!;
    private TLImage _imgDlgBG = null!;
    private TLNode _panelArrow = null!;
    private TLNode _arrow = null!;
    private TLNode _hand = null!;
    private UISpineAni? _handAni;
    private AnimatedUIText _text = null!;
    private Entity? _clickTarget;
    private AlertBase? _currentAlert;
    private GuideCfg _guideCfg = null!;
    private GuideStepCfg? _currentStepCfg;
    private GuideNextType _waitingNextType;
    private bool _clicked;
    private float _delayShowFinger = -1;
    private float _dlgCutDown;
    private float _dlgBaseHeight;
    private float _dlgTextBaseHeight;
    private float _dlgWidening;
    private bool _isEnded;

    /// <summary>The board's scale, by which a board step's hand offset is read.</summary>
    public float PuzzleTileScale { get; set; } = 1;

    /// <summary>
    /// How far, in the world, the field that the guide speaks of stands from where the design puts it on the screen; a
    /// bubble in the middle, over the field, moves with it.
    /// </summary>
    public Vector2 FieldShift { get; set; }

    /// <summary>Turns a point of board space into world space; a board step's hand offset is such a point.</summary>
    public Func<Vector2, Vector3>? PuzzleToWorld { get; set; }

    public GuideCfg GuideCfg => _guideCfg;

    /// <summary>The step on screen; 0 before the first.</summary>
    public int Step => _currentStepCfg?.Step ?? 0;

    public GuideStepCfg? CurrentStepCfg => _currentStepCfg;

    /// <summary>The control that the step wants tapped: a lit copy.</summary>
    public Entity? ClickTarget => _clickTarget.IsAlive() ? _clickTarget : null;

    public TLNode Hand => _hand;

    public TLNode Arrow => _arrow;

    public TLNode PanelDlg => _panelDlg;

    public bool IsEnded => _isEnded;

    /// <summary>The pop-up that the guide is about, whose dimming gives way to the guide's.</summary>
    public AlertBase? CurrentAlert { get => _currentAlert.IsAlive() ? _currentAlert : null; set => _currentAlert = value; }

    public GuideNextType WaitingNextType => _waitingNextType;

    public Func<Entity?>? GetUIMainPlayItem { get; set; }

    public Func<int, Entity?>? GetUISlot { get; set; }

    public Func<Entity?>? GetUISlotCostItem { get; set; }

    public Func<Entity?>? GetUISkinSelect { get; set; }

    public Func<Entity?>? GetUISkinConfirm { get; set; }

    public Func<Entity?>? GetUIBtnPlayOnFree { get; set; }

    public Func<Entity?>? GetUIPlayOnReward { get; set; }

    public Func<Entity?>? GetUIMoves { get; set; }

    public Func<int, Entity?>? GetBooster { get; set; }

    public Func<Entity?>? GetUISelectBoosters { get; set; }

    public Func<Entity?>? GetUIBrushItem { get; set; }

    public Func<int, Entity?>? GetUIBrushSlot { get; set; }

    public Func<Entity?>? GetUIBtnNextLevel { get; set; }

    public Func<Entity?>? GetUIMainMatchItem { get; set; }

    /// <summary>A start booster of the Match3D level pop-up, by its id.</summary>
    public Func<int, Entity?>? GetMatchOutBoosterUI { get; set; }

    /// <summary>The Match3D energy store's first item.</summary>
    public Func<Entity?>? GetMatchEnergyItem { get; set; }

    /// <summary>An in-level Match3D booster's button, by booster id.</summary>
    public Func<int, Entity?>? GetMatchBoosterUI { get; set; }

    /// <summary>The goals of a Match3D level.</summary>
    public Func<Entity?>? GetUIGoals { get; set; }

    /// <summary>The clock of a Match3D level.</summary>
    public Func<Entity?>? GetUITimes { get; set; }

    public Func<Entity?>? GetUIMainDreampass { get; set; }

    public Func<Entity?>? GetUIMainNightItem { get; set; }

    public Func<Entity?>? GetChallengePanel { get; set; }

    public Func<Entity?>? GetChallengeTip { get; set; }

    /// <summary>Shows or hides the board's own dimming: (seconds, from the other end, delay).</summary>
    public Action<float, bool, float>? ShowPuzzleShadow { get; set; }

    public Action<float, bool, float>? HidePuzzleShadow { get; set; }

    /// <summary>Moves an entity onto a bomb of the kind.</summary>
    public Action<Entity, BombType>? GetBombPos { get; set; }

    /// <summary>Lights the named kinds on the board.</summary>
    public Action<List<string>>? ShowLightArea { get; set; }

    public Func<List<TLNode>>? GetPuzzleElementDoll { get; set; }

    public Func<List<TLNode>>? GetPuzzleElementRocket { get; set; }

    public Action? LockPuzzle { get; set; }

    public Action? UnlockPuzzle { get; set; }

    public Action? OnGuideFinished { get; set; }

    protected override bool IsFullScreen => true;

    /// <summary>The overlay for the guide; null when its tree cannot be had.</summary>
    public static GuideAlert? Create(GuideCfg guideCfg)
    {
        if (LoadAlert<GuideAlert>(Address) is not { } alert)
            return null;

        alert.Position2D = Vector2.Zero;
        alert.Scale = 1;
        alert.Init(guideCfg);
        return alert;
    }

    /// <summary>Opens a guide of screen steps above every pop-up of the layer; none when no guide is given or its tree is missing.</summary>
    public static GuideAlert? ShowIn(AlertLayer layer, GuideCfg? guideCfg, Action<GuideAlert>? attach = null)
    {
        if (guideCfg is null || Create(guideCfg) is not { } alert)
            return null;

        attach?.Invoke(alert);
        layer.ShowGuideAlert(alert);
        return alert;
    }

    /// <summary>
    /// Opens the guide over <paramref name="popup"/> the first time that the pop-up says it has shown, with the pop-up as the
    /// one the guide is about. Nothing when no guide is given.
    /// </summary>
    /// <param name="whenShown">Hooks a call onto the pop-up's word that it has shown; that word may come more than once.</param>
    public static void ShowOnceShown<T>(AlertLayer layer, T? popup, GuideCfg? guideCfg, Action<T, Action> whenShown, Action<GuideAlert, T>? attach = null)
        where T : AlertBase
    {
        if (popup is null || guideCfg is null)
            return;

        var isShown = false;
        whenShown(popup, () =>
        {
            if (isShown)
                return;

            isShown = true;
            ShowIn(layer, guideCfg, alert =>
            {
                alert.CurrentAlert = popup;
                attach?.Invoke(alert, popup);
            });
        });
    }

    public void Init(GuideCfg guideCfg)
    {
        _guideCfg = guideCfg;
        Animation = AlertAnimation.None;
        base.Init();
        InitUI();
        ResetAll(false);
        this.Invoke(GuideStart, FirstStartDelay);
    }

    /// <summary>Ends the guide when no step follows the present one, and says so.</summary>
    public bool GuideCheckFinish()
    {
        if (_guideCfg.GetStepCfg(Step + 1) is not null)
            return false;

        GuideEnd();
        return true;
    }

    /// <summary>Ends the guide on the step on screen, as if it were the last.</summary>
    public void GuideEndNow() => GuideEnd();

    /// <summary>A board action has played out: the next step.</summary>
    public void OnClickArea() => GuideNextStep();

    public void ShowGuideForPuzzle()
    {
        if (!IsKeptUp)
            Container.DOFade(1, _aniTimeOut);
    }

    /// <summary>The player acted on the board: the overlay steps aside while the move plays.</summary>
    public void HideGuideForPuzzle()
    {
        if (IsKeptUp)
            return;

        Container.DOFade(0, _aniTimeOut);
        SafeLockPuzzle();
    }

    /// <summary>A tap on a lit copy, or a free tap: the step's answer.</summary>
    public void GuideNextStepByClick(int step)
    {
        if (_currentStepCfg is null || step != Step || _clicked || _isEnded)
            return;

        SoundManager.PlayButtonEffect();
        _clicked = true;
        SafeLockPuzzle();
        if (_guideCfg.Steps.ElementAtOrDefault(Step) is { IsWaitNextEvent: not GuideNextType.None } next)
        {
            ResetAll(false);
            HideShadow(0.1f, false, -1);
            PlayGuideHide();
            BeginWait(next.IsWaitNextEvent);
            return;
        }

        if (!this.IsInvoking(GuideNextStep))
            this.Invoke(GuideNextStep, NextStepDelay);
    }

    public override void OnPointerClick(PointerEvent pointer) => FreeTap();

    /// <summary>A tap that is not on a step's target: it finishes the typing, or passes a step that any tap passes.</summary>
    private void FreeTap()
    {
        if (_currentStepCfg is not { } step || _isEnded)
            return;

        if (_text.IsAnimating)
        {
            _text.FinishAnimation();
            if (step.IsFreeClick)
                return;
        }

        if (!step.IsPuzzle && _waitingNextType == GuideNextType.None && step.IsFreeClick)
            GuideNextStepByClick(Step);
    }

    public override void ShowShadow(float duration = -1, bool reset = false, float delay = -1)
    {
        if (_currentStepCfg is { IsPuzzle: true } && ShowPuzzleShadow is { } showBoard)
        {
            base.HideShadow(SwapShadowTime);
            showBoard(duration, reset, delay);
            return;
        }

        HidePuzzleShadow?.Invoke(SwapShadowTime, false, -1);
        base.ShowShadow(duration, reset, delay);
    }

    public override void HideShadow(float duration = -1, bool reset = false, float delay = -1)
    {
        if (IsKeptUp)
            return;

        HidePuzzleShadow?.Invoke(duration, reset, delay);
        base.HideShadow(duration, reset, delay);
    }

    protected override void OnStart()
    {
        base.OnStart();
        GuideStart();
        RegisterEvent(GameEvents.GuideNext, OnEventGuideNext);
    }

    /// <summary>The back key does nothing while a guide runs.</summary>
    protected override bool OnAlertBackAction() => true;

    protected virtual void GuideStart()
    {
        if (Step > 0 || _isEnded || _waitingNextType != GuideNextType.None)
            return;

        HideShadow(-1, false, -1);
        NoteAlertsBefore();
        if (_guideCfg.Steps.FirstOrDefault() is not { } first)
        {
            GuideEnd();
            return;
        }

        if (first.IsWaitNextEvent == GuideNextType.None)
            GuideNextStep();
        else
            BeginWait(first.IsWaitNextEvent);
    }

    protected virtual void GuideNextStep()
    {
        if (_isEnded)
            return;

        if (IsStagedStep)
        {
            StagedNextStep();
            return;
        }

        if (GuideCheckFinish())
            return;

        RecordFinish(isEnd: false);
        _currentStepCfg = _guideCfg.GetStepCfg(Step + 1);
        RefreshAll();
        if (_currentStepCfg is { IsPuzzle: true } && UnlockPuzzle is not null)
            this.Invoke(SafeUnlockPuzzle, UnlockDelay);
    }

    protected void SafeLockPuzzle()
    {
        this.CancelInvoke(SafeUnlockPuzzle);
        LockPuzzle?.Invoke();
    }

    protected void SafeUnlockPuzzle() => UnlockPuzzle?.Invoke();

    protected virtual void RefreshAll()
    {
        if (_currentStepCfg is null)
            return;

        if (DelayedDrawing.Contains((GuideID)_guideCfg.ID))
        {
            this.CancelInvoke(DelayRefreshAll);
            this.Invoke(DelayRefreshAll, DrawingDelay);
            return;
        }

        DrawStep();
    }

    protected virtual void ResetAll(bool isAni)
    {
        _waitingNextType = GuideNextType.None;
        EndWait();
        _clickTarget = null;
        _toggleChanged = 0;
        _delayShowFinger = -1;
        this.CancelInvoke(DelayRefreshFinger);
        this.CancelInvoke(RefreshShadow);
        this.CancelInvoke(DrawStagedRest);
        foreach (var entry in _UICache.Values.SelectMany(list => list))
        {
            // Each side undoes what it did for the guide before the real control shows again.
            foreach (var end in entry.CloneObj is { IsDestroyed: false } copy ? copy.AllInSubtree<IGuideCloneEnd>(includeInactive: true) : [])
                end.EndForGuide(true);
            foreach (var end in entry.OriginObj is { IsDestroyed: false } origin ? origin.AllInSubtree<IGuideCloneEnd>(includeInactive: true) : [])
                end.EndForGuide(false);
            entry.ReleaseObj();
        }
        _UICache.Clear();
        ShowWordsUnder();
        foreach (var panel in (TLNode[])[_panelLight, _panelTouch, _panelArrow])
            panel.RemoveAllChildren();

        if (isAni)
        {
            PlayGuideHide();
            return;
        }

        foreach (var part in (TLNode[])[_panelDlg, _arrow, _hand])
        {
            part.KillTweens();
            part.Active = false;
        }
    }

    private void OnEventGuideNext(object parameter)
    {
        switch (_waitingNextType)
        {
            case GuideNextType.AlertDidShow when parameter is AlertBase { Entity.IsDestroyed: false } alert:
                _currentAlert = alert;
                break;
            case GuideNextType.Normal or GuideNextType.InitFinished or GuideNextType.SelectSkinOver
                when parameter is GuideNextType type && type == _waitingNextType:
                break;
            default:
                return;
        }

        _waitingNextType = GuideNextType.None;
        GuideNextStep();
    }

    private void GuideEnd()
    {
        if (_isEnded)
            return;

        _isEnded = true;
        RecordFinish(isEnd: true);
        ResetAll(true);
        HideShadow(_aniTimeOut, false, -1);
        SafeUnlockPuzzle();
        if (_currentStepCfg is { IsHideShadow: false } && _currentAlert is { Entity.IsDestroyed: false } awaited)
            awaited.ShowShadow();
        OnGuideFinished?.Invoke();
        this.Invoke(DelayDismissAlert, _aniTimeOut);
    }

    private void RecordFinish(bool isEnd)
    {
        if (_guideCfg.IsFinishedAt(Step, isEnd))
            DataManager.CurrentUser.GuideData.DidFinishGuide(_guideCfg.ID);
    }

    private void DelayDismissAlert()
    {
        // A guide that gave way to the player leaves the screen, and lets what follows it begin, once the scene is at rest.
        if (_leftUnanswered && IsSceneBusy?.Invoke() == true)
        {
            this.Invoke(DelayDismissAlert, BusyPoll);
            return;
        }

        DismissAlert();
    }

    private void DelayRefreshAll() => DrawStep();

    private void DrawStep()
    {
        _clicked = false;
        ResetAll(false);
        if (ContinueOffers.Contains((GuideID)_guideCfg.ID))
        {
            RefreshShadow();
            RefreshClickArea();
            RefreshFinger();
            RefreshArrow();
            RefreshLightArea();
        }
        else
        {
            RefreshShadow();
            RefreshLightArea();
            RefreshClickArea();
            RefreshArrow();
            RefreshFinger();
        }

        RefreshDlg();
    }
}
