/*
 * Builds a TilePage from a level without any view and checks its grid, its first deal, its covers
 * and what its entries drop. Both Deal overloads end in the TilePage constructor, which lays
 * tiles, covers and curtains and deals the pieces. Tests then ask the page directly, through
 * GetElementAt, CheckMatchEnable or CreateElementAt. CreateElementAt uses up the page's drop
 * rules, so the number and order of its calls matter.
 */
namespace Game.Tests.Puzzle;

public sealed class TilePageTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case gets its own World, which Dispose
    /// closes afterwards.
    /// </summary>
    private readonly World _world = new(new WorldOptions());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void CellsAndBoardSpaceMapOntoEachOther()
    {
        var page = Deal(new LevelCfg(1, LevelType.Main));

        Assert.Equal(0, Vector2.Distance(new(-5.6f, 4.4f), page.GetTilePosition(new(0, 0))), 3);
        Assert.Equal(0, Vector2.Distance(new(5.6f, -4.56f), page.GetTilePosition(new(8, 10))), 3);
        // Neighbouring cells are 1.12 apart (11.2 over 10 columns), so a shift of 0.5 stays below
        // the half of 0.56 and must still give the same cell.
        Assert.All(page.WindowCells, cell => Assert.Equal(cell, TilePos.GetTilePos(page.GetTilePosition(cell) + new Vector2(0.5f), page.Size)));
    }

    [Fact]
    public void LargePiecesStandOnEveryCellTheyCover()
    {
        var page = Deal("""
            Vase . .          R
            .    . .          R
            .    . Wood(Left,3) Wood(Up,1)
            """);

        // Elements has one entry for each covered cell, so the single 2 by 2 vase counts four
        // times; removing it through 1,1, not the cell that names it, has to clear the other three
        // as well.
        Assert.Equal(4, page.Elements.Values.OfType<ElementVase>().Count());
        Assert.Equal(3, page.Elements.Values.Count(piece => piece is ElementWood { Level: 2 }));
        page.RemoveElement(page.GetElementAt(1, 1)!);
        Assert.False(page.HasElement(ElementType.Vase));
    }

    [Fact]
    public void TheDealIsRepeatedUntilItHoldsAMove()
    {
        // With six colours, two random cells would hardly match thirty times in a row, so a pass
        // shows that deals without a move are thrown away.
        for (var i = 0; i < 30; i++)
        {
            var page = Deal("colors R G Y B P O\n. .");
            Assert.Equal(page.GetElementAt(0, 0)!.Color, page.GetElementAt(0, 1)!.Color);
        }
    }

    /// <summary>
    /// A bubble does not hold its piece, but honey, grass, a curtain and a web do. A free bomb is a
    /// move by itself, and a bomb under a web is not.
    /// </summary>
    [Theory]
    [InlineData("R R", true)]
    [InlineData("R+Bubble R", true)]
    [InlineData("Row G", true)]
    [InlineData("R G", false)]
    [InlineData("_ _", false)]
    [InlineData("R+Honey R", false)]
    [InlineData("R R+Grass", false)]
    [InlineData("R R+Curtain(G,3)", false)]
    [InlineData("Row+Web G", false)]
    public void AMoveNeedsFreePieces(string board, bool hasMove) => Assert.Equal(hasMove, Deal(board).CheckMatchEnable());

    [Theory]
    [InlineData("3=2#4=0", "", 0, false)]
    [InlineData("3=2#4=2", "", 1, false)]
    [InlineData("", "1=3_1&4_0", 0, false)]
    [InlineData("", "1=3_1&4_2", 0, true)]
    public void ACoverWithNoHitLeftIsNotLaid(string cover, string tileElement, int covers, bool hasTileCover)
    {
        // Three dollar signs are needed because the JSON contains }} of its own, which would end a
        // two-brace hole. In both texts key 4 holds the hits left, and 0 means the cover is not
        // laid.
        var json = TLJsonObject.Parse($$$"""{"5":[{"2":{"0":"3|3"},"4":{"0":"{{{cover}}}|"},"6":{"0":"{{{tileElement}}}|"}}]}""")!;

        var page = Deal(new LevelCfg(1, json, LevelType.Main));

        Assert.Equal((covers, hasTileCover), (page.Covers.Count, page.GetTileAt(0, 0)!.TileCover is not null));
    }

    [Fact]
    public void ACurtainWithoutAGoalIsNotHung()
    {
        // The curtain at 0,0 has no key 5 and so no goal. The one in row 0 with count 4 is a top
        // tile; the one in row 1 with count 3 is not.
        var json = TLJsonObject.Parse("""{"5":[{"2":{"0":"3|3","1":"3|3"},"5":{"0":"3=1|3=1#5=1&4","1":"3=1#5=2&3"}}]}""")!;

        var page = Deal(new LevelCfg(1, json, LevelType.Main));

        Assert.Equal([(4, true), (3, false)], page.TopCovers.Values.Select(curtain => (curtain.Count, curtain.IsTopTile)));
    }

    [Fact]
    public void AnEntryDropsItsQueueThenItsSpecialsThenWeightedColours()
    {
        var level = LevelText.ToLevel("rule queue=Cup,Y Shoes(x2) Butterfly(x1,lv5,G) weights=0,0,0,9\nR R");

        // The second board shows that the first used up only its own copy of the rule.
        foreach (var page in new[] { Deal(level), Deal(level) })
        {
            // ToList draws the seven pieces once; without it both checks below would run the lazy
            // query again and draw further pieces from the rule.
            var drops = Enumerable.Range(0, 7).Select(_ => page.CreateElementAt(page.GetTileAt(0, 1)!)).ToList();
            // Two pieces come from the queue, two are Shoes, one is the Butterfly with its level 5
            // held to 3, and then the weights leave just the fourth colour, Blue.
            Assert.Equal(
                "Cup1:Random Normal1:Yellow Shoes2:Random Shoes2:Random Butterfly3:Green Normal1:Blue Normal1:Blue",
                string.Join(' ', drops.Select(piece => $"{piece.Type}{piece.Level}:{piece.Color}")));
            Assert.All(drops, piece => Assert.Equal(new TilePos(0, 1), piece.TilePos));
        }
    }

    /// <summary>
    /// A cap counts bombs of the same kind on the board: a Row blocks another Row, but a Col does
    /// not. The Coin row shows that a coin already lying there does not block the next. A None
    /// entry is passed over in favour of the Cup.
    /// </summary>
    [Theory]
    [InlineData("Row(cap1)", "Row", ElementType.Normal)]
    [InlineData("Row(cap1)", "Col", ElementType.Bomb)]
    [InlineData("Coin(cap1)", "Coin", ElementType.Coin)]
    [InlineData("Cup(0%)", "R", ElementType.Normal)]
    [InlineData("None Cup", "R", ElementType.Cup)]
    public void SpecialsObeyTheirCapAndChance(string rule, string onBoard, ElementType dropped)
    {
        var page = Deal($"rule {rule}\n{onBoard} R R");

        Assert.Equal(dropped, page.CreateElementAt(page.GetTileAt(0, 0)!).Type);
    }

    [Fact]
    public void ATileWithoutARuleDropsLevelColours()
    {
        // The tiles ask for rules -1 and 1 while the level has rule 0 alone, so its queued piece
        // must not appear and the sole level colour, 4, is dropped.
        var page = Deal(new LevelCfg(1, TLJsonObject.Parse("""{"3":"4","5":[{"2":{"0":"1#-1|1#1"}}],"6":[{"5":"3=2"}]}""")!, LevelType.Main));

        Assert.All(page.Tiles.Values, tile => Assert.Equal(ElementColor.Blue, page.CreateElementAt(tile).Color));
    }

    private static TilePage Deal(string text) => Deal(LevelText.ToLevel(text));

    private static TilePage Deal(LevelCfg level) => new(level.TilePages[0], level);
}
