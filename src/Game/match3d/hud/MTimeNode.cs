namespace Match3D;

/// <summary>
/// The clock of a Match3D level: the time left in sprite digits over a bar that turns from green through yellow to red,
/// a red reminder in the last seconds, and a blue bar that empties while a freeze holds the clock.
/// </summary>
public sealed class MTimeNode : TLNode
{
    private const int RemindFrom = 30;
    private const int RemindEverySecondFrom = 10;
    private const float AddTimeCount = 0.3f;
    private const float FreezeEndDelay = 0.2f;

    private int _totalTime;
    private bool _isChangeYellow;
    private bool _isChangeRed;
    private Tween? _tween;
    private float _lastTime;

    /// <summary>The shares of the whole time at which the colours change: green to yellow from the first to the second, yellow to red from the third to the fourth.</summary>
    public (float Time1, float Time2, float Time3, float Time4) Thresholds { get; set; } = (0.667f, 0.5f, 0.25f, 0.2f);

    public bool IsFreezeTime { get; private set; }

    public int TotalTime => _totalTime;

    public Entity GetSnowAniTrans => Entity.Need("SnowAni");

    private TLLabelSpriteFrame TimeLabel => this.Need<TLLabelSpriteFrame>("TimeLabelNode/Label");

    private TLLabelSpriteFrame FreezeLabel => this.Need<TLLabelSpriteFrame>("TimeLabelNode/FreezeLabel");

    private UISpineAni ClockAni => this.Need<UISpineAni>("TimeLabelNode/ClockAni");

    private TLNode NormalTimeBar => this.FindNode("NormalTimeBar");

    private TLImage BarGreen => this.FindImg("NormalTimeBar/RateBarGreen");

    private TLImage BarYellow => this.FindImg("NormalTimeBar/RateBarYellow");

    private TLImage BarRed => this.FindImg("NormalTimeBar/RateBarRed");

    private UISpineAni RedRemindAni => this.Need<UISpineAni>("RedRemindAni");

    private TLNode FreezeTimeBar => this.FindNode("FreezeTimeBar");

    private TLImage FreezeBarBlue => this.FindImg("FreezeTimeBar/RateBarBlue");

    private LocalizedUIText FreezeTextTime => this.FindText("FreezeTimeBar/CountBg/TLText");

    public static string Format(int seconds) => DateUtility.SecondsToTime(seconds, autoIgnoreHour: true);

    public void Init(int time)
    {
        RedRemindAni.Active = false;
        _totalTime = time;
        SetIsFreezeTime(false);
        UpdateNode(time);
        ClockAni.Play("MainClockAni", loop: true);
    }

    public void UpdateNode(int currTime)
    {
        TimeLabel.Text = Format(currTime);
        var rate = GetTimeRate(currTime);
        UpdateBarColor(rate);
        BarRed.Image.FillAmount = BarYellow.Image.FillAmount = BarGreen.Image.FillAmount = rate;
        CheckNeedRemind(currTime);
    }

    public float GetTimeRate(int currTime) => _totalTime > 0 ? (float)currTime / _totalTime : 0;

    public void UpdateBarColor(float rate)
    {
        var (t1, t2, t3, t4) = Thresholds;
        if (rate > t1)
        {
            BarYellow.Active = BarRed.Active = false;
        }
        else if (rate > t2)
        {
            if (!_isChangeYellow)
            {
                _isChangeYellow = true;
                DoColorChange(BarGreen, BarYellow, (t1 - t2) * _totalTime);
            }
        }
        else if (rate > t3)
        {
            BarYellow.Image.FillAmount = BarRed.Image.FillAmount = rate;
        }
        else if (rate > t4 && !_isChangeRed)
        {
            _isChangeRed = true;
            DoColorChange(BarYellow, BarRed, (t3 - t4) * _totalTime);
        }
    }

    /// <summary>Blends one colour into the next over about the time that the clock takes to cross the band.</summary>
    public void DoColorChange(TLImage from, TLImage to, float time)
    {
        from.Active = to.Active = true;
        Tween.Float(() => from.Alpha, 0, time, alpha => from.Alpha = alpha).For(from).Eased(Ease.Linear);
    }

    public void CheckNeedRemind(int currTime)
    {
        if (currTime <= RemindFrom && (currTime <= RemindEverySecondFrom || currTime % 10 == 0))
            PlayRedRemindAni();
    }

    public void PlayRedRemindAni()
    {
        RedRemindAni.Active = true;
        RedRemindAni.Play("animation");
    }

    /// <summary>Time added at the start: the label counts up to the new whole, and the clock pops.</summary>
    public void UpdateTotaleTimeAni(int addTime)
    {
        var from = _totalTime;
        _totalTime += addTime;
        Tween.Int(from, _totalTime, AddTimeCount, seconds => TimeLabel.Text = Format(seconds)).For(TimeLabel);
        Tween.Sequence().For(this)
            .Append(Entity.ScaleTo(new Vector2(1.1f), 0.08f))
            .Append(Entity.ScaleTo(Vector2.One, 0.02f));
    }

    public void StartCountDownAni() => SetCountDownRunning(true);

    public void StopCountDownAni() => SetCountDownRunning(false);

    public void SetIsFreezeTime(bool on)
    {
        FreezeTimeBar.Active = on;
        this.FindNode("TimeLabelNode/FreezeIcon").Active = on;
        FreezeLabel.Active = on;
        NormalTimeBar.Active = ClockAni.Active = TimeLabel.Active = !on;
        IsFreezeTime = on;
    }

    /// <summary>The level's time, which stands still while the freeze runs.</summary>
    public void UpdateFreezeNode(int currTime) => FreezeLabel.Text = Format(currTime);

    public void UpdateFreezeCountDownTime(int currTime, int totalTime)
    {
        FreezeTextTime.TextString = TLString.ToString(currTime);
        if (_lastTime <= 0 || _lastTime < currTime)
            DoTweenTimeBar(totalTime);
        _lastTime = currTime;
        if (currTime == 0)
            this.Invoke(DelayChangeFreezeStatus, FreezeEndDelay);
    }

    public void DoTweenTimeBar(int totalTime)
    {
        _tween?.Kill();
        FreezeBarBlue.Image.FillAmount = 1;
        _tween = Tween.Float(() => FreezeBarBlue.Image.FillAmount, 0, totalTime, fill => FreezeBarBlue.Image.FillAmount = fill)
            .For(FreezeBarBlue).Eased(Ease.Linear);
    }

    public void DelayChangeFreezeStatus() => SetIsFreezeTime(false);

    private void SetCountDownRunning(bool running)
    {
        var speed = running ? 1 : 0;
        ClockAni.Skeleton?.TimeScale = speed;
        if (RedRemindAni.Active)
            RedRemindAni.Skeleton?.TimeScale = speed;
        if (running)
            _tween?.Play();
        else
            _tween?.Pause();
    }
}
