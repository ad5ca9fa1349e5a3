using System.Text;

namespace Game;

/// <summary>
/// A plot of the story, played over the room: one line after another, said by the characters on the stage between two
/// letterbox bars. A tap shows the rest of a line that is still typing, or goes on to the next one; a ringing phone is
/// answered by its own button; Skip ends the plot at once. At the end the plot is marked as seen and the room is saved.
/// </summary>
public class MainPlotAlert : AlertBase
{
    public const string Address = "Alert/Main/MainPlotAlert.prefab";
    public const string Atlas = "Main/Plot.png";

    private const float DesignWidth = DeviceHelper.DesignWinWidth;
    private const float RoleSpacing = 200;
    private const float TextMargin = 206;
    private const float LineMargin = 166;
    private const float NameTagPadding = 80;
    private const float NameTagMinWidth = 310;
    private const float AloneNudge = 50;
    private const float ArrowGap = 82;
    private const float NameTagReach = 0.37f;
    private const float ClosedBoxShare = 0.4f;
    private const float MarkerBounce = 10;
    private const float MarkerBounceTime = 0.6f;
    private const string NicknameColor = "#0A7409";
    private const char NicknameBar = '\uFDD1';
    private const char NicknameMark = '\uFDD2';

    // What a name that begins a sentence follows: the end of the one before, or Spanish's opening marks.
    private const string SentenceEnds = ".!?…¡¿";

    private PlotData _plotData = null!;
    private PlotStepCfg? _currentStepCfg;
    private PlotStepCfg? _nextStepCfg;
    private TLNode _roleLayer = null!;
    private UIButton _nextButton = null!;
    private AnimatedUIPanel _curtainTop = null!;
    private AnimatedUIPanel _curtainBottom = null!;
    private TLNode _skipPanel = null!;
    private UIButton _skipButton = null!;
    private TLNode _dialog = null!;
    private TLImage _dialogBG = null!;
    private PlotTextMask _textMask = null!;
    private AnimatedUIText _text = null!;
    private TLImage _arrow = null!;
    private TLImage _nameBG = null!;
    private LocalizedUIText _name = null!;
    private TLImage _triangle = null!;
    private PlotTransitionPanel _transitionPanel = null!;
    private LocalizedUIText _transitionText = null!;
    private PlotPhoneNode? _phoneNode;
    private readonly Dictionary<int, RoleImage> _roles = [];
    private readonly float[] _rolePosX = new float[7];
    private readonly WebpUnloader _webpUnloader = new();
    private Tween? _triangleSequence;
    private bool _isFinished;
    private bool _isStepChanging;
    private bool _closeWhenShown;
    private int _actorPos;
    private string? _nickname;

    // The language's own line spacing, which a tablet's stage may set closer.
    private float _lineSpacing;

    public float kHideRoleTime { get; set; } = 0.2f;
    public float kShowRoleTime { get; set; } = 0.2f;
    public float kHideCurtainDelayWithRole1 { get; set; } = 0.32f;
    public float kHideCurtainDelayWithRole2 { get; set; } = 0.38f;
    public float kShowDialogTime { get; set; } = 0.1f;
    public float kChangeActorScaleTime { get; set; } = 0.3f;
    public float kChangeActorSwitchTime { get; set; } = 0.25f;
    public float kDelayShowNonAct { get; set; } = 0.25f;
    public float kTransitionWaitNoTextTime { get; set; } = 0.9f;
    public float kTransitionWaitWithTextTime { get; set; } = 0.9f;

    /// <summary>Positive: the iris opens at once and the next step waits this long. Negative: it opens after that long, and nothing waits.</summary>
    public float kTransitionCloseTime { get; set; } = 0.5f;

    public float kPhoneShowTime { get; set; } = 0.2f;
    public float kPhoneAnswerTime { get; set; } = 0.2f;
    public float kPhoneHideTime { get; set; } = 0.2f;
    public float kCurtainWaitTime { get; set; } = 0.2f;
    public float kOffsetForPad { get; set; }

    /// <summary>Line spacing of the dialogue per language, where it differs from the tree's.</summary>
    public Dictionary<TLLanguageType, float> _textLineSpace { get; set; } = [];

    public PlotData PlotData => _plotData;

