/*
 * Plays a level written out below as text, tapping it through the pointer feed. Start turns the
 * text into JSON under the main level's file name before it enters that level. Play spreads each
 * tap over two calls, and _isPressing carries the press from one to the next.
 */
using Game.Puzzle;

namespace Tool.Bench;

/// <summary>A full board that never ends, on which the greedy player taps as soon as it is still.</summary>
public sealed class LevelScene : IBenchScene
{
    public const string Key = "puzzle";

    private const int LevelID = 702;

    private const string Level = """
        moves 99
        colors R G Y B
        goals Red:999 Camera:999 Box:4
        .      . . .    . .      . .    . . .
        .      . . .    . .      . .    . . .
        .      . . .    . .      . .    . . .
        .      . . .    . .      . .    . . .
        .      . . .    . .      . .    . . .
        .      . . .    . .      . .    . . .
        .      . . .    . .      . .    . . .
        Box3   . . .    . .      . .    . . Box3
        Camera . . Box3 . Camera . Box3 . . Camera
        """;

    private bool _isPressing;

    public string Name => Key;

    public HeadlessHost Start(WorldOptions options)
    {
        var game = GameDriver.Load(new GameSetup { World = options }.WithFile(LevelFiles.Main(LevelID), LevelText.ToJson(Level)));
        game.EnterLevel(LevelID);
        return game;
    }

    public void Play(HeadlessHost host)
    {
        var board = ((PuzzleScene)SceneBase.Current!).Board;
        // The release comes first, so no new cell is chosen while the pointer is down.
        if (_isPressing)
        {
            host.Feed.Release();
            _isPressing = false;
        }
        else if (!board.IsLock && !board.IsRepairingOrActioning() && board.TilePage.CheckMatchEnable() && GreedyPlayer.Choose(board) is { } cell)
        {
            // Reached only on a still board where the player found a cell; otherwise the next call
            // tries again.
            host.Feed.Pointer = host.World.Screen.WorldToScreen(board.ToWorld(cell).WithZ());
            host.Feed.Press();
            _isPressing = true;
        }
    }
}
