/*
 * Reads level files, whose keys are numbers and whose values are packed strings, and checks what
 * comes out for good, bad and missing input. Read parses JSON straight into a LevelCfg, while
 * LevelCfg.Load goes through a World with an asset store and a log and falls back to a default
 * level. Smaller tests call ElementCfg and TopCoverCfg directly on one cell's text. The common
 * rule is that a bad entry is dropped or replaced by a default while the good ones around it are
 * kept.
 */
namespace Game.Tests.Puzzle;

public sealed class LevelFileTests
{
    [Fact]
    public void AnEmptyFileReadsAsItsDefaults()
    {
        var level = Read("{}");

        Assert.Equal((LevelDifficulty.Normal, 20, 5), (level.Difficulty, level.Moves, level.GameElementColor.Count));
        Assert.True(level.GoalCfg.IsEmpty);
        Assert.Empty(level.TilePages);
    }

    [Fact]
    public void WhatCannotBeReadIsLeftOut()
    {
        var level = Read("""{"2":"25","3":"6,0,7,1","4":["53,5","7",12,"0,4","100,1,9"],"6":[7,null,{"3":"5,x","5":"3=-1,3=2"}]}""");

        // Moves are accepted as a quoted number. Of the colours 6, 0, 7 and 1, just 6 and 1
        // remain, in the order of the file.
        Assert.Equal(25, level.Moves);
        Assert.Equal([ElementColor.Orange, ElementColor.Red], level.GameElementColor);
        // "0,4" becomes the None goal with 4, and "100,1,9" gives one Coin with its third value
        // ignored; the other three entries are dropped.
        Assert.Equal([new GoalItemCfg(GoalID.None, 4), new GoalItemCfg(GoalID.Coin, 1)], level.GoalCfg.Items);
        Assert.Equal(2, level.EnterRules.Count);
        // The x in "5,x" turns into 0 and keeps its place, so the weights after a bad one would
        // not shift to another colour.
        Assert.Equal([5, 0], level.EnterRules[1].NormalElementProbs);
        Assert.Equal(ElementType.Cup, Assert.Single(level.EnterRules[1].InitElementCfgs).Type);
    }

    /// <summary>
    /// The rows fit a cut of 10 per cent up to round 35, 15 per cent from 36 to 205 and 20 per cent
    /// from 206. Fractions are dropped: 30 moves at round 36 would be 25.5 and become 25.
    /// </summary>
    [Theory]
    [InlineData(30, 35, 27)]
    [InlineData(30, 36, 25)]
    [InlineData(30, 206, 24)]
    [InlineData(20, 1, 18)]
    [InlineData(20, 205, 17)]
    public void UnlimitedRoundsAreHardAndCutTheMoves(int moves, int round, int expected)
    {
        var level = new LevelCfg(1, TLJsonObject.Parse($$"""{"1":3,"2":{{moves}}}""")!, LevelType.UnlimitedLevels, round);

        Assert.Equal((expected, LevelDifficulty.Hard, LevelDifficulty.Challenge), (level.Moves, level.Difficulty, level.OriDifficulty));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("not json", true)]
    [InlineData("""{"2":5}""", true)]
    [InlineData("""{"5":[{"2":{"0":"0|0"}}]}""", true)]
    public void AFileThatCannotBePlayedGivesTheDefaultLevel(string? text, bool isLogged)
    {
        var log = new MemoryLog();
        using var world = new World(new WorldOptions { Assets = AssetStore.Empty.WithText("level", text), Log = log });

        var level = LevelCfg.Load("level", 7, LevelType.Main);

        // The default level has 28 moves and 99 tiles, which is 9 rows of 11. A missing text
        // (null) is the one case here that gives it without a log line.
        Assert.Equal((28, 99), (level.Moves, level.TilePages[0].TileCfgs.Count));
        Assert.Equal(isLogged, log.Lines.Any());
    }

    [Fact]
    public void TilesSetTheBoundsAndLinkTheirPortals()
    {
        // Tiles are split by | and the row is the key, so row 3 starts with an empty column 0. Row
        // -4 is ignored, which is why the bounds begin at row 1.
        var page = Read("""{"5":[{"2":{"3":"|3|1=3#3=1_1&2_0&3_3&4_2&5_2","1":"1#2|1#2=5|1=4|1=3#3=","-4":"3"}}]}""").TilePages[0];

        Assert.Equal((1, 3, 0, 3), (page.RowBegin, page.RowEnd, page.ColBegin, page.ColEnd));
        Assert.Equal([2, 0], [page.GetTile(1, 0)!.RuleID, page.GetTile(1, 1)!.RuleID]);
        Assert.True(page.IsTileEmpty(1, 2));
        Assert.Null(page.GetTile(1, 3)!.TilePortalEnter);
        // The text on tile 3,2 reads as row 1, column 0 to row 3, column 2 in colour 2. The same
        // portal is then found at both ends: as TilePortalEnter on 3,2 and as TilePortalExit on
        // 1,0.
        var portal = new TilePortalCfg(new(1, 0), new(3, 2), ElementColor.Green);
        Assert.Equal(portal, page.GetTile(3, 2)!.TilePortalEnter);
        Assert.Equal(portal, page.GetTile(1, 0)!.TilePortalExit);
    }

