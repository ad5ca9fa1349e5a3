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
    public void OnlyOneGameHoldsADataFolderAtATime()
    {
        using (new DataFolderLock(_folder))
            Assert.Contains("already running", Assert.Throws<IOException>(() => new DataFolderLock(_folder)).Message);
        new DataFolderLock(_folder).Dispose();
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

    private sealed class Application : TLApplication
    {
        public int Returns { get; private set; }

        public override void ApplicationWillEnterForeground() => Returns++;
    }
}
