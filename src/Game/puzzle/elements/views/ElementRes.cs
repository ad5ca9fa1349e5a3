/*
 * Turns the state of a piece, cover, lock, goal, entry tile or portal into the name of the sprite
 * that shows it; nothing here loads a sprite. Most names are put together from a type and a
 * number, and the type part is the enum member's own name. Renaming a member of ElementType, or
 * renumbering a colour or bomb kind, therefore changes which drawing is asked for. A case that has
 * no drawing falls through to an empty string instead of throwing.
 */
using static Game.Puzzle.ElementType;
using Special = Game.Puzzle.EnterSpecialElementType;

namespace Game.Puzzle;

/// <summary>The names of the board's sprites. An empty name means no sprite.</summary>
public static class ElementRes
{
    /// <summary>
    /// Uses the piece's own level, while the overload takes one from the caller, so a view can draw
    /// a level that differs from the current one. Some types lose levels while their drawing
    /// numbers rise: a pumpkin at level 3 gives 5 - 3 = 2, and a statue gives 4 - level capped at
    /// 3, so levels 1 and 0 share drawing 3.
    /// </summary>
    public static string GetElementAlatsName(ElementBase? element) => element is null ? "" : GetElementAlatsName(element, element.Level);

    /// <summary>How the piece looks with <paramref name="level"/> hits left.</summary>
    public static string GetElementAlatsName(ElementBase element, int level) => element.Type switch
    {
        Normal => Art(Normal, (int)element.Color),
        Bomb => element.BombType switch
        {
            BombType.None => "",
            BombType.Rainbow => $"Elements-Bomb-5_{(int)(element.IsRandomColor ? ElementColor.Rainbow : element.Color)}",
            var kind => Art(Bomb, (int)kind),
        },
        Doll => Art(Doll, element.Width),
        Statue => Art(Statue, Math.Min(3, 4 - level)),
        Pumpkin => Art(Pumpkin, 5 - level),
        DiamondBox => Art(DiamondBox, 3 - level),
        Shoes when level == 1 => "Elements-Shoes-1-1",
        ShoesEmpty when level == 1 => "Elements-Shoes-1-0",
        Shoes or ShoesEmpty => Art(Shoes, level),
        Car => Art(Car, level == 0 ? 3 : level),
        MoonStone => Art(Rocket, Math.Max(1, level) + 1),
        ElementType.Box or Cup or Washer or Planters or Telephone or Peach or LeafBuilder or CakeBox or Cake or Bag
            or ElementType.Plane or Fudge or DollBox or FloorLamp or JukeBox or Stove => Art(element.Type, level),
        CupBoard or Camera or Vase or Nest or Coconut or CoconutMilk or Fish or Choc or FrozenFish or Rocket or Coin =>
            Art(element.Type, 1),
        CupHolder or BalloonStand => Art(element.Type, 2),
        Kite => Art(Kite, 3),
        Soil => Art(Soil, 5),
        DeskLamp => Art(DeskLamp, 0),
        ColorBulb or Fan => $"Elements-{element.Type}-Bg",
        _ => "",
    };

    /// <summary>The symbol on a normal piece: its own, or that of the bomb which its group would make.</summary>
    public static string GetElementIconAlatsName(ElementColor color, BombType combineBomb) =>
        combineBomb == BombType.None ? $"Elements-Normal-Icons-{(int)color}" : $"Elements-Normal-Icons-{(int)color}_{(int)combineBomb}";

    /// <summary>
    /// The number is the colour of the thing inside. A holder other than a fan or colour bulb
    /// borrows the desk lamp's drawings, so colour 2 in such a holder gives "Elements-DeskLamp-2".
    /// </summary>
    public static string GetElementInsideAlatsName(ElementType holder, InsideElementCfg inside) =>
        Art(holder is Fan or ColorBulb ? holder : DeskLamp, (int)inside.Color);

    public static string GetElementLockAlatsName(ElementBase element) => element.LockType == LockType.CobWeb ? "Elements-CobWeb-1" : "";

    /// <summary>
    /// Honey has two drawings a level, an odd one for row 0 and an even one for other rows: level 2
    /// gives 2 * 2 - 1 = 3 in row 0 and 4 elsewhere.
    /// </summary>
    public static string GetCoverAlatsName(CoverCfg cover) => cover.Type switch
    {
        CoverType.Grass => $"Elements-Grass-{cover.Level}",
        CoverType.Honey => $"Elements-Leaf-{2 * cover.Level - (cover.Row == 0 ? 1 : 0)}",
        CoverType.Bubble => "Elements-Bubble-1",
        _ => "",
    };

    public static string GetTileCoverAlatsName(TileCoverCfg cover) => cover.Type == TileCoverType.Grass ? TileGrassArt(cover.Level) : "";

    /// <summary>The mown lawn laid in a tile, drawn apart from the grass that grows over a piece.</summary>
    public static string TileGrassArt(int level) => $"Elements-TileGrass-{level}";

    /// <summary>
    /// The cup holder and pumpkin goals reuse drawing 1 of the piece itself. They are matched
    /// before the numeric ranges, so they win whatever their ids are.
    /// </summary>
    public static string GetGoaAlatslName(GoalID id) => (int)id switch
    {
        (int)GoalID.CupHolder => Art(CupHolder, 1),
        (int)GoalID.Pumpkin => Art(Pumpkin, 1),
        (>= 1 and <= 49) or 51 or 52 or 100 => $"Goals-Icon-{(int)id}",
        _ => "",
    };

    /// <summary>The mark on an entry tile that drops pieces of this kind.</summary>
    public static string GetGeneratorAlatslName(Special type) => GeneratorNumber(type) is { } number ? $"Generator-{number}" : "";

    public static string GetPortalAlatslName(int color) => $"Elements-Portal-{color}";

    /// <summary>One of the numbered drawings of a type.</summary>
    public static string Art(ElementType type, int number) => $"Elements-{type}-{number}";

    /// <summary>
    /// Kinds that share a number share a mark: Row and Col both lead to "Generator-3". Null means
    /// that the kind has no mark, which the caller turns into an empty name.
    /// </summary>
    private static int? GeneratorNumber(Special type) => type switch
    {
        Special.Coin => 1,
        Special.Area => 2,
        Special.Row or Special.Col => 3,
        Special.Rainbow => 4,
        Special.Single => 5,
        Special.Cup => 6,
        Special.Doll => 7,
        Special.Planters => 8,
        Special.Telephone => 9,
        Special.Peach => 10,
        Special.DiamondBoxClose or Special.DiamondBoxOpen => 11,
        Special.CakeBox => 12,
        Special.Shoes or Special.ShoesEmpty => 13,
        Special.Coconut => 14,
        Special.Plane => 15,
        Special.IceBox or Special.IceBoxClose => 16,
        Special.Fudge3 or Special.Fudge2 => 17,
        Special.Butterfly => 18,
        Special.JukeBox => 19,
        Special.ColorCup => 20,
        _ => null,
    };
}
