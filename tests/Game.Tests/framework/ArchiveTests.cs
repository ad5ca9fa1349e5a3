/*
 * Pins down how records are written to save files and read back. The first tests encode through
 * TLEncoder or TLKeyedArchiver and compare the exact text or bytes, since existing saves depend on
 * them. The later ones feed JSON to TLDecoder and check its lenient conversions, its defaults, and
 * its repair of damaged values from an older copy. The nested Script turns a lambda into a record,
 * so a test can write any members it likes.
 */
using System.Text;

namespace Game.Tests;

public sealed class ArchiveTests : RecordsFixture
{
    [Fact]
    public void ValuesAreWrittenInTheSaveFormat()
    {
        var record = new Script(coder =>
        {
            coder.EncodeIntForKey(0, "i");
            coder.EncodeInt64ForKey(638852400000000001, "l");
            // Doubles keep a decimal part and up to 15 digits, so 3 becomes 3.0. The floats on the
            // next line keep 7 digits, and 3 stays 3.
            coder.EncodeArrayForKey(new[] { 3, 0.25, 1e20, 1.0 / 3 }, "d");
            coder.EncodeArrayForKey(new[] { 3, 1e-5f, 1f / 3 }, "f");
            coder.EncodeStringForKey("\"\\/\b\t\n\f\r\v\u007fé😀", "s");
            coder.EncodeStringForKey("", "empty");
            coder.EncodeObjectForKey(null, "absent");
            // Enums are written as numbers and the null is dropped. The version becomes a record
            // that leaves out its zero part, hence members 1 and 3 only.
            coder.EncodeArrayForKey(new object?[] { BoosterID.Dice, null, true, new TLVersion("1.0.2") }, "a");
            // Enum keys become their numbers, but the Bomb entry, whose value is an enum, is left
            // out, unlike an enum in an array.
            coder.EncodeDictionaryForKey(new Dictionary<BoosterID, object> { [BoosterID.Fan] = 1, [BoosterID.Bomb] = BoosterID.Fan }, "m");
            // Writing a key again replaces its value but keeps its first place, so "i" still leads
            // the text.
            coder.EncodeIntForKey(-1, "i");
        });

        Assert.Equal(
            """{"i":-1,"l":638852400000000001,"d":[3.0,0.25,1E+20,0.333333333333333],"f":[3,1E-05,0.3333333],"""
            + """
              "s":"\"\\/\b\t\n\f\r\u000B\u007F\u00E9\uD83D\uDE00","a":[103,true,{"1":1,"3":2}],"m":{"303":1}}
              """,
            Saved(record));
    }

    [Fact]
    public void AFileIsEncipheredWithAKeyAndMarkedWithoutOne()
    {
        TLKeyedArchiver.ArchiveJsonToFile("Plaintext", "secret", "Key");
        TLKeyedArchiver.ArchiveObjectToFile(new TLVersion(), "plain", null);

        // The published RC4 test vector.
        Assert.Equal("BB0182FFD28F12DDDD", Convert.ToHexString(Files.Files["secret"]));
        // Without a key the JSON is stored readable behind a UTF-8 byte order mark, and the null
        // key below reads it back.
        Assert.Equal("EFBBBF7B7D", Convert.ToHexString(Files.Files["plain"]));
        Assert.True(TLKeyedArchiver.UnarchiveObjectWithFile<TLVersion>("plain", null, out _));
    }

    [Fact]
    public void ARecordThatCannotBeEncodedLeavesTheFileAlone()
    {
        TLKeyedArchiver.ArchiveJsonToFile("{}", "file", null);

        // JSON has no form for NaN, so encoding fails and returns false. The content written
        // before must survive, or a failed save would destroy a good one.
        Assert.False(TLKeyedArchiver.ArchiveObjectToFile(new Script(coder => coder.EncodeDoubleForKey(double.NaN, "a")), "file", null));
        Assert.EndsWith("{}", Encoding.UTF8.GetString(Files.Files["file"]));
    }

