/*
 * Guards the saved form of the event records: which keys they read, what they write back and where
 * they are stored. The Records table gives one JSON sample per type, and Reread passes it through
 * a fresh record's decoder and returns what that record saves. The samples are compared as text,
 * so key order and the form of numbers count as well as values. Two further tests cover the files
 * written by SaveExtraFiles and the events held inside the user record.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Events;

public sealed class EventRecordTests : EventFixture
{
    // Noon on the fixture's day, as a counter stores it, and times around the fixture's clock.
    private const string UsedOnce = """{"a":638852400000000000,"b":1}""";
    /// <summary>
    /// The fraction matters: a key written as 1749600000.0 must not come back as 1749600000, the
    /// whole form that some other keys use. Read as Unix seconds, this is midnight UTC on the
    /// fixture's day, and Future lies 100,000 seconds later.
    /// </summary>
    private const string Past = "1749600000.0";
    private const string Future = "1749700000.0";
    /// <summary>
    /// Serves as a sample by itself and, five times over, as the racers nested in the RaceData
    /// sample.
    /// </summary>
    private const string Racer = $$"""{"1":1,"2":104,"3":20,"4":2,"5":3,"6":{{Past}},"7":1749600001.0,"8":2,"9":true}""";

    /// <summary>
    /// When a record gains a saved key, add it to its sample here, in the order in which the record
    /// writes it. The race sample uses three dollar signs because its JSON closes two objects in a
    /// row, and two braces would count as interpolation syntax under $$.
    /// </summary>
    public static TheoryData<Type, string> Records => new()
    {
        { typeof(DreamPassData), $$"""{"1":1,"2":true,"3":40,"4":90,"5":{{Future}},"6":2,"7":true,"8":5,"9":3,"a":14,"b":1749600000}""" },
        { typeof(PigData), $$"""{"1":42,"2":500,"3":{{Past}},"4":{{Future}},"5":2}""" },
        { typeof(RoseData), $$"""{"a":1,"b":true,"c":{{Future}},"d":{"a":{{Future}},"b":1749643200.0},"e":{{UsedOnce}}}""" },
        { typeof(NCData), """{"1":2,"2":2.0,"3":3.0,"4":4.0,"5":5.0,"6":6,"7":3,"8":{"a":4},"9":9.0,"10":true,"a":true,"b":"1#0#1","c":7}""" },
        { typeof(RacePlayer), Racer },
        {
            typeof(RaceData),
            $$$"""
            {"1":true,"2":2,"3":3,"5":{"a":true,"b":true,"c":16,"d":{
              "1":{{{Racer}}},"2":{{{Racer}}},"3":{{{Racer}}},"4":{{{Racer}}},"5":{{{Racer}}} }},"6":6.0}
            """
        },
        { typeof(ULData), """{"3":77,"4":5,"5":-1,"6":4,"8":40,"z":"51,300","9":true}""" },
        { typeof(TCData), $$"""{"1":{{Past}},"2":{{Future}},"3":3,"4":4,"5":2,"6":6,"7":true,"8":8}""" },
        { typeof(EndlessTreasureData), $$"""{"1":4,"2":2,"3":0.0,"4":{{Future}},"5":8,"6":3,"7":1749600000}""" },
        { typeof(LevelDynamicData), $$"""{"1":4,"2":70,"3":22,"4":true,"5":11,"6":1,"7":{{Past}}}""" },
        { typeof(BuyAllData), """{"1":1,"2":2,"3":1749700000,"4":1749800000,"5":5,"6":6}""" },
        { typeof(SpecialOfferData), $$"""{"1":1,"2":33,"3":{{Future}},"4":4,"5":true,"6":6.0,"7":7.0}""" },
        { typeof(RouletteData), $$"""{"1":{{Past}},"2":false}""" },
        { typeof(StreakWinData), """{"1":true,"2":4}""" },
        { typeof(VideoBalloonData), $$"""{"1":{{UsedOnce}}}""" },
        { typeof(DailyWinData), $$"""{"1":3,"2":{{UsedOnce}},"3":true,"4":{{Past}}}""" },
        { typeof(DiningCarData), $$"""{"1":false,"2":2,"3":1,"4":4,"5":5.0,"6":{{UsedOnce}}}""" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryKeyIsReadAndWrittenBack(Type type, string json) => Assert.Equal(JsonNode.Parse(json)!.ToJsonString(), Reread(type, json));

    [Theory]
    [MemberData(nameof(Records))]
    public void KeysOfTheWrongTypeReadAsMissing(Type type, string json)
    {
        // Replaces each top-level value with the array [7], a type that no sample has at that
        // level. Every key gets its own array because a JsonNode can have only one parent.
        var spoilt = new JsonObject(JsonNode.Parse(json)!.AsObject().Select(key => KeyValuePair.Create(key.Key, (JsonNode?)new JsonArray(7))));

        // A nested record of the wrong type reads as a new one, which may write nothing.
        var read = JsonNode.Parse(Reread(type, spoilt.ToJsonString()))!.AsObject().Where(key => key.Value is not JsonObject { Count: 0 });

        // The yardstick is a record read from an empty object, so a spoilt key must lead to the
        // same default as a missing one.
        Assert.Equal(Members(JsonNode.Parse(Reread(type, "{}"))!.AsObject()), Members(read));

        // Joins whole pairs, so the values and their order are compared along with the key names.
        static string Members(IEnumerable<KeyValuePair<string, JsonNode?>> keys) => string.Join(' ', keys);
    }

    // Its boosters, the pop-up's tick and the panel's icon exist only for streaks 1 to 5.
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void AStreakThatNoLevelCanHaveReadsAsNone(int streak) =>
        Assert.Equal("""{"1":true,"2":0}""", Reread(typeof(StreakWinData), $$"""{"1":true,"2":{{streak}}}"""));

    [Fact]
    public void TheEndOfALevelWritesEveryEventFileButTheSales()
    {
        (FileRecord Record, SaveFile File)[] records =
        [
            (User.GetDailyWinData(), FileConfigNew.DailyWinDataFile),
            (User.GetRaceData(), FileConfigNew.RaceDataFile),
            (User.GetNCData(), FileConfigNew.NCDataFile),
            (User.GetStreakWinData(), FileConfigNew.StreakWinFile),
            (User.GetDiningCarData(), FileConfigNew.DiningCarFile),
            (User.GetLevelDynamicData(), FileConfigNew.LevelDynamicFile),
            (User.GetDreamPassData(), FileConfigNew.DreamPassDataFile),
            (User.GetEndLessTreasureData(), FileConfigNew.EndlessTreasureDataFile),
            (User.GetBuyAllData(), FileConfigNew.BuyAllDataFile),
        ];
        // All the records are marked as changed, including the sales one, so its missing file
        // shows that SaveExtraFiles passes it over and not that it had nothing to save.
        foreach (var (record, _) in records)
            record.DataChanged();

        User.SaveExtraFiles();

        Assert.All(records, pair => Assert.Equal(pair.Record is not BuyAllData, pair.File.Exists));
    }

    [Fact]
    public void TheUserRecordHoldsSixEventsUnderTheirKeys()
    {
        // The five numbers checked below all differ, so two events read from each other's keys
        // would fail the comparison.
        var user = TLKeyedArchiver.FromJson<UserData>(
            $$$"""{"e":{"6":4},"f":{"6":6},"h":{"1":2,"4":9},"i":{"1":{{{UsedOnce}}} },"j":{"2":500},"k":{"2":false}}""");

        Assert.Equal(
            (4, 6, 9, 1, 500, false),
            (user.ULData.Coin, user.TCData.JionCount, user.SpecialOfferData.WinLevel, user.VideoBalloonData.ShowCountor.Count,
                user.PigData.Coins, user.RouletteData.IsFirstRoll));
    }

    /// <summary>
    /// Needs a type with a public parameterless constructor that implements ITLCoding. The JSON
    /// goes directly to the decoder, without a save file in between.
    /// </summary>
    private static string Reread(Type type, string json)
    {
        var record = (ITLCoding)Activator.CreateInstance(type)!;
        record.InitWithCoder(new TLDecoder(TLJsonObject.Parse(json)));
        return Saved(record);
    }
}
