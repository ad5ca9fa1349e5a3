using Platform;

namespace Harness;

/// <summary>Everything that a driven game starts from.</summary>
public sealed record GameSetup
{
    /// <summary>Assets, seed, screen size and clock.</summary>
    public WorldOptions World { get; init; } = GameHost.Options;

    /// <summary>The save files; a new player's when not given.</summary>
    public MemoryFileStore? Files { get; init; }

    /// <summary>Saves on a real disk, in these folders, in place of <see cref="Files"/>.</summary>
    public (IFileStore Store, DataFolders Folders)? Disk { get; init; }

    public GameSettings Settings { get; init; } = GameSettings.Default;

    public TLLanguageType Language { get; init; } = TLLanguageType.English;

    /// <summary>Runs before the game loads, to put scripted services in place of the desktop's.</summary>
    public Action? Provide { get; init; }

    /// <summary>Runs once the records are loaded and before any scene, to prepare the player's progress.</summary>
    public Action? Prepare { get; init; }

    public GameSetup WithSeed(int seed) => this with { World = World with { Seed = seed } };

    public GameSetup WithScreen(int width, int height) => this with { World = World with { ScreenWidth = width, ScreenHeight = height } };

    public GameSetup WithClock(ManualClock clock) => this with { World = World with { Clock = clock } };

    /// <summary>Replaces one table, level or text file, or removes it when <paramref name="text"/> is null.</summary>
    public GameSetup WithFile(string address, string? text) => this with { World = World with { Assets = World.Assets.WithText(address, text) } };
}
