using Match3D;

namespace Tool.Playtest;

/// <summary>
/// Levels of the Match3D mode, played in the real scene: the table's, then the generator's. The random player is the same
/// careful bot as the greedy one; what varies with the seed is the drop of the pile and the generated levels.
/// </summary>
public sealed class MatchSet : IPlaytestSet
{
    public string Name => "match3d";

    public int Count => 200;

    public string DifficultyOf(int level) => DataConfig.Instance.GetMLevelCfg(level) is not null ? "table" : "generated";

    public PlayedGame Play(int level, Player player, int seed)
    {
        var game = MatchBot.Play(level, seed);
        return new PlayedGame(game.IsWon, game.Frames, new Dictionary<string, double>
        {
            ["taps"] = game.Taps,
            ["continues"] = game.Continues,
            ["in-level boosters"] = game.Boosters.Values.Sum(),
            ["vacuums"] = game.Boosters.GetValueOrDefault(BoosterID.Vacuum),
            ["springs"] = game.Boosters.GetValueOrDefault(BoosterID.Spring),
            ["fans"] = game.Boosters.GetValueOrDefault(BoosterID.Fan),
            ["ice guns"] = game.Boosters.GetValueOrDefault(BoosterID.Lcegun),
            ["start boosters"] = game.StartBoosters.Count,
            ["fireworks"] = game.StartBoosters.Count(id => id == BoosterID.Firework),
            ["sandglasses"] = game.StartBoosters.Count(id => id == BoosterID.Sandglass),
            ["fence returns"] = game.FenceReturns,
            ["settle seconds"] = game.SettleTime,
            ["rest speed u/s"] = game.RestSpeed,
            ["rest after a fan u/s"] = game.RestSpeedAfterFan,
            ["seconds played"] = game.Frames / 60.0,
        });
    }
}
