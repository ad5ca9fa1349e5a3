namespace Engine;

/// <summary>Everything that decides how a world plays, apart from its input.</summary>
public sealed record WorldOptions
{
    public AssetStore Assets { get; init; } = AssetStore.Empty;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;

    /// <summary>The sorting layers' names, back to front.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = [SortedComponent.DefaultLayer];

    public ILog Log { get; init; } = new MemoryLog();

    /// <summary>Whether a fault fails the frame (tests and tools) or is only logged (play).</summary>
    public bool IsStrict { get; init; } = true;
}
