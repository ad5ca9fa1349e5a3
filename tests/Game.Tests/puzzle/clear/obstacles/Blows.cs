namespace Game.Tests.Puzzle;

/// <summary>Hits that no tap could time so exactly, and a few questions about their outcome.</summary>
internal static class Blows
{
    /// <summary>Clears what stands on a cell as a blast would, and runs no frame.</summary>
    public static BoardDriver Strike(this BoardDriver board, int row, int col, float matchDelay = 0, float clearDelay = 0.1f)
    {
        var view = board.Board.ViewAt(new TilePos(row, col))!;
        var group = new MatchingGroup();
        group.Add(view);
        (view.Element.MatchInfo.MatchDelay, view.Element.MatchInfo.ClearDelay) = (matchDelay, clearDelay);
        board.Board.ClearController.Clear(group);
        return board;
    }

    public static List<Element> All(this BoardDriver board, ElementType type) =>
        [.. board.Page.Elements.Values.Distinct().Where(element => element.Type == type)];

    public static int Bubbles(this BoardDriver board) => board.Board.CoverLayer!.GetBubbleCoverCount();
}
