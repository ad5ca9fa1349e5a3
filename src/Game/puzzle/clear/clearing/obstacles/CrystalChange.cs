/*
 * Turns the pieces of one randomly picked colour into the commonest colour among the pieces that
 * can change. CheckCryStalExploding must run first and return true, because it fills the target
 * list and sets crystal.Color, which the later steps read. ChangeCryStalNormal then sends a light
 * to each target, recolours it after 0.14 s and lets it go at 0.2 s.
 */
namespace Game.Puzzle;

/// <summary>A crystal's charm: it turns all the pieces of one colour into the colour that the board has most of.</summary>
internal sealed class CrystalChange(TilePageLayer board, CryStalNode crystal)
{
    private const float LightSeconds = 0.14f;
    private const float SettleSeconds = 0.06f;
    private const float LightRemoveDelay = 0.1f;

    private List<(ElementNormalNode View, Element Piece)> _targets = [];
    private int _yellows;

    private ClearController Clear => board.ClearController;

    /// <summary>Chooses the two colours, and reserves the pieces. False on a board with fewer than two colours.</summary>
    public bool CheckCryStalExploding()
    {
        var byColor = board.UncoveredNormals().OfType<ElementNormalNode>().Where(CanChange).GroupBy(view => view.Element.Color).ToList();
        if (byColor.Count < 2)
            return false;

        // The sort is stable, so a tie goes to the colour met last: counts of 5, 7 and 7 give the
        // third. Taking it out of the list keeps it from being picked as the colour to change.
        var commonest = byColor.OrderBy(views => views.Count()).Last();
        byColor.Remove(commonest);
        crystal.Color = commonest.Key;
        // Each view is kept with the piece that it shows now, so Shows can tell later whether the
        // pair still holds.
        _targets = [.. TLRandom.Pick(byColor).Select(view => (view, view.Element))];
        _targets.ForEach(target => target.Piece.SetMatchStatus(MatchStatus.Matching));
        return true;
    }

    public void ChangeCryStalNormal()
    {
        foreach (var (view, piece) in _targets)
        {
            if (view.Shows(piece) && piece.Status.MatchStatus != MatchStatus.Clearing)
                Change(view, piece);
        }
    }

    private static bool CanChange(ElementNode view) =>
        view.Element is { IsLock: false, Status: { MoveStatus: not MoveStatus.Entering } status } && status.IsMatchable(includeMove: true);

    private void Change(ElementNormalNode view, Element piece)
    {
        // Found and reduced while the piece still has its old colour. Only the curtain's displayed
        // count waits for the light, in Arrive.
        var curtain = board.CheckTopCoverGoalID(GoalIDs.Of(piece.Color));
        curtain?.TopCover.ReduceCount(1);
        if (piece.Color == ElementColor.Yellow && board.TCData.IsNormalOpen)
            _yellows++;

        view.ReloadHintBomb(BombType.None);
        var light = Clear.Effects.PlayCryStalLight(crystal.Position2D, view.Position2D, crystal.Color);
        SoundManager.PlayEffect(SoundEffect.Skinning);
        Clear.After(LightSeconds).Call(() =>
        {
            Recolor(view, piece);
            if (curtain is not null)
                Clear.Curtains.Arrive(curtain, isLeft: false);
        });
        Clear.Fly(view, LightSeconds + SettleSeconds, () =>
        {
            light?.Hidden().DestroyAfter(LightRemoveDelay);
            // The loop has counted all the yellows before a light lands. With 6 of them, the first
            // landing passes 6 and resets the field, and the other five pass 0.
            board.PlayTCCollectNode(piece.TilePos, _yellows);
            _yellows = 0;
            if (view.Shows(piece) && piece.Status.MatchStatus != MatchStatus.Clearing)
                Settle(view);
        });
    }

    private void Recolor(ElementNormalNode view, Element piece)
    {
        piece.SetColor(crystal.Color);
        view.UpdateSprite();
        view.PlayChangeAni();
        Clear.Effects.PlayCryStalChangeParticles(piece.Row, piece.Col);
    }

    private void Settle(ElementNormalNode view)
    {
        Clear.Hits.LetGo(view.Element);
        board.CheckSpecialElmentHint(view);
    }
}
