namespace Utility;

/// <summary>The base of what a <see cref="ScrollList"/> holds.</summary>
public class ScrollListItem : TLNode
{
    /// <summary>The room that the item takes in the row.</summary>
    public virtual Vector2 Size => new(Width, Height);

    /// <summary>The item is in view.</summary>
    public virtual void Show() => Active = true;

    public virtual void Hide() => Active = false;
}
