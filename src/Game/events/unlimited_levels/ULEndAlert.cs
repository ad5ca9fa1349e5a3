namespace Game;

/// <summary>The unlimited levels are over, for now: showing it ends the mode, and any way out goes home to the rooms.</summary>
public sealed class ULEndAlert : AlertBase
{
    public const string Address = "ULPrefabs/ULEndAlert.prefab";

    public static ULEndAlert? Create() => CreateAlert<ULEndAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/BtnPlay").OnClickedEvent.Set(CloseAction);
        OnAlertDidShow += _ =>
        {
            DataManager.CurrentUser.ULData.ULEnded();
            DataManager.SaveUserData();
        };
    }

    public override void CloseAction() => MainScene.EnterCurrentRoom();
}
