using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Platform;

namespace Game.Tests;

public sealed class DesktopTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AWriteThatFailsOrWasCutOffLeavesThePreviousSaveWhole()
    {
        Services.Provide<IFileStore>(new DiskFileStore());
        Services.Provide(DataFolders.Under(_folder));
        var file = FileConfigNew.ExtraDataFile;
        Assert.True(file.Save(new TLVersion("1")));

        File.WriteAllText(file.Path + ".tmp", "half a wri");
        Assert.True(file.Save(new TLVersion("2")));
        Directory.CreateDirectory(file.Path + ".tmp");
        Assert.False(file.Save(new TLVersion("3")));

        Assert.Equal(2, file.Load<TLVersion>()!.VersionCode1);
    }

    [Fact]
    public void NoDraftOutlivesItsWrite()
    {
        var file = OnDisk(() => FileConfigNew.ExtraDataFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);

        // A draft on a device that is always full fails, and goes.
        File.CreateSymbolicLink(file.Path + ".tmp", "/dev/full");
        Assert.False(file.Save(new TLVersion("1")));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories));

        // One left by a game killed mid-save, or mid-copy of a save that could not be read, goes when the next game takes
        // the folder; a file of that name that some other program keeps elsewhere in a folder chosen for the saves stays.
        File.WriteAllText(file.Path + ".tmp", "half a wri");
        File.WriteAllText(file.Path + ".unreadable-20261230-010203.tmp", "half a cop");
        var others = Directory.CreateDirectory(Path.Combine(_folder, "photos", "files")).FullName;
        File.WriteAllText(Path.Combine(others, "album.bin.tmp"), "not ours");
        File.WriteAllText(Path.Combine(_folder, "index.bin.tmp"), "not ours");
        new DataFolderLock(_folder).Dispose();
        Assert.Equal(
            [Path.Combine(_folder, "index.bin.tmp"), Path.Combine(others, "album.bin.tmp")],
            Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories).Order());
    }

    // A game killed as it copied an unreadable save aside may leave a draft that holds all of it. The next game clears
    // drafts, so one is no copy: the save is copied aside again.
    [Fact]
    public void ADraftOfACopyKeptAsideIsNoCopy()
    {
        var file = OnDisk(() => FileConfigNew.ExtraDataFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
        File.WriteAllText(file.Path, "not a save");
        File.WriteAllText(file.Path + ".unreadable-20261230-010203.tmp", "not a save");

        Assert.Null(file.Load<TLVersion>());
        var kept = UnreadableFiles.Current.KeptAs(file.Path)!;
        Assert.Equal((".unreadable-", "not a save"), (Path.GetExtension(kept)[..12], File.ReadAllText(kept)));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless")]
    [InlineData("huge")]
    public async Task ASaveThatIsNoRegularFileIsUnreadableAndTheNextSaveReplacesIt(string kind)
    {
        var file = OnDisk(() => FileConfigNew.TADataFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
        Damage(file.Path, kind, BoundedFile.MaxBytes + 1L);

        // A read that never ends times out.
        Assert.Null(await Task.Run(file.Load<TLVersion>).WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Empty(Directory.GetFiles(_folder, "*.unreadable-*", SearchOption.AllDirectories));

        Assert.True(file.Save(new TLVersion("2")));
        Assert.Equal(2, file.Load<TLVersion>()!.VersionCode1);
    }

    // A long save read through a growing copy would cost several times its size at every start.
    [Fact]
    public void AFileIsReadIntoOneArrayOfItsSize()
    {
        var path = Path.Combine(_folder, "long.bin");
        var bytes = new byte[8 << 20];
        new Random(5).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);

        BoundedFile.ReadAllBytes(path);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = BoundedFile.ReadAllBytes(path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(bytes, read);
        Assert.InRange(allocated, bytes.Length, bytes.Length + (64 << 10));
    }

    // What the system says of a file's size can be more or less than it holds, as for a file still being written.
    [Theory]
    [InlineData("/proc/self/cmdline")]
    [InlineData("/sys/devices/system/cpu/online")]
    public void AFileHoldingOtherThanItsStatedSizeIsReadAsItIs(string path)
    {
        using var stream = new MemoryStream();
        using (var file = File.OpenRead(path))
            file.CopyTo(stream);

        Assert.Equal(stream.ToArray(), BoundedFile.ReadAllBytes(path));
        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(path, maxBytes: 2));
    }

    [Theory]
    [InlineData("analytics id", "pipe")]
    [InlineData("analytics id", "endless")]
    [InlineData("analytics id", "huge")]
    [InlineData("analytics", "pipe")]
    [InlineData("analytics", "huge")]
    [InlineData("remote settings", "pipe")]
    [InlineData("remote settings", "endless")]
    [InlineData("settings", "pipe")]
    [InlineData("settings", "endless")]
    public async Task NoOtherFileThatIsNoRegularFileOrHugeHoldsTheGameUpOrFillsItsMemory(string file, string kind)
    {
        var analytics = new AnalyticsLog(_folder, maxBytes: 1000);
        var (name, use) = file switch
        {
            // A new id, kept for the next run in place of what was there.
            "analytics id" => ("analytics-id.txt", () =>
            {
                analytics.Start("", "");
                Assert.Matches("^[0-9a-f]{32}$", analytics.DistinctId);
                Assert.Equal(analytics.DistinctId, File.ReadAllText(Path.Combine(_folder, "analytics-id.txt")));
            }
            ),

            // What is no log is left alone; one grown far beyond its size is cut back to its newest lines.
            "analytics" => (AnalyticsLog.FileName, () =>
            {
                var track = () => analytics.Track("level_start", new TAProperties().With("level", 7));
                if (kind == "pipe")
                {
                    Assert.Throws<InvalidDataException>(track);
                    return;
                }

                track();
                var log = File.ReadAllBytes(Path.Combine(_folder, AnalyticsLog.FileName));
                Assert.InRange(log.Length, 1, 1000);
                Assert.EndsWith("\"level\":7}}\n", Encoding.UTF8.GetString(log));
            }
            ),
            "remote settings" => ("remote.json", () =>
            {
                bool? fetched = null;
                new LocalRemoteSettings(Path.Combine(_folder, "remote.json")).Fetch(succeeded => fetched = succeeded);
                Assert.False(fetched);
            }
            ),
            _ => ("settings.json", (Action)(() =>
                Assert.Contains("not a regular file", Assert.Throws<InvalidDataException>(
                    () => DesktopServices.ReadSettings(Path.Combine(_folder, "settings.json"))).Message))),
        };
        Damage(Path.Combine(_folder, name), kind, size: 1900L << 20);

        // On a thread of its own, so that an open that never returns fails the test instead of holding it.
        var allocated = await Task.Run(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            use();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.InRange(allocated, 0, 8 << 20);
    }

    [Fact]
    public void AFolderRemovedWhileTheGameRunsIsMadeAgainWithItsLockOrNotWrittenAtAll()
    {
        var file = OnDisk(() => FileConfigNew.ExtraDataFile);
        using (var folderLock = new DataFolderLock(_folder))
        {
            Services.Provide<IFileStore>(new DiskFileStore(folderLock));
            Directory.Delete(_folder, recursive: true);
            Assert.True(file.Save(new TLVersion("1")));
            Assert.Contains("already running", Assert.Throws<IOException>(() => new DataFolderLock(_folder)).Message);

            // Removed again, and taken by a second game before this one saves: this one writes nothing there, and says why.
            Directory.Delete(_folder, recursive: true);
            using (new DataFolderLock(_folder))
            {
                Assert.False(file.Save(new TLVersion("2")));
                Assert.False(File.Exists(file.Path));
                var failure = Record.Exception(() => TLFileHelper.Write(file.Path, [1]));
                Assert.Equal(SaveFailureCause.InUse, SaveFailureNotice.CauseOf(failure));
                Assert.Contains("already running", failure.Message);
            }

            // Let go by the other, the folder is this game's again.
            Assert.True(file.Save(new TLVersion("3")));
            Assert.Contains("already running", Assert.Throws<IOException>(() => new DataFolderLock(_folder)).Message);
        }

        Assert.Equal(3, file.Load<TLVersion>()!.VersionCode1);
    }

    /// <summary>A folder removed under the game, whose parent refuses a new one: the same cause with the lock as without.</summary>
    [Theory]
    [SupportedOSPlatform("linux")]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderThatCannotBeMadeAgainIsReadOnlyToTheNoticeThroughTheLockToo(bool isLocked)
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using var folderLock = isLocked ? new DataFolderLock(data) : null;
        var store = new DiskFileStore(folderLock);
        Directory.Delete(data, recursive: true);
        RefuseWrites(_folder, refuses: true);
        try
        {
            var failure = Record.Exception(() => store.Write(Path.Combine(data, "files", "userdata.bin"), [1]));
            Assert.Equal(SaveFailureCause.ReadOnly, SaveFailureNotice.CauseOf(failure));
        }
        finally
        {
            RefuseWrites(_folder, refuses: false);
        }
    }

    /// <summary>
    /// Two writers of one log, as two games in one folder would be: every line is whole and none is lost. With the lock,
    /// a game whose folder another has taken adds nothing to that one's log.
    /// </summary>
    [Fact]
    public async Task AnalyticsAppendTheirLinesAndKeepToTheDataFoldersLock()
    {
        const int Lines = 2000;
        var writers = Enumerable.Range(0, 2).Select(writer => Task.Run(() =>
        {
            using var host = new HeadlessHost();
            var analytics = new AnalyticsLog(_folder, maxBytes: 64 << 20);
            for (var line = 0; line < Lines; line++)
                analytics.Track("level_start", new TAProperties().With("writer", writer).With("line", line));
        }));
        await Task.WhenAll(writers).WaitAsync(TimeSpan.FromSeconds(60));
        var log = Path.Combine(_folder, AnalyticsLog.FileName);
        var written = File.ReadAllLines(log);
        Assert.Equal(2 * Lines, written.Length);
        Assert.All(written, line => Assert.EndsWith("}}", line));

        var data = Path.Combine(_folder, "data");
        using var folderLock = new DataFolderLock(data);
        var held = new AnalyticsLog(data, folderLock: folderLock);
        held.Track("level_start", new TAProperties());
        Directory.Delete(data, recursive: true);
        using (new DataFolderLock(data))
        {
            Assert.Throws<IOException>(() => held.Track("level_end", new TAProperties()));
            held.Start("", "");
            Assert.Equal(["game.lock"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void AnAnalyticsIdThatCannotBeKeptLeavesNoDraft()
    {
        // A folder in the way of the id: the draft is written, and cannot take its place.
        Directory.CreateDirectory(Path.Combine(_folder, "analytics-id.txt", "inside"));
        var analytics = new AnalyticsLog(_folder);
        analytics.Start("", "");

        Assert.Matches("^[0-9a-f]{32}$", analytics.DistinctId);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void SettingsNamedByAFolderSayThatItIsAFolder()
    {
        Assert.Contains("is a folder", Assert.Throws<IOException>(() => DesktopServices.ReadSettings(_folder)).Message);
        Assert.Contains("There is no settings file", Assert.Throws<FileNotFoundException>(() => DesktopServices.ReadSettings(Path.Combine(_folder, "none.json"))).Message);
    }

    [Fact]
    public void OnlyOneGameHoldsADataFolderAtATime()
    {
        using (new DataFolderLock(_folder))
            Assert.Contains("already running", Assert.Throws<IOException>(() => new DataFolderLock(_folder)).Message);
        new DataFolderLock(_folder).Dispose();
    }

    [Theory]
    [SupportedOSPlatform("linux")]
    [InlineData("folder", "a folder named game.lock is in the way", SaveFailureCause.InTheWay)]
    [InlineData("read-only", "as it is not allowed to write there", SaveFailureCause.ReadOnly)]
    // A file where the records' folder or the rooms' should be: their saves could be neither read nor kept, and a new
    // game started on an empty board would look as if the player's progress had been lost.
    [InlineData("files", "a file named files is in the way", SaveFailureCause.InTheWay)]
    [InlineData("persistent", "a file named persistent is in the way", SaveFailureCause.InTheWay)]
    public void AFolderThatCannotBeLockedSaysWhyAndNotThatTheGameIsRunning(string obstacle, string reason, SaveFailureCause cause)
    {
        var path = Path.Combine(_folder, "game.lock");
        if (obstacle == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else if (obstacle is "files" or "persistent")
        {
            File.WriteAllText(Path.Combine(_folder, obstacle), "");
        }
        else
        {
            new DataFolderLock(_folder).Dispose();
            RefuseWrites(path, refuses: true);
        }

        try
        {
            // The cause is kept for the notice of a save that the lock refuses during play.
            var refusal = Assert.Throws<IOException>(() => new DataFolderLock(_folder));
            Assert.Equal((true, cause), (refusal.Message.Contains(reason), SaveFailureNotice.CauseOf(refusal)));
        }
        finally
        {
            if (obstacle == "read-only")
                RefuseWrites(path, refuses: false);
        }
    }

    [Fact]
    public void OnlyLinksMailAndTheGamesOwnPagesAreOpened()
    {
        var opened = new List<string>();
        var settings = GameSettings.Parse("""{"TermsUrl":"pages/terms.html"}""");
        Services.Provide<IUrlOpener>(new DesktopOpener(settings, start => opened.Add(start.ArgumentList.SingleOrDefault(start.FileName))));

        Array.ForEach(
            ["file:///etc/passwd", "/bin/sh", "--help", "pages/other.html", "https://a.example/?q=$(x)", settings.TermsUrl],
            TLAppHelper.OpenUrl);
        TLAppHelper.ShowEmail("a@b.example", "1 + 1", "x&y");

        Assert.Equal(
            [
                "https://a.example/?q=$(x)",
                new Uri(Path.Combine(AppContext.BaseDirectory, "pages", "terms.html")).AbsoluteUri,
                "mailto:a@b.example?subject=1%20%2B%201&body=x%26y",
            ],
            opened);
    }

    [Theory]
    [InlineData("https://a.example/", "true", false)]
    [InlineData("https://a.example/", "false", true)]
    [InlineData("mailto:a@b.example", "no-such-opener", true)]
    [InlineData("file:///etc/passwd", "true", true)]
    [SupportedOSPlatform("linux")]
    public void TheDesktopsOpenerTellsWhenNothingTookTheAddress(string url, string program, bool fails)
    {
        // The opener's own command is swapped for a program that answers as it would: taken, refused, or not there.
        var opener = new DesktopOpener(GameSettings.Default, start => Process.Start(new ProcessStartInfo(program, start.ArgumentList)));
        using var failed = new ManualResetEventSlim();
        opener.Open(url, failed.Set);
        Assert.Equal(fails, failed.Wait(TimeSpan.FromSeconds(fails ? 10 : 1)));
    }

    [Fact]
    public void RestoringTheWindowBringsTheApplicationToTheForeground()
    {
        var app = new Application();
        DesktopServices.Provide(GameSettings.Default);
        TLApplication.Init(app);

        _host.World.SetPaused(true);
        _host.World.SetPaused(false);
        Assert.Equal(1, app.Returns);
    }

    /// <summary>Puts in the file's place a pipe, a link to an endless device, or a file of the size, sparse, that ends a line.</summary>
    private static void Damage(string path, string kind, long size)
    {
        switch (kind)
        {
            case "pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "endless":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var huge = File.Create(path))
                {
                    huge.SetLength(size - 1);
                    huge.Position = size - 1;
                    huge.WriteByte((byte)'\n');
                }

                break;
        }
    }

    private SaveFile OnDisk(Func<SaveFile> file)
    {
        Services.Provide<IFileStore>(new DiskFileStore());
        Services.Provide(DataFolders.Under(_folder));
        return file();
    }

    /// <summary>As a read-only folder would, for whoever runs the test: the system's manager writes through a file's mode.</summary>
    [SupportedOSPlatform("linux")]
    private static void RefuseWrites(string path, bool refuses)
    {
        if (!refuses && Environment.UserName == "root")
            Process.Start("chattr", ["-i", path]).WaitForExit();
        File.SetUnixFileMode(path, refuses ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (refuses && Environment.UserName == "root")
            Process.Start("chattr", ["+i", path]).WaitForExit();
    }

    private sealed class Application : TLApplication
    {
        public int Returns { get; private set; }

        public override void ApplicationWillEnterForeground() => Returns++;
    }
}
