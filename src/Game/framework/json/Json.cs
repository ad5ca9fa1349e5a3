/*
 * Reads plain values from a JSON value or from a named member of it. The As methods convert the
 * value itself through the TryGet methods of TLJsonObject; the TryToGet ones look up the member
 * first. A null value, a missing member or a value that is no object ends in the default, so
 * lookups can be chained unchecked.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor3D;

/// <summary>Getters over a JSON value that may be absent. Each gives the default when the value does not convert.</summary>
public static class Json
{
    /// <summary>
    /// A fraction is rounded half to even, so 2.5 gives 2 and 3.5 gives 4; 3000000000 does not fit
    /// and gives the default, not a wrapped number.
    /// </summary>
    public static int AsInt(this TLJsonObject? json, int defaultValue = 0) =>
        json is not null && json.TryGetInt(out var value) ? value : defaultValue;

    public static long AsInt64(this TLJsonObject? json, long defaultValue = 0) =>
        json is not null && json.TryGetInt64(out var value) ? value : defaultValue;

    public static float AsFloat(this TLJsonObject? json, float defaultValue = 0) =>
        json is not null && json.TryGetFloat(out var value) ? value : defaultValue;

    public static double AsDouble(this TLJsonObject? json, double defaultValue = 0) =>
        json is not null && json.TryGetDouble(out var value) ? value : defaultValue;

    /// <summary>
    /// A number is true unless it rounds to 0, but it must fit an int: 3000000000 gives the default
    /// here, while the getter of TLContainer gives true.
    /// </summary>
    public static bool AsBool(this TLJsonObject? json, bool defaultValue = false) =>
        json is not null && json.TryGetBoolean(out var value) ? value : defaultValue;

    /// <summary>Strings only: unlike the containers' getter, this does not turn a number into text.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? AsString(this TLJsonObject? json, string? defaultValue = null) =>
        json is not null && json.TryGetString(out var value) ? value : defaultValue;

    public static TLJsonObject? TryToGetJsonData(this TLJsonObject? json, string key) => json?[key];

    public static int TryToGetIntValue(this TLJsonObject? json, string key, int defaultValue = 0) =>
        AsInt(json?[key], defaultValue);

    public static float TryToGetFloatValue(this TLJsonObject? json, string key, float defaultValue = 0) =>
        AsFloat(json?[key], defaultValue);

    public static bool TryToGetBoolValue(this TLJsonObject? json, string key, bool defaultValue = false) =>
        AsBool(json?[key], defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? TryToGetStringValue(this TLJsonObject? json, string key, string? defaultValue = null) =>
        AsString(json?[key], defaultValue);
}
