namespace Game;

/// <summary>An avatar in a frame: the player's, or another racer's.</summary>
public sealed class HeadItem : TLNode
{
    private TLImage? Head => field ??= Entity.Find<TLImage>("Head");

    private TLImage? Frame => field ??= Entity.Find<TLImage>("Frame");

    public void ShowHead(int headID) => Head?.AtlasName = $"HeadImg-{headID}";

    public void ShowFrame(int frameID) => Frame?.AtlasName = $"HeadFrame-{frameID}";

    /// <summary>The player's frame among other racers.</summary>
    public void ShowUserFrame() => ShowFrame((int)FrameID.Frame_5 + 1);

    /// <summary>A computer player's frame.</summary>
    public void ShowAIFrame() => ShowFrame((int)FrameID.Frame_3);

    // TODO(race): DoTweenPrepare and the three pop-in animations, for the standings
}
