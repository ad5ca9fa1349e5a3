/*
 * Fills a carousel card through one of two Reload overloads: one takes a room's record and shows
 * it open with its progress, the other takes only ids and shows it locked. Both go through Fill
 * and then set the badges, the lock and the button's look, so a card can be filled again in either
 * state. Pressing the enter button raises OnRoomSelected, and the id it gives depends on RoomData
 * alone.
 */
namespace Game;

/// <summary>A room's card: its preview, name and progress, and the way in. A room of a locked building shows its lock.</summary>
public sealed class BuildingRoomItem : BuildingRoomItemBase
{
    public const string Address = "Alert/Building/BuildingSelectAlert/RoomItem.prefab";

    private static readonly Color LockedLabel = Color.FromBytes(248, 251, 251, 255);
    private static readonly Color OpenOutline = Color.FromBytes(25, 139, 42, 255);
    private static readonly Color LockedOutline = Color.FromBytes(108, 108, 108, 255);

    /// <summary>
    /// Filled for a locked card too, whereas OnRoomSelected gives -1 there.
    /// </summary>
    public int RoomID { get; private set; }

    public int BuildingID { get; private set; }

    /// <summary>Null for a room that is shown locked.</summary>
    public RoomData? RoomData { get; private set; }

    /// <summary>The room chosen: its id, or −1 for a locked room.</summary>
    public event Action<int>? OnRoomSelected;

    public UIButton EnterButton => Entity.Need<UIButton>("Root/EnterButton");

    public TLNode LockIcon => Entity.Need<TLNode>("Root/LockIcon");

    public TLNode Slot => Entity.Need<TLNode>("Root/Slot");

    public TLNode SlotCompleted => Entity.Need<TLNode>("Root/SlotCompleted");

    public TLNode NewTip => Entity.Need<TLNode>("Root/NewTip");

    public LocalizedUIText SlotCount => Entity.Need<LocalizedUIText>("Root/Slot/SlotCount");

    private LocalizedUIText EnterText => Entity.Need<LocalizedUIText>("Root/EnterButton/Text");

    public static BuildingRoomItem? Create(Entity? parent = null) => CreateCard<BuildingRoomItem>(Address, parent);

    public override void Init()
    {
        base.Init();
        EnterButton.OnClickedEvent.Set(EnterRoomAction);
    }

    public void Reload(RoomData roomData)
    {
        // Comes first, because the preview below is looked up by the ids that this stores.
        Fill(roomData.BuildingID, roomData.ID, roomData);
        Icon.ReloadWebpTextureSync(RoomPictures.PreviewOf(BuildingID, RoomID));
        LockIcon.Active = false;
        ChangeEnterButtonStatus(isUnlock: true);
        // Just one of the two progress badges shows: a finished room gets the completed mark,
        // while one with 3 of 8 slots done reads 3/8.
        var isDone = roomData.IsAllActived;
        SlotCompleted.Active = isDone;
        Slot.Active = !isDone;
        if (isDone)
            Entity.Need<LocalizedUIText>("Root/SlotCompleted/CompleteText").LocalizedKey = "BrushAlert_Completed";
        else
            SlotCount.TextString = $"{roomData.GetActivedSlotsCount()}/{roomData.GetTotalSlotsCount()}";
        NewTip.Active = roomData.IsFirstOpen;
        Entity.Need<LocalizedUIText>("Root/NewTip/NewText").LocalizedKey = "Building_New";
    }

    /// <summary>A room without a record, or of a locked building.</summary>
    public void Reload(int buildingID, int roomID)
    {
        // The null record is what makes a press on this card report -1.
        Fill(buildingID, roomID, null);
        Icon.ReloadWebpTexture(RoomPictures.PreviewOf(buildingID, roomID));
        LockIcon.Active = true;
        Slot.Active = SlotCompleted.Active = NewTip.Active = false;
        ChangeEnterButtonStatus(isUnlock: false);
    }

    /// <summary>
    /// Changes looks only: the button's sprite, the tints and the outline. The button stays wired
    /// to EnterRoomAction, so this alone does not alter what a press reports.
    /// </summary>
    public void ChangeEnterButtonStatus(bool isUnlock)
    {
        EnterButton.Entity.Need<Image>().Sprite =
            TLSpriteAtlasCache.Instance.GetSpriteAtlas(isUnlock ? "BuildingSelectAlert-Enter" : "BuildingSelectAlert-Enter_Gray");
        Icon.RawImage.Color = isUnlock ? Color.White : RoomPictures.LockedTint;
        EnterText.Text.Color = isUnlock ? Color.White : LockedLabel;
        // The label may have no outline; then only its text colour tells the two states apart.
        if (EnterText.Entity.Get<Outline>() is { } outline)
            outline.Color = isUnlock ? OpenOutline : LockedOutline;
    }

    public void EnterRoomAction() => OnRoomSelected?.Invoke(RoomData?.ID ?? -1);

    private void Fill(int buildingID, int roomID, RoomData? room)
    {
        (BuildingID, RoomID, RoomData) = (buildingID, roomID, room);
        EnterText.LocalizedKey = "Common_Enter";
        Title.TextString = RoomPictures.NameOf(buildingID, roomID);
    }
}
