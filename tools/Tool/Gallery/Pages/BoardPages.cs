/*
 * Keeps boards as level texts and turns them into gallery pages. Still boards go through Show,
 * which puts a drafted board on a plain canvas without a driver. RefillRagged needs pieces that
 * fall, so it plays a real board through BoardDriver, and OpenCurtain starts one animation on a
 * still board; both save strips. Show is also open to the other pages of the assembly, which bring
 * their own levels.
 */
using Game.Puzzle;
using Harness;
using Presentation;

namespace Tool.Gallery.Pages;

/// <summary>Boards that show every kind of outline, cover and tile feature.</summary>
public sealed class BoardPages : IGalleryPages
{
    /// <summary>
    /// The lines before the grid are settings, and each grid line is one row with its cells split
    /// by spaces. The holes, written #, cut the board into separate shapes: single columns, stepped
    /// edges and gaps inside, with entries, exits and portals among them.
    /// </summary>
    private const string Outline = """
        rule
        rule mark Row Col
        rule mark Cup Area
        # #   # #           #           #            # #            # #   #
        # In1 . In2         #           .            # PortalOut(R) . .   #
        . .   . .           .           .            # .            # .   .
        . #   . .           .           #            # .            . .   #
        . .   . #           #           In           . #            # #   .
        # .   # PortalOut(B) .          .            . .            # .   #
        . .   . .           #           .            # .            . .   .
        # #   . PortalIn(R) .           PortalIn(B)  . .            # Out Out
        """;

    /// <summary>
    /// The same cover stands side by side at each of its levels, and the curtains have different
    /// sizes and colours. A curtain is written in one corner of the area it covers:
    /// Curtain(R,12,3x2) in row 0, column 3 is followed by a free cell on its right.
    /// </summary>
    private const string Covers = """
        Honey  Honey2  Honey3  Bubble Curtain(R,12,3x2) . . Curtain(B,5,2x4) . . .
        Honey  Honey2  Honey3  Bubble .                 . . .                . . .
        Grass  Grass2  Grass3  Web    Row+Web           . . .                . Curtain(Y,30,2x3) .
        _+TileGrass _+TileGrass2 _+TileGrass3 TileGrass . . . .              . . .
        _+TileStamp(2x2) _ _+TileStamp(1x2) _+TileStamp(3x3) _ _ Curtain(G,7,3x1) . . . .
        _      _       _       _      _                 _ . .                . . .
        _+TileStamp(2x1) _ .   _      _                 _ . Curtain(P,3)     . . .
        """;

    /// <summary>
    /// A belt line names its corners as row,column. The first runs along row 0 to column 4, down to
    /// row 3, back to column 0 and, with loop, up to its start; the third has no loop and ends at
    /// row 3, column 7. When the grid changes, the corners have to move with it.
    /// </summary>
    private const string Belts = """
        belt 0,0-0,4-3,4-3,0 loop
        belt 0,6-0,7-1,7-1,6 loop
        belt 0,9-3,9-3,7
        belt 5,0-5,3-6,3-6,1
        belt 5,5-5,9
        Car Car1 Car  Car1 Car . Car1 Car1 .    Car
        Car .    .    .    Car . Car1 Car1 .    Car
        Car .    .    .    Car . .    .    .    Car
        _   _    _    _    _   . .    _    _    _
        .   .    .    .    .   . .    .    .    .
        _   _    _    _    .   _ _    _    _    _
        .   _    _    _    .   . .    .    .    .
        """;

    /// <summary>
    /// Stands and soil lie in closed rings, corners and lone cells, so that their joined outlines
    /// show at many kinds of neighbour. The planks point in all four directions.
    /// </summary>
    private const string Areas = """
        BalloonStand BalloonStand BalloonStand . Soil4 Soil3 Soil2 Soil1 . Wood(Down,4) .
        BalloonStand .            BalloonStand . Soil4 .     .     Soil4 . .            .
        BalloonStand BalloonStand BalloonStand . Soil4 Soil4 .     .     . .            .
        .            BalloonStand .            . .     Soil3 Soil4 .     . .            .
        BalloonStand BalloonStand BalloonStand . Soil4 Soil4 Soil4 .     . .            Wood(Up,5)
        .            .            .            . .     .     .     .     . .            .
        Soil2        . Wood(Right,4) . . . . BalloonStand . Wood(Down,2) .
        Wood(Right,2) . . . . . Wood(Left,5) . . . .
        """;

