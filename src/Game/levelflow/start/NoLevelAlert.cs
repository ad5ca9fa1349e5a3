namespace Game;

/// <summary>Tells a player who has won every level that more are being made.</summary>
public sealed class NoLevelAlert : AlertBase
{
    public const string Address = "Alert/Main/NoLevelAlert.prefab";

    /// <summary>Runs once the pop-up has gone, unless its button closed it.</summary>
    public Action? OnCloseNoPlay { get; set; }

    /// <summary>Runs as the pop-up's button starts to close it.</summary>
    public Action? OnCloseWithPlay { get; set; }

    public static NoLevelAlert? Create() => CreateAlert<NoLevelAlert>(Address);

    /// <summary>A newer version of the game may have more levels, so that is offered first.</summary>
    public static AlertBase? CreateOrUpdateReminder() => FirebaseConfig.IsNewVersionAvailable() ? UpdateRemindAlert.Create() : Create();

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/BtnPlay").OnClickedEvent.Add(PlayAction);
    }

    public void PlayAction()
    {
        OnAlertWillDismiss += _ => OnCloseWithPlay?.Invoke();
        base.CloseAction();
    }

    public override void CloseAction()
    {
        OnAlertDidDismiss += _ => OnCloseNoPlay?.Invoke();
        base.CloseAction();
    }
}
