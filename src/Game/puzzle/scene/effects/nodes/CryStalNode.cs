namespace Game.Puzzle;

/// <summary>The crystal that hovers over a cell until it turns the pieces around to its colour.</summary>
public sealed class CryStalNode : TLNode
{
    public const string Address = "Puzzle/Elements/CryStal/CryStal.prefab";

    private const float AppearDelay = 0.02f;
    private const float AppearSeconds = 0.6f;
    private const float RemoveDelay = 0.2f;

    private bool _isIdle;
    private bool _isChangeWaiting;

    public int Row { get; set; }

    public int Col { get; set; }

    public ElementColor Color { get; set; } = ElementColor.None;

    private TLSkeletonAnimation Skeleton => field ??= Entity.Need<TLSkeletonAnimation>("CryStalSkeleton");

    public static CryStalNode? Create() => TLAddressableUtil.InstantiatePrefab<CryStalNode>(Address);

    public void DoShakeAni()
    {
        Skeleton.Active = false;
        this.Invoke(Appear, AppearDelay);
    }

    /// <summary>Takes on its colour. False if it is still appearing: the change then follows as soon as it has.</summary>
    public bool DoChangeAni()
    {
        if (_isIdle)
            Change();
        else
            _isChangeWaiting = true;
        return _isIdle;
    }

    public void Destroy()
    {
        Active = false;
        Entity.DestroyAfter(RemoveDelay);
    }

    private void Appear()
    {
        Skeleton.Active = true;
        Skeleton.Play("Create");
        SoundManager.PlayEffect(SoundEffect.EffectSuperExplode);
        this.Invoke(Settle, AppearSeconds);
    }

    private void Settle()
    {
        _isIdle = !_isChangeWaiting;
        if (_isIdle)
            Skeleton.Play("Idle", loop: true);
        else
            Change();
    }

    private void Change()
    {
        Skeleton.Init($"{Color}");
        Skeleton.Play("Clear");
    }
}
