using Match3D;

namespace Game.Tests;

/// <summary>
/// Every saved text and list is held to what the game can write there: the longest that it writes reads unchanged, and
/// anything longer is damage that reads as the game's own value.
/// </summary>
public sealed class HeldValueTests : RecordsFixture
{
    private const int Many = 100_000;

    // A room of four slots, all of which it may offer.
    private const string FourSlots = """ "3":{"1":{"1":1},"2":{"1":2},"3":{"1":3},"4":{"1":4}}, """;

    public static TheoryData<string> Fields => ["guides", "avatars", "claims", "recent levels", "offered slots", "version", "order id", "toys", "skins"];

    [Theory]
    [MemberData(nameof(Fields))]
    public void TheLongestValueTheGameWritesReadsUnchanged(string field)
    {
        var value = Case(field);
        var decoder = Decoder(value, value.Longest);

        var record = value.Decode(decoder);
        Assert.False(decoder.IsRepaired);
        Assert.Equal(value.Longest, Member(record, value.Key));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void ALongerValueIsDamageAndReadsHeld(string field)
    {
        var value = Case(field);
        var decoder = Decoder(value, value.Overlong);

        var record = value.Decode(decoder);
        Assert.True(decoder.IsRepaired);
        Assert.Equal(value.Held, Member(record, value.Key));
    }

    [Theory]
    [InlineData("1,2,3", 3, "1,2,3")]
    [InlineData("1,2,3,4", 3, "1,2,3")]
    [InlineData("1,,,,,,,,,,,,,,,2,3", 3, "1")]
    [InlineData("1,,2,3", 3, "1,2,3")]
    [InlineData("x,1,2-3,$,4", 3, "1,4")]
    [InlineData("101#105#", 2, "101#105#")]
    [InlineData("101#105#106#", 2, "101#105#")]
    [InlineData("1,123456789012345678", 3, "1")]
    [InlineData("123456789012345678", 3, "")]
    public void AListTextKeepsItsLeadingWholeEntries(string text, int count, string held)
    {
        var hold = Held.ToEntries(text.Contains('#') ? '#' : ',', count, entryLength: 3, isEachEnded: text.Contains('#'));
        Assert.Equal(held, hold(text));
        Assert.Same(hold(held), hold(hold(held)));
    }

    [Theory]
    [InlineData("Zoë", 1)]
    [InlineData("ZoëZoëZoë", 1)]
    [InlineData("a", 100)]
    [InlineData("日本語", 12)]
    [InlineData("\U0001D11E", 40)]
    [InlineData("ßa\U0001D11E日e\u0301", 20)]
    public void ANameIsDecodedAsFarAsItsFieldNeeds(string part, int times)
    {
        var name = Repeated(part, times);
        var decoded = name.Base64Encode().Base64Decode(ProfileData.NickLengthMax);

        Assert.Equal(InputField.Cut(name, ProfileData.NickLengthMax), InputField.Cut(decoded, ProfileData.NickLengthMax));
        Assert.Equal(name.Length <= ProfileData.NickLengthMax, decoded == name);
        Assert.InRange(decoded.Length, Math.Min(name.Length, ProfileData.NickLengthMax + 1), name.Length);
    }

    // An entry that the game could not have written there is damage, not an entry to skip: the older copy's list stands
    // in for it. A number that this build does not know is no damage (see the lists of other builds), but one written in
    // any other way than the game writes numbers is: a flipped byte of "101" may still read as some number.
    [Theory]
    [InlineData("guides", "101,1,2,3,$", "101,1,2,3,4")]
    [InlineData("guides", "101,1,2,3-4", "101,1,2,3,4")]
    [InlineData("guides", "101,,2", "101,1,2")]
    [InlineData("guides", "1e1,1,2,3,4", "101,1,2,3,4")]
    [InlineData("guides", "10.,1,2,3,4", "101,1,2,3,4")]
    [InlineData("guides", " 01,1,2,3,4", "101,1,2,3,4")]
    [InlineData("guides", "101,1,2,3,(4)", "101,1,2,3,4")]
    [InlineData("avatars", "101#10$#", "101#105#")]
    [InlineData("claims", "1#$#1", "1#1#1")]
    [InlineData("recent levels", "51,52,5:", "51,52,53")]
    [InlineData("offered slots", "1,2,3.4", "1,2,3,4")]
    [InlineData("toys", "1:1:3|3:$:2", "1:1:3|3:2:2")]
    [InlineData("toys", "1:1:3:3:2:2", "1:1:3|3:2:2")]
    public void AnEntryThatIsNoneIsDamageAndReadsAsTheOlderCopyHoldsIt(string field, string damaged, string older)
    {
        var value = Case(field);
        var decoder = new TLDecoder(Json(value, damaged), Json(value, older));

        var record = value.Decode(decoder);
        Assert.True(decoder.IsRepaired);
        Assert.Equal(older, Member(record, value.Key));
    }

    [Fact]
    public void AHeldValueComesFromTheOlderCopyWhereItIsHeldThere()
    {
        var guides = string.Join(',', GuideIDs);
        var older = TLJsonObject.Parse($$"""{"a":"{{guides}}"}""");
        var decoder = new TLDecoder(TLJsonObject.Parse($$"""{"a":"{{guides}},{{Repeated("7,", Many)}}"}"""), older);

        Assert.Equal(guides, Saved(decoder.Decode<GuideData>())[6..^2]);
        Assert.True(decoder.IsRepaired);
    }

    private static IEnumerable<int> GuideIDs => DataConfig.Instance.GuideCfgs.All.Select(guide => guide.ID);

    private static string Repeated(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    private static TLDecoder Decoder(Value value, object member) => new(Json(value, member));

    // The value as the record's member, behind the other members that the record needs.
    private static TLJsonObject? Json(Value value, object member) =>
        TLJsonObject.Parse($$"""{{{value.Around}}"{{value.Key}}":{{(member is int count ? Skins(count) : $"\"{member}\"")}}}""");

    private static string Skins(int count) => $"[{string.Join(',', Enumerable.Range(1, count).Select(id => $$"""{"1":{{id}}}"""))}]";

    /// <summary>What the record writes under the key: a text, or the number of a list's elements.</summary>
    private static object? Member(ITLCoding record, string key) => TLEncoder.GetEncodeDictionary(record)?.GetValueOrDefault(key) switch
    {
        IReadOnlyList<object> elements => elements.Count,
        var member => member,
    };

    private static Value Case(string field)
    {
        // Lists of guides, avatars and toys are held to a bound far above the number there are, not to that number, so
        // that one from a build with more, or with one since removed, still reads whole.
        var guides = string.Join(',', Enumerable.Range(1, Held.IdCountMax));
        var heads = string.Concat(Enumerable.Range(101, Held.IdCountMax).Select(id => $"{id}#"));
        // The unlimited levels remember the last hundred played.
        var recent = string.Join(',', Enumerable.Range(101, 100));
        var toys = "1:1:3|3:2:2";
        return field switch
        {
            "guides" => new("a", guides, $"{guides},{Repeated("7,", Many)}", guides, decoder => decoder.Decode<GuideData>()),
            "avatars" => new("3", heads, heads + Repeated("101#", Many), heads, decoder => decoder.Decode<HeadData>()),
            "claims" => new("b", "1#0#1", "1#0#1" + Repeated("#1", Many), "1#0#1", decoder => decoder.Decode<NCData>()),
            "recent levels" => new("z", recent, $"{recent},{Repeated("7,", Many)}", recent, decoder => decoder.Decode<ULData>()),
            "offered slots" => new("7", "1,2,3,4", Repeated("1,2,3,4,", Many), "1,2,3,4", decoder => decoder.Decode<RoomData>(), FourSlots),
            "version" => new("a", "65535.65535.65535.65535", "1.2.3" + Repeated("4", Many), "1.2.3" + Repeated("4", 18), decoder => decoder.Decode<AppInfo>()),
            "order id" => new("b", "local-1735559000000-12", Repeated("GPA.", Many), Repeated("GPA.", 32), decoder => decoder.Decode<IAPTransaction>()),
            "toys" => new("4", toys, $"{toys}|{Repeated("1:1:3|", Many)}", toys, decoder => decoder.Decode<MLevelCfg>()),
            _ => new("4", 6, Many, 6, decoder => decoder.Decode<SlotData>()),
        };
    }

    /// <param name="Longest">The longest text that the game writes, or the most elements.</param>
    /// <param name="Around">Members that the record reads before this one.</param>
    private sealed record Value(string Key, object Longest, object Overlong, object Held, Func<TLDecoder, ITLCoding> Decode, string Around = "");
}
