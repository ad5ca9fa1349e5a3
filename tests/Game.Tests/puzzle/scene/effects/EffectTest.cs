/*
 * Starts one fixed board for each test and gives derived classes short ways to its effects, pieces
 * and tile positions. The properties look the board up through the driver at each use, so a test
 * that destroys the board must take what it needs beforehand.
 */
namespace Game.Tests.Puzzle;

/// <summary>A board at rest whose effects are shown, for tests that call them directly.</summary>
public abstract class EffectTest : IDisposable
{
    protected EffectTest()
    {
        Driver = Boards.Start("R R G Y B G Y / Vase _ Y B G Y B / _ _ Box G Y Box G / G Y B Y+Bubble B G Y");
        Layer.IsDecorated = true;
    }

    protected BoardDriver Driver { get; }

    protected AnimationLayer Layer => Driver.Board.AnimationLayer;

    protected AnimationController Effects => Driver.Board.AnimationController;

    /// <summary>The effects that are out, by their trees' names.</summary>
    protected List<Entity> Shown => [.. Layer.Entity.AllInSubtree<AnimationNode>().Select(node => node.Entity)];

    /// <summary>
    /// Names come in the order of the layer's tree, joined by spaces; with no effect out this is
    /// the empty string.
    /// </summary>
    protected string ShownNames => string.Join(' ', Shown.Select(effect => effect.Name));

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    protected ElementNode View(int row, int col) => Driver.Board.ElementLayer.GetElementAt(row, col)!;

    protected Vector2 Tile(int row, int col) => Driver.Page.GetTilePosition(new TilePos(row, col));
}
