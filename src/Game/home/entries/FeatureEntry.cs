namespace Game;

/// <summary>
/// A live feature's button on a menu. It shows while its feature runs, and tells at a glance how long that lasts and
/// whether something is waiting. What a tap does is the menu's business.
/// </summary>
public abstract class FeatureEntry : UIButton
{
    private bool _isInited;

    /// <summary>Called when the button has hidden itself.</summary>
    public Action? OnActiveChange { get; set; }

    /// <summary>Whether a guide has pointed at the button, which changes what its next tap opens.</summary>
    public bool IsGuiding { get; set; }

    public bool ShowRedPoint { get => RedPoint?.Active ?? false; set => RedPoint?.Active = value; }

    protected static UserData User => DataManager.CurrentUser;

    protected abstract bool IsOffered { get; }

    protected virtual bool IsSomethingWaiting => false;

    protected UISpineAni? RedPoint => field ??= Entity.Subtree(includeInactive: true).FirstOrDefault(part => part.Name == "RedPointAni")?.Get<UISpineAni>();

    /// <summary>Decides whether the button shows for this visit, and fills it in.</summary>
    public virtual void Init()
    {
        _isInited = true;
        Active = IsOffered;
        if (Active)
            UpdateAllInfo();
    }

    /// <summary>Runs every second while the button is on screen.</summary>
    public virtual void TimeUpdate() { }

    public virtual void CheckShowRedPoint() => ShowRedPoint = IsSomethingWaiting;

    protected virtual void UpdateAllInfo()
    {
        foreach (var label in Entity.AllInSubtree<LocalizedUIText>())
            label.Reload();
        TimeUpdate();
        CheckShowRedPoint();
    }

    /// <summary>Shows the time left, or "Finished"; true while there is some.</summary>
    protected bool ShowCountdown(int seconds, bool showHourWithDays = true)
    {
        if (seconds > 0)
            Text!.TextStringWithClearKey = DateUtility.SecondsToTime(seconds, autoIgnoreHour: true, showHourWithDays);
        else
            Text!.LocalizedKey = "ULEndAlert_Finished";
        return seconds > 0;
    }

    protected void ShowRemindCount(int count) => RedPoint?.FindText("Node/RemindNum").TextNum = count;

    protected void Withdraw()
    {
        Active = false;
        OnActiveChange?.Invoke();
    }

    protected override void OnEnable()
    {
        if (_isInited)
            UpdateAllInfo();
    }
}
