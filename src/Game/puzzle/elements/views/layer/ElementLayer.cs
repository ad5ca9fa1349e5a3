namespace Game.Puzzle;

/// <summary>Holds the views of all the pieces of a page, and finds them by cell.</summary>
public sealed class ElementLayer : TLNode
{
    private readonly Dictionary<int, ElementNode> _elements = [];
    private Goal _goal = null!;
    private TilePage? _page;
    private bool _isKiteShuffleDue;

    /// <summary>By cell key. A view that covers several cells is entered under each.</summary>
    public IReadOnlyDictionary<int, ElementNode> Elements => _elements;

    public ElementObjectPool ElementPool => field ??= Entity.Need("ElementPool").GetOrAdd<ElementObjectPool>();

    /// <summary>Null on a board without kites.</summary>
    public KiteNoes? KiteNodes { get; private set; }

    public void Init(PuzzleData puzzleData, TilePage tilePage)
    {
        _goal = puzzleData.Goal;
        ContentSize = tilePage.Size;
        _page = tilePage;
        EntryMasks.AddTo(Entity, tilePage);
        foreach (var element in tilePage.Elements.Values)
        {
            if (!_elements.ContainsKey(element.Key) && tilePage.GetTileAt(element.TilePos) is { IsEmpty: false })
                AddStartingView(element, tilePage);
        }

        ElementPool.CreateNormal();
        if (puzzleData.IsCoinLevel)
            ElementPool.CreateCoin();
    }

    /// <summary>Fits the entry masks to the board's scale on a screen of a new shape.</summary>
    public void RefitEntryMasks()
    {
        if (_page is not null)
            EntryMasks.Refit(Entity, _page);
    }

    public ElementNormalNode CreateNormalNode(Element element) => (ElementNormalNode)ElementPool.Take(element);

    /// <summary>A view of any piece, from the pool for normal pieces and coins. It is not yet placed or registered.</summary>
    public ElementNode CreateElementNode(Element element) =>
        element.IsNormal || element.Type == ElementType.Coin ? ElementPool.Take(element) : ElementNode.Create(element);

    /// <summary>Gets rid of a view: normal pieces and coins go back to the pool, and the others are destroyed.</summary>
    public void CollectElementNode(ElementNode view)
    {
        if (view is PooledNode pooled)
            ElementPool.CollectObject(pooled);
        else
            view.Destory();
    }

    /// <summary>Registers the view on the cells of its model, in place of whatever was there.</summary>
    public void SetElementNode(ElementNode? view)
    {
        if (view is not null)
            _elements.SetCells(view.Element, view);
    }

    /// <summary>Makes the view a child of the layer, and registers it.</summary>
    public void AddEnteringElementNode(ElementNode view)
    {
        view.Entity.SetParent(Entity);
        SetElementNode(view);
    }

    public ElementNode? GetElementAt(TilePos? pos) => pos is { Key: var key } ? _elements.GetValueOrDefault(key) : null;

    public ElementNode? GetElementAt(int row, int col) => GetElementAt(new TilePos(row, col));

    /// <summary>Empties the cells of the view's model, whatever is registered there. The view itself lives on.</summary>
    public void RemoveElementNode(ElementNode? view)
    {
        if (view is not null)
            _elements.RemoveCells(view.Element);
    }

    public void RemoveElementNode(TilePos? pos)
    {
        if (pos is { Key: var key })
            _elements.Remove(key);
    }

    /// <summary>The registered views of that class, each once.</summary>
    public List<T> All<T>()
        where T : ElementNode => [.. _elements.Values.OfType<T>().Distinct()];

    public void ResetAllElementHint() => All<ElementNormalNode>().ForEach(view => view.ReloadHintBomb(BombType.None));

    /// <summary>The bombs on the board; null when there is none.</summary>
    public List<ElementBombNode>? CheckInitBombHint() => All<ElementBombNode>() is [_, ..] bombs ? bombs : null;

    public void UpdateAllCameraClose() => All<ElementCameraNode>().ForEach(camera => camera.PlayCloseAni());

    public List<ElementNestNode> UpdateAllNestNodes() => All<ElementNestNode>();

    public void UpdateAllFishNodes() => All<ElementFishNode>().ForEach(fish => fish.ClearIdle());

