namespace Game.Puzzle;

/// <summary>The part of the board that holds its effects: their pool, their four groups, and the curves that flights follow.</summary>
public sealed class AnimationLayer : TLNode
{
    private const float Bulge = 6.15f;

    private TLObjectPool _pool = null!;

    /// <summary>
    /// Whether effects that only decorate are made at all. They draw no random numbers and no rule waits for them,
    /// so a bot that switches them off plays the same game, faster.
    /// </summary>
    public bool IsDecorated { get; set; } = true;

    public TLNode NormalParticleLayer { get; private set; } = null!;

    public TLNode BombParticleLayer { get; private set; } = null!;

    public TLNode CoverParticleLayer { get; private set; } = null!;

    public TLNode TopCoverParticleLayer { get; private set; } = null!;

    /// <summary>The height of the first single bomb's flight, by its progress across.</summary>
    public Curve SingleCurve { get; } = Curve.Smooth((0, 0), (0.3f, 0.62f), (0.7f, 1.04f), (1, 1));

    /// <summary>The same for those that follow, each on a way of its own.</summary>
    public IReadOnlyList<Curve> SingleCurves { get; } =
    [
        Curve.Smooth((0, 0), (0.45f, 0.2f), (0.75f, 0.52f), (1, 1)),
        Curve.Smooth((0, 0), (0.25f, -0.12f), (0.7f, 0.35f), (1, 1)),
        Curve.Smooth((0, 0), (0.25f, 0.7f), (0.65f, 1.15f), (1, 1)),
        Curve.Smooth((0, 0), (0.25f, 0.42f), (0.7f, 0.56f), (1, 1)),
    ];

    /// <summary>The sideways bulge of a flight along one row or column.</summary>
    public Curve SingleHorCurve { get; } = Curve.Smooth((0, 0), (0.5f, 0.2f), (1, 0));

    public Curve SingleSpeedCurve { get; } = Curve.Smooth((0, 0), (0.25f, 0.13f), (0.65f, 0.52f), (1, 1));

    /// <summary>Pieces changing places in a reshuffle.</summary>
    public Curve MoveAnimation { get; } = new(new CurveKey(0, 0), new CurveKey(0.8f, 1.02f), new CurveKey(1, 1));

    /// <summary>A prize hangs for a moment at the top of its leap, then darts to its counter.</summary>
    internal Curve CollectAnimationCurve { get; } = Curve.Smooth((0, 0), (0.2f, 0.14f), (0.5f, 0.33f), (1, 1));

    internal Curve CollectAnimationCurve2 { get; } = Curve.Smooth((0, 0), (0.2f, 0.16f), (0.5f, 0.36f), (1, 1));

    internal Curve CollectAnimationCurve3 { get; } = Curve.Smooth((0, 0), (0.2f, 0.15f), (0.55f, 0.3f), (1, 1));

    /// <summary>Less than 1 where the board has been shrunk to fit a narrow window.</summary>
    internal float BoardScale => Entity.WorldScale.X;

    public void Init(TilePage tilePage)
    {
        ContentSize = tilePage.Size;
        _pool = Entity.GetOrAdd<TLObjectPool>();
        _pool.Deposit = Entity.Need("AnimationPool");
        NormalParticleLayer = Entity.Need<TLNode>(nameof(NormalParticleLayer));
        BombParticleLayer = Entity.Need<TLNode>(nameof(BombParticleLayer));
        CoverParticleLayer = Entity.Need<TLNode>(nameof(CoverParticleLayer));
        TopCoverParticleLayer = Entity.Need<TLNode>(nameof(TopCoverParticleLayer));
    }

    /// <summary>A point of a flight that goes evenly across and by <paramref name="curve"/> up, or bulges if it would be straight.</summary>
    public Vector2 AlongCurve(Vector2 start, Vector2 end, Curve curve, float progress)
    {
        var (way, even) = (end - start, Vector2.Lerp(start, end, progress));
        return way switch
        {
            { X: 0 } => even with { X = start.X + Bulge * SingleHorCurve.Evaluate(progress) },
            { Y: 0 } => even with { Y = start.Y + Bulge * SingleHorCurve.Evaluate(progress) },
            _ => even with { Y = start.Y + way.Y * curve.Evaluate(progress) },
        };
    }

    internal Vector2 FromWorld(Vector2 world) => Entity.ToLocal(world.WithZ()).XY();

    internal Vector2 Tile(int row, int col) => TilePos.GetTilePosition(row, col, ContentSize);

    internal Vector2 Tile(ElementNode view) => Tile(view.Row, view.Col);

    internal Vector2 Centre(ElementNode view)
    {
        var element = view.Element;
        return TilePos.GetTilePosition(view.Row, view.Col, element.Width, element.Height, TileDirection.DownRight, ContentSize);
    }

    /// <summary>Where a flier comes down: the middle of its target, unless that is hit tile by tile.</summary>
    internal Vector2 Landing(int row, int col, ElementNode? target) =>
        target?.Element is { IsSingleTile: false, Type: not (ElementType.DeskLamp or ElementType.Wood or ElementType.Stamp) }
            ? Centre(target)
            : Tile(row, col);

    /// <summary>Shows a pooled effect, which starts by itself, for its own life time unless given another.</summary>
    internal Entity? Show(string address, TLNode parent, Vector2 position, float? lifeTime = null)
    {
        if (!IsDecorated || _pool.GetGameObject(address, parent.Entity) is not { } effect)
            return null;

        _pool.CollectObject(address, effect, lifeTime ?? effect.Need<AnimationNode>().LifeTime);
        return effect.At(position);
    }

    /// <summary>Shows an effect that is too rare to pool.</summary>
    internal Entity? ShowOnce(string address, TLNode parent, Vector2 position, float lifeTime)
    {
        var effect = IsDecorated ? Make<TLNode>(address, parent, position).Entity : null;
        effect?.DestroyAfter(lifeTime);
        return effect;
    }

    /// <summary>Makes a node that its caller moves and removes. One whose tree is missing is empty, so that play goes on.</summary>
    internal static T Make<T>(string address, TLNode? parent, Vector2 position = default)
        where T : TLNode, new() =>
        (TLAddressableUtil.InstantiatePrefab(address, parent?.Entity) ?? new Entity(address, parent?.Entity)).At(position)
            .GetOrAdd<T>();
}