    /// <summary>The number of the step on show; 0 before the first.</summary>
    public int CurrentStep => _currentStepCfg?.ID ?? 0;

    public PlotStepCfg? CurrentStepCfg => _currentStepCfg;

    /// <summary>Whether the home screen's chain of pop-ups opened the plot.</summary>
    public bool IsAutoPop { get; set; }

    public bool IsFinished => _isFinished;

    public bool IsStepChanging => _isStepChanging;

    /// <summary>The player's name as the lines say it, with its words kept together.</summary>
    public string Nickname => _nickname ??= (IsStandInName
        ? TextUtility.GetUIText("SettingAlert_DefaultNick")
        : DataManager.CurrentUser.ProfileData.Nickname).Replace(' ', '\u00A0');

    /// <summary>Whether the lines name a player who gave no name by the word that stands in for one.</summary>
    private static bool IsStandInName => DataManager.CurrentUser.ProfileData.Nickname is not { Length: > 0 };

    public IReadOnlyDictionary<int, RoleImage> Roles => _roles;

    public PlotPhoneNode? PhoneNode => _phoneNode;

    public UIButton NextButton => _nextButton;

    public UIButton SkipButton => _skipButton;

    public AnimatedUIText LineText => _text;

    public TLNode Dialog => _dialog;

    public TLImage NameTag => _nameBG;

    public TLImage ContinueMarker => _triangle;

    public PlotTransitionPanel TransitionPanel => _transitionPanel;

    protected override float ScaleWithPad => 0.8f;

    protected override bool IsFullScreen => true;

    public static MainPlotAlert? Create(PlotData plotData)
    {
        if (LoadAlert<MainPlotAlert>(Address) is not { } alert)
            return null;

        alert.Init(plotData);
        return alert;
    }

    /// <summary>The localisation key of a step's line, or null for a step without one. A malformed reference is logged and left out.</summary>
    public static string? GetContentKey(PlotStepCfg step)
    {
        if (string.IsNullOrWhiteSpace(step.Content))
            return null;

        if (step.Content.Split(':') is [_, var key, ..] && !string.IsNullOrWhiteSpace(key))
            return key.Trim();

        Log.Error($"The line '{step.Content}' of plot {step.PlotID}, step {step.ID} has no key after a ':' and was left out.");
        return null;
    }

    public void Init(PlotData plotData)
    {
        ShadowOpacity = 0;
        if (_plotData is not null && _plotData.ID == plotData.ID)
            return;

        _plotData = plotData;
        base.Init();
        BindParts();
        _nextButton.OnClickedEvent.Set(Guarded(CheckNextStep));
        _skipButton.OnClickedEvent.Set(Guarded(PlotFinish));
        Reload();
    }

    /// <summary>Refreshes the fonts and texts of the line, the name and the skip label.</summary>
    public void Reload()
    {
        _text.Reload();
        _name.Reload();
        if (_skipButton.Text is { } skip)
        {
            skip.LocalizedKey = "Common_Skip";
            skip.Reload();
            Layout.Rebuild(skip.Entity);
        }
    }

    /// <summary>Ends the plot: marks it as seen, saves the room, and closes.</summary>
    public virtual void PlotFinish()
    {
        if (_isFinished)
            return;

        _isFinished = true;
        _skipButton.SetTouchEnable(false);
        _nextButton.SetTouchEnable(false);
        _plotData.SetUnLock();
        DataManager.CurrentUser.StoryData.SaveRoomData(_plotData.BuildingType, _plotData.BuildingID, _plotData.RoomID);
        CloseAction();
    }

    public override void CloseAction()
    {
        // The base ignores a close while the show animation runs; a plot that ends that early closes when the show is over.
        if (IsShowing)
        {
            _closeWhenShown = true;
            return;
        }

        base.CloseAction();
    }

    public override void StopAllActions()
    {
        _text?.StopAllActions();
        StopTriangle();
        _phoneNode?.StopAllActions();
        base.StopAllActions();
    }

    /// <summary>A tap on the stage, or the phone's answer: shows a typing line whole, or goes on to the next step.</summary>
    public void CheckNextStep()
    {
        if (_text.IsAnimating)
        {
            _text.FinishAnimation();
            return;
        }

        if (!_isStepChanging)
            this.StartRoutine(ChangeStep());
    }

