/*
 * Builds a portal mouth from a prefab and drives its swirl. Create picks the tile by isExit, loads
 * the tree and runs Init, which sets picture and pose; ShowAni may follow for each passing piece.
 */
namespace Game.Puzzle;

/// <summary>One mouth of a portal: under the tile that pieces leave, or upside down over the tile where they arrive.</summary>
public sealed class TilePortalNode : TLNode
{
    private const float EnterY = -0.6f;
    private const float ExitIconY = 0.757f;
    private const float ExitSwirlY = 0.761f;

    private TLSkeletonAnimation _swirl = null!;

    public static TilePortalNode? Create(TLNode parent, TilePage page, TilePortalCfg portal, bool isExit)
    {
        var position = page.GetTilePosition(isExit ? portal.TilePosExit : portal.TilePosEnter);
        // If the tree can't be added, Init is skipped and the caller gets null.
        var view = parent.AddTree("Puzzle/Tile/TilePortalNode/TilePortalNode.prefab", position)?.Add<TilePortalNode>();
        view?.Init(portal, isExit);
        return view;
    }

    /// <summary>A piece is passing through.</summary>
    public void ShowAni()
    {
        _swirl.Play("Transport");
        // Queued behind the transport clip, so the swirl goes back to idling without another call.
        _swirl.AddAnimation("Idle", loop: true);
    }

    private void Init(TilePortalCfg portal, bool isExit)
    {
        var icon = Entity.Need<TLSprite>("Icon");
        _swirl = Entity.Need<TLSkeletonAnimation>("PortalAni");
        icon.AtlasName = ElementRes.GetPortalAlatslName((int)portal.PortalColor);
        _swirl.Play("Idle", loop: true);
        icon.PositionY = isExit ? ExitIconY : EnterY;
        _swirl.PositionY = isExit ? ExitSwirlY : EnterY;
        icon.ScaleY = _swirl.ScaleY = isExit ? -1 : 1;
    }
}
