namespace Tool.Bench;

/// <summary>A scene for <c>./tool bench</c>. Every class that implements this is found by itself.</summary>
public interface IBenchScene
{
    /// <summary>Its key under "frameRatio".</summary>
    string Name { get; }

    /// <summary>Starts a world and returns with the scene on show and at rest.</summary>
    HeadlessHost Start(WorldOptions options);

    /// <summary>Does what a player might do before the next frame, through the host's feed and without stepping it.</summary>
    void Play(HeadlessHost host);
}
