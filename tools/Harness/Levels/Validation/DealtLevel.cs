namespace Harness;

/// <summary>A level with its board dealt, as the rules look at it.</summary>
public sealed class DealtLevel
{
    public DealtLevel(LevelCfg cfg)
    {
        Cfg = cfg;
        Page = new TilePage(cfg.TilePages[0], cfg);
        Goal = new Goal(cfg.GoalCfg);
        Pieces = [.. Page.Elements.Values.Distinct()];
        Drops =
        [
            .. from tile in Page.Tiles.Values
               where tile.TileType == TileType.Enter
               group tile by Page.GetEnterRuleCfg(tile.RuleID) into tiles
               where tiles.Key is not null
               from drop in DropsOf(tiles.Key, [.. tiles])
               select drop,
        ];
    }

    public LevelCfg Cfg { get; }

    public TilePage Page { get; }

    public Goal Goal { get; }

    /// <summary>The starting pieces, each once.</summary>
    public List<Element> Pieces { get; }

    /// <summary>What the rules in use can drop besides random colours.</summary>
    public List<Drop> Drops { get; }

    public IEnumerable<Element> PiecesAndDrops => Pieces.Concat(Drops.Select(drop => drop.Piece));

    public int FloorStamps => Page.TilePageCfg.TileElementCfgs.Values.Count(cell => cell.TileStampCfg is not null);

    /// <summary>The items that the level can give for a goal; null when they never run out.</summary>
    public long? Supply(GoalID id)
    {
        long? total = Page.Covers.Values.Distinct().Count(cover => Goal.GetGoalID(cover) == id);
        if (id == GoalID.Stamp)
            total += FloorStamps;

        foreach (var (piece, copies) in Pieces.Select(piece => (piece, 1)).Concat(Drops.Select(drop => (drop.Piece, drop.Count))))
        {
            if (ElementFacts.Yield(piece) is var (goal, count) && goal == id)
                total += (long?)count * copies;
        }

        return total;
    }

    private static IEnumerable<Drop> DropsOf(EnterRuleCfg rule, TileData[] tiles) =>
        rule.InitElementCfgs.Select(cfg => (Cfg: cfg, Count: 1))
            .Concat(rule.EnterSpecialElementCfgs.Select(special => (Cfg: special.GetSpecialElementCfg(tiles[0].TilePos), Count: special.RemainCount)))
            .Where(drop => drop.Cfg.Type != ElementType.None)
            .Select(drop => new Drop(ElementFactory.Create(drop.Cfg), drop.Count, tiles));
}

/// <summary>A kind of piece that enters, how many of it, and where.</summary>
public sealed record Drop(Element Piece, int Count, TileData[] Tiles);
