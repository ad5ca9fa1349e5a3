/*
 * Picks the view class for a piece from its model and returns a fresh, still unbound instance.
 * ElementNode.Create adds that instance to a new entity, then calls Init to give it the model and
 * Build to make its sprites, so nothing here may rely on the view's Element. New sorts pieces into
 * normal, bomb and obstacle, and passes the last two on to a switch of their own. No state is kept
 * between calls.
 */
namespace Game.Puzzle;

/// <summary>The one place that knows which view shows each type of piece.</summary>
internal static class ElementNodeFactory
{
    /// <summary>
    /// The arms are tried in order, and the flags are asked before the type: a piece whose IsBomb
    /// is true and whose BombType is Row skips the first arm and gets an ElementRowNode, without
    /// its ElementType being read.
    /// </summary>
    public static ElementNode New(Element element) => element switch
    {
        { IsNormal: true } => new ElementNormalNode(),
        { IsBomb: true } => NewBomb(element.BombType),
        _ => NewObstacle(element.Type),
    };

    /// <summary>
    /// The return type makes each bomb view derive from ElementBombNode. A kind without an arm,
    /// BombType.None among them, gets that base view instead of an exception.
    /// </summary>
    private static ElementBombNode NewBomb(BombType type) => type switch
    {
        BombType.Single => new ElementSingleNode(),
        BombType.Row => new ElementRowNode(),
        BombType.Col => new ElementColNode(),
        BombType.Area => new ElementAreaNode(),
        _ => new ElementBombNode(),
    };

    /// <summary>
    /// A type without an arm does not fail: it gets a plain ElementNode, whose Build and
    /// UpdateElementSprite do nothing, so the piece has no main sprite and no landing bounce,
    /// though Init still sorts it and shows its lock. A new obstacle type therefore needs an arm
    /// here to be seen. Names need not match: Stamp maps to ElementMineNode.
    /// </summary>
    private static ElementNode NewObstacle(ElementType type) => type switch
    {
        ElementType.Cup => new ElementCupNode(),
        ElementType.Doll => new ElementDollNode(),
        ElementType.Box => new ElementBoxNode(),
        ElementType.CupBoard => new ElementCupBoardNode(),
        ElementType.Camera => new ElementCameraNode(),
        ElementType.Vase => new ElementVaseNode(),
        ElementType.CupHolder => new ElementCupHolderNode(),
        ElementType.Wood => new ElementWoodNode(),
        ElementType.Statue => new ElementStatueNode(),
        ElementType.DeskLamp => new ElementDeskLampNode(),
        ElementType.Planters => new ElementPlantersNode(),
        ElementType.Pumpkin => new ElementPumpkinNode(),
        ElementType.DiamondBox => new ElementDiamondBoxNode(),
        ElementType.Telephone => new ElementTelephoneNode(),
        ElementType.Peach => new ElementPeachNode(),
        ElementType.Washer => new ElementWasherNode(),
        ElementType.BalloonStand => new ElementBalloonStandNode(),
        ElementType.ColorBulb => new ElementColorBulbNode(),
        ElementType.LeafBuilder => new ElementLeafBuilderNode(),
        ElementType.Nest => new ElementNestNode(),
        ElementType.Soil => new ElementSoilNode(),
        ElementType.IceBox => new ElementIceBoxNode(),
        ElementType.CakeBox => new ElementCakeBoxNode(),
        ElementType.Cake => new ElementCakeNode(),
        ElementType.Shoes => new ElementShoesNode(),
        ElementType.ShoesEmpty => new ElementShoesEmptyNode(),
        ElementType.Bag => new ElementBagNode(),
        ElementType.Coconut => new ElementCoconutNode(),
        ElementType.CoconutMilk => new ElementCoconutMilkNode(),
        ElementType.Stamp => new ElementMineNode(),
        ElementType.Plane => new ElementPlaneNode(),
        ElementType.Car => new ElementCarNode(),
        ElementType.Popcorn => new ElementPopcornNode(),
        ElementType.Kite => new ElementKiteNode(),
        ElementType.Fudge => new ElementFudgeNode(),
        ElementType.Fan => new ElementFanNode(),
        ElementType.Fish => new ElementFishNode(),
        ElementType.DollBox => new ElementDollBoxNode(),
        ElementType.Choc => new ElementChocNode(),
        ElementType.FishBox => new ElementFishBoxNode(),
        ElementType.FishBoxVer => new ElementFishBoxVerNode(),
        ElementType.FrozenFish => new ElementFrozenFishNode(),
        ElementType.FloorLamp => new ElementFloorLampNode(),
        ElementType.Butterfly => new ElementButterflyNode(),
        ElementType.JukeBox => new ElementJukeBoxNode(),
        ElementType.CryStal => new ElementCryStalNode(),
        ElementType.Knight => new ElementKnightNode(),
        ElementType.ColorCup => new ElementColorCupNode(),
        ElementType.Rocket => new ElementRocketNode(),
        ElementType.MoonStone => new ElementMoonStoneNode(),
        ElementType.Stove => new ElementStoveNode(),
        ElementType.Coin => new ElementCoinNode(),
        _ => new ElementNode(),
    };
}
