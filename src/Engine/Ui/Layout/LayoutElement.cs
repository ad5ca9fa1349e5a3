namespace Engine;

/// <summary>Can keep its entity out of the parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}

/// <summary>Overrides the size that an entity asks of its layout group or size fitter.</summary>
public sealed class LayoutElement : Component, ILayoutIgnorer
{
    public bool IgnoreLayout { get; set => Layout.Change(this, ref field, value); }

    public float? PreferredWidth { get; set => Layout.Change(this, ref field, value); }

    public float? PreferredHeight { get; set => Layout.Change(this, ref field, value); }

    public Vector2 MinSize { get; set => Layout.Change(this, ref field, value); }

    internal float? Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    protected override void OnEnable() => Layout.MarkDirty(Entity);

    protected override void OnDisable() => Layout.MarkDirty(Entity);
}