    public void SetAllFishNodesIdle() => All<ElementFishNode>().ForEach(fish => fish.IsIdle = true);

    /// <summary>The cells of a patch that are still on the board.</summary>
    public List<T> PatchOf<T>(T cell)
        where T : PatchNode => [.. cell.Element.ContactElements.Select(key => _elements.GetValueOrDefault(key)).OfType<T>()];

    /// <summary>Whether every balloon of the stand has burst.</summary>
    public bool IsClearAllLighblub(ElementBalloonStandNode view) => PatchOf(view).TrueForAll(cell => cell.DisplayLevel == 0);

    public void LightBlubDoShake(ElementBalloonStandNode view) => PatchOf(view).ForEach(cell => cell.DoShake());

    /// <summary>Whether any cell of the bed is dug through. If so, <paramref name="view"/> is marked as clearing it.</summary>
    public bool IsClearAllSoil(ElementSoilNode view)
    {
        var isDugThrough = PatchOf(view).Exists(cell => cell.DisplayLevel == 0);
        view.IsClearSoil |= isDugThrough;
        return isDugThrough;
    }

    /// <summary>After a turn: every second one reshuffles the kites, and the others see that one is up.</summary>
    public void UpdateKiteNode()
    {
        if (_isKiteShuffleDue)
            KiteNodes?.RandomUpDown();
        else
            KiteNodes?.CheckNoKite();
        _isKiteShuffleDue = !_isKiteShuffleDue;
    }

    public void CheckKites()
    {
        if (_goal.IsGoal(GoalID.Kite))
            KiteNodes?.CheckNoKite();
    }

    /// <summary>Lifts the pieces of a type above a tutorial's overlay. A colour or a bomb kind of None stands for any.</summary>
    public void ShowElementGuideLayer(ElementType type, ElementColor color, BombType bombType) =>
        OfKind(type, color, bombType).ForEach(view => view.ReOrderGuide());

    public void HideElementGuideLayer(ElementType type, ElementColor color, BombType bombType) =>
        OfKind(type, color, bombType).ForEach(view => view.ResetOrderGuide());

    public void ShowElementGuideLayer(int key) => _elements.GetValueOrDefault(key)?.ReOrderGuide();

    public void HideElementGuideLayer(int key) => _elements.GetValueOrDefault(key)?.ResetOrderGuide();

    public void ShowElementLockGuideLayer() => Locked().ForEach(view => view.ReOrderGuide());

    public void HideElementLockGuideLayer() => Locked().ForEach(view => view.ResetOrderGuide());

    /// <summary>Moves <paramref name="pointer"/> onto the lowest bomb of that kind, or else to the origin.</summary>
    public void GetBombGuideNode(Entity pointer, BombType bombType)
    {
        var lowest = All<ElementBombNode>().Where(bomb => bomb.Element.BombType == bombType).OrderBy(bomb => bomb.Row).LastOrDefault();
        pointer.Position = lowest is null ? Vector3.Zero : lowest.Entity.Position with { Z = 0 };
    }

    private void AddStartingView(Element element, TilePage page)
    {
        var view = CreateElementNode(element);
        AddEnteringElementNode(view);
        view.Position2D = element.Type == ElementType.Wood ? page.GetTilePosition(element.TilePos) : element.GetCenter(page.Size);
        view.MatchHint = page.MatchHintGroup?.MatchHint(element);
        switch (view)
        {
            case ElementNormalNode { MatchHint.HintBomb: not BombType.None and var bomb } piece:
                piece.ReloadHintBomb(bomb);
                break;
            case PatchNode patch:
                patch.CreateElementBoard(page);
                break;
            case ElementKiteNode kite:
                (KiteNodes ??= new KiteNoes()).Init(kite);
                break;
            case ElementRocketNode rocket:
                rocket.GetTileData = page.GetTileAt;
                break;
        }
    }

    private List<ElementNode> Locked() => All<ElementNode>().FindAll(view => view.Element.IsLock);

    private List<ElementNode> OfKind(ElementType type, ElementColor color, BombType bombType) => All<ElementNode>().FindAll(view =>
        view.Element.Type == type
        && (color == ElementColor.None || view.Element.Color == color)
        && (bombType == BombType.None || view.Element.BombType == bombType));
}
