/*
 * Plays one tap on a small board and saves what follows as a strip. Both pages go through Show,
 * which lets the board rest, turns the decorations on and only then taps, so the strip starts with
 * the clearing.
 */
namespace Tool.Gallery.Pages;

/// <summary>A tap and the fall after it, frame by frame.</summary>
public sealed class ClearPages : IGalleryPages
{
    /// <summary>
    /// The tap at row 2, column 1 hits a red with another on its right and one below that; a
    /// bubble, a web and honey lie right beside them.
    /// </summary>
    private const string Goal = """
        goals Red:20
        . .       .        .       .
        G B       Y        G       B
        Y R       R        B+Web   Y
        B R+Bubble R       G+Honey B
        G Y       B        Y       G
        """;

    /// <summary>
    /// The tap clears the three blues at the foot of column 2, which stand below a hole. The portal
    /// brings pieces to them from row 2, column 0.
    /// </summary>
    private const string Portal = """
        goals Red:20
        .           . .
        G           . .
        Y+PortalIn(R) . #
        #           . B+PortalOut(R)
        #           . B
        #           . B
        """;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Clear-Goal", studio => Show(studio, Goal, row: 2, col: 1, Box.Around(new Vector2(1200, 800), new Vector2(0.7f, 0.5f)))),
        new("Clear-Portal", studio => Show(studio, Portal, row: 4, col: 2, Box.Around(new Vector2(600, 1000), new Vector2(0.5f)))),
    ];

    private static void Show(Studio studio, string level, int row, int col, Box area)
    {
        var board = BoardDriver.Begin(studio.Game(), LevelText.ToLevel(level)).Rest();
        studio.Canvas(Color.Hex(0x7cc4d8));
        board.Board.AnimationLayer.IsDecorated = true;
        board.Tap(row, col);
        studio.Strip(frames: 12, secondsApart: 0.09f, area);
    }
}
