namespace Game;

/// <summary>The card of the unlimited levels, after the last released room.</summary>
public sealed class BuildingULRoomItem : BuildingRoomItemBase
{
    public const string Address = "Alert/Building/BuildingSelectAlert/ULRoomItem.prefab";

    /// <summary>Raised with 0: the unlimited levels were chosen.</summary>
    public event Action<int>? OnRoomSelected;

    public static BuildingULRoomItem? Create(Entity? parent = null) => CreateCard<BuildingULRoomItem>(Address, parent);

    public override void Init()
    {
        base.Init();
        Title.LocalizedKey = "UL_Title";
        Icon.ReloadWebpTextureSync(RoomPictures.UnlimitedLevelsPreview);
        var enter = Entity.Need<UIButton>("Root/EnterButton");
        enter.Active = DataManager.CurrentUser.ULData.IsOpening;
        enter.OnClickedEvent.Set(() => OnRoomSelected?.Invoke(0));
    }
}
