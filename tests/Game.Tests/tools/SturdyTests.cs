/*
 * Runs whole games under stress and checks the reports that come back. A Monkey plays a launched
 * game, and its report and log show faults, screens and growth; MutationRun and KillRun do the
 * same for damaged files and killed processes. The test of refused writes plays three sessions
 * over one folder and one RefusingStore, so each session starts from what the last one left on
 * disk. Both classes work in a temporary folder that Dispose deletes.
 */
using Platform;

namespace Game.Tests.Tools;

/// <summary>Short shares of the long runs: random play, damaged files, kills mid-save, and a data folder that refuses writes.</summary>
public sealed class SturdyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share saves.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plush-vortex-sturdy-");

    private DataFolders Folders => DataFolders.Under(_folder.FullName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void AMonkeyPlaysForMinutesWithoutAFaultALockedScreenOrALeak(int seed)
    {
        var log = new MonkeyLog();
        using var game = GameDriver.Launch(new GameSetup { World = GameHost.Options with { Seed = seed, Log = log } });
        var options = new MonkeyOptions(TimeSpan.FromMinutes(8), seed) { WarmUp = TimeSpan.FromMinutes(1), SampleEvery = TimeSpan.FromSeconds(20) };

        var report = new Monkey(game, log, options).Play();

        Assert.Null(report.Fault);
        // A monkey stuck on one screen could finish without a fault, so the run must also show
        // enough taps and more than three screens.
        Assert.True(report.Taps > 100 && report.Screens.Count > 3, $"{report.Taps} taps on {report.Screens.Count} screens");
        Assert.NotEmpty(report.Trends());
    }

    /// <summary>
    /// The toy box's first guide points at small toys that a random tap seldom meets; a monkey follows the hand as a child
    /// would, so it gets through the guide rather than report the screen as locked.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public void AMonkeyFollowsAGuidesHandThroughTheToyBoxsFirstGuide(int seed)
    {
        var log = new MonkeyLog();
        using var game = GameDriver.Load(new GameSetup { World = GameHost.Options with { Seed = seed, Log = log } });
        var guide = game.EnterMatchLevelWithGuide(1, out _)!;
        // Warm-up and sampling interval both outlast the eight minutes of play, since this test
        // looks only at the guide and not at growth.
        var options = new MonkeyOptions(TimeSpan.FromMinutes(8), seed) { WarmUp = TimeSpan.FromHours(1), SampleEvery = TimeSpan.FromHours(1) };

        var report = new Monkey(game, log, options).Play();

        Assert.Null(report.Fault);
        Assert.True(guide.IsEnded && !guide.IsLeftUnanswered, $"The guide is at step {guide.Step}.");
    }

    [Fact]
    public void ALeakingFigureIsCaughtAndABusyOneIsNot()
    {
        var options = new MonkeyOptions(TimeSpan.FromHours(1), 1);
        // Makes forty samples a minute apart in which only the entity count changes, so that a
        // verdict can come from nothing else.
        MonkeyReport With(Func<int, int> entities)
        {
            var report = new MonkeyReport();
            for (var i = 0; i < 40; i++)
                report.Samples.Add(new MonkeySample(TimeSpan.FromMinutes(i), "", 1 << 22, new Census(entities(i), 0, 0, 0, 0, 0), 0));
            return report;
        }

        // The count runs 300, 520, 740, then drops to 360: it falls back every third sample, yet
        // each round starts 60 higher. The growth must be found through that noise.
        Assert.Contains("entities keep growing", With(i => 300 + (i * 20) + (i % 3 * 200)).Growth(options));
        // This one swings wider, 300, 700, 1100, 1500 and back to 300, but never rises from round
        // to round, so it must not count as a leak.
        Assert.Null(With(i => 300 + (i % 4 * 400)).Growth(options));
    }

    [Fact]
    public void TwoHundredDamagedFilesNeitherCrashNorHangTheGame()
    {
        var report = new MutationRun(seed: 5).Run(200, Environment.ProcessorCount, failure => Assert.Fail(failure));

        Assert.Equal((200, 0, 0, 0), (report.Cases, report.Crashes, report.Hangs, report.Exceptions));
        // Damage that nobody noticed would also give zero crashes and hangs, so a minimum of
        // noticed files shows that the run tested something.
        Assert.True(report.Noticed > 20, $"Only {report.Noticed} damaged files were noticed.");
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void AFolderThatRefusesWritesIsLoggedAndKeepsWhatWasSaved(string refusal)
    {
        var disk = new RefusingStore();
        // All three sessions use this setup, and with it the same disk object, so flipping a flag
        // between sessions changes how the next one can save.
        var setup = new GameSetup { Disk = (disk, Folders) };
        var level = 0;
        PlayOn(setup, seed: 21, () => level = DataManager.CurrentUser.UnlockedLevelID);
        // Taken after the first game is disposed, so these bytes are the final state that the
        // refused session must leave alone.
        var saved = SavedFiles();
        Assert.NotEmpty(saved);

        disk.IsFull = refusal == "full";
        disk.IsReadOnly = refusal == "read-only";

        // The explicit save at the end asks for a write even if play itself brought none, so that
        // there is a refusal to log.
        var log = PlayOn(setup, seed: 22, () => DataManager.SaveDataManager());
        Assert.Contains("Could not save", log.FirstError);

        foreach (var (path, bytes) in saved)
            Assert.Equal(bytes, File.ReadAllBytes(path));
        // The loop above covers only files that existed before; this count shows that the refused
        // session added no save, and the next check that it left no draft.
        Assert.Equal(saved.Count, SavedFiles().Count);
        Assert.Empty(Directory.GetFiles(_folder.FullName, "*.tmp", SearchOption.AllDirectories));

        disk.IsFull = disk.IsReadOnly = false;
        // Play in the third session may unlock more, so the level may be higher than after the
        // first, but a lower one would mean lost progress.
        PlayOn(setup, seed: 23, () => Assert.True(DataManager.CurrentUser.UnlockedLevelID >= level));
    }

    /// <summary>
    /// Plays one session and hands back its log. Logged errors do not fail the monkey here, because
    /// a refused save is expected to log one; faults and logged exceptions still do. The action
    /// atEnd runs before the game is disposed, while DataManager still holds this session's user.
    /// </summary>
    private static MonkeyLog PlayOn(GameSetup setup, int seed, Action atEnd)
    {
        var log = new MonkeyLog();
        using var game = GameDriver.Launch(setup with { World = GameHost.Options with { Seed = seed, Log = log, IsStrict = false } });
        var report = new Monkey(game, log, new MonkeyOptions(TimeSpan.FromMinutes(3), seed) { FailsOnLoggedError = false }).Play();
        Assert.Null(report.Fault);
        Assert.Null(log.FirstException);
        atEnd();
        return log;
    }

    private Dictionary<string, byte[]> SavedFiles() =>
        Directory.GetFiles(_folder.FullName, "*.bin", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>The disk, which can be made to refuse every write as a read-only folder does, whoever runs the test, or a full one.</summary>
    private sealed class RefusingStore : IFileStore
    {
        private readonly DiskFileStore _disk = new();

        public bool IsReadOnly { get; set; }

        /// <summary>Every draft lands on a device that is always full.</summary>
        public bool IsFull { get; set; }

        public bool Exists(string path) => _disk.Exists(path);

        public byte[]? Read(string path) => _disk.Read(path);

        public IEnumerable<string> FilesStartingWith(string pathPrefix) => _disk.FilesStartingWith(pathPrefix);

        public void Write(string path, byte[] bytes)
        {
            // Thrown before anything touches the disk, so a read-only refusal leaves neither
            // folder nor draft behind.
            if (IsReadOnly)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            if (IsFull)
            {
                // The link needs an existing folder and a free name, hence the two steps before
                // it. On Linux, /dev/full accepts an open but fails each write for lack of space,
                // so the failure comes from the real store's own writing.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.Delete(path + ".tmp");
                File.CreateSymbolicLink(path + ".tmp", "/dev/full");
            }

            _disk.Write(path, bytes);
        }
    }
}

/// <summary>The real program killed outright while it plays and saves; in a class of its own, so that it runs beside the others.</summary>
public sealed class KillTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plush-vortex-kills-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TenKillsDuringPlayAndSavesLoseNoFinishedSave()
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "..", "..", "Tool", "release", "PlushVortex.Tool.dll");
        // Checked first, so that an unbuilt tool is reported as such and not as a failed kill run.
        Assert.True(File.Exists(tool), $"The tool is not built at {tool}.");

        var report = new KillRun(tool, _folder.FullName, seed: 3).Run(10, midWrites: 1);

        Assert.Empty(report.Faults);
        Assert.InRange(report.Kills, 10, 20);
        // An empty fault list proves little unless some kill landed during a save and some saves
        // took place, so both are required.
        Assert.True(report.MidWrite > 0 && report.Writes > 0, $"{report.MidWrite} kills mid-save, {report.Writes} saves");
    }
}
