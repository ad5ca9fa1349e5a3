namespace Game.Puzzle;

/// <summary>A stand of coloured bulbs, in columns of one or two. It explodes when the last one is lit.</summary>
public sealed class ElementColorBulb(ElementBase source) : HolderObstacle(source, 2, 2)
{
    protected override void Take(InsideElement item)
    {
        if (item.Level > 1)
            item.SetLevel(item.Level - 1);
        else
            base.Take(item);
    }
}
