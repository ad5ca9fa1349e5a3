/*
 * Checks that configuration tables, UI texts, reward lists and settings tolerate bad content, and
 * that the daily continue offer is counted correctly. The table tests swap texts in Assets and
 * then call Restart, since tables already loaded would otherwise keep their old rows. Most bad
 * input has to end in default rows or dropped items, often with a log line, whereas
 * GameSettings.Parse is expected to throw.
 */
using Game.Puzzle;

namespace Game.Tests;

public sealed class TableTests : RecordsFixture
{
    /// <summary>
    /// Missing leading parts count as 1, so "100" becomes 1:1:100 and "4:3" becomes 1:4:3. A
    /// surplus fourth part is ignored, while an item with an unknown number or a non-number is
    /// dropped without losing its neighbours.
    /// </summary>
    [Theory]
    [InlineData("1:1:100|1:100|100", "1:1:100|1:1:100|1:1:100")]
    [InlineData("2:101:3:x|3:1:30", "2:101:3|3:1:30")]
    [InlineData("0:1:5|1:9:5|2:99:1||1:x:5|1.5|4:3", "1:4:3")]
    [InlineData("", "")]
    public void RewardListsDropOnlyTheirBadItems(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', RewardCfg.Parse(text)));

    /// <summary>
    /// Fan is the fallback passed in, so it marks a refused value: the wrong case "bomb", the
    /// padded "02" and the number 7. Spaces around a plain number are accepted.
    /// </summary>
    [Theory]
    [InlineData("2", BoosterID.Bomb)]
    [InlineData("\" 2 \"", BoosterID.Bomb)]
    [InlineData("\"Bomb\"", BoosterID.Bomb)]
    [InlineData("\"bomb\"", BoosterID.Fan)]
    [InlineData("\"02\"", BoosterID.Fan)]
    [InlineData("7", BoosterID.Fan)]
    public void AnEnumerationIsReadByNumberOrExactName(string value, BoosterID expected) =>
        Assert.Equal(expected, CfgBase.TryToGetEnumValue(TLJsonObject.Parse($"{{\"k\":{value}}}")!.DictionaryValue(), "k", BoosterID.Fan));

    [Theory]
    [InlineData("Level {99999999999999999999}")]
    [InlineData("Level {0")]
    [InlineData("Level }{")]
    public void ALineWithABrokenPlaceholderShowsAsItStands(string line)
    {
        Assets = Assets.WithText("UIText/UIText-En.xml", $"<strings><string key=\"Common_Level\">{line}</string></strings>");
        Restart();

        // The argument 7 must not appear: a number too large, an unclosed brace or a reversed pair
        // makes the whole line come back unformatted.
        Assert.Equal(line, TextUtility.GetUIText("Common_Level", 7));
        Assert.Contains(LogLines, logged => logged.StartsWith("Warning") && logged.Contains("Common_Level"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("""{"x":{"Cost3":1},"101":4}""")]
    public void ABrokenTableGivesDefaultRows(string? text)
    {
        Assets = Assets.WithText(BoosterCfgs.Address, text).WithText(PlayOnCfgs.Address, text);
        Restart();

        // Both rows are compared by value against the full defaults; in the last input, key 101
        // holds a number where a row object belongs.
        Assert.Equal(new BoosterCfg(BoosterID.Hammer, 3000, 1000, 1), User.BoosterData.GetBooster(BoosterID.Hammer).Cfgs);
        Assert.Equal(new PlayOnCfg(0, 1, 1000), DataConfig.Instance.PlayOnCfgs.GetPlayOnCfg(3));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("7")]
    [InlineData("[]")]
    [InlineData("""{"1":{"ID":"x","Reward":[1],"Count":{},"Level":true},"2":[],"x":3}""")]
    public void StartUpSurvivesEveryTableBeingBroken(string? text)
    {
        string[] tables =
        [
            BoosterCfgs.Address, PlayOnCfgs.Address, GuideCfgs.Address, GuideCfgs.StepAddress, IAPManager.Address,
            MatchCfgs.ElementAddress, MatchCfgs.LevelAddress, MRewardCfgs.Address, "Configs/ULRewardCfg.json",
            "Configs/TCCubesRewardCfg.json", "Configs/TCPlanesRewardCfg.json", "Configs/DreamPassRewardCfg.json",
            "Configs/JungleTreasureRewardCfg.json", "Configs/MysteriousTreasureRewardCfg.json", "Configs/BuyAllRewardCfg.json",
        ];
        // WithText returns the changed assets, so folding over the list carries each replacement
        // on to the next table.
        Assets = tables.Aggregate(Assets, (assets, table) => assets.WithText(table, text));
        Restart();

        // Load finishing without an exception is the main check, and the only one for the input
        // with keyed rows, which may leave some content behind.
        Splash.GameStartup.Load();
        if (text is not null && text.Contains("ID", StringComparison.Ordinal))
            return;

        var config = DataConfig.Instance;
        Assert.Empty(config.MatchCfgs.LevelIDs);
        Assert.Null(config.GetMRewardCfg(1));
        Assert.Equal(0, config.TCRewardCfgs.MaxLevel(TCType.Single) + config.TCRewardCfgs.MaxLevel(TCType.Yellow));
        Assert.Empty(IAPManager.Instance.AllProducts);
        // Each broken table must be named in the log. An empty list is the exception for
        // IAPManager.Address, which is not expected to be reported.
        Assert.All(
            text == "[]" ? tables.Except([IAPManager.Address]) : tables,
            table => Assert.Contains(LogLines, line => line.Contains(table, StringComparison.Ordinal)));
    }

    [Fact]
    public void ContinueRowsAreCountedFromTheKeysAndTheLastRepeats()
    {
        // Seven keys less the four negative ones make three rows, 0 to 2. Row 1 has no entry and
        // gets defaults, and index 3 repeats row 2 instead of reaching key 9.
        Assets = Assets.WithText(PlayOnCfgs.Address, """
            {"-4":{},"-3":{},"-2":{},"-1":{"Element1":9},"0":{"Element2":4},"2":{"CoinCost":7},"9":{}}
            """);
        Restart();
        var table = new PlayOnCfgs();

        Assert.Equal(0, table.AdPlayOnCfg.BoosterCount);
        Assert.Equal(
            [new(0, 5, 5, BombType.Area), new(1, 1, 1000), new(2, 5, 7), new PlayOnCfg(2, 5, 7)],
            Enumerable.Range(0, 4).Select(table.GetPlayOnCfg));
    }

    [Fact]
    public void TheVideoChainIsOfferedOnceADay()
    {
        var counter = new PlayOnDailyCountor();
        counter.AddCount();
        counter.PlayOnExtraReward(3, used: false);
        Assert.Equal(3, counter.GetPlayOnExtraRewardCount());

        counter.PlayOnExtraReward(3, used: true);
        // The new counter takes over the state of the old one, so the 1 shows that the used offer
        // is carried across; a day later it is 3 again.
        counter = new PlayOnDailyCountor(() => 5, 0, counter);
        Assert.Equal(1, counter.GetPlayOnExtraRewardCount());
        Pass(DateUtility.SecondsOneDay);
        Assert.Equal(3, counter.GetPlayOnExtraRewardCount());
    }

    [Fact]
    public void SettingsOverrideTheShippedOnesAndRefuseWhatTheyDoNotKnow()
    {
        var settings = GameSettings.Parse("""{"ServerTimeUrls":["http://a"]}""");

        Assert.Equal(("http://a", "Plush Vortex"), (settings.ServerTimeUrls.Single(), settings.AppName));
        // The shipped defaults must still be empty after Parse, which shows that the override went
        // into a separate object and not into the shared one.
        Assert.Empty(GameSettings.Default.ServerTimeUrls);
        // A root that is no object, an unknown key, a wrong type and null are each refused with
        // FormatException, so a misspelt setting cannot pass unnoticed.
        Assert.All(
            ["[]", """{"Typo":""}""", """{"GameEncryptKey":5}""", """{"ServerTimeUrls":null}"""],
            text => Assert.Throws<FormatException>(() => GameSettings.Parse(text)));
    }
}
