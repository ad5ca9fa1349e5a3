/*
 * Holds the catalogue that the Dresser picks materials from and that the LevelGenerator reads
 * goals, drops and rates from. Of builds an entry from its guide, with the name and goal derived
 * unless they are given, and Named finds one again by its name. Static properties are filled in
 * the order in which they stand, so Car must come before All, which would otherwise hold a null.
 */
using Game.Puzzle;
using static Tool.Levels.Stance;

namespace Tool.Levels;

/// <summary>Everything that the generator can put on a board, in the order in which the player meets it.</summary>
internal static class Materials
{
    /// <summary>Stamps explain themselves, so they come after everything that has a guide.</summary>
    private const int StampDebut = 611;

    /// <summary>
    /// Stands outside All, so Named does not find it, and the Dresser uses it only where it is the
    /// lead.
    /// </summary>
    public static Material Coin { get; } = Of(GuideID.Coin, Falls, 40);

    /// <summary>
    /// The word stops at Car2, even for a stroke of 3 layers. The Dresser paints it only as the
    /// lead, on the belt cells.
    /// </summary>
    public static Material Car { get; } = Of(GuideID.Car, Stands, 30) with { Write = s => $"Car{Math.Min(s.Layers, 2)}", Layers = 3 };

    /// <summary>
    /// The order counts: a weighted pick lays the entries out in it, so moving or adding one can
    /// change the level that a recipe gives. An entry without Write is written as its name, plus
    /// the strength if it has Layers. Where Write gives an empty word, as for Soil, Lid alone marks
    /// the cells: Soil2 at size 1, Soil4 from size 3 up. Needs must match the name of another
    /// entry, or Named throws.
    /// </summary>
    public static IReadOnlyList<Material> All { get; } =
    [
        Of(GuideID.Cup, Falls, 36) with { Drop = "Cup", Weight = 3 },
        Of(GuideID.Box, Stands, 36) with { Layers = 3, Weight = 5 },
        Of(GuideID.Bubble, Open, 44) with { IsCover = true, Weight = 3 },
        Of(GuideID.Camera, Stays, 10) with { Rate = 5 },
        Of(GuideID.CupBoard, Stands, 24) with { Shape = Shape.Block },
        Of(GuideID.Doll, Falls, 6) with { NeedsExits = true, Drop = "Doll" },
        Of(GuideID.Planters, Falls, 28) with { Drop = "Planters" },
        Of(GuideID.CobWeb, Stands, 18, "Web", GoalID.None) with { IsCover = true },
        Of(GuideID.Vase, Stands, 16) with { Shape = Shape.Block },
        Of(GuideID.Honey, Floats, 32) with { Layers = 3, IsCover = true, Weight = 3 },
        Of(GuideID.Wood, Stands, 30) with { Shape = Shape.Plank, Write = s => $"Wood({s.Spot.Direction},{s.Spot.Cells.Count})" },
        Of(GuideID.Curtain, Stands, 24, goal: GoalID.None) with { Shape = Shape.Rectangle, IsCover = true, Write = Curtain },
        Of(GuideID.Statue, Stands, 12) with { Layers = 3 },
        Of(GuideID.DeskLamp, Stands, 20) with { Shape = Shape.Block, Write = s => $"DeskLamp({string.Join(',', s.Colors)})" },
        Of(GuideID.Telephone, Falls, 14) with { Layers = 3, Drop = "Telephone" },
        Of(GuideID.Peach, Falls, 20) with { Drop = "Peach" },
        Of(GuideID.Washer, Stands, 16) with { Shape = Shape.Block, Needs = "Bubble" },
        Of(GuideID.BalloonStand, Stands, 28) with { Shape = Shape.Patch, Lid = _ => "BalloonStand", Write = _ => "" },
        Of(GuideID.ColorBulb, Stands, 16) with { Shape = Shape.Block, Layers = 2, Write = Bulbs },
        Of(GuideID.LeafBuilder, Stands, 8) with { Needs = "Honey" },
        Of(GuideID.DiamondBox, Falls, 16) with { Drop = "DiamondBoxClose" },
        Of(GuideID.Mole, Stays, 10, "Nest") with { Rate = 4 },
        Of(GuideID.Soil, Stands, 32) with { Shape = Shape.Patch, Lid = s => $"Soil{Math.Min(s.Size + 1, 4)}", Write = _ => "" },
        Of(GuideID.Shoes, Falls, 26) with { Write = s => s.Beat % 3 == 1 ? "ShoesEmpty" : "Shoes", Drop = "Shoes" },
        Of(GuideID.CakeBox, Falls, 10, goal: GoalID.Cake) with { Drop = "CakeBox" },
        Of(GuideID.Coconut, Falls, 16, goal: GoalID.CoconutMilk) with { Drop = "Coconut" },
        Of(GuideID.Plane, Falls, 20) with { Drop = "Plane" },
        Of(GuideID.Bag, Falls, 4, goal: GoalID.None) with { Write = _ => "Bag4(3,Row,Col,Area)" },
        Of(GuideID.Popcorn, Stands, 12, goal: GoalID.Popconrn) with { Write = _ => "Popcorn3" },
        Of(GuideID.IceBox, Falls, 22) with { Write = s => $"IceBox{1 + s.Beat % 2}", Drop = "IceBox" },
        Car,
        Of(GuideID.Kite, Floats, 10) with { Write = s => $"Kite{2 - s.Beat % 2}", Rate = 3 },
        Of(GuideID.Fudge, Falls, 20) with { Write = s => s.Beat % 4 == 3 ? "Fudge(Row)" : "Fudge", Drop = "Fudge3" },
        Of(GuideID.Fan, Stands, 10) with { Write = s => $"Fan({string.Join(',', s.Colors.Take(s.Size > 3 ? 4 : 3))})" },
        Of(GuideID.Fish, Stays, 8, goal: GoalID.Bubble) with { Rate = 4 },
        Of(GuideID.DollBox, Stands, 8, goal: GoalID.Doll) with { Shape = Shape.Block, NeedsExits = true },
        Of(GuideID.Choc, Stands, 26),
        Of(GuideID.FishBox, Stands, 16, goal: GoalID.FrozenFish) with { Shape = Shape.Block, Write = _ => "FishBox4" },
        Of(GuideID.FloorLamp, Stands, 12),
        Of(GuideID.Buttefly, Falls, 12, "Butterfly") with { Write = s => $"Butterfly({s.Colors[0]})" },
        Of(GuideID.JukeBox, Falls, 22) with { Layers = 3 },
        Of(GuideID.CryStal, Stands, 12) with { Write = _ => "CryStal3" },
        Of(GuideID.Knight, Stands, 16) with { Shape = Shape.Block, Write = s => $"Knight{Math.Min(s.Size + 1, 5)}" },
        Of(GuideID.ColorCup, Falls, 18) with { Write = s => $"ColorCup({s.Colors[0]})" },
        Of(GuideID.Rocket, Falls, 8, goal: GoalID.MoonStone) with { Shape = Shape.Tall, NeedsExits = true },
        Of(GuideID.Stove, Stands, 16) with { Shape = Shape.Block },
        new("Stamp", StampDebut, GoalID.Stamp, Open, 32)
        {
            Shape = Shape.Block,
            Write = _ => "TileStamp(2x2)",
            Lid = s => $"TileGrass{(s.Size + 1) / 2}",
        },
    ];

    public static Material Named(string name) => All.First(material => material.Name == name);

    /// <summary>
    /// The name is settled first, because the goal is parsed from it: Mole passes "Nest" and gets
    /// that goal too, while CakeBox keeps its own name and passes Cake. A name that matches no
    /// goal, with none given, throws while the class is being initialized.
    /// </summary>
    private static Material Of(GuideID guide, Stance stance, int mostCells, string? name = null, GoalID? goal = null) =>
        new(name ??= $"{guide}", Debuts.Levels[guide], goal ?? Enum.Parse<GoalID>(name), stance, mostCells);

    /// <summary>
    /// The number rises by 3 with each size, from 9 at size 1 to 21 at size 5.
    /// </summary>
    private static string Curtain(Stroke stroke) =>
        $"Curtain({stroke.Colors[0]},{6 + 3 * stroke.Size},{stroke.Spot.Width}x{stroke.Spot.Height})";

    /// <summary>
    /// The colours share one strength: R, G, B and Y at 2 layers give ColorBulb(R2,G2,B2,Y2).
    /// </summary>
    private static string Bulbs(Stroke stroke) => $"ColorBulb({string.Join(',', stroke.Colors.Select(color => $"{color}{stroke.Layers}"))})";
}
