namespace Engine;

public enum MaskInteraction
{
    None,

    /// <summary>Shows only through the sprites of the masks that reach it, so not at all when there is none.</summary>
    VisibleInside,

    /// <summary>Is cut away under the whole rectangle of each mask that reaches it.</summary>
    VisibleOutside,
}

/// <summary>
/// A sprite-shaped mask for world drawables; see <see cref="Drawable.MaskInteraction"/>. It reaches only what shares its
/// <see cref="SortingGroup"/> (everything, outside any), and a group that has masks of its own is deaf to those outside.
/// </summary>
public sealed class SpriteMask : Component
{
    private (long Back, long Front) _range = (long.MinValue, long.MaxValue);

    public Sprite? Sprite { get; set; }

    /// <summary>Limits the mask to what sorts between two places, both included.</summary>
    public void SetRange(string backLayer, int backOrder, string frontLayer, int frontOrder) =>
        _range = (World.SortingLayers.KeyOf(backLayer, backOrder), World.SortingLayers.KeyOf(frontLayer, frontOrder));

    internal bool Reaches(long sortKey) => sortKey >= _range.Back && sortKey <= _range.Front;

    internal void Outline(Painter painter)
    {
        if (Sprite is not null)
            painter.Sprite(Sprite, Matrix3x2.CreateScale(1 / Screen.UnitsPerWorld), Color.White);
    }
}
