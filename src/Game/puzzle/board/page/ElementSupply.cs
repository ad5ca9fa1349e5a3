/*
 * Creates pieces for TilePage but never puts them on the board; the caller does that. Deal follows
 * the level's layout, while Refill asks the tile's rule first for a queued piece, then for a
 * special one, and falls back to a normal piece. Both share the colour odds, and refills use up
 * this board's copies of the rules.
 */
namespace Game.Puzzle;

/// <summary>Makes a board's new pieces: those of the first deal, and those that its refill rules drop in.</summary>
internal sealed class ElementSupply(TilePage page)
{
    /// <summary>
    /// These initialisers, and ColorOdds after them, read the page's configs, so the page must set
    /// those before it creates its supply.
    /// </summary>
    private readonly LevelCfg _level = page.LevelCfg;
    private readonly ColorOdds _odds = new(page);

    // Copies, because queues and budgets are used up and a replay must start with full ones.
    private readonly EnterRuleCfg[] _rules = [.. page.LevelCfg.EnterRules.Select(rule => new EnterRuleCfg(rule))];

    public EnterRuleCfg? GetRule(int id) => id >= 0 && id < _rules.Length ? _rules[id] : null;

    /// <summary>
    /// Touches no queue or budget, so the page can deal again and again until a move exists.
    /// </summary>
    public Element Deal(ElementCfg cfg)
    {
        var element = ElementFactory.Create(cfg);
        if (element.IsRandomColor && element.IsNormal)
            element.SetColor(_odds.Draw());
        else if (element.IsRandomColor && element.IsBomb)
            element.SetColor(_level.RandomBombColor);
        return element;
    }

    public Element Refill(TileData tile)
    {
        if (GetRule(tile.RuleID) is not { } rule)
            return ElementFactory.CreateNormal(tile.TilePos, _odds.Draw());

        // A queued piece goes first; specials are rolled only once the queue is empty.
        if ((TakeQueued(rule) ?? TakeSpecial(rule, tile.TilePos)) is not { } cfg)
            return ElementFactory.CreateNormal(tile.TilePos, rule.IsNormalProbEmpty ? _odds.Draw() : _odds.Draw(rule.NormalElementProbs));

        var element = ElementFactory.Create(cfg);
        element.SetTilePos(tile.TilePos);
        if (element.BombType == BombType.Rainbow)
            element.SetColor(_level.RandomBombColor);
        else if (element.IsNormal && element.IsRandomColor)
            element.SetColor(_level.RandomNormalColor);
        return element;
    }

    private static ElementCfg? TakeQueued(EnterRuleCfg rule) => rule.InitElementCfgs.TryDequeue(out var cfg) ? cfg : null;

    private ElementCfg? TakeSpecial(EnterRuleCfg rule, TilePos pos)
    {
        foreach (var special in rule.EnterSpecialElementCfgs)
        {
            if (special.RemainCount < 1)
                continue;

            var cfg = special.GetSpecialElementCfg(pos);
            // The cap counts cells: a piece over 2x2 cells adds 4, so a limit of 4 is then
            // reached. A limit of 0 means no cap.
            var isCapped = special.LimitCount > 0 && EnterSpecialCount(cfg) >= special.LimitCount;
            if (isCapped || TLRandom.RandomInt(0, 100) >= special.Prob)
                continue;

            special.ReduceRemainCount();
            if (cfg.Type != ElementType.None)
                return cfg;
        }

        return null;
    }

    /// <summary>The cells that pieces of this kind cover. Coins are never capped.</summary>
    private int EnterSpecialCount(ElementCfg kind) => kind.Type == ElementType.Coin
        ? 0
        : page.Elements.Values.Count(element => element.Type == kind.Type && (!element.IsBomb || element.BombType == kind.BombType));
}
