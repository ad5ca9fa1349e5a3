namespace Game;

/// <summary>How a part of a pop-up stood as its tree built it: where, at what scale and how large.</summary>
/// <param name="Position">Its place in its parent.</param>
/// <param name="AnchoredPosition">Its place from its anchors, which keeps to the anchored edge as the parent's size changes.</param>
/// <param name="Size">Its size then; a stretched part's size follows its parent's.</param>
/// <param name="SizeDelta">How much larger it was than the span of its anchors.</param>
public readonly record struct BuiltPart(Vector2 Position, Vector2 AnchoredPosition, Vector3 Scale, Vector2 Size, Vector2 SizeDelta)
{
    public static BuiltPart Of(Entity part) =>
        new(part.LocalPosition2D, part.Rect?.AnchoredPosition ?? default, part.LocalScale, part.Rect?.Size ?? default, part.Rect?.SizeDelta ?? default);
}
