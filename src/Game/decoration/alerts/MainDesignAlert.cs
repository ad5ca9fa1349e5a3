namespace Game;

/// <summary>The design draft of a room, shown on its first visit.</summary>
public class MainDesignAlert : AlertBase
{
    public const string Address = "Alert/Building/MainDesignAlert.prefab";

    public RoomData RoomData { get; private set; } = null!;

    protected TLRawImageWebp DraftImg => Need<TLRawImageWebp>("Draft");

    public static MainDesignAlert? Create(RoomData roomData) => CreateAlert<MainDesignAlert>(Address, alert => alert.RoomData = roomData);

    public override void Init()
    {
        base.Init();
        RoomPictures.LoadDraft(DraftImg, RoomData);
    }
}
