using System.Diagnostics;
using System.Runtime.Versioning;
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

        // One left by a game killed mid-save goes when the next game takes the folder; a file of that name that some
        // other program keeps elsewhere in a folder chosen for the saves stays.
        File.WriteAllText(file.Path + ".tmp", "half a wri");
        var others = Directory.CreateDirectory(Path.Combine(_folder, "photos", "files")).FullName;
        File.WriteAllText(Path.Combine(others, "album.bin.tmp"), "not ours");
        File.WriteAllText(Path.Combine(_folder, "index.bin.tmp"), "not ours");
        new DataFolderLock(_folder).Dispose();
        Assert.Equal(
            [Path.Combine(_folder, "index.bin.tmp"), Path.Combine(others, "album.bin.tmp")],
            Directory.GetFiles(_folder, "*.tmp", SearchOption.AllDirectories).Order());
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless")]
    [InlineData("huge")]
    public async Task ASaveThatIsNoRegularFileIsUnreadableAndTheNextSaveReplacesIt(string kind)
    {
        var file = OnDisk(() => FileConfigNew.TADataFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
        switch (kind)
        {
            case "pipe":
                Process.Start("mkfifo", [file.Path]).WaitForExit();
                break;
            case "endless":
                File.CreateSymbolicLink(file.Path, "/dev/zero");
                break;
            default:
                using (var huge = File.Create(file.Path))
                    huge.SetLength(BoundedFile.MaxBytes + 1L);
                break;
        }

        // A read that never ends times out.
        Assert.Null(await Task.Run(file.Load<TLVersion>).WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Empty(Directory.GetFiles(_folder, "*.unreadable-*", SearchOption.AllDirectories));

        Assert.True(file.Save(new TLVersion("2")));
        Assert.Equal(2, file.Load<TLVersion>()!.VersionCode1);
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
    [InlineData("folder", "a folder named game.lock is in the way")]
    [InlineData("read-only", "cannot write there")]
    public void AFolderThatCannotBeLockedSaysWhyAndNotThatTheGameIsRunning(string obstacle, string reason)
    {
        var path = Path.Combine(_folder, "game.lock");
        if (obstacle == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            new DataFolderLock(_folder).Dispose();
            RefuseWrites(path, refuses: true);
        }

        try
        {
            Assert.Contains(reason, Assert.Throws<IOException>(() => new DataFolderLock(_folder)).Message);
        }
        finally
        {
            if (obstacle != "folder")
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
