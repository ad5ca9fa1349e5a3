namespace Game;

/// <summary>An avatar in a frame: the player's, or another racer's. It pops in with one of three bounces.</summary>
public sealed class HeadItem : TLNode
{
    private const float SoundDelay = 0.05f;
    private const float StartScale = 0.5f;
    private const float Rise = 60;

    private TLImage? Head => field ??= Entity.Find<TLImage>("Head");

    private TLImage? Frame => field ??= Entity.Find<TLImage>("Frame");

    private CanvasGroup Group => Entity.GetOrAdd<CanvasGroup>();

    public void ShowHead(int headID) => Head?.AtlasName = HeadConstant.HeadSprite(headID);

    public void ShowFrame(int frameID) => Frame?.AtlasName = HeadConstant.FrameSprite(frameID);

    /// <summary>The player's frame among other racers.</summary>
    public void ShowUserFrame() => ShowFrame(6);

    /// <summary>A computer player's frame.</summary>
    public void ShowAIFrame() => ShowFrame((int)FrameID.Frame_3);

    /// <summary>Hides it, ready for a pop-in.</summary>
    public void DoTweenPrepare()
    {
        Group.Alpha = 0;
        Entity.LocalScale = Vector3.Zero;
    }

    /// <summary>Drops in from above, overshoots and settles at <paramref name="scale"/>.</summary>
    public Sequence DoTweenShowAni(float scale)
    {
        var y = Entity.LocalPosition.Y;
        Begin(scale);
        Entity.LocalPosition = Entity.LocalPosition with { Y = y + Rise };
        return Pop(scale, 1.3f, (0.2f, 0.9f, 0.1f, 0.134f), SoundEffect.ButtonSlot, Ease.InOutSine)
            .Insert(0, Entity.MoveYTo(y + 106, 0.134f))
            .Insert(0.134f, Entity.MoveYTo(y - 20, 0.167f))
            .Insert(0.3f, Entity.MoveYTo(y, 0.134f));
    }

    public Sequence DoTweenShowAni2(float scale)
    {
        Begin(scale);
        return Pop(scale, 1.15f, (0.167f, 0.95f, 0.134f, 0.2f), SoundEffect.BuildingGiftDown, Ease.InOutQuad);
    }

    public Sequence DoTweenShowAni3(float scale)
    {
        Begin(scale);
        return Pop(scale, 1.08f, (0.167f, 0.95f, 0.134f, 0.2f), SoundEffect.BuildingGiftDown, Ease.InOutQuad);
    }

    private void Begin(float scale)
    {
        Entity.KillTweens();
        Group.Alpha = 0;
        Entity.LocalScale = new Vector3(StartScale * scale);
    }

    /// <summary>The ease is the whole sequence's, so every step runs with the default ease inside it.</summary>
    private Sequence Pop(float scale, float peak, (float Grow, float Dip, float DipTime, float SettleTime) times, SoundEffect sound, Ease ease) =>
        Tween.Sequence()
            .Append(Group.FadeTo(1, times.Grow))
            .Join(Entity.ScaleTo(peak * scale, times.Grow))
            .Append(Entity.ScaleTo(times.Dip * scale, times.DipTime))
            .Append(Entity.ScaleTo(scale, times.SettleTime))
            .Insert(SoundDelay, () => SoundManager.PlayEffect(sound))
            .Eased(ease)
            .For(Entity);
}
