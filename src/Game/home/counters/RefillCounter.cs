/*
 * Runs the ticks of a counter whose subclass draws itself in Redraw. Nothing is drawn or scheduled
 * until Init; after that StartUpdateState draws at once and then every half second. Redraw ends in
 * one of the Show methods, and ShowFull stops the ticks, so whoever lowers a full value must call
 * StartUpdateState again.
 */
namespace Game;

/// <summary>A counter of something that grows back: it ticks while there is a wait to show, and rests when it is full.</summary>
public abstract class RefillCounter : MainCounter
{
    private const float TickInterval = 0.5f;

    private bool _isInit;

    private LocalizedUIText Words => field ??= this.FindText("LivesFullText");

    private TLLabelSpriteFrame Clock => field ??= this.Need<TLLabelSpriteFrame>("LivesCountdownLabel");

    public void Init()
    {
        _isInit = true;
        StartUpdateState();
    }

    public void Reload()
    {
        Words.Reload();
        // Draws once without starting the ticks, so a resting counter stays at rest.
        UpdateState();
    }

    public void StartUpdateState()
    {
        // The check keeps repeated starts from stacking up ticks.
        if (_isInit && !this.IsInvoking(UpdateState))
            this.InvokeRepeating(UpdateState, TickInterval, TickInterval);
        // Comes after the scheduling, so that a full counter cancels the tick just set up.
        UpdateState();
    }

    public void StopUpdateState() => this.CancelInvoke(UpdateState);

    public void UpdateState()
    {
        if (_isInit)
            Redraw();
    }

    protected abstract void Redraw();

    protected override void OnEnable() => StartUpdateState();

    protected void ShowFull(int fontSize)
    {
        ShowWords(TextUtility.GetUIText("MainUI_LifeFull"), fontSize);
        StopUpdateState();
    }

    protected void ShowWords(string text, int fontSize)
    {
        (Clock.Active, Words.Active) = (false, true);
        (Words.TextString, Words.FontSize) = (text, fontSize);
    }

    protected void ShowCountdown(int seconds)
    {
        (Clock.Active, Words.Active) = (true, false);
        Clock.Text = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true);
    }
}
