namespace Game;

/// <summary>The pictures of a whole room, made from its finished look.</summary>
public static class RoomPictures
{
    public const string UnlimitedLevelsPreview = "Main/PreviewUnlimitedLevels.bytes";
    public const string ComingSoonPreview = "Main/PreviewComingSoon.bytes";

    /// <summary>The tint of the picture of a room that is not open yet.</summary>
    public static readonly Color LockedTint = Color.FromBytes(153, 153, 153, 255);

    /// <summary>Shows the design draft of the room in the image.</summary>
    public static void LoadDraft(TLRawImageWebp image, RoomData room) => image.ReloadWebpTextureSync(DraftOf(room.BuildingID, room.ID));

    public static string PreviewOf(int buildingID, int roomID) => $"Main/Room_{buildingID}_{roomID}/Preview.bytes";

    public static string DraftOf(int buildingID, int roomID) => $"Main/Room_{buildingID}_{roomID}/Draft.bytes";

    public static string NameOf(int buildingID, int roomID) => TextUtility.GetRoomNameText($"Room.Name.1_{buildingID}_{roomID}");
}
