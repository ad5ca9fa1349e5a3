namespace Game;

/// <summary>The Match3D energy bar. In its temporary mode it stands at an earlier value until a reward lands on it.</summary>
public sealed class MainEnergyItem : VideoCounter
{
    private const float UnitsPerSecond = 60;
    private const float LongestRoll = 0.3f;

    private int _shown;
    private int _lastRemaining;
    private bool _isInit;
    private bool _isTemp;
    private float _underIcon;

    /// <summary>Runs when the offline icon is tapped.</summary>
    public Action? ShowNetworkAlert { get; set; }

    public TLImage Icon => this.FindImg("CoinIcon");

    /// <summary>The width of a full bar.</summary>
    public float ProgressWidth { get; private set; }

    protected override DailyCountor Videos => DataManager.CurrentUser.AdData.MatchEnergyStoreVideoCountor;

    private static EnergyData Energy => DataManager.CurrentUser.GetBatteryData();

    private LocalizedUIText CountDownText => field ??= this.FindText("CountDownText");

    private UIButton OfflineButton => field ??= this.FindBtn("OfflineIcon");

    public void Init(bool isTemp = false)
    {
        _isInit = true;
        OfflineButton.Active = false;
        OfflineButton.OnClickedEvent.Set(() => ShowNetworkAlert?.Invoke());
        SetTempInfo(isTemp);
        if (!TLDateOnline.IsUpdated)
            TLDateOnline.UpdateServerTime();
        StartRedPoint();
    }

    public override Entity GetIcon() => Icon.Entity;

    public void SetAddIconIsShow(bool isShow) => Entity.Need("AddIcon").Active = isShow;

    public void SetTempInfo(bool isTemp)
    {
        _isTemp = isTemp;
        if (isTemp)
            UpdateTempInfo();
        else
            UpdateInfo();
    }

    public void UpdateInfo()
    {
        UpdateProgressInfo();
        StartUpdateCountDown();
    }

    public void UpdateProgressInfo() => Show(Energy.Life);

    public void UpdateTempInfo()
    {
        Show(Energy.TempLife);
        CountDownText.Active = false;
    }

    /// <summary>Counts up to the real energy, and with <paramref name="isNeedUpdate"/> then starts the countdown again.</summary>
    public void SetEnergyNum(bool isNeedUpdate)
    {
        var seconds = Math.Min(Math.Abs(Energy.Life - _shown) / UnitsPerSecond, LongestRoll);
        Tween.Int(_shown, Energy.Life, seconds, Show).For(this).OnComplete(() =>
        {
            _isTemp = false;
            if (isNeedUpdate)
                UpdateInfo();
        });
    }

    public void StartUpdateCountDown()
    {
        if (!this.IsInvoking(UpdateCountDown))
            this.InvokeRepeating(UpdateCountDown, 0, 1);
        UpdateCountDown();
    }

    public void StopCountDown() => this.CancelInvoke(UpdateCountDown);

    protected override void OnCreate()
    {
        base.OnCreate();
        var bar = this.FindImg("Progress").Entity.Rect!;
        ProgressWidth = bar.Width;
        if (Icon.Entity.Rect is { } icon && icon.AnchorMin == bar.AnchorMin && icon.AnchorMax == bar.AnchorMax)
        {
            var (barLeft, iconRight) = (bar.AnchoredPosition.X - bar.Pivot.X * bar.Width, icon.AnchoredPosition.X + (1 - icon.Pivot.X) * icon.Width);
            _underIcon = Math.Clamp(iconRight - barLeft, 0, ProgressWidth);
        }
    }

    protected override void OnEnable()
    {
        if (!_isInit)
            return;

        SetTempInfo(_isTemp);
        OfflineButton.FindText("OfflineText").Reload();
    }

    protected override void OnDisable() => StopCountDown();

    private void UpdateCountDown()
    {
        if (!TLDateOnline.IsUpdated && Energy.Life < EnergyConstant.RecoverMaxNum)
        {
            (OfflineButton.Active, CountDownText.Active) = (true, false);
            return;
        }

        if (_isTemp)
            return;

        var remaining = Energy.GetLifeRecoverRemainTime();
        (OfflineButton.Active, CountDownText.Active) = (false, remaining > 0);
        if (remaining > 0)
            CountDownText.TextString = TextUtility.GetUIText("Match_CountDown", DateUtility.SecondsToTime(remaining, autoIgnoreHour: true));

        // A longer wait than before means that a point has grown back.
        if (remaining < 1 || remaining > _lastRemaining)
            UpdateProgressInfo();
        _lastRemaining = remaining;
    }

    private void Show(int energy)
    {
        _shown = energy;
        // The bar starts under the icon, so the part that shows past it is what stands for the energy; a bar with any
        // energy is at least as long as it is high, or its rounded ends would squash into a blob.
        var bar = this.FindImg("Progress");
        var fraction = Energy.GetBatteryProgress(energy);
        bar.Width = fraction > 0 ? Math.Max(bar.Height, _underIcon + fraction * (ProgressWidth - _underIcon)) : 0;
        this.FindText("TextNum").TextString = Energy.GetBatteryProgressText(energy);
    }
}
