namespace Game.Tests;

/// <summary>The challenge's list of claimed stages as read back from its file: a claim is "0" or "1", one for each stage.</summary>
public sealed class ClaimedStagesRecordTests : RecordsFixture
{
    // A claim that is another number is as damaged as one that is no number: the older copy's list stands in for it.
    [Theory]
    [InlineData("1#2#1")]
    [InlineData("2#0#1")]
    [InlineData("0#0#9")]
    public void AClaimThatIsNeitherNoughtNorOneIsDamage(string damaged)
    {
        var decoder = new TLDecoder(TLJsonObject.Parse($$"""{"b":"{{damaged}}"}"""), TLJsonObject.Parse("""{"b":"1#1#0"}"""));

        var record = decoder.Decode<NCData>();
        Assert.True(decoder.IsRepaired);
        Assert.Equal("1#1#0", TLEncoder.GetEncodeDictionary(record)!["b"]);
    }

    // A list cut short is damage to the file, warned of and set aside, not a fault of the game logged with its stack.
    [Fact]
    public void AShortListOfClaimsMakesTheCopyUnreadableAndIsNoFaultOfTheGame()
    {
        var file = FileConfigNew.NCDataFile;
        Put(file, """{"6":3,"b":"1#0"}""");

        Assert.Null(file.Load<NCData>());
        Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"));
        Assert.Contains(LogLines, line => line.StartsWith($"Warning: {file.Path} is damaged: ", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, line => line.StartsWith("Error:", StringComparison.Ordinal));
    }
}
