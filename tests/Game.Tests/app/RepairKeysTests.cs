using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A repair takes from the backup the keys that a file lacks and that every save of the record writes: one that some
/// save leaves out would bring an old value back over one the player has since cleared.
/// </summary>
public sealed class RepairKeysTests : RecordsFixture
{
    // Values of every kind that a record reads, first as a record fills them and then as a new one holds them.
    private static readonly string[] Filled = ["2", "true", "2.5", "\"2\"", """{"1":{}}""", "{}", "[{}]", "[]"];
    private static readonly string[] Emptied = ["0", "false", "0.0", "\"\"", "{}", "[]"];

    // The short names that records are saved under.
    private static readonly string[] Names =
        [.. Enumerable.Range(0, 41).Select(number => TLString.ToString(number)), .. "abcdefghijklmnopqrstuvwxyz".Select(letter => $"{letter}")];

    public static TheoryData<Type> Records => [.. typeof(UserData).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && typeof(ITLCoding).IsAssignableFrom(type))
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(type => type.FullName, StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryKeyThatARepairTakesIsWrittenByEverySave(Type type)
    {
        var fresh = Json(New(type));

        // The keys that the record reads: each one present and null is damage.
        var read = Names.Where(name => Decoded(type, $$"""{"{{name}}":null}""").IsRepaired).ToList();

        // Records that hold something under every key that they read, and records that hold nothing there.
        string? Holding(string[] values)
        {
            var members = read.Select(name => (name, value: values.FirstOrDefault(value => !Decoded(type, $$"""{"{{name}}":{{value}}}""").IsRepaired)))
                .Where(member => member.value is not null)
                .Select(member => $"\"{member.name}\":{member.value}");
            return Decoded(type, $"{{{string.Join(',', members)}}}") is { IsRepaired: false, Record: { } record } ? Json(record) : null;
        }

        string[] saves = [fresh, .. new[] { Holding(Filled), Holding(Emptied) }.OfType<string>()];
        Assert.True(saves.Length == 3, $"{type.Name} reads no filled or emptied record clean");

        // A key is taken when a file that lacks it is damaged for the lack: the backup holds it.
        Assert.False(Decoded(type, fresh, older: fresh).IsRepaired);
        var taken = Keys(fresh).Where(key => Decoded(type, Without(fresh, key), older: fresh).IsRepaired);
        var leftOut = taken.SelectMany(key => saves.Where(save => !Keys(save).Contains(key)).Select(save => $"{key} in {save}"));
        Assert.Empty(leftOut);
    }

    // Each key that a record reads, at every depth of a save that holds all of them: its name with one bit flipped (a
    // capital or a control character, which no record uses) or its text emptied, which no save writes, is damage, so
    // that the copy is kept aside and the backup is not refreshed from it; and so is a key gone that every save writes.
    // A key left out at its default, and an object or list emptied, are what some save writes.
    [Theory]
    [MemberData(nameof(Records))]
    public void EveryKeyDamagedAtAnyDepthIsDamage(Type type)
    {
        var read = Names.Where(name => Decoded(type, $$"""{"{{name}}":null}""").IsRepaired).ToList();
        var members = read.Select(name => (name, value: Filled.FirstOrDefault(value => !Decoded(type, $$"""{"{{name}}":{{value}}}""").IsRepaired)))
            .Where(member => member.value is not null)
            .Select(member => $"\"{member.name}\":{member.value}");
        var full = Decoded(type, $"{{{string.Join(',', members)}}}");
        Assert.True(full is { IsRepaired: false, Record: not null }, $"{type.Name} reads no filled record clean");

        var backup = Json(full.Record!);
        var written = TLEncoder.GetKeys(New(type)).Written;
        var clean = Damaged(backup)
            .Where(damaged => !damaged.Place.EndsWith(" removed", StringComparison.Ordinal) || written.Contains(damaged.Place[..^" removed".Length]))
            .Where(damaged => !Decoded(type, damaged.Json, older: backup).IsRepaired)
            .Select(damaged => $"{damaged.Place} in {damaged.Json}");
        Assert.Empty(clean);
    }

    // The keys that a new record writes, and those it leaves out at their defaults, come from one encoding of it for
    // every record of its type in a file.
    [Fact]
    public void ANewRecordIsEncodedOnceForAllTheRecordsOfItsTypeInAFile()
    {
        var records = new TLDecoder(TLJsonObject.Parse("""{"1":{"a":1},"2":{"a":2,"b":true},"3":{"a":3}}""")).DecodeDictionary<int, Counted>()!;

        Assert.Equal([1, 2, 3], records.Values.Select(record => record.Number));
        Assert.Equal(3, Counted.Made);
        Assert.Equal(1, Counted.Encoded);
    }

    /// <summary>The copies of a save that differ from it by one damaged member, at any depth, each still valid JSON.</summary>
    private static IEnumerable<(string Place, string Json)> Damaged(string json)
    {
        var paths = new List<string[]>();
        void Walk(JsonNode? node, string[] path)
        {
            if (node is JsonObject members)
            {
                foreach (var (key, value) in members)
                {
                    paths.Add([.. path, key]);
                    Walk(value, [.. path, key]);
                }
            }
            else if (node is JsonArray elements)
            {
                for (var index = 0; index < elements.Count; index++)
                    Walk(elements[index], [.. path, $"{index}"]);
            }
        }

        Walk(JsonNode.Parse(json), []);
        foreach (var path in paths)
        {
            var key = path[^1];
            var place = string.Join('.', path);
            yield return ($"{place} flipped", Changed(json, path, members =>
            {
                var value = members[key]?.DeepClone();
                members.Remove(key);
                members[$"{(char)(key[0] ^ 0x20)}{key[1..]}"] = value;
            }));
            yield return ($"{place} removed", Changed(json, path, members => members.Remove(key)));
            if (Changed(json, path, members => members[key] = Empty(members[key])) is { } emptied && emptied != json)
                yield return ($"{place} emptied", emptied);
        }
    }

    // A text with nothing in it; anything else is left as it is.
    private static JsonNode? Empty(JsonNode? value) => value switch
    {
        JsonValue text when text.TryGetValue<string>(out _) => JsonValue.Create(""),
        _ => value?.DeepClone(),
    };

    /// <summary>The save with a change to the object that holds the member at the path.</summary>
    private static string Changed(string json, string[] path, Action<JsonObject> change)
    {
        var root = JsonNode.Parse(json)!;
        var parent = path[..^1].Aggregate(root, (node, step) => node is JsonArray elements ? elements[int.Parse(step, CultureInfo.InvariantCulture)]! : node[step]!);
        change(parent.AsObject());
        return root.ToJsonString();
    }

    private static ITLCoding New(Type type) => (ITLCoding)Activator.CreateInstance(type)!;

    private static string Json(ITLCoding record) => TLKeyedArchiver.ToJson(record);

    /// <summary>The record read from the text, and whether that was a repair; a copy that the record refuses is one.</summary>
    private static (ITLCoding? Record, bool IsRepaired) Decoded(Type type, string json, string? older = null)
    {
        var decoder = new TLDecoder(TLJsonObject.Parse(json), older is null ? null : TLJsonObject.Parse(older));
        var decode = typeof(TLDecoder).GetMethod(nameof(TLDecoder.Decode), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!;
        try
        {
            return ((ITLCoding)decode.MakeGenericMethod(type).Invoke(decoder, null)!, decoder.IsRepaired);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is UnreadableRecordException)
        {
            return (null, true);
        }
    }

    private sealed class Counted : ITLCoding
    {
        public Counted() => Made++;

        public static int Made { get; private set; }

        public static int Encoded { get; private set; }

        public int Number { get; private set; }

        public bool Flag { get; private set; }

        public void EncodeWithCoder(TLEncoder coder)
        {
            Encoded++;
            coder.EncodeIntForKey(Number, "a");
            coder.EncodeUnlessDefault(Flag, "b");
        }

        public void InitWithCoder(TLDecoder decoder) => (Number, Flag) = (decoder.DecodeIntForKey("a"), decoder.DecodeBoolForKey("b"));
    }

    private static IEnumerable<string> Keys(string json) => JsonNode.Parse(json)!.AsObject().Select(member => member.Key);

    private static string Without(string json, string key)
    {
        var members = JsonNode.Parse(json)!.AsObject();
        members.Remove(key);
        return members.ToJsonString();
    }
}
