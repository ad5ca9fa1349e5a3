/*
 * Drives one bar slot's animations and gives its icon a place to hang. Init looks up the skeleton
 * and the goal node by path. Before it runs, or when those children are missing, the clips do
 * nothing and Holder falls back to the slot's own entity. One-shot clips go through PlayThenIdle,
 * which queues Idle behind them.
 */
namespace Match3D;

/// <summary>One of the bar's seven slots: its rig, and the holder of its icon.</summary>
public class MSlotNode : TLNode
{
    public const string SkeletonName = "MSlotSketon";
    public const string HolderPath = "MSlotSketon/MGoalNode";

    private TLSkeletonAnimation? _slotSkeleton;
    private TLNode? _goalNode;

    /// <summary>1 to 7 from left to right.</summary>
    public int ID { get; set; }

    /// <summary>Holds the icon; slots lie 2.4 apart along its x.</summary>
    public Entity Holder => _goalNode?.Entity ?? Entity;

    public void Init()
    {
        _slotSkeleton = Entity.Find(SkeletonName)?.GetOrAdd<TLSkeletonAnimation>();
        _goalNode = Entity.Find(HolderPath)?.GetOrAdd<TLNode>();
    }

    /// <summary>
    /// Parents to the slot itself, past Holder, so the child is not under the goal node inside the
    /// rig.
    /// </summary>
    public void SetGameObjChild(Entity child, bool worldPositionStays) => child.SetParent(Entity, worldPositionStays);

    public void SetChild(Entity child, bool worldPositionStays) => child.SetParent(Holder, worldPositionStays);

    public void PlayCollectAni() => PlayThenIdle("Collect");

    public void PlayClearLeftAni() => PlayThenIdle("Clear1");

    public void PlayClearMidAni() => PlayThenIdle("Clear2");

    public void PlayClearRightAni() => PlayThenIdle("Clear3");

    public void PlayMoveAni()
    {
        PlayThenIdle("MoveColor");
        SoundManager.PlayEffect(SoundEffect.ClearDoll);
    }

    public void PlayMoveLeftAni() => PlayThenIdle("Move1");

    public void PlayMoveRightAni()
    {
        PlayThenIdle("Move2");
        SoundManager.PlayEffect(SoundEffect.ClearDoll);
    }

    /// <summary>
    /// Loops with no Idle queued behind it, so the caller has to start another clip to end the tip.
    /// </summary>
    public void PlayTipAni() => _slotSkeleton?.Play("Tip", loop: true);

    public void PlayIdleAni() => _slotSkeleton?.Play("Idle");

    private void PlayThenIdle(string clip)
    {
        _slotSkeleton?.Play(clip);
        _slotSkeleton?.AddAnimation("Idle");
    }
}
