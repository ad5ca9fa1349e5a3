using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tamblor3D;

/// <summary>
/// One parsed JSON value, converted leniently between numbers, bools and strings. JSON null is a null reference.
/// </summary>
public sealed class TLJsonObject
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // Stands in the text of a file for bytes that did not decode.
    private const char Undecodable = '\uFFFD';

    // What a text that held undecodable bytes is read as: a value that converts to nothing.
    private static readonly object Damaged = new();

    // A long, double, bool, string, TLArray, TLDictionary or Damaged.
    private readonly object _value;

    private TLJsonObject(object value) => _value = value;

    public bool IsObject => _value is TLDictionary;

    public bool IsArray => _value is TLArray;

    public bool IsString => _value is string;

    public bool IsNumber => _value is long or double;

    /// <summary>The elements of an array, without its nulls; nothing for any other value.</summary>
    public IEnumerable<TLJsonObject> Elements => ArrayValue() ?? Enumerable.Empty<TLJsonObject>();

    public int Count => ArrayValue()?.Count ?? DictionaryValue()?.Count ?? 0;

    public TLJsonObject? this[string key] => DictionaryValue()?.At(key);

    public TLJsonObject? this[int index] => ArrayValue()?.At(index);

    /// <summary>The value of the text, or null when it is empty, not JSON, or JSON null.</summary>
    /// <param name="hasUndecodable">
    /// The text was decoded from bytes some of which did not decode, each now a U+FFFD: a string or a member name that
    /// holds one is damaged, and converts to nothing.
    /// </param>
    public static TLJsonObject? Parse(string? text, bool hasUndecodable = false)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var trimmed = text.AsMemory().TrimStart('\uFEFF');
        return Parsed(() => JsonDocument.Parse(trimmed, Lenient), hasUndecodable) ?? ParseNonFinite(trimmed.Span, hasUndecodable);
    }

    /// <summary>
    /// The value of a text that is not JSON as it stands, read with each NaN or Infinity in it as a number out of range;
    /// null when it holds none, or is no JSON even so.
    /// </summary>
    /// <param name="hasUndecodable">As for <see cref="Parse(string?, bool)"/>.</param>
    public static TLJsonObject? ParseNonFinite(ReadOnlySpan<char> text, bool hasUndecodable = false)
    {
        if (!NonFiniteNumbers.Contains(text))
            return null;

        var overflows = NonFiniteNumbers.AsOverflows(text);
        return Parsed(() => JsonDocument.Parse(overflows, Lenient), hasUndecodable);
    }

    /// <summary>
    /// The value of valid UTF-8 text, read as it stands, without a text of the whole; null when it is empty, not JSON as
    /// it stands, or JSON null.
    /// </summary>
    public static TLJsonObject? Parse(ReadOnlyMemory<byte> utf8) => Parsed(() => JsonDocument.Parse(utf8, Lenient), hasUndecodable: false);

    public TLDictionary? DictionaryValue() => _value as TLDictionary;

    /// <summary>An object with the members of this one and, after them, those of the other that this one lacks.</summary>
    /// <param name="only">Which of the other's members to take.</param>
    internal TLJsonObject WithMissingMembersOf(TLJsonObject? other, Func<string, bool> only)
    {
        if (DictionaryValue() is not { } own || other?.DictionaryValue() is not { } theirs)
            return this;

        var members = new OrderedDictionary<string, TLJsonObject?>(own.Dictionary);
        foreach (var (name, value) in theirs.Dictionary)
        {
            if (only(name))
                members.TryAdd(name, value);
        }

        return new(new TLDictionary(members));
    }

    public TLArray? ArrayValue() => _value as TLArray;

    public bool IsContainsKey(string key) => DictionaryValue()?.Contains(key) ?? false;

    public bool TryGetObject([NotNullWhen(true)] out TLDictionary? members) => (members = DictionaryValue()) is not null;

    public bool TryGetArray([NotNullWhen(true)] out TLArray? elements) => (elements = ArrayValue()) is not null;

    public bool TryGetString([NotNullWhen(true)] out string? text) => (text = _value as string) is not null;

    public bool TryGetInt(out int value)
    {
        var fits = TryGetInt64(out var wide) && wide is >= int.MinValue and <= int.MaxValue;
        value = fits ? (int)wide : 0;
        return fits;
    }

    public bool TryGetInt64(out long value) => Unwrap(out value, _value switch
    {
        long number => number,
        double number and >= long.MinValue and < long.MaxValue => (long)Math.Round(number, MidpointRounding.ToEven),
        string text => TLString.Parse<long>(text),
        _ => null,
    });

    public bool TryGetFloat(out float value)
    {
        var converts = TryGetDouble(out var wide) && float.IsFinite((float)wide);
        value = converts ? (float)wide : 0;
        return converts;
    }

    /// <summary>Finite numbers only: an infinity or NaN could never be written back to a save.</summary>
    public bool TryGetDouble(out double value) => Unwrap(out value, _value switch
    {
        long number => number,
        double number => number,
        string text => TLString.Parse<double>(text),
        _ => null,
    } is { } parsed && double.IsFinite(parsed) ? parsed : null);

    public bool TryGetBoolean(out bool value) => Unwrap(out value, _value switch
    {
        bool flag => flag,
        string text => TLString.BoolValue(text),
        _ => TryGetInt(out var number) ? number != 0 : null,
    });

    /// <summary>A string as it stands, or the text of a number; null for anything else.</summary>
    internal string? ToText() => _value switch
    {
        long number => TLString.ToString(number),
        double number => TLString.ToString(number),
        _ => _value as string,
    };

    private static bool Unwrap<T>(out T value, T? candidate)
        where T : struct
    {
        value = candidate.GetValueOrDefault();
        return candidate.HasValue;
    }

    private static TLJsonObject? Parsed(Func<JsonDocument> parse, bool hasUndecodable)
    {
        try
        {
            using var document = parse();
            return From(document.RootElement, hasUndecodable);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static TLJsonObject? From(JsonElement element, bool hasUndecodable) => element.ValueKind switch
    {
        JsonValueKind.Object => new(MembersOf(element, hasUndecodable)),
        JsonValueKind.Array => new(new TLArray([.. element.EnumerateArray().Select(item => From(item, hasUndecodable))])),
        JsonValueKind.String => new(hasUndecodable && IsUndecodable(element) ? Damaged : element.GetString()!),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? new(whole) : new TLJsonObject(element.GetDouble()),
        JsonValueKind.True or JsonValueKind.False => new(element.GetBoolean()),
        _ => null,
    };

    // Only the raw text tells a byte that did not decode from a U+FFFD written as an escape, as every save writes it.
    private static bool IsUndecodable(JsonElement text) => text.GetRawText().Contains(Undecodable);

    private static TLDictionary MembersOf(JsonElement element, bool hasUndecodable)
    {
        var members = new OrderedDictionary<string, TLJsonObject?>();
        var hasLostMembers = false;
        foreach (var member in element.EnumerateObject())
        {
            // A name that did not decode is no name the record knows: the member is lost, and the object says so.
            if (hasUndecodable && member.Name.Contains(Undecodable))
                hasLostMembers = true;
            else
                members[member.Name] = From(member.Value, hasUndecodable);
        }

        return new TLDictionary(members) { HasLostMembers = hasLostMembers };
    }
}
