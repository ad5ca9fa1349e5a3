/*
 * Draws the displayed progress and animates it towards the real one. Init has to come first, as it
 * fetches the data and hooks the number's callbacks; on the start pop-up it also calls SynDisplay,
 * while the win pop-up draws the display values as they stand, which gives DoUpdateCount its
 * starting point. Run starts the number, OnCountChange redraws text and bar for each value, and
 * OnCountFinsh ends the count or sets up the next step and calls Run again.
 */
namespace Game;

/// <summary>
/// The treasure hunt's progress on the level-start and win pop-ups: the bar of the step shown, its reward and the time
/// left. On the win pop-up it counts the level's items in, filling as many steps as they complete.
/// </summary>
public sealed class TCPlayItem : TLNode
{
    public const string CardLightAddress = "TCPrefabs/TCCardLight.prefab";

    private const float BarSpan = 129;
    private const float BarStart = 51;
    private const float BarMost = 180;
    private const float CountdownTick = 0.5f;
    private const int SmoothTarget = 50;
    private const int Hundredths = 100;

    private TCData _tcData = null!;
    private float _localScale = 1;
    private bool _isWinAlert;
    private UISpineAni? _lightAni;
    private int _currentDisplayLevel = 1;
    /// <summary>
    /// Runs of the number still to finish, the current one included; OnCountFinsh takes one off as
    /// each ends while steps are being completed.
    /// </summary>
    private int _levelCount = 1;
    private bool _isUpdateLevel;
    private bool _isNumChange;
    /// <summary>
    /// A float, so that dividing a count by it gives the bar a fraction and not a whole number.
    /// </summary>
    private float _totalCount;

    public LocalizedUIText Count => this.FindText("TCBar/Number");

    public TLImage Icon => this.FindImg("TCBar/Icon");

    public TCCardIcon CardIcon => this.Need<TCCardIcon>("TCCardIcon");

    /// <summary>Whether a count-in is still running.</summary>
    public bool IsCounting { get; private set; }

    public UIButton Button => Entity.Need<UIButton>();

    private LocalizedUIText Time => this.FindText("TimeBg/Time");

    private TLImage Bar => this.FindImg("TCBar/Bar");

    private AnimatedUINum Number => this.Need<AnimatedUINum>("TCBar/Number");

    public void Init(bool isWinAlert)
    {
        _tcData = DataManager.CurrentUser.TCData;
        _isWinAlert = isWinAlert;
        Number.Duration = TCConstant.TCBarTime;
        Number.OnValueChanged = OnCountChange;
        Number.OnAnimationFinish = _ => OnCountFinsh();
        if (!isWinAlert)
            _tcData.SynDisplay();
        ShowDisplay();
        // Read while the card is at rest, since DoCardIcon multiplies its pop by this scale and
        // ends on it.
        _localScale = CardIcon.ScaleX;
        UpdateCountDown();
        // Without this, a second Init would leave two timers running.
        this.CancelInvoke(UpdateCountDown);
        this.InvokeRepeating(UpdateCountDown, CountdownTick, CountdownTick);
    }

    /// <summary>
    /// Progress above zero starts from BarStart, so 0.5 gives 115.5 and 1 gives 180, where the
    /// width is capped; zero or less empties the bar.
    /// </summary>
    public void SetBarProgress(float progress) => Bar.Width = progress <= 0.000001f ? 0 : Math.Min((progress * BarSpan) + BarStart, BarMost);

