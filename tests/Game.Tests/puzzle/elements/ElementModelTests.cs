/*
 * Checks the rules that pieces keep in their own data, without a board, layer or view: which types
 * fall, match or fill four cells, and how holders, planks and bombs change when hit. Pieces come
 * from ElementFactory, from a configuration string or, through Piece, from a one-token level. The
 * tests then call the model's methods directly and read back its keys, status and position.
 */
namespace Game.Tests.Puzzle;

public sealed class ElementModelTests : IDisposable
{
    private readonly World _world = new(new WorldOptions());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EachTypeFallsAndIsHitAsItsRulesSay()
    {
        // The expected lists below follow the order in which the enum declares its types. A type
        // added after Bomb, or moved, has to be reflected in them.
        var pieces = Enum.GetValues<ElementType>().Where(type => type > ElementType.Bomb)
            .Select(type => ElementFactory.Create(new ElementCfg(default, type, ElementFacts.UsualLevel(type), ElementColor.Blue)))
            .ToList();
        var red = ElementFactory.CreateNormal(default, ElementColor.Red);

        Assert.Equal(
            "Box CupBoard Camera Vase CupHolder Wood Statue DeskLamp Washer BalloonStand ColorBulb LeafBuilder Nest Soil Stamp Car "
            + "Popcorn Kite Fan Fish DollBox Choc FishBox FloorLamp CryStal Knight Stove",
            Names(piece => !piece.IsMovable));
        Assert.Equal("Doll Vase Statue DiamondBox Telephone Stamp Butterfly Knight ColorCup Rocket Stove", Names(piece => !piece.IsMatch(red)));
        Assert.Equal(
            "CupBoard Vase CupHolder DeskLamp Pumpkin Washer ColorBulb DollBox FishBox Knight Stove",
            Names(piece => piece.Keys.Length == 4));

        string Names(Func<Element, bool> test) => string.Join(' ', pieces.Where(test).Select(piece => piece.Type));
    }

    [Fact]
    public void ABombMadeFromAPieceSharesItsStatusButNotItsPlace()
    {
        var piece = ElementFactory.CreateNormal(new(2, 3), ElementColor.Red);
        piece.MatchInfo.CombineBomb = BombType.Area;

        var bomb = ElementFactory.CreateCombineBomb(piece)!;
        bomb.SetMatchStatus(MatchStatus.Combining);
        bomb.SetTilePos(new(3, 3));

        Assert.Equal((BombType.Area, ElementColor.Red), (bomb.BombType, bomb.Color));
        // The status set on the bomb shows on the piece as well, because they share it. Moving the
        // bomb to row 3 leaves the piece in row 2.
        Assert.Equal((MatchStatus.Combining, 2), (piece.Status.MatchStatus, piece.Row));
    }

    [Theory]
    [InlineData("Fan(R,G,G)")]
    [InlineData("ColorBulb(R2,G2)")]
    [InlineData("DeskLamp(R,G,B,B)")]
    public void AHolderLosesTheColourAskedForAndNothingOnceEmpty(string token)
    {
        var holder = (HolderObstacle)Piece(token);
        // Adds up levels rather than entries, as an item of level 2 takes two removals:
        // ColorBulb(R2,G2) holds four.
        var items = holder.InsideElements.Values.Sum(item => item.Level);

        holder.SetMatchColorKey(ElementColor.Green);
        // In each token the first green is the second item, whose key is that of cell 0,1.
        Assert.Equal(new TilePos(0, 1).Key, holder.RemoveInsideElement());
        for (var i = 1; i < items; i++)
            Assert.NotEqual(HolderObstacle.NoKey, holder.RemoveInsideElement());

        // An empty holder still takes the matching status, but has no key left to give.
        holder.SetMatchStatus();
        Assert.Equal((HolderObstacle.NoKey, MatchStatus.Matching), (holder.RemoveInsideElement(), holder.Status.MatchStatus));
    }

    [Fact]
    public void ALampAimedAtAShadeThatHasGoneLosesAnother()
    {
        var lamp = (ElementDeskLamp)Piece("DeskLamp(R,G)");
        lamp.SetMatchKey(0);
        // Takes away the very shade that was aimed at, so the removal has to fall back to the one
        // under key 1.
        lamp.InsideElements.Remove(0);

        Assert.Equal(1, lamp.RemoveInsideElement());
    }

    [Theory]
    [InlineData(TileDirection.Left, 3, 1, "4,2")]
    [InlineData(TileDirection.Right, 3, 1, "4,6")]
    [InlineData(TileDirection.Up, 1, 3, "2,4")]
    [InlineData(TileDirection.Down, 1, 3, "6,4")]
    public void APlankGivesUpItsFarEnd(TileDirection direction, int width, int height, string freed)
    {
        // Fields 1, 2 and 8 are the width, height and direction. A plank of three pointing left
        // from 4,4 reaches 4,2, which is the cell it frees first, leaving two keys.
        var wood = new ElementWood(new ElementCfg($"1={width}#2={height}#3=9#8={(int)direction}", new TilePos(4, 4)));

        Assert.Equal((freed, 2), (wood.RemoveCount().ToString(), wood.Keys.Length));
    }

    [Fact]
    public void ALargePieceCanBeHitInRowZero()
    {
        var vase = Piece("Vase");
        // Row 0 must count as a real hit position and not as none given; the vase's own cell is
        // 0,0, so falling back to it would show.
        vase.MatchInfo.SetClearedTilePos(new(0, 1));

        Assert.Equal(new TilePos(0, 1), vase.MatchInfo.GetClearPos(vase));
    }

    private static Element Piece(string token) => ElementFactory.Create(LevelText.ToLevel(token).TilePages[0].ElementCfgs[0]);
}
