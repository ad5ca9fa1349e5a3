using System.Collections;

namespace Tamblor3D;

/// <summary>A JSON array. Enumerating it skips its nulls; indices count them.</summary>
public sealed class TLArray(IReadOnlyList<TLJsonObject?> elements) : TLContainer<int>, IEnumerable<TLJsonObject>
{
    public IReadOnlyList<TLJsonObject?> List => elements;

    public override int Count => elements.Count;

    /// <summary>The elements that are objects: the rows of a table.</summary>
    public IEnumerable<TLDictionary> Rows => this.Select(element => element.DictionaryValue()).OfType<TLDictionary>();

    public override TLJsonObject? At(int index) => index >= 0 && index < elements.Count ? elements[index] : null;

    public IEnumerator<TLJsonObject> GetEnumerator() => elements.OfType<TLJsonObject>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
