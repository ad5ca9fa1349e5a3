/*
 * Plays one seeded game through the driver while an invariant check runs at the end of each frame.
 * Turns of taps and tools go on until the game stops playing or the turn limit is reached; a lost
 * game may be continued once, and a won one goes on to its bonus. Two fields carry the player's
 * own expectations: a move count compared with the game's after each pause, and a flag for when a
 * tap's outcome can be predicted.
 */
namespace Harness;

/// <summary>
/// Tries to break the board: taps anywhere, often before it has come to rest, uses boosters, buys a continue and sits through the bonus.
/// </summary>
public sealed class RandomPlayer
{
    /// <summary>
    /// Limits one call of TakeTurns, so a continued game gets a fresh 400.
    /// </summary>
    private const int MaxTurns = 400;
    private const int LongestPause = 40;
    private const int ContinueMoves = 3;

    private static readonly BoosterID[] StartBoosters = [BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller, BoosterID.Single];
    private static readonly BoosterID[] Tools = [BoosterID.Hammer, BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket];

    private readonly BoardDriver _game;
    private readonly Random _random;
    /// <summary>
    /// Counted from accepted taps alone, apart from the game's own number, so that Pause can
    /// compare the two.
    /// </summary>
    private int _movesLeft;
    private bool _isRested = true;

    private RandomPlayer(BoardDriver game, int seed) => (_game, _random, _movesLeft) = (game, new Random(seed), game.Data.Moves);

    private TilePageLayer Board => _game.Board;

    /// <summary>Plays a board at rest to its end. Throws at a fault or a broken invariant.</summary>
    public static Ending Play(BoardDriver game, int seed) => new RandomPlayer(game, seed).Play();

    private Ending Play()
    {
        // Registered before the first action, so the frames of the opening boosters are checked
        // too.
        _game.Game.World.Every(FramePhase.EndOfFrame, () => _game.FailOn(BoardInvariants.BrokenAtAnyTime(Board)));
        if (OneIn(4))
            BringBoosters();

        TakeTurns();
        if (_game is { Status: GameStatus.GameOver, Board.IsLock: false } && OneIn(2))
            Continue();

        var isWon = _game.Status == GameStatus.Completed;
        if (isWon && !_game.Data.IsCoinLevel)
            _game.PlayBonus();

        return new Ending(isWon, _game.Game.World.Time.Frame, _game.Read());
    }

    private void TakeTurns()
    {
        for (var turn = 0; turn < MaxTurns && _game.Status == GameStatus.Playing; turn++)
        {
            var hasActed = OneIn(25) ? UseBooster() : Tap();
            // A refused action is followed by a pause only one time in four, so several taps can
            // fall in the same frame.
            if (hasActed || OneIn(4))
                Pause();
        }

        _game.Rest();
    }

    private bool Tap()
    {
        var cell = AnyCell();
        // Asked before the tap, because an accepted tap changes the page.
        var isMove = BoardInvariants.IsMove(_game.Page, cell) && !_game.Data.IsGameFinish;
        var isAccepted = _game.Tap(cell);
        // The forecast is held against the game only at rest; on a moving board the two may
        // rightly differ.
        if (_isRested && isAccepted != isMove)
            _game.FailOn($"A tap on {cell} was {(isAccepted ? "taken, though it is no move" : "refused, though it is a move")}.");

        _movesLeft -= isAccepted ? 1 : 0;
        // A refused tap leaves the flag alone; an accepted one clears it until a pause rests the
        // board again.
        _isRested &= !isAccepted;
        return isAccepted;
    }

    /// <summary>The bar takes no click while the board is busy.</summary>
    private bool UseBooster()
    {
        if (Board.IsLock || Board.IsRepairingOrActioning())
            return false;

        var tool = Pick(Tools);
        var pieces = tool == BoosterID.Dice ? BoardInvariants.Census(_game.Page) : null;
        // The tool is selected just for this tap and cleared after it, or the next ordinary tap
        // would use it too. No move is deducted here, so Pause expects tools to be free.
        _game.Data.SetSelectedBooster(tool);
        _game.Tap(AnyCell());
        _game.Data.SetSelectedBooster(BoosterID.None);

        // The dice deals the pieces anew at once, within the tap, and must leave every one of them as it was.
        if (pieces is not null)
            _game.FailOn(BoardInvariants.ShuffleFault(pieces, _game.Page));

        _isRested = false;
        return true;
    }

    private void BringBoosters()
    {
        // Draws 1 to 4 boosters with replacement, so one kind can be drawn twice.
        _game.Data.UsedBooster[UseBoosterStatus.Normal] = [.. _random.GetItems(StartBoosters, _random.Next(1, 5))];
        Board.IsUseBooster = true;
        Pause();
    }

    private void Continue()
    {
        _game.Data.AddMoves(ContinueMoves);
        // Must rise together with the game's moves, or the next Pause reports a mismatch.
        _movesLeft += ContinueMoves;
        // TakeTurns would end at once in any other status.
        _game.Data.Status = GameStatus.Playing;
        Board.StartBoosters.ConsumePlayOnBooster(BombType.Area, Pick([BombType.None, BombType.Row, BombType.Rainbow]));
        Pause();
        TakeTurns();
    }

    private void Pause()
    {
        // One pause in three waits for full rest; the others step 1 to 39 times, so the next tap
        // often meets a moving board.
        _isRested = OneIn(3);
        if (_isRested)
            _game.Rest();
        else
            _game.Game.Step(_random.Next(1, LongestPause));

        if (_game.Data.Moves != _movesLeft)
            _game.FailOn($"The taps have left {_movesLeft} moves, but the level has {_game.Data.Moves}.");
    }

    private TilePos AnyCell() => _game.Page.WindowCells[_random.Next(_game.Page.WindowCells.Length)];

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private bool OneIn(int count) => _random.Next(count) == 0;
}
