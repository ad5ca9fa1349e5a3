namespace Game;

/// <summary>Wobbles in the top bar when every level is won and a newer version has more.</summary>
public sealed class MainUpdateRemindItem : FeatureEntry
{
    protected override bool IsOffered => User.IsAllLevelClear() && FirebaseConfig.IsNewVersionAvailable(onlyMajorVersion: true);
}

/// <summary>The player's avatar in its frame.</summary>
public sealed class MainHeadItem : FeatureEntry
{
    protected override bool IsOffered => true;

    protected override void UpdateAllInfo()
    {
        var head = User.GetHeadData();
        if (Entity.Find<HeadItem>("HeadItem") is not { } item)
            return;

        item.ShowHead(head.AvatarIndex);
        item.ShowFrame(head.FrameIndex);
    }
}

/// <summary>Opens the room selection, and points out a new room that the player has not been to.</summary>
public sealed class MainBuildingSelectItem : UIButton
{
    public void Init(RoomData roomData) => Entity.Need("RedPointAni").Active =
        DataManager.CurrentUser.StoryData.GetNewestMainRoom() is { IsFirstOpen: true } newest && newest != roomData;
}
