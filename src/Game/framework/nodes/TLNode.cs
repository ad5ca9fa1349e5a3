namespace Tamblor3D;

/// <summary>
/// The base of everything on screen: a 2D vocabulary over its entity.
/// Without a rectangle, the rectangle members read zero and ignore writes.
/// </summary>
public class TLNode : Component
{
    /// <summary>A size that the node only stores; widgets set it when their content changes.</summary>
    public virtual Vector2 ContentSize { get; set; }

    public bool IsHidden => !Entity.ActiveInHierarchy;

    public virtual bool Active { get => Entity.Active; set => Entity.Active = value; }

    public Vector2 Position2D { get => Entity.LocalPosition2D; set => Entity.LocalPosition2D = value; }

    public float PositionX { get => Position2D.X; set => Position2D = Position2D with { X = value }; }

    public float PositionY { get => Position2D.Y; set => Position2D = Position2D with { Y = value }; }

    /// <summary>Reads the x scale; sets all three axes.</summary>
    public float Scale { get => ScaleX; set => Entity.LocalScale = new Vector3(value); }

    public Vector2 Scale2D { get => Entity.LocalScale.XY(); set => Entity.LocalScale = value.WithZ(Entity.LocalScale.Z); }

    public float ScaleX { get => Scale2D.X; set => Scale2D = Scale2D with { X = value }; }

    public float ScaleY { get => Scale2D.Y; set => Scale2D = Scale2D with { Y = value }; }

    public float Rotation2D { get => Entity.LocalAngle; set => Entity.LocalAngle = value; }

    public virtual float Width { get => Entity.Rect?.Width ?? 0; set => Entity.Rect?.Width = value; }

    public float Height { get => Entity.Rect?.Height ?? 0; set => Entity.Rect?.Height = value; }

    public Vector2 AnchoredPosition { get => Entity.Rect?.AnchoredPosition ?? default; set => Entity.Rect?.AnchoredPosition = value; }

    public float AnchoredPositionX { get => AnchoredPosition.X; set => AnchoredPosition = AnchoredPosition with { X = value }; }

    public float AnchoredPositionY { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    public Vector2 AnchorMin { get => Entity.Rect?.AnchorMin ?? default; set => Entity.Rect?.AnchorMin = value; }

    public Vector2 AnchorMax { get => Entity.Rect?.AnchorMax ?? default; set => Entity.Rect?.AnchorMax = value; }

    public Vector2 Pivot { get => Entity.Rect?.Pivot ?? default; set => Entity.Rect?.Pivot = value; }

    public float PivotX { get => Pivot.X; set => Pivot = Pivot with { X = value }; }

    public float PivotY { get => Pivot.Y; set => Pivot = Pivot with { Y = value }; }

    /// <summary>Like the other three offsets, positive means inward.</summary>
    public float OffsetLeft { get => OffsetMin.X; set => OffsetMin = OffsetMin with { X = value }; }

    public float OffsetBottom { get => OffsetMin.Y; set => OffsetMin = OffsetMin with { Y = value }; }

    public float OffsetRight { get => -OffsetMax.X; set => OffsetMax = OffsetMax with { X = -value }; }

    public float OffsetTop { get => -OffsetMax.Y; set => OffsetMax = OffsetMax with { Y = -value }; }

    /// <summary>The opacity of the whole subtree; widgets narrow it to their own picture.</summary>
    public virtual float Opacity { get => CanvasGroup.Alpha; set => CanvasGroup.Alpha = value; }

    /// <summary>Added on first use.</summary>
    public CanvasGroup CanvasGroup => Entity.GetOrAdd<CanvasGroup>();

    /// <summary>Added on first use.</summary>
    public SortingGroup SortingGroup => Entity.GetOrAdd<SortingGroup>();

    public virtual string SortingLayerName { set => SortingGroup.SortingLayer = value; }

    public virtual int Order { set => SortingGroup.SortingOrder = value; }

    private Vector2 OffsetMin { get => Entity.Rect?.OffsetMin ?? default; set => Entity.Rect?.OffsetMin = value; }

    private Vector2 OffsetMax { get => Entity.Rect?.OffsetMax ?? default; set => Entity.Rect?.OffsetMax = value; }

    public static TLNode Create(string? name = null) => Create<TLNode>(name);

    /// <summary>A new top-level entity with a node of that class, named after the class unless told otherwise.</summary>
    public static T Create<T>(string? name = null)
        where T : TLNode, new() => new Entity(string.IsNullOrEmpty(name) ? typeof(T).Name : name).Add<T>();

    public void SetScale2D(float scale) => Scale2D = new Vector2(scale);

    public virtual void SetSortingOrder(string sortLayerName, int order) => SortingGroup.SetSorting(sortLayerName, order);

    /// <summary>Tweens <see cref="Opacity"/>, with the node as the target.</summary>
    public Tween DOFade(float endValue, float duration) => Tween.Float(() => Opacity, endValue, duration, alpha => Opacity = alpha).For(this);

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void RemoveAllChildren()
    {
        foreach (var child in Entity.Children)
            child.Destroy();
    }

    /// <summary>Kills the tweens that move or fade this node.</summary>
    public virtual void StopAllActions()
    {
        Tween.Kill(Entity);
        Tween.Kill(this);
        Tween.Kill(Entity.Get<CanvasGroup>());
    }

    protected override void OnDestroy() => StopAllActions();
}
