namespace Game.Puzzle;

/// <summary>A lamp with a coloured shade on each of its cells. A hit can be aimed at one shade.</summary>
public sealed class ElementDeskLamp(ElementBase source) : HolderObstacle(source, 2, 2)
{
    /// <summary>The key of the shade that the next hit takes.</summary>
    public int MatchKey { get; private set; } = NoKey;

    public override void SetMatchColorKey(ElementColor color) =>
        MatchKey = PickRandom([.. InsideElements.Values.Where(item => item.Color == color)])?.Key ?? MatchKey;

    /// <summary>Aims the next hit at the shade on that cell, if there is one.</summary>
    public void SetMatchKey(int key)
    {
        if (InsideElements.ContainsKey(key))
            MatchKey = key;
    }

    /// <summary>Aims the next hit at a random shade.</summary>
    public InsideElement? GetRandomInsideElement()
    {
        var item = PickRandom([.. InsideElements.Values]);
        MatchKey = item?.Key ?? NoKey;
        return item;
    }

    public void ResetMatchKey() => MatchKey = NoKey;

    protected override InsideElement? ChooseItem()
    {
        var aimedAt = InsideElements.GetValueOrDefault(MatchKey);
        ResetMatchKey();
        return aimedAt ?? base.ChooseItem();
    }
}
