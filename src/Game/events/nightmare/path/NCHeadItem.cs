namespace Game;

/// <summary>The player's face on the path, standing on the level to play.</summary>
public sealed class NCHeadItem : TLNode
{
    public void Init()
    {
        var (head, chosen) = (this.Need<HeadItem>("HeadItem"), DataManager.CurrentUser.GetHeadData());
        head.ShowHead(chosen.AvatarIndex);
        head.ShowFrame(chosen.FrameIndex);
    }
}
