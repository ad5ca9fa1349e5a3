namespace Harness;

/// <summary>The player's progress that brings each home tutorial on: the first room's, the brush's and the Match3D mode's.</summary>
public static class HomeGuideVisits
{
    /// <summary>A new player in the first room, with a star to spend on the counter.</summary>
    public static void FirstRoom()
    {
        RoomVerbs.PrepareRoom(seenGuides: false);
        DataManager.CurrentUser.StarData.AddStar(1);
    }

    /// <summary>The brush, once the counter is mended and a star waits to be spent.</summary>
    public static void Brush()
    {
        RoomVerbs.PrepareRoom(finished: 1, seenGuides: false);
        foreach (var guide in (GuideID[])[GuideID.UnlockSlot, GuideID.NoStar, GuideID.NoStarUnlocked])
            DataManager.CurrentUser.GuideData.DidFinishGuide((int)guide);
        DataManager.CurrentUser.StarData.AddStar(1);
    }

    /// <summary>The visit that opens the Match3D mode, for a player of the group that has it.</summary>
    public static void MatchOpen()
    {
        RoomVerbs.PrepareRoom(seenGuides: false);
        foreach (var guide in RoomVerbs.FirstRoomGuides)
            DataManager.CurrentUser.GuideData.DidFinishGuide((int)guide);
        DataManager.CurrentUser.UnlockedLevelID = MatchConstant.OpenLevel + 1;
        DataManager.CurrentUser.ABTestData.ResetTag(Game.Analysis.ABTestTag.Match3DNew_Have);
        EventVerbs.GreetLadders();
    }
}
