using static Game.Puzzle.ElementType;

namespace Harness;

/// <summary>What a level designer must know about each type of piece.</summary>
public static class ElementFacts
{
    /// <summary>The level of an untouched piece. Types that come in several strengths are usually at 1.</summary>
    public static int UsualLevel(ElementType type) => type switch
    {
        CupBoard => 9,
        DollBox or Stove => 5,
        CupHolder or Pumpkin or Washer => 4,
        Statue or Telephone or Peach or MoonStone or Vase or CakeBox or Fudge or Butterfly => 3,
        Planters or DiamondBox or Shoes or ShoesEmpty or LeafBuilder or ElementType.Plane or FloorLamp or Car or Kite or FishBoxVer => 2,
        _ => 1,
    };

    /// <summary>The highest level that there is art for; null for a type whose look does not go by its level.</summary>
    public static int? TopLevel(ElementType type) => type switch
    {
        Knight => 5,
        ElementType.Box or Bag or FishBox => 4,
        Cup or JukeBox or Popcorn or CryStal => 3,
        Cake => 2,
        _ => UsualLevel(type) is > 1 and var full ? full : null,
    };

    /// <summary>The goals without which the piece does nothing, or not all that it should.</summary>
    public static GoalID[] GoalsNeeded(ElementType type) => type switch
    {
        IceBox or FloorLamp or ColorCup or Kite or Choc or Camera or Nest or ElementType.Plane or Butterfly
            or Stamp or Coin or FishBox or FishBoxVer => [GoalIDs.Of(type)],
        LeafBuilder => [GoalID.LeafBuilder, GoalID.Honey],
        Washer or Fish => [GoalID.Bubble],
        _ => [],
    };

    /// <summary>The goal that the piece serves and how many items it gives; null for a piece that never runs out.</summary>
    public static (GoalID Goal, int? Count) Yield(Element piece) => piece.Type switch
    {
        Camera or Nest or Kite => (Goal.GetGoalID(piece), null),
        Fish => (GoalID.Bubble, null),
        CupBoard => (GoalID.CupBoard, Math.Min(piece.Level, ElementCupBoard.ShutLevel - 1)),
        CupHolder or BalloonStand => (Goal.GetGoalID(piece), piece.Level),
        DeskLamp => (GoalID.DeskLamp, piece.InsideElements.Count),
        ColorBulb => (GoalID.ColorBulb, piece.InsideElements.Values.Sum(column => column.Level)),
        CakeBox => (GoalID.Cake, 3),
        DollBox => (GoalID.Doll, 3),
        Coconut => (GoalID.CoconutMilk, 2),
        Rocket => (GoalID.MoonStone, 2),
        FishBox => (GoalID.FrozenFish, 4),
        FishBoxVer => (GoalID.FrozenFish, 2),
        _ => (Goal.GetGoalID(piece), 1),
    };
}
