namespace Game.Puzzle;

/// <summary>Walks a group: first the bombs still to go off, then the pieces that are hit, then the covers over empty tiles.</summary>
internal sealed class GroupClear(ClearController clear)
{
    private TilePageLayer Board => clear.Board;

    public void Clear(MatchingGroup? group)
    {
        if (group is null)
            return;

        foreach (var bomb in group.ExplodingElements.Where(IsOnTile))
            Reach(bomb);
        group.ExplodingElements.Clear();

        foreach (var view in group.MatchedElements.Where(IsOnTile))
            Hit(view);

        foreach (var cover in group.EmptyElementCovers)
            clear.Covers.Hit(cover);
        group.EmptyElementCovers.Clear();
    }

    public void CheckExploding(ElementNode view, bool isBase)
    {
        var bomb = view.Element;
        var tint = bomb.MatchInfo.TintBomb;
        clear.RemoveClearingElement(view);
        if (view.IsDestroyed)
            return;

        HitSteps.Release(bomb);
        if (isBase && bomb.IsClearRainbow && !view.IsBooster)
        {
            clear.Refill(bomb);
            return;
        }

        bomb.MatchInfo.TintBomb = tint;
        var group = new MatchingGroup();
        group.Add(view);
        MatchMatrixBomb.CheckBombExploding(Board, group, isBase);
        Clear(group);
    }

    private bool IsOnTile(ElementNode view) => !view.IsDestroyed && Board.TileBGLayer.GetBGNodeAt(view.Element.TilePos) is not null;

    /// <summary>The honey or grass that takes a hit in the piece's place.</summary>
    private CoverNode? ShieldOf(Element element) =>
        Board.CoverAt(element.TilePos) is { Cover: { IsLock: true, IsMatchEnable: true } } cover ? cover : null;

    private void Reach(ElementNode view)
    {
        var bomb = view.Element;
        if (ShieldOf(bomb) is { } shield)
        {
            bomb.SetMatchStatus(MatchStatus.None);
            clear.Covers.Hit(shield, bomb);
            return;
        }

        if (bomb.IsLock)
        {
            clear.Locks.ClearLock(view);
            return;
        }

        clear.AddClearingElement(view);
        if (bomb.MatchInfo.IsMainMixBomb)
            clear.Bombs.ClearMixBomb(view);
        else if (bomb.MatchInfo.MixBombPos is not null)
            clear.Bombs.ClearBomb(view);
        else
            clear.After(bomb.MatchInfo.MatchDelay).Call(() => CheckExploding(view, isBase: true));

        clear.Covers.ClearCover(view);
    }

    private void Hit(ElementNode view)
    {
        var element = view.Element;
        if (element.Type is not (ElementType.Doll or ElementType.Rocket) && ShieldOf(element) is { } shield)
        {
            HitShield(element, shield);

            // Bombs that are set off one by one, after a win or by a rainbow, explode under their cover too.
            if (element is not { IsBomb: true, MatchInfo.TintBomb: BombType.Rainbow })
            {
                element.SetMatchStatus(MatchStatus.None);
                return;
            }
        }

        // The rainbow that turns this piece into a bomb sees to it.
        if (element.Type != ElementType.Bomb && element.MatchInfo.IsTintBomb)
            return;

        HitPiece(view);
        clear.Covers.ClearCover(view);
        clear.Covers.ClearTileCover(view);
    }

    private void HitShield(Element element, CoverNode shield)
    {
        // Grass over a large piece is hit where the blow was aimed.
        var cover = shield is CoverGrassNode ? Board.CoverAt(element.MatchInfo.GetClearPos(element)) as CoverGrassNode : shield;
        if (cover is not null)
            clear.Covers.Hit(cover, element);
    }

    private void HitPiece(ElementNode view)
    {
        var element = view.Element;
        if (element.IsBomb)
            clear.Bombs.ClearBomb(view);
        else if (element.MatchInfo.IsCombineBomb)
            clear.Bombs.ClearCombineBomb(view);
        else if (element.IsLock)
            clear.Locks.ClearLock(view);
        else if (element.Type != ElementType.Stamp)
            clear.HitByType(view);
        else if (element.Level > 0)
            HitSteps.Release(element);
    }
}
