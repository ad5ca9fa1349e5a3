namespace Game;

/// <summary>Takes the player to the feature or room that a link from outside the game has named.</summary>
public static class InAppLinks
{
    private const int LastBuilding = 6;

    /// <summary>Follows and clears the pending link; true when there was one, even if it led nowhere.</summary>
    public static bool Follow(MainScene scene)
    {
        var link = InAppEvent.Instance;
        if (link.EventActivty.Length > 0)
        {
            if (link.EventActivty == "match3d")
            {
                if (DataManager.CurrentUser.GetMatchData().IsOpen)
                    scene.Alerts.ShowMatchPlayAlert(autoPop: true);
                else
                    scene.Alerts.ShowMatchDescAlert(autoPop: true);
            }

            if (link.EventActivty == "dreampass")
                scene.DreamPass.FollowLink();

            if (link.EventActivty == "race")
                scene.Race.FollowLink();

            link.EventActivty = "";
            return true;
        }

        if (link.EventRoom is not { Length: > 0 } name)
            return false;

        link.EventRoom = "";
        if (FindRoom(name) is { } room && room != scene.RoomData)
            MainScene.TransferToRoom(room);
        return true;
    }

    private static RoomData? FindRoom(string name)
    {
        var building = DataManager.CurrentUser.StoryData.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(LastBuilding);
        return name switch
        {
            _ when !building.IsUnlock => null,
            "bathingplace" => building.ContainRoomData(1) is { IsUnlock: true } room ? room : null,
            "trainstation" => building.ContainRoomData(2),
            _ => null,
        };
    }
}
