/*
 * Lays out pieces in their levels, colours and contents, and shows how their views change. All
 * pages draw their board with BoardPages.Show and then work on the views in its element layer.
 * ShowPieces gives the normal pieces their bomb hints and is shot once. ShowHits shoots the start
 * and then the result of each round of Hit, which changes models and views directly instead of
 * playing moves.
 */
using Game.Puzzle;

namespace Tool.Gallery.Pages;

/// <summary>Every piece in every state and colour, as its view shows it on a real board.</summary>
public sealed class ElementPages : IGalleryPages
{
    /// <summary>
    /// Each colour fills columns 0 to 5 of its row, because ShowPieces turns the column into the
    /// bomb hint. Moving these pieces sideways changes the hints that are shown.
    /// </summary>
    private const string Pieces = """
        R R R R R R _ Single Row Col Area
        G G G G G G _ Rainbow(R) Rainbow(G) Rainbow(Y) Rainbow
        Y Y Y Y Y Y _ Rainbow(B) Rainbow(P) Rainbow(O) Coin
        B B B B B B _ R+Web Row+Web Single+Web Cup+Web
        P P P P P P _ Doll Doll(2x2) _ Rainbow(B)+Web
        O O O O O O _ Doll+Web _ _ Box+Web
        """;

    /// <summary>
    /// The levels of a piece stand side by side from high to low or low to high, so one hit is
    /// enough to show each step between them.
    /// </summary>
    private const string Small = """
        Cup1       Cup2       Cup3       Box1     Box2     Box3     Box4 _            Statue3      Statue2      Statue1
        Telephone3 Telephone2 Telephone1 Peach3   Peach2   Peach1   _    LeafBuilder2 LeafBuilder1 Planters2    Planters1
        CakeBox3   CakeBox2   CakeBox1   Cake     IceBox2  IceBox1  _    DiamondBox2  DiamondBox1  Camera       Nest
        Shoes2     Shoes1     ShoesEmpty1 Car0    Coconut  CoconutMilk Bag4(1,Row) Bag3(1,Row)  Bag2(1,Row)  Bag1(1,Row)  Choc
        Fudge3     Fudge2     Fudge1(Row) Fudge1(Area) Fudge1(Single) Fudge1(Rainbow) _ Plane2 Plane1 Car2      Car1
        Butterfly3(R) Butterfly2(R) Butterfly1(R) Butterfly1(G) Butterfly1(Y) Butterfly1(B) Butterfly1(P) Butterfly1(O) _ Kite2 Kite1
        ColorCup(R) ColorCup(G) ColorCup(Y) ColorCup(B) ColorCup(P) ColorCup(O) _ Fan(R,G,Y) Fan(B,P,O,R) FloorLamp Fish
        JukeBox3   JukeBox2   JukeBox1   Popcorn3 Popcorn2 Popcorn1 _    CryStal      MoonStone    FishBoxVer2  Rocket
        R+Out      G+Out      Doll+Out   B        CryStal3 CryStal2 _    FrozenFish   Y            _            _
        """;

    /// <summary>
    /// The cells written _ to the right of and below a large piece keep its room free. These pieces
    /// take several hits, so the page asks for four.
    /// </summary>
    private const string Large = """
        CupBoard _ Vase _ CupHolder _ Pumpkin _ Washer _
        _ _ _ _ _ _ _ _ _ _
        DollBox _ Stove _ Knight5 _ FishBox4 _ CupBoard4 _
        _ _ _ _ _ _ _ _ _ _
        DeskLamp(R,G,Y,B) _ DeskLamp(P,O,R,G) _ ColorBulb(R2,G2,Y2,B2) _ ColorBulb(P2,O,R2,G) _ R G
        _ _ _ _ _ _ _ _ Y B
        """;

    // Chocolate that has grown over a bomb, and a moon creature, which shows its level only once it is hit.
    private const string More = """
        Choc(Single) Choc(Row) Choc(Area) Choc(Rainbow)
        R            MoonStone G         Y
        """;

