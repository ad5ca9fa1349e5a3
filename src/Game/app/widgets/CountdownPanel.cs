namespace Game;

/// <summary>The time left, beside a clock: in the sprite digits "Label" when it has them and under a day is left, else in "Text".</summary>
public sealed class CountdownPanel : TLNode
{
    private const float TickInterval = 0.5f;
    private const float ClockFade = 0.2f;

    /// <summary>Gives the seconds left.</summary>
    public Func<int>? GetCountdown { get; set; }

    /// <summary>Runs at every tick once the time is up, until <see cref="StopUpdate"/>.</summary>
    public Action? CountEndAction { get; set; }

    private UISpineAni? Clock => field ??= this.Find<UISpineAni>("ClockAni");

    private TLLabelSpriteFrame? Digits => field ??= this.Find<TLLabelSpriteFrame>("Label");

    private LocalizedUIText Text => field ??= this.FindText("Text");

    public void StartUpdate()
    {
        // Scheduled first, so that an owner who stops it from the very first tick is obeyed.
        if (!this.IsInvoking(UpdateCountdown))
            this.InvokeRepeating(UpdateCountdown, TickInterval, TickInterval);
        UpdateCountdown();
    }

    public void StopUpdate() => this.CancelInvoke(UpdateCountdown);

    public void UpdateCountdown()
    {
        if (GetCountdown?.Invoke() is not { } seconds)
            return;

        var isDays = seconds >= DateUtility.SecondsOneDay;
        if (seconds < 1)
            ShowFinish();
        else
            Show(DateUtility.SecondsToTime(seconds, autoIgnoreHour: true, showHourWithDays: isDays), !isDays && Digits is not null);
    }

    public void ShowFinish()
    {
        Show(TextUtility.GetUIText("ULEndAlert_Finished"), inDigits: false);
        CountEndAction?.Invoke();
    }

    public void WillShow(float delay) => Clock?.DoFadeIn(ClockFade, delay);

    public void WillHide(float delay) => Clock?.DoFadeOut(ClockFade, delay);

    private void Show(string time, bool inDigits)
    {
        Digits?.Active = inDigits;
        Text.Active = !inDigits;
        if (inDigits)
            Digits!.Text = time;
        else
            Text.TextString = time;
    }
}
