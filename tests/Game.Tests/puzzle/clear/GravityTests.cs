/*
 * Checks how pieces move into cleared space: straight down, over gaps, through portals and, for
 * dolls, out at exits. Each level gives its starting cells and taps, and the outcome is compared
 * after everything has settled.
 */
namespace Game.Tests.Puzzle;

public sealed class GravityTests
{
    /// <summary>
    /// Nothing slides sideways: the cell below Statue3 stays empty although its neighbours fall.
    /// Webs, curtains and grass on an empty cell hold up what is above them, while a honeyed piece
    /// falls with its honey. A # is skipped, so the G at 0,0 drops to 2,0.
    /// </summary>
    [Theory]
    [InlineData("G Y / # B / R R", "2,0", "P P / # Y / G B")]
    [InlineData("G P P / Statue3 Y B / R R G", "2,0", "G P P / Statue3 P B / _ Y G")]
    [InlineData("G P / Y+Web P / B Y / R R", "3,0", "G P / Y+Web P / _ P / B Y")]
    [InlineData("G P / _+Grass P / B Y / R R", "3,0", "G P / _+Grass P / _ P / B Y")]
    [InlineData("G P / Y+Honey P / B Y / R R", "3,0", "P P / G+Honey P / Y P / B Y")]
    [InlineData("_+Curtain(G,5) P / B Y / R R", "2,0", "_+Curtain P / _ P / B Y")]
    [InlineData("G P / Y+In P / R R", "2,0", "G P / P P / Y P")]
    [InlineData("_ _ / _ _ / _ _", "", "P P / P P / P P")]
    public void PiecesFallStraightDownAsFarAsTheyCan(string level, string taps, string outcome) => Boards.Check(level, taps, outcome);

    /// <summary>
    /// One blocked column is enough to hold the doll: with only column 0 cleared, the G below its
    /// other half keeps it up and both cells stay empty.
    /// </summary>
    [Theory]
    [InlineData("Doll(2x2) . G / . . Y / R R B", "2,0", "P P G / Doll Doll Y / Doll Doll B")]
    [InlineData("Doll(2x2) . P / . . P / R G B / R Y G", "2,0", "Doll Doll P / Doll Doll P / _ G B / _ Y G")]
    [InlineData("Doll(2x2) . # P / . . # P / _ Doll(2x2) . G / _ . . Y", "", "Doll Doll # P / Doll Doll # P / _ Doll Doll G / _ Doll Doll Y")]
    public void ALargePieceFallsOnlyWhereAllOfItFits(string level, string taps, string outcome) => Boards.Check(level, taps, outcome);

    /// <summary>
    /// The piece on the entrance goes first and the one above follows, so Y ends below G. A webbed
    /// piece on the entrance stops the supply, and the exit's column gets no refill from elsewhere.
    /// </summary>
    [Theory]
    [InlineData("G # R+PortalOut(R) / Y+PortalIn(R) # R", "0,2", "P # G / P # Y")]
    [InlineData("R+PortalOut(R) # G / R # Y+PortalIn(R)", "0,0", "G # P / Y # P")]
    [InlineData("G # _+PortalOut(R) / Y+PortalIn(R) # _ / # # _", "", "P # P / P # G / # # Y")]
    [InlineData("G P R+PortalOut(R) / Y+Web+PortalIn(R) P # / # # R / # # R", "2,2", "G P _ / Y+Web P # / # # _ / # # R")]
    [InlineData("G / Y+PortalIn(R) / Statue3 / B+PortalOut(R) / R / R", "4,0", "P / P / Statue3 / G / Y / B")]
    public void PortalsCarryPiecesToTheirOtherEnd(string level, string taps, string outcome) => Boards.Check(level, taps, outcome);

    [Fact]
    public void APieceThatIsBeingClearedStaysOutOfThePortal()
    {
        using var board = Boards.Start("G # R+PortalOut(R) / G+PortalIn(R) # R");
        board.Tap(0, 2);
        board.Wait(0.05f);
        board.Tap(0, 0);
        board.Wait(0.05f);

        // Both greens are still on their tiles although the portal's far end is empty. At rest no
        // G has come through.
        Assert.Equal("G # _ / G # _", board.Read());
        Assert.Equal("P # P / P # P", board.Rest().Read());
    }

    [Theory]
    [InlineData("Doll G / R+Out R", "1,0", 1)]
    [InlineData("Doll G / R R+Out", "1,0", 0)]
    [InlineData("Doll(2x2) . / . . / R+Out R+Out", "2,0", 1)]
    [InlineData("Doll(2x2) . / . . / R+Out R", "2,0", 0)]
    [InlineData("Doll+PortalIn(R) # R+PortalOut(R) / # # R+Out", "0,2", 1)]
    [InlineData("Doll+Web+Out R R", "0,1", 1)]
    [InlineData("Doll(2x2)+Web . R / .+Out .+Out R", "0,2", 1)]
    public void ADollLeavesOnceWhenItsWholeBottomStandsOnExits(string level, string taps, int collected)
    {
        using var board = Boards.Start($"goals Doll:5 / {level}").Play(taps);

        // Leaving is counted once, even for a doll two tiles wide: a count for each exit would
        // leave 3 instead of 4.
        Assert.Equal(5 - collected, board.Left(GoalID.Doll));
        Assert.Equal(collected == 0, board.Page.HasElement(ElementType.Doll));
    }
}