    /// <summary>
    /// Puts pieces of many kinds next to each other, with patches of one colour at the edges.
    /// </summary>
    private const string Mixed = """
        R R Single  Row      Col       Area       Rainbow(B) Coin         Doll         Y Y
        R R Cup     Cup2     Box       Box2       Box3       Planters     Planters1    Y Y
        R G Statue  Statue2  Statue1   Telephone  Telephone2 Telephone1   Cake         Y Y
        B B Peach   Peach2   Peach1    DiamondBox DiamondBox1 IceBox1     IceBox2      Y P
        B B CakeBox CakeBox2 CakeBox1  LeafBuilder2 LeafBuilder1 O        O            P G
        CupBoard . Vase .    Washer    .          Doll(2x2)  .            G            G G
        .        . .    .    .         .          .          .            G            G G
        B P O       R        G         Y          B          P            G            G G
        """;

    // Every tile feature at once on a ragged outline: holes beside the curtain, belt and stamps, generators over a notch, a portal
    // whose exit hangs under a hole, and an entry below a hole in the same column as the one on top.
    private const string Ragged = """
        goals Red:10
        rule
        rule mark Row Col
        belt 6,1-6,7-7,7-7,1 loop
        #   #                .               In1  .                 .  #      In1          .    #
        #   .                .               .    Curtain(B,6,2x2)  .  .      .            .    #
        R   R                .               .    .                 .  #      .            .    .
        R   #                PortalIn(R)     .    .                 .  Honey  .            #    .
        .+TileStamp(2x2)     .               #    .    .            #  #      #            .    .
        .   .                In              .    .                 .  #      PortalOut(R) .    #
        #   Car              Car1            Car  Car1              Car  Car    Car1         .    .
        #   Car1             Car             Car  Car               Car1 Car    Car          #    #
        .   .                #               .    _+TileStamp(2x1)  _  .      Out          Out  .
        """;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Board-Outline", studio => Show(studio, Outline)),
        new("Board-Covers", studio => Show(studio, Covers)),
        new("Board-Areas", studio => Show(studio, Areas)),
        new("Board-Mixed", studio => Show(studio, Mixed)),
        new("Board-Belts", studio => Show(studio, Belts)),
        new("Board-CurtainOpening", OpenCurtain),
        new("Board-Ragged", studio => Show(studio, Ragged).Entity.Scaled(0.85f)),
        new("Board-RaggedRefill", RefillRagged),
    ];

    /// <summary>
    /// The text is parsed inside the lambda, so ToLevel runs only once the other overload has
    /// called studio.Game.
    /// </summary>
    internal static TilePageLayer Show(Studio studio, string level) => Show(studio, () => LevelText.ToLevel(level));

    /// <summary>
    /// Returns the board's page layer, through which callers scale the board or reach its pieces
    /// and covers. No time is stepped here; a caller that needs the views to settle has to wait
    /// itself.
    /// </summary>
    internal static TilePageLayer Show(Studio studio, Func<LevelCfg> level)
    {
        studio.Game();
        studio.Canvas(Color.Hex(0x7cc4d8));
        var board = BoardTree.Draft();
        // Takes the draft out of whatever parent it had before the puzzle is put into it.
        board.SetParent(null);
        board.Need<TilePageLayer>().Init(new PuzzleData(level()));
        return board.Need<TilePageLayer>();
    }

    // The reds in the stepped corner go, and their column refills from behind the board's edge.
    private static void RefillRagged(Studio studio)
    {
        // A driver is used here instead of Show, because the board has to answer a tap and refill.
        var board = BoardDriver.Begin(studio.Game(), LevelText.ToLevel(Ragged));
        board.Board.Entity.Scaled(0.85f);
        // The board comes to rest first, so that the strip holds only what the tap sets off.
        board.Rest();
        studio.Canvas(Color.Hex(0x7cc4d8));
        // Row 2, column 0 is one of three reds that touch: the others are on its right and below
        // it. The cells above it are holes.
        board.Tap(2, 0);
        studio.Strip(frames: 8, secondsApart: 0.1f, new Box(-520, -100, 480, 640));
    }

    private static void OpenCurtain(Studio studio)
    {
        // The one curtain covers 3 by 3 cells from row 1, column 1, so the lookups below find it,
        // and a change that removes it would make them fail.
        var board = Show(studio, ". . . . .\n. Curtain(R,1,3x3) . . .\n. . . . .\n. . . . .");
        var curtain = board.TopCoverLayer!.GetCoverCurtainNode()!;
        // Starts the opening directly, without a tap or a match, and passes the curtain's own
        // clear action along.
        board.Invoke(curtain.Destory, curtain.ClearAction(board.Entity));
        // Ten moments 0.08 seconds apart cover about 0.8 seconds of the opening.
        studio.Strip(frames: 10, secondsApart: 0.08f, Box.Around(new Vector2(640, 540), new Vector2(0.5f)));
    }
}
