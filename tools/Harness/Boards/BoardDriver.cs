using Presentation;

namespace Harness;

/// <summary>Plays one level headless, on the real board controller and views but without the scene around them.</summary>
public sealed class BoardDriver : IDisposable
{
    private const int MaxFramesToRest = 60 * 60;

    /// <summary>About where the goal panel is, which decides how long flights take.</summary>
    private static readonly Vector2 GoalPanel = new(-7.8f, 1.5f);

    // What was left of each goal at the last rest.
    private Dictionary<GoalID, int>? _goalsAtRest;

    private BoardDriver(GameDriver game, LevelCfg level)
    {
        Game = game;
        Data = new PuzzleData(level);
        var root = BoardTree.Draft();
        root.SetParent(null);
        Board = root.Need<TilePageLayer>();
        Board.GoalNodePos = _ => GoalPanel;
        Board.Init(Data);
        Board.AnimationLayer.IsDecorated = false;
        Board.Entity.Add<Drive>();
        Data.Status = GameStatus.Playing;
        Board.StartGame();
    }

    public GameDriver Game { get; }

    public TilePageLayer Board { get; }

    public PuzzleData Data { get; }

    public TilePage Page => Data.CurrentTilePage;

    public GameStatus Status => Data.Status;

    /// <summary>Whether nothing falls, clears or flies, and no step of the board is still scheduled.</summary>
    public bool IsAtRest => !Board.RepairController.IsRepairing && !Board.ClearController.IsClearing
        && (!Board.IsLock || Status == GameStatus.GameOver) && !Tween.IsTweening(Board) && !Board.IsInvoking();

    /// <summary>Starts a level in <see cref="LevelText"/>, in which " / " may stand for a line break, and lets it come to rest.</summary>
    public static BoardDriver Start(string levelText, int seed = 1) => Start(LevelText.ToLevel(levelText.Replace(" / ", "\n")), seed);

    /// <summary>Starts a level in a game of its own, and lets it come to rest.</summary>
    public static BoardDriver Start(LevelCfg level, int seed = 1)
    {
        var game = GameDriver.Load(new GameSetup().WithSeed(seed));
        try
        {
            return Begin(game, level).Rest();
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts a level in a prepared game, which it then owns. No frame has run yet.</summary>
    public static BoardDriver Begin(GameDriver game, LevelCfg level) => new(game, level);

    /// <summary>The cells of a text such as "2,1 2,3".</summary>
    public static List<TilePos> ParseTaps(string taps) =>
    [
        .. taps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(tap =>
            tap.Split(',') is [var row, var col] && int.TryParse(row, out var r) && int.TryParse(col, out var c)
                ? new TilePos(r, c)
                : throw new FormatException($"'{tap}' is not a tap such as 2,1.")),
    ];

    /// <summary>Touches a cell as the scene would pass it on, and runs no frame. True when that spent a move.</summary>
    public bool Tap(TilePos cell)
    {
        var moves = Data.Moves;
        var point = Board.ToWorld(cell);
        if (Status == GameStatus.Playing && !Board.IsLock && Board.OnTouchBegan(point))
            Board.OnTouchEnded(point);

        return Data.Moves < moves;
    }

    public bool Tap(int row, int col) => Tap(new TilePos(row, col));

    /// <summary>Taps each cell of a text such as "2,1 2,3", resting after each.</summary>
    public BoardDriver Play(string taps)
    {
        foreach (var cell in ParseTaps(taps))
        {
            Tap(cell);
            Rest();
        }

        return this;
    }

    public void Wait(float seconds) => Game.Wait(seconds);

    /// <summary>Runs until the board is at rest. Throws if it never is, or then breaks one of the <see cref="BoardInvariants"/>.</summary>
    public BoardDriver Rest()
    {
        // A finished step may leave work for the next frame's drive, so one quiet frame proves nothing.
        for (int frame = 0, quiet = 0; quiet < 2; frame++)
        {
            if (frame == MaxFramesToRest)
                throw new TimeoutException($"The board does not come to rest: {BoardInvariants.WhyBusy(Board)}.\n{this}");

            Game.Step();
            quiet = IsAtRest || (Status is not (GameStatus.Playing or GameStatus.BonusEffect) && !Tween.IsTweening(Board)) ? quiet + 1 : 0;
        }

        FailOn(BoardInvariants.BrokenAtRest(Board).FirstOrDefault());
        if (_goalsAtRest is not null)
            FailOn(BoardInvariants.GoalGoneUp(_goalsAtRest, Data));
        _goalsAtRest = BoardInvariants.GoalsLeft(Data);
        return this;
    }

    /// <summary>Runs the bonus of a level that has been won, as the scene would, until it asks for the win pop-up.</summary>
    public void PlayBonus()
    {
        var isOver = false;
        Board.ShowWinAlert.Add(() => isOver = true);
        Data.GetNormalCoinsCount();
        Data.Status = GameStatus.BonusEffect;
        Board.CheckBonusBomb();
        Rest();
        FailOn(isOver ? null : "The bonus has come to rest without ending.");
    }

    /// <summary>Throws, with a picture of the board, unless there is no fault.</summary>
    public void FailOn(string? fault)
    {
        if (fault is not null)
            throw new InvalidOperationException($"{fault}\n{this}\n{Status} with {Data.Moves} moves at frame {Game.World.Time.Frame}");
    }

    /// <summary>What is left of a goal.</summary>
    public int Left(GoalID goal) => Data.Goal.GoalItems[goal].Num;

    /// <summary>The board in the words of <see cref="LevelText"/>, with " / " between the rows.</summary>
    /// <param name="like">A board in the same form; where it has a dot, any normal piece is given as a dot too.</param>
    public string Read(string like = "") => BoardText.Write(Board, like);

    public override string ToString() => Read().Replace(" / ", "\n");

    public void Dispose() => Game.Dispose();

    /// <summary>Stands in for the scene's frame update.</summary>
    private sealed class Drive : Component
    {
        private TilePageLayer Board => field ??= Entity.Need<TilePageLayer>();

        protected override void OnUpdate()
        {
            if (Board.PuzzleData.Status is GameStatus.Playing or GameStatus.BonusEffect)
                Board.UpdateTiles(World.FrameTime);
        }
    }
}
