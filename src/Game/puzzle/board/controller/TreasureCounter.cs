using Game;

namespace Game.Puzzle;

/// <summary>Counts what a level wins for the treasure collect: yellow pieces, or single bombs, by the week's kind.</summary>
public sealed class TreasureCounter(TilePageLayer board)
{
    private PuzzleData Play => board.PuzzleData;

    private bool IsCounting => !Play.IsNCLevel && Play.Status is not (GameStatus.BonusEffect or GameStatus.Success);

    /// <summary>Counts yellow pieces won at a cell, and shows their number there.</summary>
    public void CountPieces(TilePos pos, int count)
    {
        if (!IsCounting || count < 1)
            return;

        board.AnimationLayer.TCCollectNode(pos.Row, pos.Col, isNormal: true, count);
        Play.TCCount += count;
    }

    public void CountSingleBomb(TilePos pos)
    {
        if (!IsCounting || !board.TCData.IsSingleOpen)
            return;

        Play.TCCount++;
        ShowSingleBomb(pos);
    }

    public void ShowSingleBomb(TilePos pos) => board.AnimationLayer.TCCollectNode(pos.Row, pos.Col, isNormal: false, 1);

    public int PiecesIn(MatchingGroup group) =>
        IsCounting ? group.MatchedElements.Count(view => view.IsAlive() && view.Element is { IsNormal: true, Color: ElementColor.Yellow }) : 0;

    /// <summary>At a win: adds the moves left, hands the total to the event and grants what that earns.</summary>
    public void HandOver()
    {
        var rate = TCConstant.GetRate(Play.LevelCfg.Type, Play.LevelCfg.Difficulty);
        Play.TCCount = board.TCData.DidLevelWin(Play.TCCount, Play.Moves, rate, Play.IsDouble);
    }
}
