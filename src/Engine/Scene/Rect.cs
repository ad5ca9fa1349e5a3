namespace Engine;

/// <summary>
/// An entity's UI rectangle, held to its parent's by two anchors. The entity's origin is the pivot.
/// Under a parent without a rectangle both anchors fall on the parent's origin.
/// </summary>
public sealed class Rect
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);

    internal Rect(Entity entity) => Entity = entity;

    public Entity Entity { get; }

    /// <summary>The rectangle in the entity's own space.</summary>
    public Box Bounds { get; private set; }

    /// <summary>The smallest upright box around the rectangle, in world units.</summary>
    public Box WorldBounds => Bounds.Transformed(Entity.ToWorldMatrix2D);

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pivot's offset from its point between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The actual size. Setting it keeps the anchors.</summary>
    public Vector2 Size { get => AnchorSpan + _sizeDelta; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Size.X; set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The lower-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    private Box ParentBounds => Entity.Parent?.Rect?.Bounds ?? default;

    private Vector2 AnchorSpan => ParentBounds.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentBounds.At(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Refresh();
    }

    /// <summary>Takes another rectangle's anchors, pivot, position and size.</summary>
    public void CopyFrom(Rect other)
    {
        (_anchorMin, _anchorMax, _pivot) = (other._anchorMin, other._anchorMax, other._pivot);
        (_anchoredPosition, _sizeDelta) = (other._anchoredPosition, other._sizeDelta);
        Refresh();
    }

    /// <summary>A screen point in the entity's own plane; null while that plane is squashed to a line.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint) => Matrix3x2.Invert(Entity.ToWorldMatrix2D, out var inverse)
        ? Vector2.Transform(Entity.World.Screen.ScreenToWorld(screenPoint).XY(), inverse)
        : null;

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint) is { } local && Bounds.Contains(local);

    internal void Follow(Vector2 localPosition) => _anchoredPosition = localPosition - AnchorPoint;

    internal void Refresh(bool force = false)
    {
        Entity.PlaceByRect(AnchorPoint + _anchoredPosition);
        var bounds = Box.Around(Size, _pivot);
        if (bounds == Bounds && !force)
            return;

        Bounds = bounds;
        var children = Entity.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Rect?.Refresh();
        Entity.NotifyRectChanged();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Refresh();
    }
}
