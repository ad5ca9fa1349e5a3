/*
 * Builds the bursts of debris for board elements that are hit and registers them in the asset
 * catalog. Register draws on two sources: Piece makes a layered burst for each piece colour, and
 * Burst makes one from each Row of the tables below it. A Row holds only data, and its Names
 * spread one pattern over several addresses. The catalog receives lambdas, so the tables are read
 * while Register runs, but an entity is built only when its lambda is called.
 */
using static Game.Puzzle.AnimationConstant;
using static Presentation.Debris;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>What flies off each element when it is hit: a row gives its effect's name, its size in tiles and its materials.</summary>
public sealed class ElementClears : IAssetSet
{
    private static readonly Color White = Color.White;
    private static readonly Color Velvet = Color.Hex(0xD02C6C);

    public void Register(AssetCatalog catalog)
    {
        // The colour's number, not its name, ends the address. Piece adds the same number to the
        // orders 10 and 20, so all felt stays under all crumbs only while those numbers span less
        // than ten: with 0 and 10 both in use, felt at 10 + 10 would meet crumbs at 20 + 0.
        foreach (var color in ElementColors.All)
            catalog.Tree(ElementClearEffects.AddressOf($"BaseElement/BaseElementClearAni{(int)color}"), () => Piece(color));

        // The tables are joined lazily, so the loop inside Colored runs only when this one reaches
        // it. Each pass has a row variable of its own, which is why every lambda below keeps the
        // right row.
        foreach (var row in Household().Concat(Garden()).Concat(Pantry()).Concat(Toys()).Concat(Colored()).Concat(Covers()))
        {
            foreach (var name in row.Names)
                catalog.Tree(ElementClearEffects.AddressOf(name), () => Burst(row));
        }
    }

    /// <summary>A piece bursts at its seams. The layers of all pieces share their orders, so that no flash covers any felt.</summary>
    private static Entity Piece(ElementColor color) =>
        Effect(1, Swelling(color), Flash(2.1f * Cell, Pale(Of(color)), 0.16f), Ring(1.6f * Cell, Pale(Of(color)), 0.22f))
        .Emitting(2, Twinkles(2, 0.7f * Cell, White), Stuffing with { Burst = 2 })
        .Emitting(10 + (int)color, Felt(color))
        .Emitting(20 + (int)color, Crumbs(Of(color)) with { Burst = 3 });

    /// <summary>
    /// A single particle that wears the piece's own sprite, found by the colour's number. It grows
    /// to 1.3 times its size while it fades within 0.08 seconds, so the piece seems to swell as its
    /// debris appears.
    /// </summary>
    private static ParticleStyle Swelling(ElementColor color) => new()
    {
        Sprites = [$"Elements-Normal-{(int)color}"],
        Burst = 1,
        Life = 0.08f,
        SizeOverLife = Curve.Lines((0, 1), (1, 1.3f)),
        AlphaOverLife = OverLife.Fall,
    };

    /// <summary>
    /// Tiles scales the flash as well as the spread of each material: at 1 the flash measures 1.6
    /// cells, at 2 it measures 3.2.
    /// </summary>
    private static Entity Burst(Row row) => Effect(
        row.Order, [Flash(1.6f * Cell * row.Tiles, Cream.Faded(0.7f), 0.18f),
            .. row.Materials.Select(bits => Spread(bits, row.Tiles))]);

