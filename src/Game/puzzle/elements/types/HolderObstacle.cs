namespace Game.Puzzle;

/// <summary>An obstacle that holds coloured items and loses one at every hit. A group takes one of its own colour.</summary>
public abstract class HolderObstacle(ElementBase source, int width, int height) : FixedObstacle(source, width, height)
{
    /// <summary>What <see cref="RemoveInsideElement"/> answers when the hit took nothing.</summary>
    public const int NoKey = -1;

    /// <summary>The colour that the next hit takes; Random takes any.</summary>
    protected ElementColor MatchColorKey { get; set; }

    /// <summary>Aims the next hit at an item of this colour.</summary>
    public virtual void SetMatchColorKey(ElementColor color) => MatchColorKey = color;

    /// <summary>Takes the item that the hit was aimed at, or else a random one, and returns its key.</summary>
    public int RemoveInsideElement()
    {
        if (ChooseItem() is not { } item)
            return NoKey;

        Take(item);
        return item.Key;
    }

    /// <summary>The item that a hit takes now. Choosing uses up the aim.</summary>
    protected virtual InsideElement? ChooseItem()
    {
        var color = MatchColorKey;
        MatchColorKey = ElementColor.Random;
        return color == ElementColor.Random
            ? PickRandom([.. InsideElements.Values])
            : InsideElements.Values.FirstOrDefault(item => item.Color == color);
    }

    protected virtual void Take(InsideElement item) => InsideElements.Remove(item.Key);

    protected static InsideElement? PickRandom(List<InsideElement> items) => items.Count == 0 ? null : TLRandom.Pick(items);
}
