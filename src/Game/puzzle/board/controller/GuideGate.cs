namespace Game.Puzzle;

/// <summary>Stands in front of the taps while a tutorial runs, and moves it on once a guided tap has played out.</summary>
internal sealed class GuideGate(TilePageLayer board)
{
    private bool _isNextStep;

    /// <summary>Whether the board has been touched since a tutorial was set.</summary>
    public bool IsFollowing { get; private set; }

    public void NoteTouch() => IsFollowing |= board.GuideCfg is not null;

    public void NoteTouchOutside()
    {
        if (!_isNextStep && board.GuideCfg?.IsClickNullClick() == true)
            EndStep();
    }

    /// <summary>Whether a tap on this piece, or on an empty cell, goes through.</summary>
    public bool Admits(ElementNode? piece)
    {
        if (!IsFollowing || board.GuideCfg is not { } guide)
            return true;

        if (guide.IsClickNullClick())
        {
            var isPlayed = !_isNextStep && piece is not null && guide.IsLightEnable(piece);
            EndStep();
            return isPlayed;
        }

        if (_isNextStep)
            return false;
        if (!guide.IsClickEnable(piece))
            return guide.IsLightEnable(piece);

        EndStep();
        board.Lock(isRainbow: false);
        return true;
    }

    public void AdvanceIfDue()
    {
        if (!IsFollowing || !_isNextStep)
            return;

        IsFollowing = board.CheckGuideStep?.Invoke() ?? false;
        _isNextStep = false;
        if (!IsFollowing)
            board.GuideCfg = null;
    }

    private void EndStep()
    {
        board.GuideHide?.Invoke();
        _isNextStep = true;
    }
}
