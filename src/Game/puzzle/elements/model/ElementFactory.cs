/*
 * Turns a description or a piece in play into an object of the class that fits its Type. Create
 * picks by Type alone, except that a Doll of one tile becomes an ElementDoll and a bigger one an
 * ElementLargerDoll. Given an Element, the base constructors copy values such as colour and level
 * but share the status, fall, match record and inside items, so the old and new objects change
 * those together. To give a piece another class, its type must therefore be set before the call. A
 * type without an arm throws, so each new playable ElementType needs one here. Placing the result
 * on the page is left to the caller.
 */
namespace Game.Puzzle;

/// <summary>The one place that knows which class plays each type of piece.</summary>
public static class ElementFactory
{
    /// <summary>
    /// A piece from a description, or from a piece that has just been given another type. Type None is no piece, and throws.
    /// </summary>
    public static Element Create(ElementBase source) => source.Type switch
    {
        ElementType.Normal => new ElementNormal(source),
        ElementType.Bomb => new ElementBomb(source),
        ElementType.Cup => new ElementCup(source),
        ElementType.Doll => source.IsSingleTile ? new ElementDoll(source) : new ElementLargerDoll(source),
        ElementType.Box => new ElementBox(source),
        ElementType.CupBoard => new ElementCupBoard(source),
        ElementType.Camera => new ElementCamera(source),
        ElementType.Vase => new ElementVase(source),
        ElementType.CupHolder => new ElementCupHolder(source),
        ElementType.Wood => new ElementWood(source),
        ElementType.Statue => new ElementStatue(source),
        ElementType.DeskLamp => new ElementDeskLamp(source),
        ElementType.Planters => new ElementPlanters(source),
        ElementType.Pumpkin => new ElementPumpkin(source),
        ElementType.DiamondBox => new ElementDiamondBox(source),
        ElementType.Telephone => new ElementTelephone(source),
        ElementType.Peach => new ElementPeach(source),
        ElementType.Washer => new ElementWasher(source),
        ElementType.BalloonStand => new ElementBalloonStand(source),
        ElementType.ColorBulb => new ElementColorBulb(source),
        ElementType.LeafBuilder => new ElementLeafBuilder(source),
        ElementType.Nest => new ElementNest(source),
        ElementType.Soil => new ElementSoil(source),
        ElementType.IceBox => new ElementIceBox(source),
        ElementType.CakeBox => new ElementCakeBox(source),
        ElementType.Cake => new ElementCake(source),
        ElementType.Shoes => new ElementShoes(source),
        ElementType.ShoesEmpty => new ElementShoesEmpty(source),
        ElementType.Bag => new ElementBag(source),
        ElementType.Coconut => new ElementCoconut(source),
        ElementType.CoconutMilk => new ElementCoconutMilk(source),
        ElementType.Stamp => new ElementMine(source),
        ElementType.Plane => new ElementPlane(source),
        ElementType.Car => new ElementCar(source),
        ElementType.Popcorn => new ElementPopcorn(source),
        ElementType.Kite => new ElementKite(source),
        ElementType.Fudge => new ElementFudge(source),
        ElementType.Fan => new ElementFan(source),
        ElementType.Fish => new ElementFish(source),
        ElementType.DollBox => new ElementDollBox(source),
        ElementType.Choc => new ElementChoc(source),
        ElementType.FishBox => new ElementFishBox(source),
        ElementType.FishBoxVer => new ElementFishBoxVer(source),
        ElementType.FrozenFish => new ElementFrozenFish(source),
        ElementType.FloorLamp => new ElementFloorLamp(source),
        ElementType.Butterfly => new ElementButterfly(source),
        ElementType.JukeBox => new ElementJukeBox(source),
        ElementType.CryStal => new ElementCryStal(source),
        ElementType.Knight => new ElementKnight(source),
        ElementType.ColorCup => new ElementColorCup(source),
        ElementType.Rocket => new ElementRocket(source),
        ElementType.MoonStone => new ElementMoonStone(source),
        ElementType.Stove => new ElementStove(source),
        ElementType.Coin => new ElementCoin(source),
        _ => throw new ArgumentException($"There is no piece of type {source.Type}.", nameof(source)),
    };

    /// <summary>
    /// Goes through a fresh ElementCfg, not an existing piece, so the base constructor finds no
    /// Element to share with and makes a new status, fall and match record. What is not passed
    /// takes the description's defaults: level 1, no bomb, no lock, one cell. With Level 1 and
    /// LockLevel 0, IsClearLevel asks a normal piece for at least 2 and gets false, so a first hit
    /// leaves nothing for another. The colour is handed on as given; ElementColor.Random is not
    /// drawn here.
    /// </summary>
    public static ElementNormal CreateNormal(TilePos pos, ElementColor color) => new(new ElementCfg(pos, ElementType.Normal, color: color));

    /// <summary>The bomb that a tapped piece turns into, or null when its group makes none.</summary>
    public static ElementBomb? CreateCombineBomb(Element element) =>
        element.MatchInfo.IsCombineBomb ? new ElementBomb(element.MatchInfo.CombineBomb, element) : null;
}
