namespace Engine;

/// <summary>The cameras and lights of a world that are running, in the order they started.</summary>
internal sealed class Spatials
{
    public List<Camera3D> Cameras { get; } = [];

    public List<DirectionalLight> Lights { get; } = [];

    public static Spatials Of(World world) => world.Services.GetOrAdd(static () => new Spatials());
}
