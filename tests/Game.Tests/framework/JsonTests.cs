/*
 * Covers how parsed JSON values convert to numbers, texts, flags and containers, and when a
 * default or a failed conversion comes back instead. TLJsonObject is read both directly and
 * through the dictionaries and arrays it gives, which do not convert alike.
 */
namespace Game.Tests;

public sealed class JsonTests
{
    [Fact]
    public void NumbersKeepTheKindThatTheirTextShows()
    {
        var row = TLJsonObject.Parse("""{"int":3,"long":3000000000,"one":1.0,"power":1e2,"nothing":null}""")!;

        Assert.Equal((true, 3), (row["int"]!.TryGetInt(out var small), small));
        // 3000000000 exceeds the int range, so it must be refused there and not wrapped.
        Assert.Equal((false, true), (row["long"]!.TryGetInt(out _), row["long"]!.TryGetInt64(out _)));
        Assert.Equal(["3", "3000000000", "1", "100"], ((string[])["int", "long", "one", "power"]).Select(key => row.DictionaryValue()!.TryToGetStringValue(key)));
        Assert.Equal((1, 100), (row.TryToGetIntValue("one", -1), row.TryToGetIntValue("power", -1)));
        // Asked directly, the object does not turn the number 3 into a text and gives the default,
        // whereas its dictionary above gives "3".
        Assert.Equal((-1, false, "none"), (row.TryToGetIntValue("nothing", -1), row.IsContainsKey("missing"), row.TryToGetStringValue("int", "none")));
    }

    [Theory]
    [InlineData("\"TRUE\"", true, true)]
    [InlineData("\"yes\"", true, false)]
    [InlineData("\"1\"", true, true)]
    [InlineData("\"\"", true, false)]
    [InlineData("2", true, true)]
    [InlineData("0.4", true, false)]
    [InlineData("3000000000", false, false)]
    [InlineData("{}", false, false)]
    public void FlagsComeFromTextsAndSmallNumbers(string member, bool converts, bool expected)
    {
        var value = TLJsonObject.Parse($"[{member}]")![0]!;

        // Conversion and value are separate: "yes" converts, but to false, while 3000000000 does
        // not convert at all.
        Assert.Equal((converts, expected), (value.TryGetBoolean(out var flag), flag));
    }

    [Fact]
    public void ContainersGiveTheirDefaultsOutsideWhatTheyHold()
    {
        var table = TLJsonObject.Parse("""{"row":{"a":7},"list":[5,"7"]}""")!.DictionaryValue()!;
        var list = table.TryToGetArrayValue("list")!;

        // Index -1 and the index just past the end give the default, and the text "7" converts.
        Assert.Equal((-1, -1, 7), (list.TryToGetIntValue(-1, -1), list.TryToGetIntValue(list.Count, -1), list.TryToGetIntValue(1, -1)));
        Assert.Equal((-1, (TLDictionary?)null), (table.TryToGetIntValue("row", -1), table.TryToGetDictionaryValue("list")));
        // An empty object still gives a dictionary, but an array gives null.
        Assert.Equal((true, false), (TLJsonObject.Parse("{}")!.DictionaryValue()!.Empty, TLJsonObject.Parse("[1]")!.DictionaryValue() is not null));
    }
}
