using Game.ActivityData;

namespace Game;

/// <summary>Explains the win streak: five steps along a banner, with a tick on the one the player stands on.</summary>
public sealed class StreakWinAlert : AlertBase
{
    public const string Address = "StreakWinPrefab/StreakWinAlert.prefab";

    private StreakWinData _streakWinData = null!;
    private bool _isClosing;

    /// <summary>Where the tick stands for streak levels 1 to 5.</summary>
    public List<float> TickPos { get; } = [-484, -264, -31, 213, 475];

    /// <summary>Runs after the pop-up is closed, whichever way. It may close this pop-up again, which then does nothing.</summary>
    public Action? ShowMainPlayAlert { get; set; }

    public TLNode Tick => FindNode("PanelBase/Tick");

    private UIButton PlayBtn => FindBtn("PanelBase/Play");

    public static StreakWinAlert? Create() => CreateAlert<StreakWinAlert>(Address);

    public static StreakWinAlert? Create(Action showMainPlayAlert) =>
        CreateAlert<StreakWinAlert>(Address, alert => alert.ShowMainPlayAlert = showMainPlayAlert);

    /// <summary>Lets the streak's panel on a level's pop-up push this one over it; leaving it goes back to the level.</summary>
    public static void OpenFromPanel(MainPlayBaseAlert? start) => start?.OnShowStreakWin = () =>
    {
        var streak = Create();
        streak?.ShowMainPlayAlert = streak.CloseAction;
        start.PushAlert(streak);
    };

    /// <summary>The backdrop fills the screen; a tap off the banner's card is a tap outside.</summary>
    public override TLNode? GetNodeBG() => FindNode("PanelBase/Card");

    public override void Init()
    {
        base.Init();
        _streakWinData = DataManager.CurrentUser.GetStreakWinData();

        // Saved at once, so that a player who leaves now is not shown it again.
        if (!_streakWinData.IsShow)
            _streakWinData.SetShow();
        PlayBtn.OnClickedEvent.Set(PlayAction);
        var streak = _streakWinData.StreakWinType;
        Tick.Active = streak != StreakWinType.None;
        if (Tick.Active)
            Tick.PositionX = TickPos[(int)streak - 1];
    }

    public void PlayAction() => CloseAction();

    public override void CloseAction()
    {
        if (_isClosing)
            return;

        _isClosing = true;
        DidClickPlay = true;
        base.CloseAction();
        ShowMainPlayAlert?.Invoke();
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Alert/StreakWinAlert.png");
        LoadAlertResource(AddressableRes.BoosterIconAtlas);
    }

    /// <summary>The backdrop covers the container, with a margin, whatever the screen's shape.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        StretchToCover(GetBG());
    }
}