    /// <summary>
    /// The names are keys that AddressOf turns into catalog addresses, so their spelling, "Particl"
    /// included, has to match what asks for them. A "with" on a material changes a copy for that
    /// row alone; Straps and Suds keep their own values for the other rows that use them.
    /// </summary>
    private static IEnumerable<Row> Household() =>
    [
        new("Cup/CupClearParticle", 1, Drops(Oak), China("Pink"), Shards(White) with { Burst = 3 }),
        new("Box/BoxClearParticle1", 1, Dust(Cream), Shavings(Pine), Wood(Pine, Oak)),
        new("Box/BoxClearParticle#", 1, Shavings(Pine), Sparks(5, Cell, Gold), Straps) { Numbers = [2, 4, 5] },
        new("CupBoard/CupBoardDoorClearParticle", 2, Glass(Ice) with { Burst = 4 }, Wood(Teal)),
        new("CupBoard/CupBoardFeederClearParticle", 1, Drops(White), Glass(Ice, White)),
        new("CupBoard/CupBoardClearParticle", 2, Dust(Cream), Wood(Oak, Pine)),
        new("Vase/VaseClearParticle1", 2, Drops(Ice), China("Blue"), Shards(White, Gold)),
        new("Vase/VaseClearParticle2", 1.5f, Drops(Ice), China("Blue")),
        new("Vase/VaseClearParticle3", 1.5f, Petals(Pink, Red), Leaves(Green) with { Burst = 3 }, China("Blue") with { Burst = 3 }),
        new("Statue/StatueClearParticl1", 1.3f, Dust(Stone), Rubble(Stone, Steel)),
        new("Statue/StatueClearParticl#", 1, Crumbs(Stone), Rubble(Stone) with { Burst = 4 }) { Numbers = [2, 3] },
        new("Telephone/TelephoneClearParticl1", 1.2f, Shards(Teal), Clockwork(Gold, Steel)),
        new("Telephone/TelephoneClearParticl#", 1, Shards(Teal, Cream) with { Burst = 3 },
            Clockwork(Gold, Steel)) { Numbers = [2, 3] },
        new("Washer/WasherClearParticl1", 2, Suds, Shards(White, Steel, Blue), Clockwork(Steel)) { Order = CoverParticleLayer },
        new("Washer/WasherClearParticl#", 1.6f, Suds, Drops(Ice)) { Numbers = [2, 3, 4], Order = CoverParticleLayer },
        new("DeskLamp/LampHolderClearParticle", 2, Dust(Cream), Wood(Pine, Oak), Clockwork(Gold) with { Burst = 2 }),
        new("ColorBulb/ColorBulbClearParticl", 2, Glass(Rainbow), Clockwork(Gold, Steel)) { Order = CoverParticleLayer },
        new("IceBox/IceBoxClearParticle", 1.2f, Dust(Ice), Glass(Ice, White), Shards(Pale(Teal)) with { Burst = 4 }),
        new("Fan/FanClearParticle", 1.2f, Dust(White), Shards(Steel, White), Clockwork(Steel)),
        new("FloorLamp/FloorLampClearParticle", 1.3f, Glitter(Gold), Glass(Cream, Gold), Paper(Cream)),
        new("JukeBox/JukeBoxParticle1", 1.2f, Notes(Rainbow), Shards(Red, Gold), Clockwork(Gold)),
        new("JukeBox/JukeBoxParticle#", 1, Notes(Rainbow), Clockwork(Gold) with { Burst = 2 }) { Numbers = [2, 3] },
        new("ClearStove/ClearStoveParticle1", 2, Dust(Stone), Sparks(8, Cell, Orange, Gold), Shards(Steel, Red), Clockwork(Steel)),
        new("ClearStove/ClearStoveParticle5", 1.5f, Dust(Cream), Sparks(8, Cell, Orange, Gold)),
        new("ClearStove/ClearBandageParticle1", 2, Ribbons(Cream, White)) { Order = TopCoverParticleLayer },
        new("Shoes/ShoesClearParticle#", 1, Paper(Cream, White), Glitter(Gold)) { Numbers = [1, 2] },
        new("Shoes/ShoesClearParticle#", 1, Paper(Pine, Cream), Ribbons(Red)) { Numbers = [4, 5] },
        new("Bag/BagClearParticle1", 1.3f, Paper(Pine, Oak), Threads(Cream), Buttons(Gold)),
        new("Bag/BagClearParticle#", 1, Threads(Cream, Pine), Buttons(Gold)) { Numbers = [3, 4, 5] },
    ];