    [Fact]
    public void APortalThatLeadsAwayFromTheTileNamingItIsLeftOut()
    {
        // Tile 1,1 names a portal that ends at 1,9 instead of at itself, so neither end receives
        // it.
        var page = Read("""{"5":[{"2":{"0":"3|3","1":"3|1=3#3=1_0&2_0&3_1&4_9&5_2"}}]}""").TilePages[0];

        Assert.Null(page.GetTile(1, 1)!.TilePortalEnter);
        Assert.Null(page.GetTile(0, 0)!.TilePortalExit);
    }

    [Fact]
    public void ACellKeepsItsValuesAgainstBadOnes()
    {
        // Keys repeat on purpose: the type read from 3=4 is not lost to the later 3=60, and the
        // huge width is held to 100.
        var cfg = new ElementCfg("3=4#3=60#4=7#6=2#6=13#7=1=2#03=2#10=2=x#10=5#9=1_2,3&2_1=1_2,3&3_2#1=2000000000#junk", default);

        Assert.Equal((ElementType.Box, ElementColor.Random, 2, 2, 100), (cfg.Type, cfg.Color, cfg.Level, cfg.LockLevel, cfg.Width));
        Assert.Equal([2, 1, 5], cfg.ContactElements);
        // Both inner entries name cell 2,3 and a single one comes out, with level 2 as in the
        // second.
        var inside = Assert.Single(cfg.InsideElementCfgs);
        Assert.Equal((new TilePos(2, 3), ElementColor.Random, 2), (inside.TilePos, inside.Color, inside.Level));
    }

    /// <summary>
    /// Type 39 keeps its 2 by 2 size, while types 1 and 100 fall back to 1 by 1, as does "39_",
    /// which is not a number.
    /// </summary>
    [Theory]
    [InlineData("1=2#2=25#3=39_", 1, 1)]
    [InlineData("1=2#2=2#3=1#5=4", 1, 1)]
    [InlineData("1=3#2=2#3=100", 1, 1)]
    [InlineData("1=2#2=2#3=39", 2, 2)]
    public void OnlyPiecesThatCanBeLargeTakeASize(string text, int width, int height)
    {
        var cfg = new ElementCfg(text, default);

        Assert.Equal((width, height), (cfg.Width, cfg.Height));
    }

    [Fact]
    public void ACurtainHasItsOwnKeysAndSeparators()
    {
        // Here _ parts the goals and & parts a goal from its number, so 1&10 is ten reds; 99&4 and
        // the lone 7 are dropped.
        var cfg = new TopCoverCfg("1=2#2=2#3=1#4=6#5=1&10_99&4_7#6=3", new TilePos(4, 5));

        Assert.Equal([new GoalItemCfg(GoalID.Red, 10)], cfg.GoalItems);
        Assert.Equal(3, cfg.Level);
        // The given cell is the lower left corner: the height goes up to row 3 and the width goes
        // right to column 6.
        Assert.Equal("4,5 3,5 4,6 3,6", string.Join(' ', cfg.Cells));
    }

    /// <summary>
    /// A leg adds the cells after its first corner up to its last. The slanting leg 0,0-2,2 adds
    /// nothing, not even 2,2, so the next leg goes on with 2,3. A loop also adds the way back, here
    /// 3,1, without repeating the start.
    /// </summary>
    [Theory]
    [InlineData("1=2,1-2,3-4,3-4,1#2=True", "2,1 2,2 2,3 3,3 4,3 4,2 4,1 3,1")]
    [InlineData("1=0,0-2,2-2,4", "0,0 2,3 2,4")]
    [InlineData("1=3,3-3,4#2=1", "3,3 3,4")]
    [InlineData("1=1,1#1=1,3#2=yes", "1,1 1,2 1,3")]
    [InlineData("1=0,0-0,2000000000", "0,0")]
    [InlineData("2=1", null)]
    [InlineData("", null)]
    public void ABeltRunsThroughEveryCellBetweenItsCorners(string text, string? cells)
    {
        var belts = Read($$"""{"5":[{"2":{"0":"3"},"7":["{{text}}"]}]}""").TilePages[0].ConveyorCfgs;

        // A text without points yields no belt, and SingleOrDefault turns that into the null
        // expected in the last two rows.
        Assert.Equal(cells, belts.Select(belt => string.Join(' ', belt.TilePoints)).SingleOrDefault());
    }

    /// <summary>
    /// The list 4,1,2 is sorted to Red, Green, Blue, and Blue wraps round to Red. Yellow is not
    /// listed and gets Green, the second entry. With 9 no colour is left, so Purple stays as it is.
    /// </summary>
    [Theory]
    [InlineData("4,1,2", ElementColor.Green, ElementColor.Blue)]
    [InlineData("4,1,2", ElementColor.Blue, ElementColor.Red)]
    [InlineData("4,1,2", ElementColor.Yellow, ElementColor.Green)]
    [InlineData("4", ElementColor.Red, ElementColor.Blue)]
    [InlineData("9", ElementColor.Purple, ElementColor.Purple)]
    public void ColoursCycleInAscendingOrder(string colors, ElementColor current, ElementColor next) =>
        Assert.Equal(next, Read($$"""{"3":"{{colors}}"}""").GetNextElementColor(current));

    private static LevelCfg Read(string json) => new(1, TLJsonObject.Parse(json)!, LevelType.Main);
}
