/*
 * Draws the debris effects as sheets of captioned cells, and the larger effects as strips over a
 * board. Tap and Booster both go through Strip, which builds a board with Level, waits for it and
 * runs the given action before it takes the moments. They differ in that action: Tap plays a move
 * on the middle cell, and Booster calls the animation layer directly. ShowDebris uses no board; it
 * finds its effects in the asset catalog and shoots one sheet after another.
 */
using Game.Puzzle;
using Harness;
using Presentation;

namespace Tool.Gallery.Pages;

/// <summary>The debris of every element, and the larger effects as strips of moments over a board.</summary>
public sealed class EffectPages : IGalleryPages
{
    /// <summary>
    /// The side of a debris cell in canvas units; the sheet's grid and the places of the captions
    /// follow from it.
    /// </summary>
    private const float DebrisCell = 270;
    /// <summary>
    /// Both counts are odd, so Middle, at row 3 and column 4, has as many cells on each side.
    /// </summary>
    private const int Rows = 7;
    private const int Columns = 9;

    private static readonly TilePos Middle = new(Rows / 2, Columns / 2);

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Effects-Debris", ShowDebris),
        Tap("Pieces", "G G G", 0.05f),
        Tap("Goal", "R R R", 0.12f),
        Tap("NewBomb", "G G G G G", 0.07f),
        Tap("Single", ". Single .", 0.1f),
        Tap("Row", ". Row .", 0.04f),
        Tap("Col", ". Col .", 0.04f),
        Tap("Area", ". Area .", 0.05f),
        Tap("Rainbow", ". Rainbow(B) .", 0.2f),
        Tap("RowCol", ". Row Col", 0.07f),
        Tap("RowArea", ". Row Area", 0.1f),
        Tap("TwoAreas", ". Area Area", 0.19f),
        Tap("ThreeAreas", "Area Area Area", 0.19f),
        Tap("TwoAreasRow", "Row Area Area", 0.12f),
        Tap("SingleArea", ". Single Area", 0.15f),
        Tap("RainbowRow", ". Rainbow(B) Row", 0.25f),
        Tap("TwoRainbows", ". Rainbow(B) Rainbow(G)", 0.17f),
        Tap("Release-CakeBox", "G G CakeBox1", 0.06f),
        Tap("Release-Coconut", "G G Coconut", 0.07f),
        Tap("Release-Bag", "G G Bag1(3,Row,Area,Single)", 0.06f),
        Tap("Release-DollBox", "G G DollBox1", 0.06f),
        Tap("Release-FishBox", "G G FishBox1", 0.06f),
        Tap("Release-Washer", "G G Washer1", 0.09f),
        Tap("Release-Crystal", "G G CryStal1", 0.17f),
        Tap("Release-Stove", "G G Stove1", 0.19f),
        Booster("Hammer", 0.14f, layer =>
        {
            // Both parts start in the same frame, without a step between them.
            layer.HammerClearAni(null, Middle);
            layer.HammerLightAni(null, Middle);
        }),
        Booster("CrossHammer", 0.14f, layer =>
        {
            layer.CrossHammerClearAni(Middle);
            layer.CrossHammerLightAni(Middle);
        }),
        Booster("Dice", 0.19f, layer => layer.DiceAni()),
        Booster("Hat", 0.31f, layer => layer.MagicBucketAni(new Vector2(3, -2))),
    ];

    /// <summary>A tap on the middle of a board, whose middle row has <paramref name="pieces"/> among others.</summary>
    private static GalleryPage Tap(string name, string pieces, float secondsApart) =>
        Strip(name, pieces, secondsApart, board => board.Tap(Middle));

    /// <summary>
    /// The single "." leaves the middle row to the filler pieces, so nothing but the booster stands
    /// out.
    /// </summary>
    private static GalleryPage Booster(string name, float secondsApart, Action<AnimationLayer> play) =>
        Strip(name, ".", secondsApart, board => play(board.Board.AnimationLayer));

    private static GalleryPage Strip(string name, string pieces, float secondsApart, Action<BoardDriver> play) => new($"Effects-{name}", studio =>
    {
        var game = studio.Game();
        studio.Canvas(Color.Hex(0x7cc4d8));
        var board = BoardDriver.Begin(game, LevelText.ToLevel(Level(pieces.Split(' '))));
        board.Board.AnimationLayer.IsDecorated = true;
        // Gives every goal the same place at the upper left, whatever is asked for, so collected
        // pieces have somewhere to fly.
        board.Board.GoalNodePos = _ => new Vector2(-5.5f, 3);
        // The board gets a second to settle, so that its start does not mix with the effect.
        board.Wait(1);
        play(board);
        // Twelve moments: at 0.05 seconds apart they cover about 0.6 seconds, at 0.31 nearly four.
        // The spacing is therefore what fits a strip to its effect.
        studio.Strip(frames: 12, secondsApart, Box.Around(new Vector2(1200, 900), new Vector2(0.5f)));
    });

    /// <summary>The other pieces are pairs of three colours, so green and red are free for the taps.</summary>
    private static string Level(string[] pieces)
    {
        // Centres the pieces: three of them start at column 3 and five at column 2, so the middle
        // one is at column 4, where the tap goes. An even number would put the right one of the
        // middle pair there.
        var first = (Columns - pieces.Length) / 2;
        // Outside the given pieces the index finds nothing, and "." counts as nothing too; both
        // get the filler. Row 0 reads B B Y Y P P B B Y, and each row below starts one colour
        // further on.
        string Cell(int row, int col) => row == Middle.Row && pieces.ElementAtOrDefault(col - first) is { } piece and not "."
            ? piece
            : $"{"BYP"[(row + col / 2) % 3]}";

        var rows = Enumerable.Range(0, Rows)
            .Select(row => string.Join(' ', Enumerable.Range(0, Columns).Select(col => Cell(row, col))));
        return string.Join('\n', ["moves 9", "goals Red:30", .. rows]);
    }

    /// <summary>
    /// Takes the element effects whose template has an AnimationNode, leaves out blends and all
    /// colours but the first, and sorts them before it drops repeats. Names that differ only in a
    /// final 2 to 6 count as one, and the order decides which of them stays.
    /// </summary>
    private static void ShowDebris(Studio studio)
    {
        var canvas = studio.Canvas(Color.Hex(0x2A3570));
        var area = canvas.Rect!.Size;
        // Only whole cells count, so what is left of the canvas stays as a margin.
        var (columns, rows) = ((int)(area.X / DebrisCell), (int)(area.Y / DebrisCell));

        // Of the effects that differ only in a level or a colour, the first stands for all.
        var addresses = GameHost.Assets.Catalog.All
            .Where(asset => asset.Key.StartsWith("Particles/Elements/"))
            .Where(asset => ((Template)asset.Value).Draft().Get<AnimationNode>() is not null)
            .Select(asset => asset.Key)
            .Where(address => !address.Contains("Blend") && !ElementColors.All.Skip(1).Any(color => address.Contains($"{color}")))
            .Order(StringComparer.Ordinal)
            .DistinctBy(address => address[..^".prefab".Length].TrimEnd("23456".ToCharArray()));

        foreach (var (number, page) in addresses.Chunk(columns * rows).Index())
        {
            var sheet = new Entity("Sheet", canvas);
            foreach (var (i, address) in page.Index())
            {
                // Counts from the canvas centre, left to right and top to bottom. With 7 columns
                // and 4 rows the first cell is at (-3, 1.5) times 270, that is (-810, 405).
                var place = new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns) * DebrisCell;
                // The address comes from the catalog, so the prefab is taken to exist. It sits 20
                // units low in its cell.
                TLAddressableUtil.InstantiatePrefab(address, sheet)!.At(place - new Vector2(0, 20))
                    .Scaled(0.6f * Screen.UnitsPerWorld);
                sheet.Holding(Entity.Draft("Caption")
                    .With(new Label { FontSize = 16, Text = Path.GetFileNameWithoutExtension(address) })
                    .Sized(DebrisCell, 20).At(place - new Vector2(0, DebrisCell / 2 - 14)));
            }

            // Nothing moves until the host steps, so all effects on the sheet are shot at the same
            // age.
            studio.Host.Step(11);
            studio.Shoot($"{number + 1}");
            // Removed at once, so that the next sheet does not lie over this one.
            sheet.DestroyNow();
        }
    }
}
