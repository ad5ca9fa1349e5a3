/*
 * Runs boosters through the same path as a player's tap: the booster is selected in the data, a
 * cell is tapped, and the board is left to settle. Use holds that order, and clears the selection
 * at the end so that a later tap would be a plain one. The tests compare the board before and
 * after and listen to two events, one for a booster consumed and one for a tip shown. Moves must
 * stay the same in both outcomes.
 */
namespace Game.Tests.Puzzle;

/// <summary>Each booster chosen from the bar and used by a tap on the board, as a player would.</summary>
public sealed class BoosterTapTests
{
    [Theory]
    [InlineData(BoosterID.Hammer, "R R G+Web P P", "0,1", "R P G+Web P P")]
    [InlineData(BoosterID.Hammer, "R R G+Web P P", "0,2", "R R G P P")]
    [InlineData(BoosterID.Hammer, "Box3 P P", "0,0", "Box2 P P")]
    [InlineData(BoosterID.Hammer, "_+Grass2 P P", "0,0", "_+Grass P P")]
    [InlineData(BoosterID.Hammer, "Row G Y / B Y G", "0,0", "P P P / B Y G")]
    [InlineData(BoosterID.CrossHammer, "G R Y / R G R / Y G G", "1,1", "P P P / G P Y / Y P G")]
    [InlineData(BoosterID.CrossHammer, "G Box3 Y B / R G R+Curtain(B,5) B / Y _+Grass2 G B", "1,1", "P Box2 Y P / G _ R+Curtain B / Y _+Grass G B")]
    [InlineData(BoosterID.Bucket, "R G R Y R+Web P P", "0,2", "P G P Y R+Web P P")]
    [InlineData(BoosterID.Bucket, "R Box2 R G Y P P", "0,0", "P Box P G Y P P")]
    public void ABoosterActsWhereItIsUsedAndCostsNoMove(BoosterID booster, string level, string tap, string outcome)
    {
        using var board = Boards.Start(level);
        var (moves, used) = (board.Data.Moves, 0);
        // The counter must end at exactly 1, so a booster consumed twice fails just as one that
        // was not consumed.
        board.Board.ConsumeBoosterEvent.Add(() => used++);

        Use(board, booster, tap);

        Assert.Equal((outcome, moves, 1), (board.Read(), board.Data.Moves, used));
    }

    [Fact]
    public void TheDiceShuffleOnlyTheFreePieces()
    {
        using var board = Boards.Start("R G Y B R G / Y+Web Cup R+Honey B G Y");
        var before = board.Read();

        Use(board, BoosterID.Dice, "0,0");

        // The held pieces fill the start of the second row, so that text must be unchanged after
        // the shuffle while the rest may move.
        var (row, held) = (board.Read().Split(" / "), "Y+Web Cup R+Honey");
        Assert.StartsWith(held, row[1]);
        Assert.Equal(Colours(before), Colours(board.Read()));
        // Boards.Start gives 9 moves, so 9 here means the dice cost none.
        Assert.Equal(9, board.Data.Moves);
    }

    /// <summary>
    /// These taps find nothing to act on: an empty cell, a curtain the hammer cannot pass, too few
    /// free pieces for the dice, or a cell whose colour the bucket cannot take.
    /// </summary>
    [Theory]
    [InlineData(BoosterID.Hammer, "entries none / _ R R", "0,0")]
    [InlineData(BoosterID.Hammer, "R+Curtain(G,5) R R", "0,0")]
    [InlineData(BoosterID.Dice, "R+Web R R", "0,0")]
    [InlineData(BoosterID.Bucket, "Box R R", "0,0")]
    [InlineData(BoosterID.Bucket, "R+Honey R R", "0,0")]
    public void ABoosterThatCannotActThereIsKept(BoosterID booster, string level, string tap)
    {
        using var board = Boards.Start(level);
        var before = board.Read();
        var tips = 0;
        board.Board.TipBoosterEvent.Add(() => tips++);

        Use(board, booster, tap);

        // An unchanged board is not enough: the player must also get one tip, and no move may be
        // spent.
        Assert.Equal((before, 1, 9), (board.Read(), tips, board.Data.Moves));
    }

    private static void Use(BoardDriver board, BoosterID booster, string tap)
    {
        board.Data.SetSelectedBooster(booster);
        board.Tap(BoardDriver.ParseTaps(tap)[0]);
        board.Rest();
        // Selection is cleared after Rest, because the booster has to stay chosen while the tap is
        // being handled.
        board.Data.SetSelectedBooster(BoosterID.None);
    }

    /// <summary>
    /// Capital letters stand for the pieces and their covers. Sorting drops their places but keeps
    /// repeats, so a lost or recoloured piece changes the string while a shuffle does not.
    /// </summary>
    private static string Colours(string board) => string.Concat(board.Where(char.IsUpper).Order());
}
