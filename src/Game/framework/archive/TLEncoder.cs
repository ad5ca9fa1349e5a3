using System.Collections;
using System.Globalization;

namespace Tamblor3D;

/// <summary>Collects a record's fields in the order written. A null value, or an empty string, writes nothing.</summary>
public sealed class TLEncoder
{
    private readonly OrderedDictionary<string, object> _fields = [];

    // Keys written only when their values are not the defaults that they read as when missing.
    private readonly HashSet<string> _leftOutAtDefault = [];

    public IReadOnlyDictionary<string, object> EncodeDic => _fields;

    public static IReadOnlyDictionary<string, object> GetEncodeDictionary(ITLCoding coding)
    {
        var coder = new TLEncoder();
        coding.EncodeWithCoder(coder);
        return coder._fields;
    }

    /// <summary>
    /// The keys of the record as it stands, from one encoding of it. <c>Written</c> are those that it writes whatever
    /// their values, not those that a save leaves out at their defaults: for a new record, the keys that every save of it
    /// writes. <c>Known</c> are every key that it may write: those it writes, and those it leaves out at their defaults.
    /// </summary>
    public static (IReadOnlyList<string> Written, IReadOnlyList<string> Known) GetKeys(ITLCoding coding)
    {
        var coder = new TLEncoder();
        coding.EncodeWithCoder(coder);
        return ([.. coder._fields.Keys.Where(key => !coder._leftOutAtDefault.Contains(key))], [.. coder._fields.Keys.Union(coder._leftOutAtDefault)]);
    }

    public static IReadOnlyDictionary<string, object> GetEncodeDictionary(IDictionary dictionary)
    {
        var members = new OrderedDictionary<string, object>();
        foreach (DictionaryEntry entry in dictionary)
        {
            if (KeyText(entry.Key) is not { Length: > 0 } key)
                Log.Warning("TLEncoder unsupport key found in dictionary!");
            else if (Encode(entry.Value) is { } value)
                members[key] = value;
            else
                Log.Warning("TLEncoder unsupport object found in dictionary!");
        }

        return members;
    }

    public static IReadOnlyList<object> GetEncodeArray(IEnumerable list)
    {
        var elements = new List<object>();
        foreach (var element in list)
        {
            if ((element is Enum member ? NumberOf(member) : Encode(element)) is { } value)
                elements.Add(value);
            else
                Log.Warning($"TLCoder unsupport object found in {(list is Array ? "array" : "list")}!");
        }

        return elements;
    }

    public void EncodeIntForKey(int value, string key) => _fields[key] = value;

    public void EncodeInt64ForKey(long value, string key) => _fields[key] = value;

    public void EncodeFloatForKey(float value, string key) => _fields[key] = value;

    public void EncodeDoubleForKey(double value, string key) => _fields[key] = value;

    public void EncodeBoolForKey(bool value, string key) => _fields[key] = value;

    public void EncodeStringForKey(string? value, string key) => StoreUnlessDefault(value is "" ? null : value, key);

    public void EncodeObjectForKey(ITLCoding? coding, string key) => Store(Encode(coding), key);

    public void EncodeArrayForKey(IEnumerable? list, string key) => Store(list is null ? null : GetEncodeArray(list), key);

    public void EncodeDictionaryForKey(IDictionary? dictionary, string key) => Store(Encode(dictionary), key);

    public void EncodeUnlessDefault(bool value, string key, bool defaultValue = false) =>
        StoreUnlessDefault(value == defaultValue ? null : value, key);

    public void EncodeUnlessDefault(int value, string key, int defaultValue = 0) => StoreUnlessDefault(value == defaultValue ? null : value, key);

    public void EncodeIfPositive(int value, string key) => StoreUnlessDefault(value > 0 ? value : null, key);

    public void EncodeIfPositive(double value, string key) => StoreUnlessDefault(value > 0 ? value : null, key);

    private static object? Encode(object? value) => value switch
    {
        int or long or float or double or bool or string => value,
        ITLCoding coding => GetEncodeDictionary(coding),
        IDictionary dictionary => GetEncodeDictionary(dictionary),
        IEnumerable list => GetEncodeArray(list),
        _ => null,
    };

    private static string? KeyText(object key) => key switch
    {
        bool flag => TLString.ToString(flag),
        Enum member => member.ToString("D"),
        string or int or long or float or double => Convert.ToString(key, CultureInfo.InvariantCulture),
        _ => null,
    };

    private static long NumberOf(Enum member) => TLString.Int64Value(member.ToString("D"));

    private void Store(object? value, string key)
    {
        if (value is not null)
            _fields[key] = value;
    }

    private void StoreUnlessDefault(object? value, string key)
    {
        _leftOutAtDefault.Add(key);
        Store(value, key);
    }
}
