namespace Game.Puzzle;

/// <summary>What one tap, booster or blast takes from the board, in the order that it was found.</summary>
public sealed class MatchingGroup
{
    /// <summary>The pieces to hit, and the bombs that have gone off.</summary>
    public List<ElementNode> MatchedElements { get; } = [];

    /// <summary>The bombs that have yet to go off.</summary>
    public List<ElementNode> ExplodingElements { get; } = [];

    /// <summary>The covers reached on tiles that hold no piece.</summary>
    public List<CoverNode> EmptyElementCovers { get; } = [];

    public bool IsEmpty => MatchedElements.Count + ExplodingElements.Count + EmptyElementCovers.Count == 0;

    /// <summary>The match record of every piece and cover in it.</summary>
    public IEnumerable<MatchInfo> Plans => ExplodingElements.Concat(MatchedElements)
        .Select(view => view.Element.MatchInfo)
        .Concat(EmptyElementCovers.Select(view => view.Cover.MatchInfo));

    public int NormalElementCount => MatchedElements.Count(view => view.Element.IsNormal);

    /// <summary>The bomb that a tapped group of this size makes. For a group of six, every call draws its direction anew.</summary>
    public BombType CombineBomb =>
        MatchedElements is [{ Element.IsNormal: true }, ..] ? MatchHint.CombineBomb(NormalElementCount) : BombType.None;

    public void Add(ElementNode? view) => Take(view, view?.Element.IsBomb == true ? ExplodingElements : MatchedElements);

    public void AddMatchedElement(ElementNode? view) => Take(view, MatchedElements);

    public void AddExplodingElement(ElementNode? view) => Take(view, ExplodingElements);

    public void AddEmptyCover(CoverNode cover) => EmptyElementCovers.Add(cover);

    public bool Contains(ElementNode? view) => view.IsAlive() && (MatchedElements.Contains(view) || ExplodingElements.Contains(view));

    /// <summary>A cupboard that is reached again loses one more plate. True when the view is such a one.</summary>
    public bool CountCupBoard(ElementNode view)
    {
        if (view.Element is not ElementCupBoard cupBoard || !Contains(view))
            return false;

        cupBoard.AddClearCount();
        return true;
    }

    public bool ContainsChoc() => MatchedElements.Exists(view => view.Element is { Type: ElementType.Choc, IsLock: false });

    /// <summary>Lets go of everything matched, for a group that turned out too small.</summary>
    /// <remarks>
    /// The pieces forget that they were matched, too: a blast that takes one later must not lift the cobwebs and wear the
    /// honey beside it as a match does.
    /// </remarks>
    public void ClearNormalElements()
    {
        foreach (var view in MatchedElements)
        {
            view.Element.SetMatchStatus(MatchStatus.None);
            view.Element.MatchInfo.MatchType = MatchType.None;
        }

        MatchedElements.Clear();
    }

    /// <summary>Moves bombs whose blasts have been worked out to the matched list.</summary>
    public void ElementsDidExplode(IEnumerable<ElementNode> bombs)
    {
        foreach (var bomb in bombs.ToList())
        {
            if (!MatchedElements.Contains(bomb))
                MatchedElements.Add(bomb);
            ExplodingElements.Remove(bomb);
        }
    }

    private void Take(ElementNode? view, List<ElementNode> list)
    {
        if (!view.IsAlive() || Contains(view))
            return;

        view.Element.SetMatchStatus(MatchStatus.Matching);
        list.Add(view);
    }
}
