/*
 * Runs short scripts of locks and unlocks against a BoardLock and checks whether a reason to stay
 * locked remains.
 */
namespace Game.Tests.Puzzle;

public sealed class BoardLockTests
{
    /// <summary>
    /// One plain unlock ends two plain locks, whereas Element is counted and needs as many unlocks
    /// as locks; a plain unlock leaves Rainbow and Guide standing.
    /// </summary>
    [Theory]
    [InlineData("+Plain +Plain -Plain", false)]
    [InlineData("+Rainbow +Plain -Plain", true)]
    [InlineData("+Rainbow -Plain -Rainbow", false)]
    [InlineData("+Guide -Plain", true)]
    [InlineData("+Element +Element -Element", true)]
    [InlineData("+Element +Element -Element -Element", false)]
    public void EachKindOfLockEndsInItsOwnWay(string steps, bool isLocked)
    {
        var boardLock = new BoardLock();
        foreach (var step in steps.Split(' '))
        {
            // Names that LockReason knows use the overloads taking a reason; others pass a bool,
            // true only for Rainbow.
            var isReason = Enum.TryParse<LockReason>(step[1..], out var reason);
            Action act = (step[0], isReason) switch
            {
                ('+', true) => () => boardLock.Lock(reason),
                ('+', false) => () => boardLock.Lock(step == "+Rainbow"),
                (_, true) => () => boardLock.Unlock(reason),
                _ => () => boardLock.Unlock(step == "-Rainbow"),
            };
            act();
        }

        Assert.Equal(isLocked, boardLock.Reasons != LockReason.None);
    }
}
