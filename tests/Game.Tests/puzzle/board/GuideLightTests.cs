/*
 * Lights parts of a board by kind name, reads back which cells are lit, then hides the area and
 * expects nothing to be left lit. Lit does the reading for these tests: it looks for IsOrder on
 * the element views and lists their cells as text. ShowGuideLightArea may run several times before
 * one HideGuideLightArea, which has to undo what is still lit. The last test checks the lists of
 * dolls and rockets handed to the guide.
 */
using Game.Puzzle;

namespace Game.Tests;

/// <summary>What a tutorial's light area lifts above its dimming, and what it puts back.</summary>
public sealed class GuideLightTests
{
    /// <summary>
    /// The cells run from 0,0 to 0,8 in the order written, so Row(B) is 0,4 and Y+Web is 0,8; the
    /// expected strings depend on that order.
    /// </summary>
    private const string Board = "entries none / goals Red:9 / B B R Row(R) Row(B) Col(B) Bubble+G Honey+Y Y+Web";

    [Theory]
    [InlineData("NormalBlue|BombRow", "0,0 0,1 0,3 0,4")]
    [InlineData("BombCol|ElementBubble|ElementLeaf", "0,5 0,6 0,7")]
    [InlineData("ElementCobWeb", "0,8")]
    [InlineData("NoSuchKind|ElementCurtain|ElementGenerator|ElementPortal|ALL", "")]
    public void LightsTheNamedKindsOnlyAndPutsThemBack(string kinds, string lit)
    {
        using var game = BoardDriver.Start(Board);
        game.Board.ShowGuideLightArea([.. kinds.Split('|')]);
        Assert.Equal(lit, Lit(game));

        game.Board.HideGuideLightArea();
        Assert.Equal("", Lit(game));
    }

    [Fact]
    public void AnEmptyAreaChangesNothingAndTheEarlierOneIsStillPutBack()
    {
        using var game = BoardDriver.Start(Board);
        game.Board.ShowGuideLightArea(["NormalBlue"]);
        // An empty list and null both leave the blue pieces lit, and the record of them must
        // survive too, or the later hide would miss them.
        game.Board.ShowGuideLightArea([]);
        game.Board.ShowGuideLightArea(null);
        Assert.Equal("0,0 0,1", Lit(game));

        game.Board.HideGuideLightArea();
        Assert.Equal("", Lit(game));
    }

    [Fact]
    public void CoversAndCurtainsOnABoardWithoutThemAreSkipped()
    {
        using var game = BoardDriver.Start("entries none / goals Red:9 / R R G G");
        // Confirms the premise: with no cover layer, the bubble and leaf names have nothing to
        // search and must not stop NormalRed from being lit.
        Assert.Null(game.Board.CoverLayer);
        game.Board.ShowGuideLightArea(["ElementBubble", "ElementLeaf", "ElementCurtain", "NormalRed"]);
        Assert.Equal("0,0 0,1", Lit(game));
        game.Board.HideGuideLightArea();
    }

    [Fact]
    public void CarsAreLitWithTheirBeltAndPutBackWithIt()
    {
        using var game = BoardDriver.Start("entries none / goals Red:9 / belt 0,3-0,4 / R R G Car1 Car2");
        game.Board.ShowGuideLightArea(["ElementCar"]);
        Assert.Equal("0,3 0,4", Lit(game));

        game.Board.HideGuideLightArea();
        Assert.Equal("", Lit(game));
        // IsOrder alone would not show a car left on the animation layer, so the sorting layer is
        // checked as well; a view without a SortingGroup gives null and passes.
        Assert.All(game.Board.ElementLayer.All<ElementNode>(), view => Assert.NotEqual(Layers.Animation, view.Entity.Get<SortingGroup>()?.SortingLayer));
    }

    [Fact]
    public void DollsAndRocketsAreHandedOutAsTargets()
    {
        using var game = BoardDriver.Start("entries none / goals Red:9 / R R Doll Rocket G Doll");
        Assert.Equal(2, game.Board.GetElementDollForGuide().Count);
        Assert.Single(game.Board.GetElementRocketForGuide());
    }

    /// <summary>
    /// Sorting by column alone gives a fixed order because the boards lit here have a single row.
    /// </summary>
    private static string Lit(BoardDriver game) => string.Join(' ', game.Board.ElementLayer.All<ElementNode>()
        .Where(view => view.IsOrder).Select(view => view.Element.TilePos).OrderBy(pos => pos.Col).Select(pos => $"{pos.Row},{pos.Col}"));
}
