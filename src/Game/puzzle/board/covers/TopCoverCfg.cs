namespace Game.Puzzle;

/// <summary>A curtain as the level file lays it out. Its keys for direction and level differ from a cover's.</summary>
public class TopCoverCfg : BoardItem
{
    public TopCoverCfg(string text, TilePos pos)
        : base(pos)
    {
        foreach (var item in CellItem.Read(text))
        {
            switch (item.Key)
            {
                case "3":
                    Type = item.Member(Type);
                    break;
                case "4":
                    Direction = item.Member(Direction);
                    break;
                case "5":
                    // The two separators are the other way round than in every other nested text.
                    GoalItems = GoalItemCfg.ReadAll(item.Value.Split('_'), '&');
                    break;
                case "6":
                    Level = item.Level(Level, unreadable: 0);
                    break;
                default:
                    ReadSize(item);
                    break;
            }
        }
    }

    protected TopCoverCfg(TopCoverCfg source)
        : base(source)
    {
        Type = source.Type;
        GoalItems = source.GoalItems;
        Level = source.Level;
    }

    public TopCoverType Type { get; }

    /// <summary>What opens it. Only the first item counts.</summary>
    public IReadOnlyList<GoalItemCfg> GoalItems { get; } = [];

    /// <summary>Of two curtains that want the same colour, the lower level fills first.</summary>
    public int Level { get; }

    public bool IsEmpty => Type == TopCoverType.None;
}