    /// <summary>
    /// Levels that break differently get a row each, like the three for Soil, while levels that
    /// break alike share one through Numbers. The leaf builder sets its cover order by hand here;
    /// its second effect, in Covers, gets the same order from that table.
    /// </summary>
    private static IEnumerable<Row> Garden() =>
    [
        new("Planters/PlantersClearParticle", 1, Crumbs(Cocoa), Shards(Orange) with { Burst = 4 }, Petals(Pink)),
        new("Wood/WoodFallingParticle", 1, Crumbs(Pine, Cream), Shavings(Pine, Cream) with { Burst = 12 }),
        new("Wood/WoodClearLightParticle", 1.2f, Dust(Cream), Sparks(8, Cell, Gold), Shards(Teal), Clockwork(Steel)),
        new("Leaf/LeafBuilderClearParticl", 1.4f, Leaves(Orange, Yellow, Red),
            Shavings(Oak) with { Burst = 3 }) { Order = CoverParticleLayer },
        new("MoleClear/MoleClearParticle", 1.2f, Dust(Pine), Rubble(Cocoa, Oak), Leaves(Green) with { Burst = 4 }),
        new("Soil/SoilClearParticle1", 1, Dust(Pine), Rubble(Cocoa, Oak)),
        new("Soil/SoilClearParticle2", 1, Crumbs(Cocoa), Rubble(Stone) with { Burst = 5 }),
        new("Soil/SoilClearParticle3", 1, Smoke(7, Cell, 90, Pine, Cream), Bang(1.8f * Cell), Rubble(Cocoa, Oak, Stone)),
        new("Butterfly/ButterflyClearParticle#", 1, Glass(Ice, White), Glitter(Pink, Gold)) { Numbers = [2, 3] },
        new("Butterfly/ButterflyFlyTargetParticle", 1, Ring(2 * Cell, Pale(Pink)), Petals(Pink, Purple),
            Glitter(White, Gold)) { Order = CoverParticleLayer },
        new("DiamondBox/DiamondBoxClearParticle", 1, Shards(Pale(Purple), Purple), Links(Gold) with { Burst = 2 },
            Glitter(Ice, White)),
        new("FishBox/FishBoxClearParticle#", 2, Drops(Ice, Blue), Glass(Ice, White)) { Numbers = [1, 2, 3, 4] },
        new("FishBox/FishBoxVerClearParticle#", 1.4f, Drops(Ice, Blue), Glass(Ice, White)) { Numbers = [1, 2] },
    ];

    /// <summary>
    /// No row here sets Order, so they all keep the default, ElementParticleLayer.
    /// </summary>
    private static IEnumerable<Row> Pantry() =>
    [
        new("Peach/PeachClearParticl#", 1, Dust(Ice), Glass(Ice, White), Glitter(White)) { Numbers = [1, 2, 3] },
        new("CakeBox/CakeBoxClearParticle1", 1.3f, Paper(Pink, White), Crumbs(Rainbow)),
        new("CakeBox/CakeBoxClearParticle2", 1, Paper(Pink, White)),
        new("CakeBox/CakeBoxClearParticle3", 1, Ribbons(Teal), Paper(Pink) with { Burst = 3 }),
        new("CakeBox/CakeClearParticle", 1, Drops(Pink, Cream), Crumbs(Pine, Cream), Paper(Blue) with { Burst = 3 }),
        new("CoconutMilk/CoconutMilkClearParticle", 1, Drops(White, Cream) with { Burst = 14 }, Shards(Cocoa, White)),
        new("Popcorn/PopcornClearParticle", 1, Ring(3.4f * Cell, Cream), Bang(2.4f * Cell), Paper(Red, White),
            Popcorn with { Burst = 26 }),
        new("Honey/HoneyClearParticle#", 1, Drops(Gold), Squares(Pine, Orange)) { Numbers = [1, 2, 3] },
        new("Choc/ChocClearParticle", 1, Crumbs(Cocoa), Squares(Cocoa, Oak)),
    ];

    /// <summary>
    /// Two rows may share a pattern only if their Numbers do not overlap, as with DollBox, where
    /// one has 1 and 2 and the other 4 and 5. A number in both would register the same address
    /// twice.
    /// </summary>
    private static IEnumerable<Row> Toys() =>
    [
        new("Coin/CoinsClearParticle", 1, Ring(1.5f * Cell, Gold), Stars(5, Cell, Gold), Glitter(White, Gold)),
        new("Balloon/BalloonClearParticl", 1, Ring(1.6f * Cell, White, 0.2f), Paper(Red) with { Speed = (500, 800) },
            Threads(White) with { Burst = 1 }),
        new("Balloon/BalloonStandClearParticl", 1, Dust(White), Paper(Pink, White, Ice)),
        new("Plane/PlaneClearParticle", 1, Ring(2 * Cell, White), Bang(1.3f * Cell), Paper(White, Ice)),
        new("CarConveyor/CarBoxClearParticle", 1, Dust(Cream), Paper(Pine, Oak)),
        new("CarConveyor/CarClearParticle", 1, Dust(White), Shards(Red), Clockwork(Steel), Buttons(Stone)),
        new("CarConveyor/ConveyorClearParticle", 1, Dust(Stone), Squares(Red, White, Stone)),
        new("DollBox/DollBoxClearParticle#", 2, Paper(Pink, Cream), Stuffing, Glitter(Gold)) { Numbers = [1, 2] },
        new("DollBox/DollBoxClearParticle#", 2, Ribbons(Red, Gold), Paper(Pink) with { Burst = 4 }) { Numbers = [4, 5] },
        new("MonsterAni/ClearMonsterParticle#", 1, Dust(Pale(Purple)), Rubble(Stone, Pale(Purple)),
            Glitter(Gold)) { Numbers = [1, 2, 3] },
        new("MagicHat/MagicHatClearParticl", 1.3f, Dust(Pale(Purple)), Paper(Purple), Stars(5, Cell, Gold)),
        new("KnightClearParticle/KnightClearParticle#", 1.6f, Sparks(6, Cell, Gold, White), Shards(Steel), Straps with { Burst = 1 })
        {
            Numbers = [1, 2, 3, 4, 5, 6],
        },
    ];

