/*
 * Handles a touch in two halves: Begin says whether the starting cell takes it, and End acts on
 * the cell it is given, checking the game and the cell again for itself. End passes a touch to a
 * selected booster first, then stops at curtains and locking covers, and only then reaches Tap.
 * Tap looks for a group and either starts a move or refuses with a sound.
 */
namespace Game.Puzzle;

/// <summary>Turns a touch into a move, a booster's use or a refusal.</summary>
internal sealed class BoardTaps(TilePageLayer board, GuideGate guide)
{
    private const int SmallestBombGroup = 5;

    // They climb through each run of six plain matches.
    private static readonly SoundEffect[] MatchSounds =
        [SoundEffect.Match1, SoundEffect.Match2, SoundEffect.Match3, SoundEffect.Match4, SoundEffect.Match5, SoundEffect.Match6];

    private int _plainMatches;
    private bool _hasSpentBoosters;

    private PuzzleData Play => board.PuzzleData;

    /// <summary>Whether the board takes a touch that begins on this cell.</summary>
    public bool Begin(TilePos cell)
    {
        // Once the game is finished the guide is not told of the touch either.
        if (Play.IsGameFinish)
            return false;

        guide.NoteTouch();
        if (board.TilePage.IsTileActive(cell))
            return true;

        // While a guide is being followed, a touch off the board leaves the selected booster as it
        // is.
        if (guide.IsFollowing)
            guide.NoteTouchOutside();
        else if (Play.IsSelectedBooster)
            board.CancelBoosterEvent.Invoke();
        return false;
    }

    public void End(TilePos cell)
    {
        var page = board.TilePage;
        var piece = board.ElementLayer.GetElementAt(cell);
        if (Play.IsGameFinish || !guide.Admits(piece) || !page.IsTileActive(cell))
            return;

        // Comes before the curtain and cover checks, so those do not stop a booster.
        if (Play.IsSelectedBooster)
        {
            board.Boosters.ConsumeBooster(cell);
            return;
        }

        if (page.GetTileAt(cell) is null || page.IsCurtain(cell))
            return;

        // A cover that does not lock falls through, and the piece under it is tapped as usual.
        if (page.GetCoverAt(cell) is { IsLock: true })
        {
            board.DoLeafShake(cell);
            SoundManager.PlayEffect(SoundEffect.MoveFailed);
        }
        else if (piece is not null)
        {
            Tap(piece);
        }
    }

    private void Tap(ElementNode piece)
    {
        // No group and an empty group are both refusals, and neither costs a move.
        if (FindGroup(piece) is { IsEmpty: false } group)
        {
            StartMove(piece, group);
            return;
        }

        if (piece.Element is { IsSingleTile: true, Type: not (ElementType.BalloonStand or ElementType.Soil) })
            piece.RunShakeAction();
        SoundManager.PlayEffect(SoundEffect.MoveFailed);
    }

    private MatchingGroup? FindGroup(ElementNode piece) => piece.Element switch
    {
        var element when element.IsLock || !element.Status.IsMatchable(includeMove: false) => null,
        { IsNormal: true } => MatchMatrixNormal.CheckMatching(board, piece),
        { IsBomb: true } => MatchMatrixBomb.CheckMatching(board, piece),
        _ => null,
    };

    private void StartMove(ElementNode piece, MatchingGroup group)
    {
        // Four normal pieces count as plain; five, or any group with a bomb in it, do not, and
        // leave the run of sounds where it was.
        var isPlainMatch = group.MatchedElements.Count < SmallestBombGroup
            && piece.Element.IsNormal
            && group.MatchedElements.TrueForAll(view => view.Element.IsNormal);

        board.Turn.Begin(group, piece);
        board.ClearController.Clear(group);
        Play.ConsumeMoves();

        // From the first move made with them on the board, quitting no longer returns the boosters.
        if (!_hasSpentBoosters && !board.IsUseBooster)
        {
            Play.UsedBooster.Clear();
            _hasSpentBoosters = true;
        }

        // Raised after ConsumeMoves, so listeners find the new count.
        board.UpdateMovesEvent.Invoke();
        // The seventh plain match has index 6, and 6 % 6 starts again at Match1.
        if (isPlainMatch)
            SoundManager.PlayEffect(MatchSounds[_plainMatches++ % MatchSounds.Length]);
    }
}
