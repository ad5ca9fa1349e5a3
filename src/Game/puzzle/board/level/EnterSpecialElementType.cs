namespace Game.Puzzle;

/// <summary>What an entry tile can drop besides normal pieces. Level files store these numbers.</summary>
public enum EnterSpecialElementType
{
    None = 0,
    Single = 1,
    Row = 2,
    Col = 3,
    Area = 4,
    Rainbow = 5,
    Cup = 6,
    Doll = 7,
    Planters = 8,
    DiamondBoxClose = 9,
    DiamondBoxOpen = 10,
    Telephone = 11,
    Peach = 12,
    LeafBuilder = 13,
    IceBox = 14,
    CakeBox = 15,
    Shoes = 16,
    ShoesEmpty = 17,
    Coconut = 18,
    Plane = 19,
    IceBoxClose = 20,
    Fudge3 = 21,
    Fudge2 = 22,
    Butterfly = 23,
    JukeBox = 24,
    ColorCup = 25,
    Coin = 100,
}
