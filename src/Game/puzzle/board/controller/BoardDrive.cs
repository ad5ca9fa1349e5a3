namespace Game.Puzzle;

/// <summary>The board's frame: pieces fall, obstacles take their turn, and an idle board is tested for a move and for its end.</summary>
internal sealed class BoardDrive(TilePageLayer board, GuideGate guide, BonusBombs bonus)
{
    private readonly BoardShuffler _shuffler = new(board);
    private bool _hasSettled = true;
    private bool _wasIdle;
    private bool _isBeyondRepair;
    private bool _areIconsUnchecked;

    private PuzzleData Play => board.PuzzleData;

    /// <summary>A coin level is won by playing it to the end.</summary>
    private bool IsWon => Play.IsGoalsDisplayComplate || (Play.IsOutOfMoves && Play.IsCoinLevel);

    /// <summary>Asking is also what lets waiting boosters onto a board where nothing falls.</summary>
    public bool IsBusy()
    {
        if (board.RepairController.IsRepairing)
            return true;

        board.StartBoosters.CheckBooster();
        return board.ClearController.IsClearing;
    }

    public void Update(float deltaTime)
    {
        var refill = board.RepairController;
        var hasLanded = board.IsMoveLock || refill.CheckEndMovingElements(refill.UpdateRepairing(deltaTime));
        if (hasLanded && IsBusy())
        {
            _hasSettled = false;
            board.UpdateCrtStal();
        }

        board.Turn.RunDue();
        if (!_hasSettled && !IsBusy())
        {
            _hasSettled = true;
            board.ElementLayer.CheckKites();
        }

        var isIdle = hasLanded && !IsBusy();
        if (isIdle)
            RunIdleTests();
        _wasIdle = isIdle;
    }

    private void RunIdleTests()
    {
        CheckElementMatch();
        if (_areIconsUnchecked && !board.IsLock)
        {
            _areIconsUnchecked = false;
            board.Hints.RenewWrongIcons();
        }

        if (Play.Status == GameStatus.Playing && (IsWon || Play.IsOutOfMoves))
        {
            Play.Status = IsWon ? GameStatus.Completed : GameStatus.GameOver;
            board.FinishGame.Invoke();
            board.StopMovesEvent.Invoke();
            SoundManager.StopBGM();
        }

        if (Play.Status == GameStatus.BonusEffect && bonus.IsOver)
            board.ShowWinAlert.Invoke();
        guide.AdvanceIfDue();
    }

    private void CheckElementMatch()
    {
        // While the player thinks, it is enough that the first move is still there; the full search would allocate every frame.
        if (_wasIdle && (_isBeyondRepair || MatchMatrixHint.IsFirstMoveStillThere(board.TilePage)))
            return;

        _areIconsUnchecked = true;
        _isBeyondRepair = !board.TilePage.CheckMatchEnable() && !board.IsUseMagicHat && !board.IsFullScreen && !_shuffler.TryRefresh();

        // A level that has been won stays won.
        if (!_isBeyondRepair || Play.Status != GameStatus.Playing || IsWon)
            return;

        board.Lock(isRainbow: false);
        Play.Status = GameStatus.GameOver;
        board.OnPlayOnCanceled?.Invoke();
    }
}
