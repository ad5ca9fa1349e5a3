using System.Diagnostics;
using Platform;

namespace Harness;

/// <summary>
/// Starts the game on a data folder again and again, lets a monkey play it, and kills the process outright at a random
/// moment, often in the middle of a save. After each kill the saves must load, and each file must hold the last write that
/// had finished or one that began after it.
/// </summary>
/// <param name="program">The tool's assembly, whose <c>monkey --data-dir</c> plays on disk and reports its writes.</param>
public sealed class KillRun(string program, string folder, int seed)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan SaveLimit = TimeSpan.FromSeconds(20);

    private readonly Random _random = new(seed);

    /// <summary>For each file, what it held after the last kill, or null for none.</summary>
    private readonly Dictionary<string, string?> _onDisk = [];

    private int _level;

    public DataFolders Folders => DataFolders.Under(folder);

    /// <param name="progress">Hears a line after each kill.</param>
    /// <param name="midWrites">
    /// How many kills must land inside a save. On a busy machine a kill aimed at a save can land just after it, so the run
    /// goes on aiming, up to twice <paramref name="kills"/> in all, until that many have.
    /// </param>
    public KillReport Run(int kills, Action<string>? progress = null, int midWrites = 0)
    {
        var report = new KillReport();
        for (var kill = 1; (kill <= kills || (report.MidWrite < midWrites && kill <= 2 * kills)) && report.Faults.Count < 10; kill++)
        {
            var line = KillOnce(kill, report);
            progress?.Invoke(line);
        }

        return report;
    }

    private string KillOnce(int kill, KillReport report)
    {
        var journal = new List<string>();
        var isPlaying = new ManualResetEventSlim();
        var wantedWrites = _random.Next(3) switch { 0 => 0, 1 => 1, _ => _random.Next(2, 40) };
        var begun = 0;
        using var game = Start(seed * 10_000 + kill);
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;

            lock (journal)
            {
                journal.Add(text);
                if (text == "playing")
                    isPlaying.Set();
                else if (text.StartsWith(SaveJournal.Begun) && ++begun == wantedWrites)
                    Kill(game);
            }
        };
        var errors = game.StandardError.ReadToEndAsync();
        game.BeginOutputReadLine();

        if (wantedWrites == 0)
        {
            // Any moment: while it loads, while it plays, between saves.
            var isDuringStart = _random.Next(4) == 0;
            if (!isDuringStart && !isPlaying.Wait(StartLimit))
                report.Faults.Add($"Kill {kill}: the game did not start.");
            Thread.Sleep(_random.Next(isDuringStart ? 1500 : 3000));
        }

        if (!game.WaitForExit(SaveLimit))
            Kill(game);
        game.WaitForExit();
        if (game.ExitCode != 137 && game.ExitCode != -1)
            report.Faults.Add($"Kill {kill}: the game stopped by itself with {game.ExitCode}: {errors.Result.Trim()}");

        var (finished, midWrite) = Check(kill, journal, report);
        report.Kills++;
        report.Writes += finished;
        report.MidWrite += midWrite ? 1 : 0;
        return $"kill {kill}: {finished} writes finished{(midWrite ? ", killed in the middle of one" : "")}, level {_level}";
    }

    private Process Start(int gameSeed)
    {
        var start = new ProcessStartInfo("dotnet", ["exec", program, "monkey", "--data-dir", folder, "--hours", "1000", "--seed", $"{gameSeed}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    private static void Kill(Process game)
    {
        try
        {
            game.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has already gone.
        }
    }

    /// <returns>The writes that finished, and whether one was cut off.</returns>
    private (int Finished, bool MidWrite) Check(int kill, List<string> journal, KillReport report)
    {
        var allowed = _onDisk.ToDictionary(pair => pair.Key, pair => new HashSet<string?> { pair.Value });
        var (finished, pending) = (0, new HashSet<string>());
        foreach (var entry in journal)
        {
            var parts = entry.Split(' ', 3);
            if (parts.Length < 3 || parts[0] is not (SaveJournal.Begun or SaveJournal.Ended))
                continue;

            var (digest, path) = (parts[1], parts[2]);
            if (parts[0] == SaveJournal.Begun)
            {
                allowed.TryAdd(path, [_onDisk.GetValueOrDefault(path)]);
                allowed[path].Add(digest);
                pending.Add(path);
            }
            else
            {
                allowed[path] = [digest];
                pending.Remove(path);
                finished++;
            }
        }

        foreach (var (path, digests) in allowed)
        {
            if (!digests.Contains(DigestOf(path)))
                report.Faults.Add($"Kill {kill}: {path} holds neither its last finished save nor a later one.");
        }

        // Loading refreshes the backups, as the next game would.
        LoadAgain(kill, report);
        foreach (var path in allowed.Keys)
            _onDisk[path] = DigestOf(path);
        return (finished, pending.Count > 0);
    }

    private static string? DigestOf(string path) => File.Exists(path) ? SaveJournal.Digest(File.ReadAllBytes(path)) : null;

    /// <summary>The game that the player starts next reads every save, and has lost no level.</summary>
    private void LoadAgain(int kill, KillReport report)
    {
        var log = new MonkeyLog();
        using var game = GameDriver.Load(new GameSetup
        {
            World = GameHost.Options with { Log = log },
            Disk = (new DiskFileStore(), Folders),
        });
        var level = DataManager.CurrentUser.UnlockedLevelID;
        if (log.FirstError is { } error)
            report.Faults.Add($"Kill {kill}: loading the saves logged: {error}");
        if (log.Damaged is { } damaged)
            report.Faults.Add($"Kill {kill}: {damaged}");
        if (level < _level)
            report.Faults.Add($"Kill {kill}: the player was on level {_level}, and is now on {level}.");
        _level = Math.Max(_level, level);
    }
}

public sealed class KillReport
{
    public int Kills { get; set; }

    /// <summary>Kills that cut a save off before it had ended.</summary>
    public int MidWrite { get; set; }

    /// <summary>Saves that ended before their game was killed.</summary>
    public int Writes { get; set; }

    public List<string> Faults { get; } = [];
}
