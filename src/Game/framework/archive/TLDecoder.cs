using System.Diagnostics.CodeAnalysis;

namespace Tamblor3D;

/// <summary>
/// Reads a record's fields. A key that is missing gives the default; one that is present but does not convert, or is
/// out of its field's range, counts as a repair: it reads as the same value in an older copy of the file when that one
/// is valid, else as the default or the nearest valid value. Every save writes the keys that a new record writes, at
/// every level of it, so one of those that the older copy holds and this one lacks was lost, and is repaired alike. A
/// member that the record does not ask for is one that no save of it writes, as is an empty text: both are damage.
/// </summary>
public sealed class TLDecoder
{
    // Made whole from the older copy where a record lost members.
    private TLJsonObject? _json;

    // The same place in an older copy of the file, which stands in for what is damaged here.
    private readonly TLJsonObject? _older;

    // Shared by a record and everything nested in it, so that one answer covers the whole file.
    private readonly Repairs _repairs;

    // The keys that the record asked for: any other member of its value is one that no save of it writes.
    private readonly HashSet<string> _asked = [];

    public TLDecoder(TLJsonObject? json)
        : this(json, new Repairs(), null)
    {
    }

    /// <param name="older">An older copy of the same file, whose values stand in for damaged or lost ones.</param>
    public TLDecoder(TLJsonObject? json, TLJsonObject? older)
        : this(json, new Repairs(), older)
    {
    }

    private TLDecoder(TLJsonObject? json, Repairs repairs, TLJsonObject? older)
    {
        (_json, _repairs, _older) = (json, repairs, older);

        // A member whose name did not decode is lost, and comes back as a member that is gone does: a record's only where
        // every save writes it, and a file of records by id with every record that the older copy holds and it lacks.
        if (json?.DictionaryValue() is { HasLostMembers: true })
            MarkRepaired();
    }

    /// <summary>Some value read through this decoder, or one nested in it, was damaged and read as a valid one instead.</summary>
    public bool IsRepaired => _repairs.Count > 0;

    /// <summary>
    /// Some record read lacks a key that every save of it writes, or a file of records by id was read, with no older copy
    /// to say whether something was lost: that copy holds it when it was, and lacks it when the value predates the key.
    /// </summary>
    public bool IsLacking => _repairs.IsLacking;

    /// <summary>A new record filled from the value; anything but an object leaves it as constructed.</summary>
    public static T Decode<T>(TLJsonObject? json)
        where T : ITLCoding, new() => new TLDecoder(json).Decode<T>();

    /// <summary>The records of an object by member name, read as an int, string or enumeration.</summary>
    public static Dictionary<TKey, T>? TryDecodeDictionary<TKey, T>(TLJsonObject? json)
        where TKey : notnull
        where T : ITLCoding, new() => new TLDecoder(json).DecodeDictionary<TKey, T>();

    public static T GetEnumValue<T>(TLJsonObject? json)
        where T : struct, Enum
    {
        var member = (T)Enum.ToObject(typeof(T), json.AsInt64());
        if (Enum.IsDefined(member))
            return member;

        Log.Warning("TLDecoder GetEnumValue missed enum value!");
        return default;
    }

    /// <summary>A new record filled from this decoder's value.</summary>
    public T Decode<T>()
        where T : ITLCoding, new()
    {
        var record = new T();
        _json = WithLostMembers(record);
        var known = _json?.IsObject ?? false ? _repairs.KnownKeys(record) : [];
        record.InitWithCoder(this);

        // A name that the record neither reads nor writes, such as one with a bit flipped, holds a value that some key lost.
        if (_json?.DictionaryValue() is { } members && members.Dictionary.Keys.Any(name => !_asked.Contains(name) && !known.Contains(name)))
            MarkRepaired();
        return record;
    }

