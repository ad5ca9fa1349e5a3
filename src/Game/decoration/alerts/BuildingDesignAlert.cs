namespace Game;

/// <summary>The design draft of the room on show, asked for from brush mode, with a word on how far it has come.</summary>
public sealed class BuildingDesignAlert : AlertBase
{
    public const string Address = "Alert/Building/BuildingDesignAlert.prefab";

    public RoomData RoomData { get; private set; } = null!;

    public LocalizedUIText TipsText => FindText("Tips");

    public static BuildingDesignAlert? Create(RoomData roomData) => CreateAlert<BuildingDesignAlert>(Address, alert => alert.RoomData = roomData);

    public override void Init()
    {
        base.Init();
        RoomPictures.LoadDraft(Need<TLRawImageWebp>("Draft"), RoomData);
        TipsText.LocalizedKey = RoomData.IsAllActived ? "Common_TapContinue" : "BrushAlert_DesignUnCompleted";
    }
}
