namespace Game.Puzzle;

/// <summary>An obstacle that shows the coloured items it holds.</summary>
public abstract class HolderNode : ElementNode
{
    /// <summary>Whether it shows no item any more.</summary>
    public abstract bool IsEmpty { get; }

    /// <summary>Shows the item of that key being taken. Returns its colour, or None if there is no such item.</summary>
    public abstract ElementColor HideElementInside(int key);
}
