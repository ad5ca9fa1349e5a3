namespace Game.Puzzle;

/// <summary>Holds the views of all the pieces of a page, and finds them by cell.</summary>
public sealed class ElementLayer : TLNode
{
    private readonly Dictionary<int, ElementNode> _elements = [];

    /// <summary>By cell key. A view that covers several cells is entered under each.</summary>
    public IReadOnlyDictionary<int, ElementNode> Elements => _elements;

    public ElementObjectPool ElementPool => field ??= Entity.Need("ElementPool").GetOrAdd<ElementObjectPool>();

    public void Init(PuzzleData puzzleData, TilePage tilePage)
    {
        ContentSize = tilePage.Size;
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
        }
    }

    private List<ElementNode> Locked() => All<ElementNode>().FindAll(view => view.Element.IsLock);

    private List<ElementNode> OfKind(ElementType type, ElementColor color, BombType bombType) => All<ElementNode>().FindAll(view =>
        view.Element.Type == type
        && (color == ElementColor.None || view.Element.Color == color)
        && (bombType == BombType.None || view.Element.BombType == bombType));
}
