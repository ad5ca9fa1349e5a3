namespace Game.Tests;

/// <summary>A world without a scene, with the game's tables, saves in memory and a clock that the test moves.</summary>
public abstract class RecordsFixture : IDisposable
{
    protected RecordsFixture() => Host = Start();

    protected static UserData User => DataManager.CurrentUser;

    protected HeadlessHost Host { get; private set; }

    protected ManualClock Clock { get; } = new();

    protected MemoryFileStore Files { get; } = new();

    /// <summary>What the next <see cref="Restart"/> runs with.</summary>
    protected AssetStore Assets { get; set; } = new(BakedContent.Shared, new AssetCatalog());

    protected IEnumerable<string> LogLines => ((MemoryLog)Host.World.Log).Lines;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Saved(ITLCoding record) => TLKeyedArchiver.ToJson(record);

    protected static void Put(SaveFile file, string json) => TLKeyedArchiver.ArchiveJsonToFile(json, file.Path, file.Key);

    /// <summary>Ends the game without saving and starts another on the same files and clock.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    protected void Pass(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new WorldOptions { Assets = Assets, Clock = Clock });
        Services.Provide<IFileStore>(Files);
        return host;
    }
}
