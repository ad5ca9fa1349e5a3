namespace Game;

/// <summary>Tells the player that their progress could not be written, while the game goes on trying.</summary>
public sealed class SaveFailedAlert : AlertBase
{
    public const string Address = "Alert/System/SaveFailedAlert.prefab";

    public static SaveFailedAlert? Create() => CreateAlert<SaveFailedAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Add(CloseAction);
    }
}
