/*
 * Draws the chosen avatar and frame from HeadData, each on its own, after Init has found the two
 * images.
 */
namespace Game;

/// <summary>The player's avatar in its frame, redrawn only when the choice changed.</summary>
public sealed class PlayerIcon : TLNode
{
    private TLImage? _imgAvatar;
    private TLImage? _imgFrame;
    /// <summary>
    /// Starts at 0, which is no avatar's id, so the first refresh draws; the same holds for the
    /// frame.
    /// </summary>
    private int _currentShowAvatar;
    private int _currentShowFrame;

    private static HeadData Heads => DataManager.CurrentUser.GetHeadData();

    public PlayerIcon Init()
    {
        _imgAvatar = Entity.Find<TLImage>("ImgAvatar");
        _imgFrame = Entity.Find<TLImage>("ImgFrame");
        Refresh();
        return this;
    }

    public void Refresh()
    {
        RefreshAvatar();
        RefreshFrame();
    }

    public void RefreshAvatar()
    {
        // With no image, the id isn't noted as shown, so a refresh after Init still draws it.
        if (Heads.AvatarIndex == _currentShowAvatar || _imgAvatar is null)
            return;

        _currentShowAvatar = Heads.AvatarIndex;
        _imgAvatar.AtlasName = HeadConstant.HeadSprite(_currentShowAvatar);
    }

    public void RefreshFrame()
    {
        if (Heads.FrameIndex == _currentShowFrame || _imgFrame is null)
            return;

        _currentShowFrame = Heads.FrameIndex;
        _imgFrame.AtlasName = HeadConstant.FrameSprite(_currentShowFrame);
    }
}
