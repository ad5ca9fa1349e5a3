namespace Match3D;

/// <summary>
/// The start boosters' moment: a banner of one to three boosters over a dimmed screen; then each firework sends its
/// rockets into the box and each sandglass sends its time to the clock.
/// </summary>
public sealed class MatchShowStartAni : TLNode
{
    public const string Address = "MUIPrefab/Ani/MatchShowStartAni.prefab";

    public const float ShadowFade = 0.3f;
    public const float TimeFlight = 0.5f;
    public const int TriplesPerFirework = 3;

    private readonly List<MatchStartBoosterNodeAni> _nodes = [];
    private UISpineAni _startAni = null!;
    private MatchStartBoosterNodeAni _node1 = null!;
    private MatchStartBoosterNodeAni _node2 = null!;
    private MatchStartBoosterNodeAni _node3 = null!;
    private CanvasGroup _shadowLayer = null!;
    private int _fireworkCount;
    private int _sandglassCount;
    private Entity? parentTrans;
    private Entity? endTrans;

    /// <summary>The toys that one firework's rockets hit: up to <paramref name="count"/> triples of kinds no goal needs.</summary>
    public delegate List<MElementNode> GetMelementNodes(int count);

    public GetMelementNodes? OnGetMelementNodes { get; set; }

    /// <summary>Told how many sandglasses' time has arrived.</summary>
    public Action<int>? OnTimeFlyComplete { get; set; }

    public IReadOnlyList<MatchStartBoosterNodeAni> Nodes => _nodes;

    public UISpineAni StartSkeleton => _startAni;

    public CanvasGroup ShadowLayer => _shadowLayer;

    /// <summary>The banner, ready; null when its tree cannot be had.</summary>
    public static MatchShowStartAni? Create()
    {
        var ani = TLAddressableUtil.InstantiatePrefab<MatchShowStartAni>(Address);
        ani?.Init();
        return ani;
    }

    public void Init()
    {
        _startAni = this.Need<UISpineAni>("SpineShowStart");
        _node1 = _startAni.Need<MatchStartBoosterNodeAni>("Node1");
        _node2 = _startAni.Need<MatchStartBoosterNodeAni>("Node2");
        _node3 = _startAni.Need<MatchStartBoosterNodeAni>("Node3");
        _nodes.AddRange([_node1, _node2, _node3]);
        _shadowLayer = this.Need<CanvasGroup>("ShadowLayer");
        _shadowLayer.Alpha = 0;
        Entity.GetOrAdd<SortingGroup>().SetSorting(Layers.TopUI, 0);
        foreach (var node in _nodes)
        {
            node.RocketSpace = Entity;
            node.Init();
            node.Active = false;
        }
    }

    /// <param name="parentTrans">Where the time flies through.</param>
    /// <param name="endTrans">The clock's target.</param>
    public void SetTransformInfo(Entity parentTrans, Entity endTrans) => (this.parentTrans, this.endTrans) = (parentTrans, endTrans);

    public void SetOnMElementBomb(Action<MElementNode> callback)
    {
        foreach (var node in _nodes)
            node.OnMElementBomb = callback;
    }

    /// <summary>One booster in the middle; two apart; three with the sandglass left and the firework right.</summary>
    public void StartAni(int fireworkCount, int sandglassCount)
    {
        (_fireworkCount, _sandglassCount) = (fireworkCount, sandglassCount);
        var clip = (fireworkCount + sandglassCount) switch
        {
            1 => Show("ShowOne", (_node2, fireworkCount > 0)),
            2 => Show("ShowTwo", (_node1, fireworkCount == 2), (_node3, fireworkCount > 0)),
            _ => Show("ShowThree", (_node1, false), (_node2, fireworkCount == 2 || sandglassCount != 2), (_node3, true)),
        };

        _startAni.Play(clip);
        _shadowLayer.FadeTo(1, ShadowFade);
        var length = _startAni.Skeleton?.LengthOf(clip) ?? 0;
        Tween.After(length, () =>
        {
            foreach (var node in _nodes)
                node.SetIconActive(false);
            this.StartRoutine(ShowBoosterEffect());
        }).For(this);
    }

    private string Show(string clip, params (MatchStartBoosterNodeAni Node, bool IsFirework)[] shown)
    {
        foreach (var (node, isFirework) in shown)
        {
            node.Active = true;
            node.SetBoosterType(isFirework);
        }

        return clip;
    }

    private IEnumerator<Wait> ShowBoosterEffect()
    {
        _shadowLayer.FadeTo(0, ShadowFade);
        var active = _nodes.Where(node => node.Active).ToList();
        foreach (var node in active)
            node.DoShowParticleAni();

        var (fireworks, sandglasses) = (0, 0);
        foreach (var node in active)
        {
            if (node.IsFireWork)
            {
                node.DoRocketFlyAni(OnGetMelementNodes?.Invoke(TriplesPerFirework) ?? []);
                if (fireworks++ == 0)
                    SoundManager.PlayEffect(SoundEffect.EffectClearRow);
            }
            else
            {
                if (parentTrans is not null && endTrans is not null)
                    node.DoTimeFlyParticle(parentTrans, endTrans, TimeFlight);
                if (sandglasses++ == 0)
                    SoundManager.PlayEffect(SoundEffect.CoinsFly);
            }
        }

        if (sandglasses == 0)
            yield break;

        yield return Wait.Seconds(TimeFlight);
        OnTimeFlyComplete?.Invoke(sandglasses);
    }
}
