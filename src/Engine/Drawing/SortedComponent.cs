namespace Engine;

/// <summary>
/// A component with a place in the drawing order: by layer, then by order, then by its place in the tree.
/// The layers are named, back to front, in <see cref="WorldOptions.SortingLayers"/>.
/// </summary>
public abstract class SortedComponent : Component
{
    public const string DefaultLayer = "Default";

    private long? _layerKey;

    public string SortingLayer
    {
        get;
        set
        {
            field = value;
            _layerKey = null;
        }
    } = DefaultLayer;

    public int SortingOrder { get; set; }

    /// <summary>Layer and order as one number; lower draws first.</summary>
    public long SortKey => (_layerKey ??= World.SortingLayers.KeyOf(SortingLayer, 0)) + SortingOrder;

    public void SetSorting(string layer, int order) => (SortingLayer, SortingOrder) = (layer, order);
}
