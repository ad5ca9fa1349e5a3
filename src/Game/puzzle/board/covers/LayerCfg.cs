/*
 * Holds the type and remaining hits of a covering layer, set directly, copied from another layer,
 * or read from keyed items. Type is fixed once built, while subclasses may change Level.
 */
namespace Game.Puzzle;

/// <summary>What covers and tile covers have in common: a block of cells, a type and the hits it takes.</summary>
public abstract class LayerCfg<TType> : BoardItem
    where TType : struct, Enum
{
    protected LayerCfg(TilePos pos, TType type)
        : base(pos) => Type = type;

    protected LayerCfg(LayerCfg<TType> source)
        : base(source)
    {
        Type = source.Type;
        Level = source.Level;
    }

    /// <summary>
    /// Keys that are absent leave the defaults, a zero Type and Level 1. Any key not named here is
    /// passed to ReadSize.
    /// </summary>
    protected LayerCfg(IEnumerable<CellItem> items, TilePos pos)
        : base(pos)
    {
        foreach (var item in items)
        {
            switch (item.Key)
            {
                case "3":
                    Type = item.Member(Type);
                    break;
                case "4":
                    Level = item.Level(Level, unreadable: 1);
                    break;
                case "5":
                    Direction = item.Member(Direction);
                    break;
                default:
                    ReadSize(item);
                    break;
            }
        }
    }

    public TType Type { get; }

    /// <summary>The hits left.</summary>
    public int Level { get; protected set; } = 1;

    /// <summary>
    /// Empty means the enum's zero value, so each TType must keep its "nothing" member at 0.
    /// </summary>
    public bool IsEmpty => EqualityComparer<TType>.Default.Equals(Type, default);
}
