namespace Game.Puzzle;

/// <summary>Honey, drawn as a heap of leaves. At rest its rig is frozen on the first frame of its level's shake.</summary>
public sealed class CoverHoneyNode : CoverNode
{
    private static readonly Vector2 LeavesOffset = new(0, 0.12f);

    private Rig? _leaves;
    private bool _isAnimating;
    private bool _isEnterTile;

    protected override int SortingOrder => Row + Col;

    private string Heap => _isEnterTile ? "LeafTop" : "LeafNormal";

    private string ShakeClip => DisplayLevel < 2 ? $"{Heap}ShakeAni" : $"{Heap}ShakeAni{DisplayLevel}";

    /// <summary>Shows leaves that were there from the start.</summary>
    public void LoadLeafSkeleton(bool isEnter)
    {
        LoadLeaves(isEnter);
        Freeze(ShakeClip);
    }

    /// <summary>Readies leaves that will grow at <see cref="PlayLeafCreate"/>.</summary>
    public void LoadLeafCreate(bool isEnter)
    {
        LoadLeaves(isEnter);
        _isAnimating = true;
        Freeze($"{Heap}CreateAni");
    }

    public void PlayLeafCreate() => _leaves?.TimeScale = 1;

    /// <summary>Lets the next shake cut into a running one.</summary>
    public void SetLeafShake() => _isAnimating = false;

    public void PlayLeafShake()
    {
        if (_isAnimating)
            return;

        _isAnimating = true;
        _leaves?.Play(ShakeClip);
        _leaves?.TimeScale = 1;
    }

    public override void UpdateSprite()
    {
        if (DisplayLevel > 0)
            Freeze(ShakeClip);
    }

    protected override TLSprite AddArt() => this.AddSprite(ElementRes.GetCoverAlatsName(Cover), OverPiece);

    private void LoadLeaves(bool isEnter)
    {
        _isEnterTile = isEnter;
        _leaves = this.AddTree("Puzzle/Elements/LeafSkeleton.prefab", LeavesOffset)?.Need<Rig>();
        _leaves?.Completed += _ => _isAnimating = false;
        CoverSprite.Active = false;
    }

    private void Freeze(string clip)
    {
        _leaves?.Play(clip);
        _leaves?.TimeScale = 0;
    }
}
