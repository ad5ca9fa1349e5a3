namespace Match3D;

/// <summary>
/// The box of toys: every toy of the level dropped in a jittered grid with random turns, indexed by kind while it is in
/// the box, and kept on a waiting list while it flies to or sits in the bar.
/// </summary>
public class MElementLayer : TLNode
{
    public const int Columns = 6;
    public const int Rows = 4;
    public const float LayerRise = 1.5f;
    public const float FloorDepth = 13;

    /// <summary>The first level lays its few toys out in three columns, low in the box, for the first guide.</summary>
    public const float FirstLevelDepth = -15;

    private const float GuideDelay = 0.1f;

    private readonly OrderedDictionary<int, List<MElementNode>> _elementDict = [];
    private readonly List<MElementNode> _clearingNodes = [];
    private MPuzzleData _puzzleData = null!;
    private int _guideType;

    /// <summary>Raised by no one here; the controller's goal updates hang on it.</summary>
    public Action<int>? UpdateGoalsEvent { get; set; }

    /// <summary>The toys still in the box, by kind, in the order they came in; a kind whose toys are all taken keeps an empty list.</summary>
    public IReadOnlyDictionary<int, List<MElementNode>> ElementDict => _elementDict;

    /// <summary>Toys taken out into the bar, in the order they were taken.</summary>
    public IReadOnlyList<MElementNode> ClearingNodes => _clearingNodes;

    public void Init(MPuzzleData puzzleData)
    {
        _puzzleData = puzzleData;
        if (puzzleData.Level.LevelID == 1)
            LayOutFirstLevel();
        else
            DropPile();
    }

    public void AddElementNode(int key, MElementNode? node)
    {
        if (node is null)
            return;

        if (!_elementDict.TryGetValue(key, out var nodes))
            _elementDict[key] = nodes = [];
        nodes.Add(node);
    }

    public void RemoveElementNode(int key, MElementNode? node)
    {
        if (node is not null && _elementDict.TryGetValue(key, out var nodes))
        {
            nodes.Remove(node);
            _clearingNodes.Add(node);
        }
    }

    public void RemoveElementNodeByBooster(int key, MElementNode? node)
    {
        if (node is not null && _elementDict.TryGetValue(key, out var nodes))
            nodes.Remove(node);
    }

    /// <summary>The first toy taken with this very record, off the waiting list.</summary>
    public MElementNode? GetClearingNode(MElement element) => TakeClearing(_clearingNodes.FindIndex(node => node.Element == element));

    /// <summary>The last toy taken with this very record, off the waiting list.</summary>
    public MElementNode? GetClearingNodeReverse(MElement element) => TakeClearing(_clearingNodes.FindLastIndex(node => node.Element == element));

    /// <summary>A triple of this record cleared: its first waiting toy goes.</summary>
    public void RemoveClearingNode(MElement element) => GetClearingNode(element)?.Destory();

    public void ShowGuideLayer(int type)
    {
        _guideType = type;
        TLScheduler.PerformCallback(() =>
        {
            if (IsRunning)
                DelayShowGuideLayer();
        }, GuideDelay);
    }

    public void DelayShowGuideLayer()
    {
        if (_guideType == 0)
            return;

        foreach (var (_, nodes) in _elementDict)
        {
            foreach (var node in nodes)
            {
                if ((int)node.Element.Type == _guideType)
                    node.OrderGuide();
            }
        }
    }

    /// <summary>Lifted toys stay lifted when the guide moves on.</summary>
    public void HideGuideLayer(int type)
    {
        if (type == (int)MElementType.Van && Entity.Children is [var first, ..])
            first.Get<MElementNode>()?.ReOrderGuide();
    }

    /// <summary>
    /// Tops <paramref name="nodes"/> up to three toys of one kind: the kind of a toy already in it, or else a goal kind
    /// picked at random. May give fewer when the box has too few.
    /// </summary>
    public List<MElementNode> GetVacummNodes(List<MElementNode> nodes)
    {
        int key;
        MElementNode baseNode;
        if (nodes.Count > 0)
        {
            baseNode = nodes[TLRandom.RandomInt(0, nodes.Count)];
            key = baseNode.Element.Key;
        }
        else
        {
            var kinds = _elementDict.Keys.Where(_puzzleData.Goal.IsGoal).ToList();
            if (kinds.Count == 0)
                return nodes;

            key = kinds[TLRandom.RandomInt(0, kinds.Count)];
            var ofKind = _elementDict[key];
            if (ofKind.Count == 0)
                return nodes;

            baseNode = ofKind[TLRandom.RandomInt(0, ofKind.Count)];
            Consume(nodes, key, baseNode);
        }

        if (nodes.Count > 2 || !_elementDict.TryGetValue(key, out var list))
            return nodes;

        for (var i = list.Count - 1; i >= 0 && nodes.Count < MatchConstant.TripleSize; i--)
        {
            if (list[i] != baseNode)
                Consume(nodes, key, list[i]);
        }

        return nodes;
    }