    /// <summary>This decoder's value as records by member name; null when it is not an object.</summary>
    /// <param name="belongs">Whether a record may stand under its key; one that may not is damage, and is left out.</param>
    /// <param name="isWhole">Every save writes every record, so one that the older copy holds and this value lacks was lost.</param>
    /// <param name="hold">
    /// Makes a record that may stand one that the game could have written, where only the owner of the records can tell
    /// (as a room's ids are held to its table), and answers whether it had to: that is damage.
    /// </param>
    public Dictionary<TKey, T>? DecodeDictionary<TKey, T>(Func<TKey, T, bool>? belongs = null, bool isWhole = false, Func<T, bool>? hold = null)
        where TKey : notnull
        where T : ITLCoding, new()
    {
        if (_json?.DictionaryValue() is not { } members)
            return null;

        // A record under an id that did not decode is one of those that the older copy holds and this value lacks.
        isWhole |= members.HasLostMembers;
        var records = new Dictionary<TKey, T>();
        var isDamaged = false;
        foreach (var (name, value) in members.Dictionary)
        {
            // A record is always written as an object, so anything else is damage: the entry is as good as absent,
            // unless the older copy holds it whole.
            if (KeyOf(name, typeof(TKey)) is not TKey key)
            {
                Log.Warning($"TLDecoder unsupport string key convert to {(typeof(TKey).IsEnum ? "enum" : "int")} key!");
                isDamaged = true;
            }
            else if (TryEntry(value, Older(name), key, belongs, hold, out var record))
                records[key] = record;
            else
            {
                isDamaged = true;
                if (TryEntry(Older(name), null, key, belongs, hold, out record))
                    records[key] = record;
            }
        }

        if (isWhole)
            isDamaged |= WithLostRecords(members, records, belongs, hold);
        if (isDamaged || records.Count < members.Count)
            MarkRepaired();
        return records;
    }

    public bool Contains(string key)
    {
        _asked.Add(key);
        return _json?.IsContainsKey(key) ?? false;
    }

    /// <summary>
    /// Says that every save of the record as it stands writes the key, though a new record leaves it out (as a level in
    /// play always has its toys): a copy that lacks it lost it, and reads it from the older copy where that one holds it.
    /// </summary>
    public void Written(string key)
    {
        if (Contains(key) || _json is not { IsObject: true } json)
            return;

        MarkRepaired();
        if (_older?.IsContainsKey(key) ?? false)
            _json = json.WithMissingMembersOf(_older, name => name == key);
    }

    public int DecodeIntForKey(string key, int defaultValue = 0) => Read(key, defaultValue, static (TLJsonObject json, out int value) => json.TryGetInt(out value));

    /// <summary>The number held to a range; one outside it reads as the nearest end.</summary>
    public int DecodeIntForKey(string key, int defaultValue, int min, int max = int.MaxValue)
    {
        var value = DecodeIntForKey(key, defaultValue);
        if (value >= min && value <= max)
            return value;

        MarkRepaired();
        if (Older(key) is { } json && json.TryGetInt(out var older) && older >= min && older <= max)
            return older;
        return Math.Clamp(value, min, max);
    }

    /// <summary>
    /// A number that the game never lowers, such as the level unlocked: a copy that holds less than the older one lost
    /// it there, and reads the older one's.
    /// </summary>
    public int DecodeKeptIntForKey(string key, int defaultValue, int min, int max = int.MaxValue)
    {
        var value = DecodeIntForKey(key, defaultValue, min, max);
        return Kept(key, value, static (TLJsonObject json, out int older) => json.TryGetInt(out older), older => older > value && older <= max);
    }

    /// <summary>A figure that the game never lowers, such as the most the player has paid; as the kept number above.</summary>
    /// <remarks>Both figures are finite, as a float is read only when it is, so "more" needs no rule for NaN.</remarks>
    public float DecodeKeptFloatForKey(string key)
    {
        var value = DecodeFloatForKey(key);
        return Kept(key, value, static (TLJsonObject json, out float older) => json.TryGetFloat(out older), older => older > value);
    }

    /// <summary>A flag that the game never clears, such as a room bought: one cleared here and set in the older copy was lost.</summary>
    public bool DecodeKeptBoolForKey(string key)
    {
        var value = DecodeBoolForKey(key);
        return Kept(key, value, static (TLJsonObject json, out bool older) => json.TryGetBoolean(out older), older => older && !value);
    }

    /// <summary>
    /// A number that the game sets once and then only changes, never clears, such as the skin a slot wears: one that is 0
    /// here and set in the older copy was lost, and reads the older one's.
    /// </summary>
    public int DecodeKeptChoiceForKey(string key)
    {
        var value = DecodeIntForKey(key);
        return Kept(key, value, static (TLJsonObject json, out int older) => json.TryGetInt(out older), older => older != 0 && value == 0);
    }