    [Theory]
    [InlineData("7.5", 8, true)]
    [InlineData("8.5", 8, true)]
    [InlineData("0.4", 0, false)]
    [InlineData("\"12\"", 12, false)]
    [InlineData("\" (12) \"", -12, false)]
    [InlineData("\"1,000\"", 1000, false)]
    [InlineData("\"3.0\"", 3, false)]
    [InlineData("\"3.5\"", null, false)]
    [InlineData("\"TRUE\"", null, true)]
    [InlineData("\"\"", null, false)]
    [InlineData("true", null, true)]
    [InlineData("3000000000", null, null)]
    [InlineData("1e300", null, null)]
    [InlineData("[1]", null, null)]
    [InlineData("null", null, null)]
    public void MembersConvertLenientlyOrGiveTheDefault(string member, int? number, bool? flag)
    {
        var decoder = new TLDecoder(TLJsonObject.Parse($"{{\"k\":{member}}}"));

        // A null in the row means that the default comes back. Numbers round half to even, so 7.5
        // and 8.5 both give 8, and brackets in a text mean a negative.
        Assert.Equal(number ?? -99, decoder.DecodeIntForKey("k", -99));
        // Asked with both defaults, because one alone could not tell a decoded flag from the
        // default.
        Assert.Equal(flag ?? true, decoder.DecodeBoolForKey("k", true));
        Assert.Equal(flag ?? false, decoder.DecodeBoolForKey("k", false));
    }

    [Fact]
    public void ADictionaryEntryUnderAStrangeNameOrNotARecordIsSkippedAsARepair()
    {
        var decoder = new TLDecoder(TLJsonObject.Parse("""{"k":{"1":{"1":5},"x":{},"7":3,"8":null}}"""));

        // "x" is no number, and members 7 and 8 hold no record, so entry 1 alone is left.
        Assert.Equal([1], decoder.DecodeDictionaryForKey<int, TLVersion>("k")!.Keys);
        Assert.Equal(5, Assert.Single(decoder.DecodeDictionaryForKey<BoosterID, TLVersion>("k")!).Value.VersionCode1);
        Assert.True(decoder.IsRepaired);

        var clean = new TLDecoder(TLJsonObject.Parse("""{"k":{"1":{"1":5}}}"""));
        clean.DecodeDictionaryForKey<int, TLVersion>("k");
        Assert.False(clean.IsRepaired);
    }

    [Theory]
    [InlineData("""{"k":{"1":{"1":5},"2":7}}""", """{"k":{"1":{"1":4},"2":{"1":6},"3":{"1":1}}}""", "1:5 2:6||0")]
    [InlineData("""{"k":{"1":{"1":5},"~":{"1":9}}}""", """{"k":{"1":{"1":4},"2":{"1":6}}}""", "1:5 2:6||0")]
    [InlineData("""{"k":{"1":{"1":"x"}},"k2":3}""", """{"k":{"1":{"1":4}}}""", "1:4||0")]
    [InlineData("""{"k":[],"s":7}""", """{"k":{"2":{"1":2}},"s":["a","b"]}""", "2:2|a,b|0")]
    [InlineData("""{"s":["a",1],"n":-5}""", """{"s":["x","b"],"n":3}""", "|a,b|3")]
    [InlineData("""{"s":["a",1],"n":-5}""", """{"s":["b"],"n":-2}""", "|a,|0")]
    [InlineData("""{"s":["a",1],"n":500}""", """{"s":"b","n":"x"}""", "|a,|100")]
    // Each ~ is a byte that did not decode.
    public void ADamagedValueReadsAsItStandsInAnOlderCopyWhereItIsValidThere(string main, string older, string read)
    {
        // The second object is the older copy. In the first row entry 2 is damaged and comes from
        // there, but entry 3 stays out because the main copy never names it. In the second row an
        // undecodable name lets in the older entry 2.
        var decoder = new TLDecoder(TLJsonObject.Parse(main.Replace('~', '\uFFFD'), hasUndecodable: true), TLJsonObject.Parse(older));

        var records = decoder.DecodeDictionaryForKey<int, TLVersion>("k", []).Select(pair => $"{pair.Key}:{pair.Value.VersionCode1}");
        var texts = decoder.DecodeArrayStringForKey("s", []);
        // A value outside 0 to 100 gives way to a valid older one: -5 reads as 3. If the older one
        // is no better, the value is brought to the nearest limit, so -5 gives 0 and 500 gives
        // 100.
        var number = decoder.DecodeIntForKey("n", 0, 0, 100);
        Assert.Equal(read, $"{string.Join(' ', records)}|{string.Join(',', texts)}|{number}");
        Assert.True(decoder.IsRepaired);
    }

    private sealed class Script(Action<TLEncoder> write) : ITLCoding
    {
        public void EncodeWithCoder(TLEncoder coder) => write(coder);

        public void InitWithCoder(TLDecoder decoder) => throw new NotSupportedException();
    }
}
