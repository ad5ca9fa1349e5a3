namespace Game;

/// <summary>Tells the player that a feature needs the server's time, and asks for it again meanwhile.</summary>
public sealed class NetworkAlert : AlertBase
{
    public const string Address = "Alert/System/NetworkAlert.prefab";

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    public static NetworkAlert? Create() => CreateAlert<NetworkAlert>(Address);

    public override void Init()
    {
        base.Init();
        if (!TLDateOnline.IsUpdated)
            TLDateOnline.UpdateServerTime();
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Add(CloseAction);
    }
}