    /// <summary>
    /// An id that must name a row of the tables, such as the avatar in use: one that names none reads as the older
    /// copy's where that one names a row, else as the default.
    /// </summary>
    public int DecodeIdForKey(string key, int defaultValue, Func<int, bool> exists)
    {
        var value = DecodeIntForKey(key, defaultValue);
        if (exists(value))
            return value;

        MarkRepaired();
        return Older(key) is { } json && json.TryGetInt(out var older) && exists(older) ? older : defaultValue;
    }

    /// <summary>A value of an enumeration, such as an event's state, held to its named members as an id is.</summary>
    public T DecodeEnumForKey<T>(string key, T defaultValue)
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), DecodeIdForKey(key, Convert.ToInt32(defaultValue), static id => Enum.IsDefined((T)Enum.ToObject(typeof(T), id))));

    /// <summary>
    /// The entries of a list text that the game only ever adds to, such as the guides finished or the avatars bought,
    /// held as <paramref name="hold"/> holds it. An entry that the older copy holds and this one lacks was lost: it is
    /// read from there, after this copy's own.
    /// </summary>
    public List<string> DecodeKeptEntriesForKey(string key, char separator, Func<string, string> hold)
    {
        var entries = Entries(DecodeStringForKey(key, "", hold), separator);
        if (Older(key) is not { } json || !json.TryGetString(out var stored))
            return entries;

        var lost = Entries(hold(stored), separator).Except(entries).ToList();
        if (lost.Count > 0)
        {
            MarkRepaired();
            entries.AddRange(lost);
        }

        return entries;
    }

    public long DecodeInt64ForKey(string key, long defaultValue = 0) => Read(key, defaultValue, static (TLJsonObject json, out long value) => json.TryGetInt64(out value));

    public float DecodeFloatForKey(string key, float defaultValue = 0) => Read(key, defaultValue, static (TLJsonObject json, out float value) => json.TryGetFloat(out value));

    public double DecodeDoubleForKey(string key, double defaultValue = 0) => Read(key, defaultValue, static (TLJsonObject json, out double value) => json.TryGetDouble(out value));

    public bool DecodeBoolForKey(string key, bool defaultValue = false) => Read(key, defaultValue, static (TLJsonObject json, out bool value) => json.TryGetBoolean(out value));

    /// <summary>A text; an empty one is never written (the key is left out), so it is damage.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? DecodeStringForKey(string key, string? defaultValue = null) =>
        Read<string?>(key, defaultValue, static (TLJsonObject json, out string? value) => json.TryGetString(out value) && value != "");

    /// <summary>
    /// A text held to what the game can write there. One that it cannot is damage: it reads as the older copy's text when
    /// that one is held, else as <paramref name="hold"/> makes it.
    /// </summary>
    /// <param name="read">The text from what is stored, as when it is stored encoded.</param>
    /// <param name="hold">The text made into one that the game can write: unchanged when it is one already (see <see cref="Held"/>).</param>
    public string DecodeStringForKey(string key, string defaultValue, Func<string, string> read, Func<string, string> hold) =>
        Held(read(DecodeStringForKey(key, defaultValue)), hold, () => Older(key) is { } json && json.TryGetString(out var stored) ? read(stored) : null);

    /// <inheritdoc cref="DecodeStringForKey(string, string, Func{string, string}, Func{string, string})"/>
    public string DecodeStringForKey(string key, string defaultValue, Func<string, string> hold) =>
        DecodeStringForKey(key, defaultValue, static text => text, hold);

    /// <summary>A local date stored as its tick count; null unless the count is positive and a valid date.</summary>
    public DateTime? DecodeDateForKey(string key) =>
        DecodeInt64ForKey(key) is > 0 and var ticks && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : null;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? DecodeObjectForKey<T>(string key, T? defaultValue = null)
        where T : class, ITLCoding, new() => Contains(key) ? Nested<T>(Member(key), Older(key)) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<T>? DecodeArrayForKey<T>(string key, List<T>? defaultValue = null)
        where T : ITLCoding, new() => ListOf(key, Nested<T>) ?? defaultValue;

    /// <summary>A list held to what the game can write there, as a held text is.</summary>
    /// <param name="hold">The list made into one that the game can write: the same list when it is one already.</param>
    public List<T> DecodeArrayForKey<T>(string key, List<T> defaultValue, Func<List<T>, List<T>> hold)
        where T : ITLCoding, new() =>
        Held(DecodeArrayForKey(key, defaultValue), hold, () => Older(key)?.ArrayValue() is { } older ? [.. older.List.Select(element => Nested<T>(element, null))] : null);

    /// <summary>
    /// A list of records that the game only ever adds to, such as the skins paid for, held as the list above. A record
    /// that the older copy holds under an id that this one lacks was lost: it is read from there, after this copy's own.
    /// </summary>
    public List<T> DecodeKeptArrayForKey<T, TId>(string key, List<T> defaultValue, Func<List<T>, List<T>> hold, Func<T, TId> idOf)
        where T : ITLCoding, new()
    {
        var records = DecodeArrayForKey(key, defaultValue, hold);
        if (Older(key)?.ArrayValue() is not { } older)
            return records;

        var stored = hold([.. older.List.Where(element => element is { IsObject: true }).Select(element => Decode<T>(element))]);
        var lost = stored.ExceptBy(records.Select(idOf), idOf).ToList();
        if (lost.Count == 0)
            return records;

        MarkRepaired();
        return hold([.. records, .. lost]);
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<string>? DecodeArrayStringForKey(string key, List<string>? defaultValue = null) =>
        ListOf(key, (element, older) => Converted<string?>(element, older, "", static (TLJsonObject json, out string? value) => json.TryGetString(out value)) ?? "") ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public List<T>? DecodeArrayEnumForKey<T>(string key, List<T>? defaultValue = null)
        where T : struct, Enum => ListOf(key, (element, _) => EnumOf<T>(element)) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    /// <param name="isWhole">Every save writes every record, so one that the older copy holds and this value lacks was lost.</param>
    public Dictionary<TKey, T>? DecodeDictionaryForKey<TKey, T>(
        string key, Dictionary<TKey, T>? defaultValue = null, Func<TKey, T, bool>? belongs = null, bool isWhole = false)
        where TKey : notnull
        where T : ITLCoding, new()
    {
        if (!Contains(key))
            return defaultValue;

        var records = new TLDecoder(Member(key), _repairs, Older(key)).DecodeDictionary(belongs, isWhole);
        if (records is null)
        {
            MarkRepaired();
            records = new TLDecoder(Older(key), new Repairs(), null).DecodeDictionary(belongs);
        }

        return records ?? defaultValue;
    }

    /// <summary>Adds the records that the older copy holds and <paramref name="members"/> lack; true when there were any.</summary>
    private bool WithLostRecords<TKey, T>(TLDictionary members, Dictionary<TKey, T> records, Func<TKey, T, bool>? belongs, Func<T, bool>? hold)
        where TKey : notnull
        where T : ITLCoding, new()
    {
        if (_older?.DictionaryValue() is not { } older)
        {
            _repairs.IsLacking = true;
            return false;
        }

        var isLost = false;
        foreach (var (name, value) in older.Dictionary)
        {
            if (members.Contains(name))
                continue;

            isLost = true;
            if (KeyOf(name, typeof(TKey)) is TKey key && TryEntry(value, null, key, belongs, hold, out var record))
                records[key] = record;
        }

        return isLost;
    }

    /// <summary>
    /// The value with the keys that a new record writes and it lacks read from the older copy, where that one holds
    /// them. A key that a save leaves out at its default is not among them, and reads as its default; one that both
    /// copies lack is one that they predate.
    /// </summary>
    private TLJsonObject? WithLostMembers(ITLCoding fresh)
    {
        if (_json?.DictionaryValue() is not { } members)
            return _json;

        var written = _repairs.WrittenKeys(fresh);
        if (written.All(members.Contains))
            return _json;
        if (_older?.DictionaryValue() is not { } older)
        {
            _repairs.IsLacking = true;
            return _json;
        }

        bool IsLost(string key) => !members.Contains(key) && older.Contains(key) && written.Contains(key);
        if (!written.Any(IsLost))
            return _json;

        MarkRepaired();
        return _json.WithMissingMembersOf(_older, IsLost);
    }

    private static List<string> Entries(string text, char separator) => [.. text.Split(separator, StringSplitOptions.RemoveEmptyEntries)];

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

    /// <summary>What the game never takes away, as read here: where the older copy holds more of it, this one lost it, and reads the older one's.</summary>
    private T Kept<T>(string key, T value, Converter<T> convert, Func<T, bool> isMore)
    {
        if (Older(key) is not { } json || !convert(json, out var older) || !isMore(older))
            return value;

        MarkRepaired();
        return older;
    }

    private T Read<T>(string key, T defaultValue, Converter<T> convert) =>
        Contains(key) ? Converted(Member(key), Older(key), defaultValue, convert) : defaultValue;

    /// <summary>A present value; JSON null is never written, so it counts as damage like a value that does not convert.</summary>
    private T Converted<T>(TLJsonObject? json, TLJsonObject? older, T defaultValue, Converter<T> convert)
    {
        if (json is not null && convert(json, out var value))
            return value;

        MarkRepaired();
        return older is not null && convert(older, out var olderValue) ? olderValue : defaultValue;
    }

    private T Nested<T>(TLJsonObject? json, TLJsonObject? older)
        where T : ITLCoding, new()
    {
        if (json is { IsObject: true })
            return new TLDecoder(json, _repairs, older).Decode<T>();

        MarkRepaired();
        return new TLDecoder(older is { IsObject: true } ? older : json, _repairs, null).Decode<T>();
    }

    /// <summary>
    /// A dictionary's entry; false when it is damage: not a record, or one that may not stand under its key. One that may
    /// stand is then held, and damage too when the hold changes it.
    /// </summary>
    private bool TryEntry<TKey, T>(
        TLJsonObject? json, TLJsonObject? older, TKey key, Func<TKey, T, bool>? belongs, Func<T, bool>? hold, [MaybeNullWhen(false)] out T record)
        where T : ITLCoding, new()
    {
        record = json is { IsObject: true } ? new TLDecoder(json, _repairs, older).Decode<T>() : default;
        if (record is null || !(belongs?.Invoke(key, record) ?? true))
            return false;

        if (hold?.Invoke(record) ?? false)
            MarkRepaired();
        return true;
    }

    private T EnumOf<T>(TLJsonObject? json)
        where T : struct, Enum
    {
        if (!Enum.IsDefined((T)Enum.ToObject(typeof(T), json.AsInt64())))
            MarkRepaired();
        return GetEnumValue<T>(json);
    }

    /// <summary>
    /// A value that the game could not have written is damage: the older copy's value stands in when that one is held,
    /// else the value as <paramref name="hold"/> makes it.
    /// </summary>
    private T Held<T>(T value, Func<T, T> hold, Func<T?> older)
        where T : class
    {
        var held = hold(value);
        if (EqualityComparer<T>.Default.Equals(held, value))
            return value;

        MarkRepaired();
        return older() is { } stand && EqualityComparer<T>.Default.Equals(hold(stand), stand) ? stand : held;
    }

    /// <summary>A value read was damaged, and a valid one stands in its place.</summary>
    private void MarkRepaired() => _repairs.Count++;

    private TLJsonObject? Member(string key) => _json?[key];

    private TLJsonObject? Older(string key) => _older?[key];

    /// <summary>
    /// An older copy's elements stand in for damaged ones only when its list is as long: a list that has grown or shrunk
    /// since may not hold the same things at the same places.
    /// </summary>
    private List<T>? ListOf<T>(string key, Func<TLJsonObject?, TLJsonObject?, T> decode)
    {
        if (!Contains(key))
            return null;

        var older = Older(key)?.ArrayValue();
        if (Member(key)?.ArrayValue() is not { } elements)
        {
            MarkRepaired();
            return older is null ? null : [.. older.List.Select(element => decode(element, null))];
        }

        var isAlike = older?.Count == elements.Count;
        return [.. elements.List.Select((element, index) => decode(element, isAlike ? older!.At(index) : null))];
    }

    private delegate bool Converter<T>(TLJsonObject json, out T value);

    private sealed class Repairs
    {
        private readonly Dictionary<Type, (IReadOnlyList<string> Written, IReadOnlyList<string> Known)> _keys = [];

        public int Count { get; set; }

        public bool IsLacking { get; set; }

        /// <summary>The keys that every save of a record of the type writes, as a new one writes them.</summary>
        public IReadOnlyList<string> WrittenKeys(ITLCoding fresh) => KeysOf(fresh).Written;

        /// <summary>The keys that a new record of the type writes, with those that it leaves out at their defaults.</summary>
        public IReadOnlyList<string> KnownKeys(ITLCoding fresh) => KeysOf(fresh).Known;

        private (IReadOnlyList<string> Written, IReadOnlyList<string> Known) KeysOf(ITLCoding fresh)
        {
            if (!_keys.TryGetValue(fresh.GetType(), out var keys))
                _keys[fresh.GetType()] = keys = TLEncoder.GetKeys(fresh);
            return keys;
        }
    }
}
