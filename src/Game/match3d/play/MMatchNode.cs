/*
 * Plays the clear of three bar entries on a rig made from a prefab. Create instantiates the rig
 * and runs Init, which looks up the skeleton and its three anchors. The Update methods then hang
 * the left, centre and right entries on those anchors and start their match actions, and
 * PlayClearNode runs the clip with a timed sound and haptic. OnDestory ends the rig.
 */
namespace Match3D;

/// <summary>The short-lived rig that clears a triple from the bar.</summary>
public class MMatchNode : TLNode
{
    public const string Address = "MUIPrefab/GameUI/MMatchNode.prefab";

    /// <summary>When in the clear the three icons meet.</summary>
    public const float ImpactTime = 0.4f;

    private TLSkeletonAnimation? _clearSkeleton;
    private Entity? _clear1;
    private Entity? _clear2;
    private Entity? _clear3;

    /// <summary>
    /// Hides the inherited member, so code holding this node as a TLNode does not read this flag.
    /// </summary>
    public new virtual bool IsDestroyed { get; set; }

    public static MMatchNode? Create()
    {
        if (TLAddressableUtil.InstantiatePrefab<MMatchNode>(Address) is not { } node)
            return null;

        node.Init();
        return node;
    }

    public void Init()
    {
        // A child missing from the prefab leaves its field null, and later calls skip that part.
        _clearSkeleton = Entity.Find("MClearSkeleton")?.GetOrAdd<TLSkeletonAnimation>();
        _clear1 = Entity.Find("MClearSkeleton/Clear1");
        _clear2 = Entity.Find("MClearSkeleton/Clear2");
        _clear3 = Entity.Find("MClearSkeleton/Clear3");
    }

    public void UpdateLeftNode(MClearNode entry) => Seat(entry, _clear1, entry.MatchLeft);

    public void UpdateCenterNode(MClearNode entry) => Seat(entry, _clear2, entry.MatchCenter);

    public void UpdateRightNode(MClearNode entry) => Seat(entry, _clear3, entry.MatchRight);

    public void PlayClearNode()
    {
        _clearSkeleton?.Play("Clear");
        // The callback is static, so it uses nothing of this rig when it fires.
        TLScheduler.PerformCallback(DoHapticOccurred, ImpactTime);
    }

    public virtual void OnDestory()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Entity.Destroy();
    }

    private static void DoHapticOccurred()
    {
        SoundManager.PlayEffect(SoundEffect.PlaneStart);
        SoundManager.PlayShakeEffect(TLHapticStyle.Light);
    }

    private static void Seat(MClearNode entry, Entity? anchor, Action match)
    {
        // Without an anchor the entry keeps its present parent, but its match action still runs.
        if (anchor is not null)
            entry.Entity.SetParent(anchor);
        match();
    }
}