    /// <summary>
    /// Up to <paramref name="count"/> triples of kinds that no open goal needs, for the rockets of the start booster.
    /// When no such kind is left, the rockets that follow get nothing.
    /// </summary>
    public List<MElementNode> GetRocketNodes(int count)
    {
        var nodes = new List<MElementNode>();
        for (var triple = 0; triple < count; triple++)
        {
            var kinds = _elementDict.Where(pair => !_puzzleData.Goal.IsGoal(pair.Key) && pair.Value.Count > 0).Select(pair => pair.Key).ToList();
            if (kinds.Count == 0)
                break;

            var key = kinds[TLRandom.RandomInt(0, kinds.Count)];
            var list = _elementDict[key];
            Consume(nodes, key, list[TLRandom.RandomInt(0, list.Count)]);
            var more = 0;
            for (var i = list.Count - 1; i > 0 && more < 2; i--, more++)
                Consume(nodes, key, list[i]);
        }

        return nodes;
    }

    /// <summary>The first toy of each of the first three kinds that have any; they stay in their lists.</summary>
    public List<MElementNode> GetRandomElement(List<MElementNode> nodes)
    {
        foreach (var (_, list) in _elementDict)
        {
            if (nodes.Count > 2)
                break;
            if (list.Count > 0)
                nodes.Add(list[0]);
        }

        return nodes;
    }

    private void Consume(List<MElementNode> nodes, int key, MElementNode node)
    {
        node.IsConsume = true;
        nodes.Add(node);
        RemoveElementNodeByBooster(key, node);
    }

    private MElementNode? TakeClearing(int index)
    {
        if (index < 0)
            return null;

        var node = _clearingNodes[index];
        _clearingNodes.RemoveAt(index);
        return node;
    }

    private void LayOutFirstLevel()
    {
        var n = 0;
        foreach (var element in _puzzleData.Elements)
        {
            var at = new Vector3((3 * (n % 3)) - 3 + Jitter(0.5f), FirstLevelDepth, 4 - (2.5f * (n / 3)) + Jitter(0.5f));
            if (Place(element, at) is { } node)
            {
                if (node.Element.Type == MElementType.Van)
                    node.OrderGuide();
                n++;
            }
        }
    }

    private void DropPile()
    {
        var scale = MPileScale.Current;
        var depth = scale == 1 ? FloorDepth : MathF.Ceiling(FloorDepth * scale);
        var (column, row, n) = (0, 0, 0);
        foreach (var element in TLRandom.Subset(_puzzleData.Elements, _puzzleData.Elements.Count))
        {
            var jitterX = column < Columns - 1 ? Jitter(1.5f) : TLRandom.RandomFloat(-0.5f, 0);
            var at = new Vector3((2 * column) - 4 + jitterX, (LayerRise * (n / (Columns * Rows))) - depth, 3 - (1.5f * row) + Jitter(0.5f));
            Place(element, at);
            if (column + 1 > Columns - 1)
                row++;
            column = column + 1 > Columns - 1 || row > Rows - 1 ? 0 : column + 1;
            n++;
            if (row == Rows)
                row = 0;
        }
    }

    private MElementNode? Place(MElement element, Vector3 at)
    {
        if (MElementNode.Create(element) is not { } node)
            return null;

        node.Entity.SetParent(Entity);
        node.Entity.LocalPosition = at;
        node.Entity.LocalRotation = Rotations.Euler(TLRandom.RandomInt(0, 360), TLRandom.RandomInt(0, 360), TLRandom.RandomInt(0, 360));
        AddElementNode(element.Key, node);
        return node;
    }

    private static float Jitter(float reach) => TLRandom.RandomFloat(-reach, reach);

    /// <summary>Every frame, after the pile has moved, the light shades what lies under each lifted toy; none once no toy is lifted.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (DirectionalLight.MainOf(World) is not { } light)
            return;

        var spheres = ShadeSpheres.None;
        var camera = Camera3D.MainOf(World);
        foreach (var (_, nodes) in _elementDict)
        {
            foreach (var node in nodes)
            {
                if (node.IsGuiding && camera is not null && MLiftShade.StandIn(node, camera, FloorY()) is var (centre, radius))
                    spheres = spheres.With(centre, radius);
            }
        }

        light.ShadeSpheres = spheres;
    }

    /// <summary>The height of the box's floor in the world, where the fence holds the toys; far below all when there is none.</summary>
    private float FloorY() => Entity.Get<Fence>() is { } fence ? Vector3.Transform(fence.Inside.Min, fence.Entity.ToWorldMatrix).Y : float.NegativeInfinity;
}
