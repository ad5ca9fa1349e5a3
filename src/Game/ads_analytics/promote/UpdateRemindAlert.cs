namespace Game;

/// <summary>Tells the player that a newer version is out, and leads to its store page.</summary>
public sealed class UpdateRemindAlert : UpdateAlert
{
    public const string Address = "URPrafabs/UpdateRemindAlert.prefab";

    /// <summary>Runs after the pop-up has gone, whichever way it was closed.</summary>
    public Action<TLAlertBase>? OnCloseNoPlay { get; set; }

    public static UpdateRemindAlert? Create() => CreateAlert<UpdateRemindAlert>(Address);

    public override void Init()
    {
        base.Init();
        Tip.TextStringWithClearKey = TextUtility.GetUIText("UpdateRemind_Info", Highlight);
        FindBtn("PanelBase/UpdateBtn").OnClickedEvent.Add(UpdateAction);
    }

    public override void CloseAction()
    {
        OnAlertDidDismiss -= OnCloseNoPlay;
        OnAlertDidDismiss += OnCloseNoPlay;
        base.CloseAction();
    }

    private void UpdateAction()
    {
        TLAppHelper.ShowStore(GameSettings.Current.AppID, openInApp: true);
        CloseAction();
    }
}
