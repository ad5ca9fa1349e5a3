using System.Diagnostics.CodeAnalysis;

namespace Tamblor3D;

/// <summary>Reads a record's fields. A key that is missing, or of a kind that does not convert, gives the default.</summary>
public sealed class TLDecoder(TLJsonObject? json)
{
    /// <summary>A new record filled from the value; anything but an object leaves it as constructed.</summary>
    public static T Decode<T>(TLJsonObject? json)
        where T : ITLCoding, new()
    {
        var record = new T();
        record.InitWithCoder(new TLDecoder(json));
        return record;
    }

    /// <summary>The records of an object by member name, read as an int, string or enumeration.</summary>
    public static Dictionary<TKey, T>? TryDecodeDictionary<TKey, T>(TLJsonObject? json)
        where TKey : notnull
        where T : ITLCoding, new()
    {
        if (json?.DictionaryValue() is not { } members)
            return null;

        var records = new Dictionary<TKey, T>();
        foreach (var (name, value) in members.Dictionary)
        {
            if (KeyOf(name, typeof(TKey)) is TKey key)
                records[key] = Decode<T>(value);
            else
                Log.Warning($"TLDecoder unsupport string key convert to {(typeof(TKey).IsEnum ? "enum" : "int")} key!");
        }

        return records;
    }

    public static T GetEnumValue<T>(TLJsonObject? json)
        where T : struct, Enum
    {
        var member = (T)Enum.ToObject(typeof(T), json.AsInt64());
        if (Enum.IsDefined(member))
            return member;

        Log.Warning("TLDecoder GetEnumValue missed enum value!");
        return default;
    }

    public bool Contains(string key) => json?.IsContainsKey(key) ?? false;

    public int DecodeIntForKey(string key, int defaultValue = 0) => Member(key).AsInt(defaultValue);

    public long DecodeInt64ForKey(string key, long defaultValue = 0) => Member(key).AsInt64(defaultValue);

    public float DecodeFloatForKey(string key, float defaultValue = 0) => Member(key).AsFloat(defaultValue);

    public double DecodeDoubleForKey(string key, double defaultValue = 0) => Member(key).AsDouble(defaultValue);

    public bool DecodeBoolForKey(string key, bool defaultValue = false) => Member(key).AsBool(defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? DecodeStringForKey(string key, string? defaultValue = null) => Member(key).AsString(defaultValue);

    /// <summary>A local date stored as its tick count; null unless the count is positive and a valid date.</summary>
    public DateTime? DecodeDateForKey(string key) =>
        DecodeInt64ForKey(key) is > 0 and var ticks && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : null;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? DecodeObjectForKey<T>(string key, T? defaultValue = null)
        where T : class, ITLCoding, new() => Contains(key) ? Decode<T>(Member(key)) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<T>? DecodeArrayForKey<T>(string key, List<T>? defaultValue = null)
        where T : ITLCoding, new() => ListOf(key, Decode<T>) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<string>? DecodeArrayStringForKey(string key, List<string>? defaultValue = null) =>
        ListOf(key, element => element.AsString("")) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<T>? DecodeArrayEnumForKey<T>(string key, List<T>? defaultValue = null)
        where T : struct, Enum => ListOf(key, GetEnumValue<T>) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public Dictionary<TKey, T>? DecodeDictionaryForKey<TKey, T>(string key, Dictionary<TKey, T>? defaultValue = null)
        where TKey : notnull
        where T : ITLCoding, new() => TryDecodeDictionary<TKey, T>(Member(key)) ?? defaultValue;

    private static object? KeyOf(string name, Type type)
    {
        if (type == typeof(string))
            return name;
        if (TLString.Parse<int>(name) is not { } number)
            return null;
        if (!type.IsEnum)
            return number;

        var member = Enum.ToObject(type, number);
        return Enum.IsDefined(type, member) ? member : null;
    }

    private TLJsonObject? Member(string key) => json?[key];

    private List<T>? ListOf<T>(string key, Func<TLJsonObject?, T> decode) => Member(key)?.ArrayValue()?.List.Select(decode).ToList();
}
