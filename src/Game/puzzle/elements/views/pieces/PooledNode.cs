namespace Game.Puzzle;

/// <summary>A view that is kept when its piece is cleared, and shows another one later.</summary>
public abstract class PooledNode : ElementNode
{
    /// <summary>Whether it has been handed back and not yet been taken again.</summary>
    public bool IsPooled { get; internal set; }

    /// <summary>Shows a new piece, undoing whatever the last one's clear did to the view.</summary>
    public virtual void InitPool(Element element)
    {
        StopAllActions();
        Init(element);
        IsPooled = false;
        Active = true;
        Scale = 1;
        Rotation2D = 0;
        SortingLayerName = Layers.Default;
        if (ElementSprite is not { } sprite)
            return;
        sprite.Position2D = BodyRest;
        sprite.Scale = 1;
        sprite.Opacity = 1;
    }
}