    protected override float AlertShadowOpacity() => 0;

    protected override void LoadResources() => LoadAlertResource(Atlas);

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        _transitionPanel.SetSize(RectTransform.Width, RectTransform.Height);
        CheckNextStep();
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        if (_closeWhenShown)
            base.CloseAction();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation) => this.StartRoutine(DismissWithAni());

    protected override void FitToScreen()
    {
        // Each fit starts again from the stage as it was built, so that a new shape of screen does not add to the last.
        var roleOne = _roles[1];
        var (stage, firstRole) = (Built(Container), Built(roleOne));
        if (Entity.Parent?.Rect is { } parent)
        {
            var isTablet = DeviceHelper.IsPadDevice();
            Container.Scale = isTablet ? ScaleWithPad : stage.Scale.X;
            roleOne.PositionX = firstRole.Position.X + (isTablet ? kOffsetForPad : 0);

            var edge = DeviceHelper.GetHorizontalEdge();
            var scale = Container.ScaleX;
            Container.Entity.EnsureRect().Size = new Vector2((parent.Width - 1.5f * edge) / scale, parent.Height / scale);
        }

        var size = Container.Entity.EnsureRect().Size;
        _text.Width = size.X - TextMargin;
        _roleLayer.Entity.EnsureRect().Size = size;

        var spacing = size.X > DesignWidth ? size.X / DesignWidth * RoleSpacing : RoleSpacing;
        var x1 = roleOne.PositionX;
        (_rolePosX[1], _rolePosX[2], _rolePosX[3]) = (x1, x1 + spacing, x1 + 2 * spacing);
        (_rolePosX[6], _rolePosX[5], _rolePosX[4]) = (-x1, -(x1 + spacing), -(x1 + 2 * spacing));
        Layout.Rebuild(Entity);
        _skipPanel.Entity.EnsureRect().Size = _skipButton.Entity.EnsureRect().Size;
        if (IsFirstShowed)
            RestageAfterRefit();
    }

    /// <summary>Refitted on screen, those on stage stand at their new places, and the line's box spans the new width.</summary>
    private void RestageAfterRefit()
    {
        foreach (var (key, portrait) in _roles)
            portrait.PositionX = _rolePosX[key];
        _transitionPanel.SetSize(RectTransform.Width, RectTransform.Height);
        SpaceLines();
        if (!_dialog.Active)
            return;

        // A box that is opening or closing ends as it goes; one at rest spans the new width.
        var w = _dialog.Width;
        if (!Tween.IsTweening(_dialogBG.Entity))
            _dialogBG.Width = w;
        LayDialog(w);
    }

    protected override void InitUiScale(Entity child) { }

    protected override bool OnAlertBackAction() => true;

    // The whole stage is the next-step button; a tap that it lets through, during a step change, does nothing.
    protected override void OnAlertClicked(bool insideContainer) { }

    protected override void OnDestroy()
    {
        DestroyRoles();
        base.OnDestroy();
    }

    private Action Guarded(Action action) => () =>
    {
        if (!_isFinished)
            action();
    };

    private void BindParts()
    {
        _roleLayer = FindNode("Roles");
        var roleOne = Need<RoleImage>("Roles/RoleImage");
        roleOne.Init(1, _webpUnloader);
        _roles[1] = roleOne;
        _nextButton = Container.Entity.Need<UIButton>();
        _curtainTop = Need<AnimatedUIPanel>("CurtainTop");
        _curtainBottom = Need<AnimatedUIPanel>("CurtainBottom");
        _skipPanel = FindNode("CurtainTop/SkipPanel");
        _skipButton = FindBtn("CurtainTop/SkipPanel/SkipBtn");
        _dialog = FindNode("Dialog");
        _dialogBG = FindImg("Dialog/BG");
        _textMask = Need<PlotTextMask>("Dialog/TextMask");
        _text = Need<AnimatedUIText>("Dialog/TextMask/Text");
        _arrow = FindImg("Dialog/Arrow");
        _nameBG = FindImg("Dialog/NameBG");
        _name = FindText("Dialog/NameBG/Name");
        _triangle = FindImg("Dialog/Triangle");
        _transitionPanel = Entity.Need<PlotTransitionPanel>("TransitionPanel");
        _transitionText = Entity.Need<LocalizedUIText>("TransitionPanel/Text");

        var language = TLLanguageManager.CurrentGameLanguage;
        _text.UpdateRate = language is TLLanguageType.SimpleChinese or TLLanguageType.TraditionalChinese or TLLanguageType.Korean
            or TLLanguageType.Japanese
            ? 0.02f
            : 0.015f;
        _text.LineSpacing = _lineSpacing = _textLineSpace.GetValueOrDefault(language, _text.LineSpacing);
        _text.OnAnimationFinish = _ => OnTextAniFinish();
        if (language == TLLanguageType.Vietnamese)
            _name.SpecifiedLanguageType = TLLanguageType.English;

        _transitionPanel.Init();
        _transitionPanel.Active = false;
        _transitionText.Active = false;
    }

    private IEnumerator<Wait> ChangeStep()
    {
        _isStepChanging = true;
        yield return Wait.For(ChangeStepWithAni());
        _isStepChanging = false;
    }

    private IEnumerator<Wait> ChangeStepWithAni()
    {
        _nextButton.SetTouchEnable(false);
        _nextStepCfg = _plotData.GetPlotStepCfg(CurrentStep + 1);
        if (_nextStepCfg is null || _isFinished)
        {
            PlotFinish();
            yield break;
        }

        var isRoleChanged = _currentStepCfg is null || !_nextStepCfg.IsSameRole(_currentStepCfg);
        var closing = this.StartRoutine(StepAniBeforeShow(isRoleChanged));
        if (_nextStepCfg.IsEvent(PlotEvent.Transition))
            yield return Wait.For(this.StartRoutine(StepAniShowTransition()));
        else
            yield return Wait.For(closing);

        if (_nextStepCfg is null || _isFinished)
        {
            PlotFinish();
            yield break;
        }

        yield return Wait.For(StepAniShowNext(isRoleChanged));
        // A ringing phone is answered by its own button; without a phone the stage leads on.
        if (!_isFinished && (_currentStepCfg?.IsEvent(PlotEvent.CallRing) != true || _phoneNode is null))
            _nextButton.SetTouchEnable(true);
    }

    private IEnumerator<Wait> StepAniBeforeShow(bool isRoleChanged)
    {
        if (_currentStepCfg is null)
        {
            (_dialog.Active, _roleLayer.Active, _arrow.Active) = (false, false, false);
            HideAllRole(-1);
            HideCurtain(ani: false);
            yield break;
        }

        if (_nextStepCfg?.IsEvent(PlotEvent.CallStart) == true)
        {
            _phoneNode?.AnswerAni(kPhoneAnswerTime);
            yield break;
        }

        // The bars and Skip stay from the first line to the end: a scene change or a hung-up call clears the stage between
        // them, and keeps the pause that the bars' leaving used to give. The box keeps its line until the next one takes its
        // place, so it never stands empty on a stage between two casts; a ringing phone or a scene change takes it away.
        if (_nextStepCfg?.IsEvent(PlotEvent.CallRing) == true || _nextStepCfg?.IsEvent(PlotEvent.Transition) == true)
            HideDialog(-1);
        else
            HideContinueMarker();
        if (_nextStepCfg?.IsEvent(PlotEvent.Transition) == true || _currentStepCfg.IsEvent(PlotEvent.CallEnd))
        {
            HideAllRole(kHideRoleTime);
            yield return Wait.Seconds(kHideRoleTime * 0.7f);
            if (_currentStepCfg?.IsEvent(PlotEvent.CallEnd) == true && _phoneNode is not null)
            {
                _phoneNode.HideAni(kPhoneHideTime, _curtainTop.GetFullTime(toHide: false));
                yield return Wait.Seconds(kPhoneHideTime);
            }

            yield return Wait.Seconds(_curtainTop.GetFullTime(toHide: true) + kCurtainWaitTime);
        }

        // A new cast replaces the one on stage as it comes in, in the opening half.
    }

    private IEnumerator<Wait> StepAniShowNext(bool isRoleChanged)
    {
        var step = _currentStepCfg = _nextStepCfg!;
        _nextStepCfg = null;
        _actorPos = step.GetActorPos();

        if (step.IsEvent(PlotEvent.CallRing))
        {
            if (_phoneNode is null && PlotPhoneNode.Create(step, _webpUnloader) is { } phone)
            {
                // Behind the bars, as the portraits are, so that it rises from and drops behind the bottom one.
                phone.Entity.SetParent(Container.Entity);
                phone.Entity.SiblingIndex = _roleLayer.Entity.SiblingIndex + 1;
                phone.OnPhoneAnswered = Guarded(CheckNextStep);
                _phoneNode = phone;
            }

            _phoneNode?.Active = true;
            _phoneNode?.RingAni(kPhoneShowTime, step.CallingRole);
            yield return Wait.Seconds(kPhoneShowTime);
            yield break;
        }

        var hasRoles = step.RoleCfgs.Count > 0;
        if (isRoleChanged)
        {
            yield return Wait.Seconds(ShowCurtain(ani: true));
            if (hasRoles)
            {
                // An answered call keeps the ringing stage until now; a new cast starts from an empty one, or a
                // character who moves to another place would stand in both.
                HideAllRole(-1);
                ReloadAllRole(kShowRoleTime);
                yield return Wait.Seconds(kShowRoleTime - 0.06f);
            }
            else
            {
                yield return Wait.Seconds(kShowRoleTime - kShowDialogTime);
            }
        }
        else
        {
            ReloadAllRole(0);
            yield return Wait.Seconds(kShowRoleTime - kShowDialogTime);
        }

        // A cast that gives way to an empty stage stays until the box has its next line, or goes with the box.
        var clearsStage = isRoleChanged && !hasRoles;
        if (step.IsEvent(PlotEvent.Transition) || GetContentKey(step) is not { } key)
        {
            HideDialog(-1);
            if (clearsStage)
                HideAllRole(-1);
            yield break;
        }

        ShowDialogBG(kShowDialogTime);
        yield return Wait.Seconds(kShowDialogTime + (isRoleChanged && hasRoles ? kDelayShowNonAct : 0));
        ShowDialogContent(key);
        if (clearsStage)
            HideAllRole(-1);
    }

    private IEnumerator<Wait> StepAniShowTransition()
    {
        _currentStepCfg = _nextStepCfg!;
        _nextStepCfg = _plotData.GetPlotStepCfg(CurrentStep + 1);

        _transitionPanel.Active = true;
        _transitionText.Active = false;
        yield return Wait.Seconds(_transitionPanel.Close());

        if (GetContentKey(_currentStepCfg) is { } key)
        {
            _transitionText.Active = true;
            _transitionText.TextStringWithClearKey = GetContentText(key);
            yield return Wait.Seconds(kTransitionWaitWithTextTime);
        }
        else
        {
            yield return Wait.Seconds(kTransitionWaitNoTextTime);
        }

        _transitionText.Active = false;
        if (kTransitionCloseTime > 0)
        {
            StepAniOpenTransition();
            yield return Wait.Seconds(kTransitionCloseTime);
        }
        else
        {
            this.Invoke(StepAniOpenTransition, -kTransitionCloseTime);
        }
    }

    private void StepAniOpenTransition()
    {
        var length = _transitionPanel.Open();
        Tween.After(length, () => _transitionPanel.Active = false).For(this);
    }

    private void ReloadAllRole(float duration)
    {
        if (_currentStepCfg is not { RoleCfgs.Count: > 0 } step)
            return;

        foreach (var (key, role) in step.RoleCfgs)
            ReloadRole(key, role, duration);
        SortingSibling();
        _roleLayer.Active = true;
    }

    private void ReloadRole(int key, RoleCfg roleCfg, float aniDuration)
    {
        if (!_roles.TryGetValue(key, out var portrait))
        {
            var one = _roles[1];
            portrait = one.Entity.Clone(one.Entity.Parent).Need<RoleImage>();
            portrait.Init(key, _webpUnloader);
            portrait.PositionX = _rolePosX[key];
            _roles[key] = portrait;
        }

        var isActor = _currentStepCfg!.Actor == roleCfg.ID;
        portrait.Reload(roleCfg, isActor, aniDuration, kChangeActorScaleTime, kChangeActorSwitchTime, kDelayShowNonAct);
        portrait.Active = true;
    }

    private void SortingSibling()
    {
        var order = _currentStepCfg!.RoleCfgs.Keys.Select(key => _roles[key]).OrderBy(role => role.Sibling).ToList();
        for (var i = 0; i < order.Count; i++)
            order[i].Entity.SiblingIndex = i;
    }

    private void HideAllRole(float duration)
    {
        // Those on stage leave in that time; the others are already gone.
        foreach (var (key, portrait) in _roles)
            portrait.HideRole(_currentStepCfg?.RoleCfgs.ContainsKey(key) == true ? duration : -1, disableRole: true);
    }

    private int GetMaxCountOneSide()
    {
        if (_currentStepCfg is null)
            return 0;

        var left = _currentStepCfg.RoleCfgs.Keys.Count(key => key < 4);
        return Math.Max(left, _currentStepCfg.RoleCfgs.Count - left);
    }

    private bool IsActorAlone() => _actorPos > 0 && _currentStepCfg is not null
        && _currentStepCfg.RoleCfgs.Keys.Count(key => key < 4 == _actorPos < 4) == 1;

    private void ShowDialogBG(float duration)
    {
        var d = duration;
        _dialogBG.Entity.KillTweens();
        _dialog.StopAllActions();
        _textMask.MaskDisable();
        _dialogBG.Active = true;
        (_nameBG.Active, _arrow.Active, _text.Active, _triangle.Active) = (false, false, false, false);

        // A box still up from the last line only turns to the new speaker; one that was away opens towards them.
        var isUp = _dialog.Active;
        _dialog.Active = true;
        _dialog.Opacity = isUp ? 1 : 0;
        if (!isUp)
            _dialog.DOFade(1, 0.4f * d).Eased(Ease.InSine);

        var w = _dialog.Width;
        _dialogBG.Width = isUp ? w : ClosedBoxShare * w;
        if (_actorPos > 0 && _currentStepCfg is { } step)
        {
            _nameBG.Active = true;
            _name.TextStringWithClearKey = RichText.Escape(TextUtility.GetRoleName(step.Actor));
            _arrow.Active = true;
        }

        LayDialog(w);
        _dialogBG.Entity.EnsureRect().WidthTo(w, d);
    }

    /// <summary>Spans the line's box over <paramref name="w"/>, open towards the speaker, with their tag beside them.</summary>
    private void LayDialog(float w)
    {
        var onRight = _actorPos >= 4;
        _dialogBG.PivotX = onRight ? 1 : 0;
        _dialogBG.PositionX = (onRight ? 0.5f : -0.5f) * w;
        _textMask.Width = w;
        _text.Width = w - LineMargin;
        if (!_nameBG.Active)
            return;

        var tagWidth = Math.Max(_name.Text.PreferredWidth + NameTagPadding, NameTagMinWidth);
        _nameBG.Width = tagWidth;
        var p = _rolePosX[_actorPos];
        var h = 0.5f * _roles[1].Width + (IsActorAlone() ? AloneNudge : 0);
        _nameBG.PositionX = onRight ? Math.Min(p - h, NameTagReach * w) : Math.Max(p + h, -NameTagReach * w);
        _arrow.ScaleX = onRight ? -Math.Abs(_arrow.ScaleX) : Math.Abs(_arrow.ScaleX);
        _arrow.PositionX = onRight ? _nameBG.PositionX - tagWidth / 2 - ArrowGap : _nameBG.PositionX + tagWidth / 2 + ArrowGap;
    }

    /// <summary>Takes the continue marker away once the player has gone on; the line stays until the next replaces it.</summary>
    private void HideContinueMarker()
    {
        _triangle.Active = false;
        StopTriangle();
    }

    private void HideDialog(float duration)
    {
        var d = duration;
        _triangle.Active = false;
        if (d < 0)
        {
            _dialog.Active = false;
            StopTriangle();
            return;
        }

        _textMask.MaskEnable();
        _textMask.fillOrigin = _actorPos >= 4 ? 1 : 0;
        _textMask.fillAmount = 0.97f;
        _textMask.DOFillAmount(0.38f, d).Eased(Ease.Linear);
        _dialog.DOFade(0, d);
        _dialogBG.Entity.EnsureRect().WidthTo(ClosedBoxShare * _dialogBG.Width, d).Eased(Ease.Linear);
    }

    private void ShowDialogContent(string key)
    {
        _text.Active = true;
        _text.TextStringWithClearKey = GetContentText(key);
        SpaceLines();
        if (!_text.IsAnimating)
            _text.StartAnimation();
    }

    /// <summary>Russian and Ukrainian lines run long: on a tablet's narrower stage they are set closer, and one long line closer still.</summary>
    private void SpaceLines()
    {
        var isCloser = TLLanguageManager.CurrentGameLanguage is TLLanguageType.Russian or TLLanguageType.Ukrainian && DeviceHelper.IsPadDevice();
        var isTightLine = (_plotData.BuildingID, _plotData.RoomID, _plotData.ID, CurrentStep) == (1, 2, 3, 12);
        _text.LineSpacing = !isCloser ? _lineSpacing : isTightLine ? 0.8f : 0.98f;
    }

    private string GetContentText(string key)
    {
        // Thai lines mark their word breaks with bars, which become hair spaces; the bars of a nickname are its own.
        var isThai = TLLanguageManager.CurrentGameLanguage == TLLanguageType.Thai;
        var nickname = RichText.Escape(Nickname);
        var name = isThai ? nickname.Replace('|', NicknameBar) : nickname;

        // The name that stands in for a player who gave none is a plain word, with a capital where it begins a sentence.
        var parts = TextUtility.GetScenarioText(_plotData.BuildingID, _plotData.RoomID, key, NicknameMark).Split(NicknameMark);
        var text = new StringBuilder(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var said = IsStandInName && name.Length > 0 && BeginsSentence(parts[i - 1]) ? char.ToUpperInvariant(name[0]) + name[1..] : name;
            text.Append($"<color={NicknameColor}>{said}</color>").Append(parts[i]);
        }

        var line = text.ToString();
        return isThai ? line.Replace("|", "<size=1> </size>").Replace(NicknameBar, '|') : line;
    }

    private static bool BeginsSentence(string before) => before.TrimEnd() is var end && (end.Length == 0 || SentenceEnds.Contains(end[^1]));

    private void OnTextAniFinish()
    {
        _triangle.Active = true;
        var rest = Built(_triangle).Position.Y;
        _triangle.PositionY = rest;
        StopTriangle();
        _triangleSequence = _triangle.Entity.MoveYTo(rest + MarkerBounce, MarkerBounceTime)
            .Eased(Ease.InOutSine).Yoyo().OnKill(() => _triangleSequence = null);
    }

    private void StopTriangle()
    {
        _triangle?.Entity.KillTweens();
        _triangleSequence?.Kill();
        _triangleSequence = null;
    }

    private float ShowCurtain(bool ani) => MoveCurtains(show: true, ani);

    private float HideCurtain(bool ani) => MoveCurtains(show: false, ani);

    /// <summary>Brings the curtains in or takes them away, and returns how long that takes; the skip button works while they are in.</summary>
    private float MoveCurtains(bool show, bool ani)
    {
        _skipButton.SetTouchEnable(show);
        foreach (var curtain in (AnimatedUIPanel[])[_curtainTop, _curtainBottom])
        {
            curtain.Delay = 0;
            if (show)
                curtain.Show(ani);
            else
                curtain.Hide(ani);
        }

        return _curtainTop.GetFullTime(toHide: !show);
    }

    private IEnumerator<Wait> DismissWithAni()
    {
        _text.FinishAnimation();
        _dialogBG.Entity.KillTweens();
        StopTriangle();
        if (_phoneNode.IsAlive())
            _phoneNode.Entity.Destroy();
        _phoneNode = null;
        HideAllRole(kHideRoleTime);
        yield return Wait.Seconds(0.05f);

        HideDialog(kShowDialogTime);
        var sideCount = GetMaxCountOneSide();
        if (sideCount >= 2)
            yield return Wait.Seconds(kHideCurtainDelayWithRole2);
        else if (sideCount == 1)
            yield return Wait.Seconds(kHideCurtainDelayWithRole1);

        yield return Wait.Seconds(HideCurtain(ani: true));
        DestroyRoles();
        AlertDidDismiss();
    }

    private void DestroyRoles()
    {
        foreach (var portrait in _roles.Values.Where(portrait => portrait.IsAlive()))
            portrait.Entity.Destroy();
        _roles.Clear();
        _webpUnloader.UnloadAll();
    }
}
