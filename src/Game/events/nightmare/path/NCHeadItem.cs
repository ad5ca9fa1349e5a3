namespace Game;

/// <summary>The player's face on the path, standing on the level to play.</summary>
public sealed class NCHeadItem : TLNode
{
    public void Init() => this.Need<HeadItem>("HeadItem").ShowHead(DataManager.CurrentUser.GetHeadData().AvatarIndex);
}
