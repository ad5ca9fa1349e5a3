/*
 * Spreads the games of a level list over worker threads and gathers one Tally for each entry in
 * the list. Play lays the games out as pairs of list index and seed, runs each through the set,
 * and adds the outcome to arrays and dictionaries kept by that index. Counters are changed with
 * Interlocked, and figures under a lock for each level. An exception from a game becomes a counted
 * fault with a command that replays it, and the other games go on.
 */
using System.Collections.Concurrent;

namespace Tool.Playtest;

/// <summary>Plays every level of a list a number of times, on several threads.</summary>
internal sealed record PlaytestRun(IPlaytestSet Set, Player Player, int FirstSeed, int Runs, int Threads)
{
    /// <summary>More than any set has levels, so that no two games share a seed.</summary>
    private const int SeedStride = 10_007;

    /// <summary>The frames of all games played so far.</summary>
    private long _frames;

    /// <summary>
    /// May be read while workers still add to it; Interlocked makes the 64-bit read whole on any
    /// platform.
    /// </summary>
    public long Frames => Interlocked.Read(ref _frames);

    /// <param name="played">Called on any thread after each game, with the report of its fault if it had one.</param>
    public List<Tally> Play(List<int> levels, Action<string?> played)
    {
        // Asked here on the calling thread, before the workers start, because DifficultyOf needs
        // the loaded game as the current world.
        var difficulties = levels.ConvertAll(Set.DifficultyOf);
        var (wins, faults) = (new int[levels.Count], new int[levels.Count]);
        var figures = levels.ConvertAll(_ => (Highest: new Dictionary<string, double>(), Sums: new Dictionary<string, double>(),
            Squares: new Dictionary<string, double>(), Counts: new Dictionary<string, int>()));
        var games = Enumerable.Range(0, levels.Count).SelectMany(index => Enumerable.Range(0, Runs).Select(run => (index, FirstSeed + run)));
        // Without buffering a worker takes one game at a time, so none is left holding a batch of
        // slow games while the others are idle.
        var oneByOne = Partitioner.Create(games, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Threads }, game =>
        {
            var (index, seed) = game;
            string? fault = null;
            try
            {
                // Seed 2 on level 5 gives 2 * 10007 + 5 = 20019. A large seed wraps round instead
                // of throwing.
                var outcome = Set.Play(levels[index], Player, unchecked(seed * SeedStride + levels[index]));
                Interlocked.Add(ref _frames, outcome.Frames);
                if (outcome.IsWon)
                    Interlocked.Increment(ref wins[index]);
                if (outcome.Figures is { } measured)
                {
                    var (highest, sums, squares, counts) = figures[index];
                    // The Highest dictionary serves as the lock for all four of its level.
                    lock (highest)
                    {
                        foreach (var (name, value) in measured)
                        {
                            // Starts from the lowest double, so that a first value below zero is
                            // kept.
                            highest[name] = Math.Max(highest.GetValueOrDefault(name, double.MinValue), value);
                            sums[name] = sums.GetValueOrDefault(name) + value;
                            squares[name] = squares.GetValueOrDefault(name) + value * value;
                            counts[name] = counts.GetValueOrDefault(name) + 1;
                        }
                    }
                }
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref faults[index]);
                fault = $"Fault: {Failures.Lines(failure).First()}\n  {Replay(levels[index], seed)}";
            }

            played(fault);
        });
        return [.. levels.Select((level, index) => new Tally(level, difficulties[index], Runs, wins[index], faults[index])
        {
            Highest = figures[index].Highest,
            Sums = figures[index].Sums,
            Squares = figures[index].Squares,
            Counts = figures[index].Counts,
        })];
    }

    /// <summary>
    /// Names the seed before it is mixed with the level, since Play mixes it again: --seed 2
    /// --levels 5 --runs 1 arrives at 20019 once more.
    /// </summary>
    private string Replay(int level, int seed) =>
        $"./tool playtest --set {Set.Name} --levels {level} --runs 1 --seed {seed} --player {Player.ToString().ToLowerInvariant()}";
}
