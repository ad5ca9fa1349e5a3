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

    private static IEnumerable<string> Keys(string json) => JsonNode.Parse(json)!.AsObject().Select(member => member.Key);

    private static string Without(string json, string key)
    {
        var members = JsonNode.Parse(json)!.AsObject();
        members.Remove(key);
        return members.ToJsonString();
    }
}
