/*
 * Compares the cells a bomb or a cluster of bombs empties with a shape worked out from distances.
 * Start fills a 9 by 11 board with boxes and writes the bombs into the middle row, the tapped one
 * at Middle and the others to its right. Most tests play the tap and match the empty cells against
 * Covers. The timing test instead stops after the match has been planned and reads the delays
 * stored on the pieces.
 */
namespace Game.Tests.Puzzle;

/// <summary>Bombs in the middle of a field of boxes, where nothing falls and a blast leaves its shape behind.</summary>
public sealed class BlastShapeTests
{
    /// <summary>
    /// Distances are 0 or more, so comparing them with -1 is never true and switches that part of
    /// the shape off.
    /// </summary>
    private const int NoReach = -1;

    private static readonly TilePos Middle = new(4, 5);

    /// <summary>The tapped bomb comes first. Each number is how far from its tile the rows, the columns and the square go.</summary>
    [Theory]
    [InlineData("Row", 0, NoReach, NoReach)]
    [InlineData("Col", NoReach, 0, NoReach)]
    [InlineData("Area", NoReach, NoReach, 2)]
    [InlineData("Row Row", 0, 0, NoReach)]
    [InlineData("Col Row Col", 0, 0, NoReach)]
    [InlineData("Row Area", 1, 1, NoReach)]
    [InlineData("Area Col Row", 1, 1, NoReach)]
    [InlineData("Area Area", NoReach, NoReach, 3)]
    [InlineData("Area Col Area", 1, 1, 3)]
    [InlineData("Area Area Area", NoReach, NoReach, 4)]
    [InlineData("Row Area Area Area", NoReach, NoReach, 4)]
    [InlineData("Rainbow(R) Rainbow(G)", NoReach, NoReach, 5)]
    [InlineData("Single Rainbow(R) Rainbow(G)", NoReach, NoReach, 5)]
    public void ABlastClearsItsShape(string bombs, int rows, int cols, int square)
    {
        using var board = Start(bombs).Play($"{Middle}");

        // The comparison works both ways: a cell in the shape must be empty, and a cell outside it
        // must still hold its box.
        Assert.All(board.Page.WindowCells, cell => Assert.Equal(Covers(Middle, cell, rows, cols, square), IsEmpty(board, cell)));
    }

    [Theory]
    [InlineData("Single Row", 0, NoReach, NoReach)]
    [InlineData("Col Single", NoReach, 0, NoReach)]
    [InlineData("Single Area", NoReach, NoReach, 2)]
    [InlineData("Single Row Row", 0, 0, NoReach)]
    [InlineData("Area Single Col", 1, 1, NoReach)]
    [InlineData("Single Area Area", NoReach, NoReach, 3)]
    [InlineData("Row Area Area Single", 1, 1, 3)]
    [InlineData("Single Area Area Area", NoReach, NoReach, 4)]
    public void ASingleBombHitsItsNeighboursAndCarriesTheBlastOfTheOthers(string bombs, int rows, int cols, int square)
    {
        using var board = Start(bombs).Play($"{Middle}");

        var cluster = bombs.Split(' ').Select((_, i) => Middle with { Col = Middle.Col + i });
        // The cells next to the tap and those where the bombs lay are empty whatever the carried
        // blast does, so they say nothing about its shape and are left out.
        var rest = board.Page.WindowCells.Where(cell => cell.DistanceTo(Middle) > 1).Except(cluster);
        Assert.All(board.Page.WindowCells.Except(rest), cell => Assert.True(IsEmpty(board, cell)));
        // The flight may land anywhere, so the test accepts the shape if some cell, taken as its
        // centre, explains the whole rest of the board.
        Assert.Contains(board.Page.WindowCells, center => rest.All(cell => Covers(center, cell, rows, cols, square) == IsEmpty(board, cell)));
    }

    /// <summary>
    /// The first number is the boxes beside the tapped bomb, 4 or, with a bomb on its right, 3. The
    /// second is the flights, one more than the bombs: two bombs give 3 + 3 = 6 boxes.
    /// </summary>
    [Theory]
    [InlineData("Single", 4 + 1)]
    [InlineData("Single Single", 3 + 3)]
    [InlineData("Single Single Single", 3 + 4)]
    public void SingleBombsTogetherFlyOneMoreThanTheyAre(string bombs, int boxes)
    {
        using var board = Start(bombs).Play($"{Middle}");

        // The goal of 200 is more than the 99 cells can hold, so it cannot be met during the blast
        // and the difference is the number of boxes cleared.
        Assert.Equal(boxes, 200 - board.Left(GoalID.Box));
    }

    [Theory]
    [InlineData("Row", "4,10", 0.28f, 0.22f)]
    [InlineData("Col", "2,5", 0.132f, 0.132f)]
    [InlineData("Area", "2,5", 0.16f, 0.213f)]
    [InlineData("Single", "3,5", 0.28f, 0.32f)]
    [InlineData("Single Single", "3,5", 0.563f, 0.32f)]
    [InlineData("Single Row", "3,5", 0.533f, 0.32f)]
    [InlineData("Row Col", "2,5", 0.465f, 0.332f)]
    [InlineData("Row Area", "2,5", 0.795f, 0.332f)]
    [InlineData("Area Area", "2,5", 1.753f, 0.282f)]
    [InlineData("Rainbow(R) Rainbow(G)", "2,5", 1.434f, 0.185f)]
    public void ATileIsHitWhenTheBlastGetsThere(string bombs, string cell, float matchDelay, float clearDelay)
    {
        using var board = Start(bombs);

        // This plans the blast without letting time pass, so the pieces are still on the page and
        // their MatchInfo can be read.
        MatchMatrixBomb.CheckMatching(board.Board, board.Board.ViewAt(Middle)!);

        var plan = board.Page.GetElementAt(TilePos.Parse(cell))!.MatchInfo;
        Assert.Equal(matchDelay, plan.MatchDelay, 0.001f);
        Assert.Equal(clearDelay, plan.ClearDelay, 0.001f);
    }

    private static BoardDriver Start(string bombs)
    {
        var words = bombs.Split(' ');
        // ElementAtOrDefault gives null for a negative index as well as for one past the end, so
        // cells on both sides of the bombs become Box. "Row Area" puts Row in column 5 and Area in
        // column 6.
        var rows = Enumerable.Range(0, 9).Select(row => string.Join(' ', Enumerable.Range(0, 11).Select(col =>
            (row == Middle.Row ? words.ElementAtOrDefault(col - Middle.Col) : null) ?? "Box")));
        return Boards.Start($"entries none / goals Box:200 / {string.Join(" / ", rows)}");
    }

    private static bool IsEmpty(BoardDriver board, TilePos cell) => board.Page.GetElementAt(cell) is null;

    private static bool Covers(TilePos center, TilePos cell, int rows, int cols, int square)
    {
        // A cell two rows down and two columns across lies in a square of 2, but not in rows or
        // columns with a reach of 1.
        var (down, across) = (Math.Abs(cell.Row - center.Row), Math.Abs(cell.Col - center.Col));
        return down <= rows || across <= cols || Math.Max(down, across) <= square;
    }
}