    /// <summary>
    /// The number of a plank is its length, its own cell included: Wood(Down,4) in row 0 is
    /// followed by three _ below it, and Wood(Left,4) has three on its left. The stands and soil
    /// form rings and corners whose outlines change as they are hit.
    /// </summary>
    private const string Shaped = """
        BalloonStand BalloonStand BalloonStand R Soil4 Soil4 Soil3 G Wood(Down,4) _ _
        BalloonStand Y            BalloonStand B Soil4 Soil2 Soil1 P _ Wood(Down,3) _
        BalloonStand BalloonStand BalloonStand O R     Soil4 G     Y _ _ _
        G            BalloonStand P            B Soil4 Soil3 Soil4 O _ _ _
        R            BalloonStand BalloonStand Y G     B     P     R G Y Wood(Up,5)
        BalloonStand O            R            G Soil4 Y     Soil3 Soil3 B _ R
        Wood(Right,5) _ _ _ _ B P O R _ G
        Y _ _ _ Wood(Left,4) G R Wood(Right,2) _ Wood(Up,3) B
        """;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Elements-Pieces", ShowPieces),
        new("Elements-Small", studio => ShowHits(studio, Small, hits: 1)),
        new("Elements-Large", studio => ShowHits(studio, Large, hits: 4)),
        new("Elements-Shaped", studio => ShowHits(studio, Shaped, hits: 1)),
        new("Elements-More", studio => ShowHits(studio, More, hits: 2)),
    ];

    private static void ShowPieces(Studio studio)
    {
        // The column is cast straight to a BombType, so each colour shows six hints in a row. A
        // locked piece gets none, whatever its column.
        foreach (var piece in BoardPages.Show(studio, Pieces).ElementLayer.All<ElementNormalNode>())
            piece.ReloadHintBomb(piece.Element.IsLock ? BombType.None : (BombType)piece.Col);
        studio.Host.Wait(0.5f);
    }

    /// <summary>The board as it starts, and after each of a few hits on everything that survives one.</summary>
    private static void ShowHits(Studio studio, string level, int hits)
    {
        // Gathered once and used for every round, so all hits go to the views that were there at
        // the start.
        var views = BoardPages.Show(studio, level).ElementLayer.All<ElementNode>();

        // Chocolate shows the bomb under it only once it has grown over one.
        foreach (var choc in views.OfType<ElementChocNode>().Where(choc => choc.Element.ContactElements.Count > 0))
            choc.CreateBombChocAni();
        studio.Host.Wait(0.5f);
        studio.Shoot();
        // Four hits give five pictures: the start and hit1 to hit4.
        for (var hit = 1; hit <= hits; hit++)
        {
            views.ForEach(Hit);
            studio.Host.Wait(1.5f);
            studio.Shoot($"hit{hit}");
        }
    }

    /// <summary>
    /// Applies one hit to a view. The cases are tried from the top, so the special kinds come
    /// before the general one for levels, and a view that fits none of them stays as it is.
    /// </summary>
    private static void Hit(ElementNode view)
    {
        switch (view)
        {
            case HolderNode { Element: HolderObstacle model } holder:
                // The model gives up an element first, and the view then hides that same one.
                holder.HideElementInside(model.RemoveInsideElement());
                break;
            // A plank that shows two or fewer is not shortened here. The model loses its count
            // before the view is brought up to date.
            case ElementWoodNode { Element: ElementWood plank, DisplayCount: > 2 } wood:
                plank.RemoveCount();
                wood.UpdateElementSprite();
                wood.ReduceDisPlay();
                break;
            case ElementCameraNode camera:
                camera.PlayCloseAni();
                break;
            case ElementFishNode fish:
                fish.ClearIdle();
                break;
            case ElementNestNode nest:
                nest.PlayMoleFinshAni();
                break;
            // Stands in column 0 are passed over unless they show a level above 1, so changed and
            // unchanged stands can be seen together.
            case ElementBalloonStandNode when view.Col > 0:
            case { DisplayLevel: > 1 }:
                // The model's level falls by one, from 3 to 2 for example, before the view shows
                // the hit. Other views that show level 1 never get here, so the last level stays
                // on the board.
                view.Element.SetLevel(view.Element.Level - 1);
                view.ShowHit();
                break;
        }
    }
}
