namespace Game;

/// <summary>Says that the pass was not bought. Closing it returns to the buy pop-up.</summary>
public sealed class DreamPassBuyErrorAlert : AlertBase
{
    public const string Address = "DreamPassPrefab/DreamPassBuyErrorAlert.prefab";

    public static DreamPassBuyErrorAlert? Create() => CreateAlert<DreamPassBuyErrorAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/EnterBtn").OnClickedEvent.Set(CloseAction);
    }
}
