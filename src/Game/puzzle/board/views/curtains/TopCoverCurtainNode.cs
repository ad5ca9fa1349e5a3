namespace Game.Puzzle;

/// <summary>A curtain: its cloth, and the tag on a cord that counts down, swings at every arrival and is pulled to open it.</summary>
public sealed class TopCoverCurtainNode : TLNode
{
    private const float PullSeconds = 0.34f;
    private const float LingerSeconds = 0.5f;
    private const double ArrivalSoundGuard = 0.02;

    private CurtainCloth _cloth = null!;
    private TLSkeletonAnimation? _tag;
    private Entity? _numbers;
    private TLLabelSpriteFrame? _count;

    public TopCoverCurtain TopCover { get; private set; } = null!;

    /// <summary>Whether it has left the board; it may still be rolling up.</summary>
    public bool IsDestoryed { get; private set; }

    public TilePos TilePos => TopCover.TilePos;

    public int Row => TopCover.Row;

    public int Col => TopCover.Col;

    public int Key => TopCover.Key;

    public void Init(TopCoverCurtain curtain)
    {
        TopCover = curtain;
        SetSortingOrder(PuzzleLayerOrder.TopCoverLayer, Col - Row + 100);
        _cloth = new CurtainCloth(this, curtain);
        if (this.AddTree("Puzzle/Elements/CurtainSkeleton.prefab", new Vector2(0, _cloth.RailY)) is not { } tag)
            return;

        _tag = tag.GetOrAdd<TLSkeletonAnimation>();
        _tag.Init(curtain.GoalID.ToString());
        PlayTag("Idle");
        _numbers = tag.Need("Numbers");
        _count = _numbers.Need<TLLabelSpriteFrame>("GameObject/TLLabelSprite");
        _count.Text = $"{curtain.DisplayCount}";
    }

    /// <summary>Whether pieces from these cells arrive from the left; by chance when they come from both sides.</summary>
    public bool IsLeft(IEnumerable<Element> elements) =>
        elements.Select(element => element.Col <= Col).Distinct().ToList() is [var isLeft] ? isLeft : TLRandom.RandomBool();

    /// <summary>A collected piece has arrived, and the displayed count has been lowered for it.</summary>
    public void UpdateCount(bool isLeft)
    {
        // The count is mirrored with the tag, so that it reads the right way round.
        _tag?.ScaleX = isLeft ? -1 : 1;
        _count?.ScaleX = isLeft ? -1 : 1;
        _count?.Text = $"{TopCover.DisplayCount}";
        PlayTag("SwingAni");
        TLAddressableUtil.InstantiatePrefab("Particles/Elements/Curtain/CurtainCollectParticle.prefab", _numbers ?? Entity)
            ?.DestroyAfter(CurtainCloth.ParticleSeconds);
        SoundManager.PlayEffect(SoundEffect.ClearCurtainFly, delay: ArrivalSoundGuard);
    }

    /// <summary>Opens the curtain, and returns the seconds until the cloth starts to roll up.</summary>
    /// <param name="particleParent">Takes the particles that outlive the view.</param>
    public float ClearAction(Entity particleParent)
    {
        _count?.Active = false;
        PlayTag("ClearAni");
        this.Invoke(() => _cloth.RollUp(particleParent), PullSeconds);
        return PullSeconds;
    }

    public void SetLabelLayer(string layer) => _numbers?.Need<Canvas>("GameObject").SortingLayer = layer;

    /// <summary>Goes once the cloth has had time to roll up.</summary>
    public void Destory()
    {
        if (IsDestoryed)
            return;

        IsDestoryed = true;
        Entity.DestroyAfter(LingerSeconds);
    }

    // The cord has one set of clips for each height.
    private void PlayTag(string clip) => _tag?.Play($"{clip}{TopCover.Height - 1}");
}