    /// <summary>
    /// These names carry the colour's text where the pieces carry its number, so renaming a colour
    /// moves the effect to another address. Red, for one, gives
    /// "ColorCup/ColorCupClearRedParticle".
    /// </summary>
    private static IEnumerable<Row> Colored()
    {
        foreach (var color in ElementColors.All)
        {
            yield return new($"DeskLamp/DeskLampClearParticle_{color}", 1, Glass(Of(color), Pale(Of(color))), Glitter(Cream));
            yield return new($"ColorCup/ColorCupClear{color}Particle", 1, Drops(Of(color)), China($"{color}"));
        }

        // A crystal can also be without a colour, so None gets a burst too. Of has no piece colour
        // for it and falls back to Ice.
        foreach (var color in ElementColors.All.Append(ElementColor.None))
        {
            yield return new($"MagicHat/CryStalClearParticl{color}", 1.6f, Glass(Of(color), Pale(Of(color))), Glitter(White))
            {
                // The same order that RainbowLights gives to the crystal's rig; change the two
                // together.
                Order = TopCoverParticleLayer,
            };
        }
    }

    /// <summary>
    /// The Select at the end puts the whole table on the cover order and overwrites any Order that
    /// a row sets for itself, so a row that needs another order belongs in a different table. The
    /// array type is spelled out because Select needs a typed source.
    /// </summary>
    private static IEnumerable<Row> Covers() => new Row[]
    {
        new("Bubble/BubbleClearParticle", 1, Ring(1.5f * Cell, Ice, 0.2f), Drops(Ice) with { Direction = null, Size = (14, 24) },
            Suds with { Size = (14, 30) }),
        new("BubbleCreate/BubbleCreateParticle", 1, Suds with { Size = (14, 30) }),
        new("Rope/RopeClearParticle", 1, Threads(White, Steel) with { Burst = 9 }),
        new("Leaf/LeafClearParticle", 1, Leaves(Yellow, Orange) with { Burst = 11 }),
        new("Leaf/LeafBuilderClearParticl2", 1, Leaves(Orange, Red, Yellow)),
        new("Curtain/ChainsClearParticle", 1, Threads(Gold), Links(Gold)),
        new("Curtain/CurtainClearParticle", 1, Dust(Pale(Pink)), Ribbons(Velvet, Pink), Stars(4, Cell, Gold)),
        new("Curtain/CurtainCollectParticle", 1, Ring(1.3f * Cell, Gold), Glitter(Gold, White)),
    }.Select(row => row with { Order = CoverParticleLayer });

    /// <param name="Name">With "#" where each of <see cref="Numbers"/> goes, for levels that break alike.</param>
    private sealed record Row(string Name, float Tiles, params ParticleStyle[] Materials)
    {
        /// <summary>
        /// The single 0 is there so that a plain name yields one address: without a "#" there is
        /// nothing to replace and the number is dropped. An empty array would register nothing, and
        /// several numbers with a name that lacks "#" would repeat one address.
        /// </summary>
        public int[] Numbers { get; init; } = [0];

        /// <summary>
        /// Burst passes it on to Effect for the whole burst, flash and materials alike.
        /// </summary>
        public int Order { get; init; } = ElementParticleLayer;

        /// <summary>
        /// Worked out anew at each read. "Box/BoxClearParticle#" with 2, 4 and 5 gives names ending
        /// in 2, 4 and 5.
        /// </summary>
        public IEnumerable<string> Names => Numbers.Select(number => Name.Replace("#", $"{number}"));
    }
}
