/*
 * Ties element types to the methods that play their hits. Enter gives the controller one handler
 * per type, and nothing is hit while it runs: the handlers are only stored calls into the helper
 * objects. Helpers that serve several types are built once and shared by them, and all work on the
 * same controller.
 */
namespace Game.Puzzle;

/// <summary>The obstacles whose hits follow a rule of their own, and who plays each.</summary>
internal static class ObstacleRules
{
    /// <summary>
    /// The type argument and the enum value are paired by hand. The compiler checks the method
    /// against the node type only, so a new entry must name the node that really shows that element
    /// type.
    /// </summary>
    public static void Enter(ClearController clear, LayeredHits layers)
    {
        // These types go through the layered path with a twist: chocolate and the floor lamp set a
        // flag first, and a knight at level 0 only plays particles.
        clear.Handle<ElementChocNode>(ElementType.Choc, layers.ClearChoc);
        clear.Handle<ElementFloorLampNode>(ElementType.FloorLamp, layers.ClearFloorLamp);
        clear.Handle<ElementKnightNode>(ElementType.Knight, layers.ClearKnight);

        var stores = new StoreHits(clear);
        clear.Handle<ElementCupBoardNode>(ElementType.CupBoard, stores.ClearCupBoardNode);
        clear.Handle<ElementCupHolderNode>(ElementType.CupHolder, stores.ClearCupHodler);
        clear.Handle<ElementPumpkinNode>(ElementType.Pumpkin, stores.ClearPumpkin);

        var holders = new HolderHits(clear);
        clear.Handle<ElementDeskLampNode>(ElementType.DeskLamp, holders.ClearDeskLamp);
        clear.Handle<ElementColorBulbNode>(ElementType.ColorBulb, holders.ClearColorBulb);
        clear.Handle<ElementFanNode>(ElementType.Fan, holders.ClearFan);

        var groups = new GroupedHits(clear);
        clear.Handle<ElementBalloonStandNode>(ElementType.BalloonStand, groups.ClearBalloonStand);
        clear.Handle<ElementSoilNode>(ElementType.Soil, groups.ClearSoil);
        clear.Handle<ElementCarNode>(ElementType.Car, groups.ClearCar);

        var dispensers = new DispenserHits(clear);
        clear.Handle<ElementCameraNode>(ElementType.Camera, dispensers.ClearCamera);
        clear.Handle<ElementNestNode>(ElementType.Nest, dispensers.ClearNest);
        clear.Handle<ElementFishNode>(ElementType.Fish, dispensers.ClearFish);

        var exits = new ExitHits(clear);
        clear.Handle<ElementDollNode>(ElementType.Doll, exits.ClearDoll);
        clear.Handle<ElementRocketNode>(ElementType.Rocket, exits.ClearRocket);

        var pickups = new PickupHits(clear);
        clear.Handle<ElementIceBoxNode>(ElementType.IceBox, pickups.ClearIceBox);
        clear.Handle<ElementCoinNode>(ElementType.Coin, pickups.ClearCoin);

        // Each of these helpers serves a single type, so only the registered delegate refers to
        // it.
        clear.Handle<ElementKiteNode>(ElementType.Kite, new KiteHits(clear).ClearKit);
        clear.Handle<ElementWoodNode>(ElementType.Wood, new WoodHits(clear).ClearWood);
        clear.Handle<ElementStoveNode>(ElementType.Stove, new StoveHits(clear).ClearStove);
    }
}
