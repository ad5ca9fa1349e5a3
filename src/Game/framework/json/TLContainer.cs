using System.Diagnostics.CodeAnalysis;

namespace Tamblor3D;

/// <summary>The typed getters of a JSON object (by name) or array (by index). None fails: each has a default.</summary>
public abstract class TLContainer<TKey>
{
    public abstract int Count { get; }

    public bool Empty => Count < 1;

    /// <summary>The value, or null when it is missing or JSON null.</summary>
    public abstract TLJsonObject? At(TKey key);

    public int TryToGetIntValue(TKey key, int defaultValue = 0) => At(key).AsInt(defaultValue);

    public long TryToGetInt64Value(TKey key, long defaultValue = 0) => At(key).AsInt64(defaultValue);

    public float TryToGetFloatValue(TKey key, float defaultValue = 0) => At(key).AsFloat(defaultValue);

    public double TryToGetDoubleValue(TKey key, double defaultValue = 0) => At(key).AsDouble(defaultValue);

    public bool TryToGetBoolValue(TKey key, bool defaultValue = false) =>
        At(key) is { IsNumber: true } number && number.TryGetInt64(out var value) ? value != 0 : At(key).AsBool(defaultValue);

    /// <summary>A string, or the text of a number.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? TryToGetStringValue(TKey key, string? defaultValue = null) => At(key)?.ToText() ?? defaultValue;

    public TLDictionary? TryToGetDictionaryValue(TKey key) => At(key)?.DictionaryValue();

    public TLArray? TryToGetArrayValue(TKey key) => At(key)?.ArrayValue();

    /// <summary>The objects in an array; none when the value is missing or no array.</summary>
    public IEnumerable<TLDictionary> RowsOf(TKey key) => TryToGetArrayValue(key)?.Rows ?? [];
}
