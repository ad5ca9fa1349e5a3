namespace Engine;

/// <summary>The names of a world's sorting layers, back to front.</summary>
public sealed class SortingLayers(IEnumerable<string> names)
{
    private readonly List<string> _names = [.. names];

    /// <summary>A layer and an order as one number; lower draws first.</summary>
    public long KeyOf(string layer, int order) => ((long)IndexOf(layer) << 32) + order;

    /// <summary>The layer's place; an unknown name is a fault and sorts with the default layer.</summary>
    public int IndexOf(string name)
    {
        var index = _names.IndexOf(name);
        if (index >= 0)
            return index;

        Faults.Missing("sorting layer", name);
        return Math.Max(0, _names.IndexOf(SortedComponent.DefaultLayer));
    }
}