    public void UpdateCountDown()
    {
        var seconds = (int)_tcData.GetLeaveTime(_isWinAlert);
        Time.TextString = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true, showHourWithDays: seconds > DateUtility.SecondsOneDay - 1);
        // On the win pop-up the widget stays when time runs out, so a count under way can still
        // end.
        if (seconds < 1 && !_isWinAlert)
            Active = false;
    }

    /// <summary>Counts the level in: fills the step shown, and <paramref name="levelCount"/> − 1 steps in all before the last run.</summary>
    public void DoUpdateCount(bool isUpdateLevel, int levelCount)
    {
        (_levelCount, _isUpdateLevel) = (levelCount, isUpdateLevel);
        _currentDisplayLevel = _tcData.CurrentDisplayLevel;
        IsCounting = true;
        Run(_tcData.CurrentDisplayCount, isUpdateLevel ? (int)_totalCount : _tcData.CurrentCount);
        Icon.Entity.KillTweens();
        Tween.Sequence().For(Icon)
            .Append(Icon.Entity.ScaleTo(1.1f, 0.06f).Eased(Ease.OutBack))
            .Append(Icon.Entity.ScaleTo(1, 0.04f).Eased(Ease.InBack));
    }

    public void OnHit() => Entity.Get<ClipPlayer>()?.Play("TCPlayItemAni");

    private void ShowDisplay()
    {
        _totalCount = _tcData.GetLevelTotalCount(_tcData.CurrentDisplayLevel);
        if (!_tcData.IsNormalType())
            Icon.ShowFitted(TCIcons.PlanesPlayItem);
        Count.TextString = $"{_tcData.CurrentDisplayCount}/{_totalCount}";
        SetBarProgress(_totalCount > 0 ? _tcData.CurrentDisplayCount / _totalCount : 0);
        CardIcon.Init(_tcData.GetTCRewardItemCfg(_tcData.CurrentDisplayLevel));
    }

    private void Run(int from, int to)
    {
        // Targets up to SmoothTarget run in hundredths, so the bar glides between whole counts: 3
        // to 5 runs from 300 to 500. The flag has to match the scale given to Number, because
        // OnCountChange divides by it.
        _isNumChange = to <= SmoothTarget;
        var scale = _isNumChange ? Hundredths : 1;
        Number.StopAnimation(doFinish: false);
        Number.SetShowNum(from * scale);
        Number.Num = to * scale;
        Number.Duration = TCConstant.TCBarTime;
        // A number that does not start running is finished by hand; otherwise IsCounting would
        // stay true and the steps after this one would never be counted.
        if (!Number.StartAnimation() || !Number.IsAnimating)
            OnCountFinsh();
    }

    private void OnCountChange(int value)
    {
        var shown = value;
        if (_isNumChange)
        {
            // In a step of 10, a value of 450 sets the bar to 0.45, while the integer division
            // below shows 4.
            SetBarProgress(_totalCount > 0 ? value / (_totalCount * Hundredths) : 0);
            shown = value / Hundredths;
        }
        else
        {
            SetBarProgress(_totalCount > 0 ? value / _totalCount : 0);
        }

        Count.TextString = $"{shown}/{_totalCount}";
    }

    private void OnCountFinsh()
    {
        if (!_isUpdateLevel)
        {
            IsCounting = false;
            return;
        }

        // With display level 3, current level 5 and a levelCount of 3, the runs fill step 3, fill
        // step 4, then count into step 5; the third finish reads 1 here and ends the count.
        var runs = _levelCount--;
        if (runs <= 1)
        {
            _tcData.SynDisplay();
            ShowDisplay();
            IsCounting = false;
            return;
        }

        // Once all steps are completed the display level is not raised by one; SynDisplay sets
        // what is shown instead.
        if (_tcData.IsAllCompleted())
            _tcData.SynDisplay();
        else
            (_tcData.CurrentDisplayLevel, _tcData.CurrentDisplayCount) = (_tcData.CurrentDisplayLevel + 1, 0);
        _currentDisplayLevel = _tcData.CurrentDisplayLevel;
        DoCardIcon();
        _totalCount = _tcData.GetLevelTotalCount(_currentDisplayLevel);
        var start = _tcData.CurrentDisplayCount;
        Count.TextString = $"{start}/{_totalCount}";
        SetBarProgress(_totalCount > 0 ? start / _totalCount : 0);
        // The count was lowered above: more than 1 means this step fills up too, while 1 means the
        // last run, which stops at the current count.
        Run(start, _levelCount > 1 ? (int)_totalCount : _tcData.CurrentCount);
    }

    private void DoCardIcon()
    {
        var card = CardIcon.Entity;
        card.KillTweens();
        Tween.Sequence().For(CardIcon)
            .Append(card.ScaleTo(1.25f * _localScale, 0.1f).Eased(Ease.OutSine))
            .Append(card.ScaleTo(1.3f * _localScale, 0.16f).Eased(Ease.Linear))
            .Append(card.ScaleTo(0, 0.17f).Eased(Ease.Linear))
            .Call(() =>
            {
                // The picture changes at scale 0, 0.43 seconds in, so the swap itself is not seen.
                CardIcon.UpdateIcon(_tcData.GetTCRewardItemCfg(_currentDisplayLevel));
                ShowCardLight();
                if (!_tcData.IsAllCompleted())
                    return;

                CardIcon.Active = false;
                Entity.Get<AnimatedUIPanel>()?.Hide(ani: true);
            })
            .Append(card.ScaleTo(1.2f * _localScale, 0.2f).Eased(Ease.InOutSine))
            .Append(card.ScaleTo(_localScale, 0.23f).Eased(Ease.InOutSine));
    }

    /// <summary>
    /// Creates the light on first use and keeps it for later steps; without a prefab the card
    /// changes with no light.
    /// </summary>
    private void ShowCardLight()
    {
        if (_lightAni.OrNull() is null)
        {
            _lightAni = TLAddressableUtil.InstantiatePrefab<UISpineAni>(CardLightAddress, Entity);
            if (_lightAni is null)
                return;

            _lightAni.Entity.SiblingIndex = CardIcon.Entity.SiblingIndex;
            _lightAni.Position2D = CardIcon.Position2D;
            _lightAni.Initialize();
        }

        _lightAni!.Active = true;
        _lightAni.Play("animation");
    }
}
