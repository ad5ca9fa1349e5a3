/*
 * Runs the doll through a small cycle held in _pose: idle, falling, landed and, half a second
 * later, idle again. The pose decides which calls may change the clip, so it must be set wherever
 * a clip is started.
 */
namespace Game.Puzzle;

/// <summary>A doll of either size, which braces as it falls and settles when it lands.</summary>
public sealed class ElementDollNode : RigNode
{
    private const float SettleTime = 0.5f;

    private Pose _pose;

    private enum Pose
    {
        Idle,
        Falling,
        Landed,
    }

    public void SetLanded()
    {
        _pose = Pose.Landed;
        Skeleton.Play("DollLandedAni");
        SoundManager.PlayEffect(SoundEffect.ClearDoll);
        this.Invoke(Settle, SettleTime);
    }

    /// <summary>Sorts the rig among the pieces in flight.</summary>
    public void ReloadFly() => Skeleton.SortingLayerName = Layers.Animation;

    /// <summary>Undoes <see cref="ReloadFly"/>.</summary>
    public void ReLoadReset() => Skeleton.Entity.Get<SortingGroup>()?.RemoveNow();

    protected override void Build()
    {
        // A doll on a single tile is half as large, so its offset is halved too, from -0.14 to
        // -0.07.
        var size = Element.IsSingleTile ? 0.5f : 1;
        LoadSkeleton("Doll", y: -0.14f * size, bounces: false).Scale = size;
        Rest();
        Raise(3);
    }

    protected override void OnFalling()
    {
        // Repeated calls during one fall do not restart the clip, and a fall within the settling
        // time is ignored.
        if (_pose != Pose.Idle)
            return;
        _pose = Pose.Falling;
        Skeleton.Play("DollMoveAni");
    }

    protected override void OnLanded() => SetLanded();

    private void Settle()
    {
        // A delayed call that finds the doll already falling again must not cut that clip short.
        if (_pose == Pose.Landed)
            Rest();
    }

    private void Rest()
    {
        _pose = Pose.Idle;
        Skeleton.Play("DollIdleAni", loop: true);
    }
}
