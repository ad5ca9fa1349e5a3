using System.Globalization;

namespace Game;

/// <summary>Loading of JSON assets, and the readers that many tables share. A table may derive from it for short names.</summary>
public abstract class CfgBase
{
    /// <summary>The JSON asset at an address that need not exist; null when it is missing or malformed.</summary>
    public static TLJsonObject? FindJsonValue(string address)
    {
        if (World.Current.Assets.FindText(address) is not { } text)
            return null;

        var json = TLJsonObject.Parse(text);
        if (json is null)
            Log.Error($"{address} is not JSON.");
        return json;
    }

    /// <summary>The table at the address, an object of rows; null, reported as a fault, when it is missing or of another shape.</summary>
    public static TLDictionary? LoadJson(string jsonFile)
    {
        var table = FindTable(jsonFile);
        if (table is null)
            Faults.Missing("table", jsonFile);
        return table;
    }

    /// <summary>The table at an address that need not exist; null when it is missing, malformed or of another shape.</summary>
    public static TLDictionary? FindTable(string address)
    {
        var json = FindJsonValue(address);
        if (json is not null && json.DictionaryValue() is null)
            Log.Error($"{address} is not an object of rows.");
        return json?.DictionaryValue();
    }

    /// <summary>The list at the address, of rows; null, reported as a fault, when it is missing or of another shape.</summary>
    public static TLArray? LoadList(string address)
    {
        var list = FindList(address);
        if (list is null)
            Faults.Missing("table", address);
        return list;
    }

    /// <summary>The list at an address that need not exist; null when it is missing, malformed or of another shape.</summary>
    public static TLArray? FindList(string address)
    {
        var json = FindJsonValue(address);
        if (json is not null && json.ArrayValue() is null)
            Log.Error($"{address} is not a list of rows.");
        return json?.ArrayValue();
    }

    /// <summary>The rows of a table keyed by number, in file order; none when the table cannot be read.</summary>
    public static IEnumerable<(int Id, TLDictionary Row)> LoadRows(string jsonFile) => LoadJson(jsonFile)?.NumberedRows ?? [];

    /// <summary>Whether the text is an integer as it would be written: 12 and -5 are, 007, +5 and 1.0 are not.</summary>
    public static bool IsInt(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && TLString.ToString(number) == text.Trim();

    public static IReadOnlyList<RewardCfg> TryToGetRewards(TLDictionary? dict, string key) =>
        RewardCfg.Parse(dict?.TryToGetStringValue(key));

    public static T TryToGetEnumValue<T>(TLDictionary? dict, string key, T defaultValue = default)
        where T : struct, Enum => ToEnum<T>(dict?.TryToGetStringValue(key) ?? "") ?? defaultValue;

    /// <summary>A member of <typeparamref name="T"/>, by its number or its exact name.</summary>
    public static T? ToEnum<T>(string text)
        where T : struct, Enum
    {
        var isMember = Enum.IsDefined(typeof(T), IsInt(text) ? TLString.IntValue(text) : text);
        return isMember ? Enum.Parse<T>(text) : null;
    }

    public static Vector2 TryToGetVector2Value(TLDictionary? dict, string key, Vector2 defaultValue = default) =>
        ToVector2(dict?.TryToGetStringValue(key), defaultValue);

    /// <summary>Reads "x,y". A lone number is x, and keeps the default's y.</summary>
    public static Vector2 ToVector2(string? text, Vector2 defaultValue = default) =>
        text?.Split(',') switch
        {
            [var x, var y, ..] => new Vector2(TLString.FloatValue(x), TLString.FloatValue(y)),
            [not "" and var x] => defaultValue with { X = TLString.FloatValue(x) },
            _ => defaultValue,
        };
}
