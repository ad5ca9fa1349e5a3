namespace Game;

/// <summary>The pictures of a whole room, made from its finished look.</summary>
public static class RoomPictures
{
    public const string UnlimitedLevelsPreview = "Main/PreviewUnlimitedLevels.bytes";
    public const string ComingSoonPreview = "Main/PreviewComingSoon.bytes";

    public static string PreviewOf(int buildingID, int roomID) => $"Main/Room_{buildingID}_{roomID}/Preview.bytes";

    public static string DraftOf(int buildingID, int roomID) => $"Main/Room_{buildingID}_{roomID}/Draft.bytes";

    public static string NameOf(int buildingID, int roomID) => TextUtility.GetRoomNameText($"Room.Name.1_{buildingID}_{roomID}");
}
