/*
 * Turns a level file and a list of cells into a headless game, written out as JSON lines. Run
 * checks the input and starts the board, Play feeds the taps in, and Print writes the state each
 * time the board has come to rest. A bad file or tap list ends in CommandLines.Fail, whose result
 * Run returns.
 */
using System.Text.Json;
using Game.Puzzle;

namespace Tool.Boards;

/// <summary><c>./tool board</c>: plays a level file tap by tap, and prints the board after each.</summary>
public sealed class BoardCommand : IToolCommand
{
    public Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "A level file" };
        var seed = new Option<int>("--seed") { Description = "Seeds the random pieces", HelpName = "N", DefaultValueFactory = _ => 1 };
        var taps = new Option<string>("--taps") { Description = "Cells to tap, as \"row,column row,column\"", HelpName = "CELLS" };
        var command = new Command("board", "Plays a level file headless, with one JSON line at the start and after each tap.") { file, seed, taps };
        command.SetAction(result => Run(result.GetRequiredValue(file), result.GetValue(seed), result.GetValue(taps) ?? ""));
        return command;
    }

    private static int Run(FileInfo file, int seed, string taps)
    {
        var json = File.ReadAllText(file.FullName);
        try
        {
            // Parsed before the game is loaded, so a mistyped list fails early.
            var cells = BoardDriver.ParseTaps(taps);
            using var game = GameDriver.Load(new GameSetup().WithSeed(seed));
            // The file counts as a level only if its first tile page exists and is not empty. It
            // is built as level 1, whatever the file is called.
            if (TLJsonObject.Parse(json) is not { } root || new LevelCfg(1, root, LevelType.Main) is not { TilePages: [{ IsEmpty: false }, ..] } level)
                return CommandLines.Fail($"{file.Name} is not a level file.");

            Play(BoardDriver.Begin(game, level), cells);
            return 0;
        }
        catch (Exception failure) when (failure is not IOException)
        {
            // A FormatException shows its own message, other failures only a first line. An
            // IOException is not caught here and goes on to the caller.
            return CommandLines.Fail(failure is FormatException ? failure.Message : Failures.Lines(failure).First().Split('\n')[0]);
        }
    }

    private static void Play(BoardDriver board, List<TilePos> taps)
    {
        Print(board.Rest());
        // The status is read again before each tap, so with three taps and a win on the second,
        // the third is dropped and three lines are printed in all.
        foreach (var cell in taps.TakeWhile(_ => board.Status == GameStatus.Playing))
        {
            board.Tap(cell);
            Print(board.Rest());
        }
    }

    // Rows and columns count from 0, as taps do, wherever the first tile is.
    private static void Print(BoardDriver board) => Console.WriteLine(JsonSerializer.Serialize(new
    {
        moves = board.Data.Moves,
        status = $"{board.Status}",
        goals = board.Data.Goal.GoalItems.ToDictionary(goal => (int)goal.Key, goal => goal.Value.Num),
        cells = Enumerable.Range(0, board.Page.RowEnd + 1).Select(row =>
            Enumerable.Range(0, board.Page.ColEnd + 1).Select(col => Describe(board.Page.GetElementAt(row, col)))),
    }));

    /// <summary>
    /// Level is shown only for an element that is neither normal nor a bomb.
    /// </summary>
    private static string Describe(Element? element) => element switch
    {
        null => "",
        { IsNormal: true } => $"{element.Type}:{element.Color}",
        { IsBomb: true } => $"{element.Type}:{element.BombType}",
        _ => $"{element.Type}:{element.Level}",
    };
}
