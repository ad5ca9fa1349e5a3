using System.Runtime.CompilerServices;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// The pixels that a mesh covers on the screen, found from its corners rather than from its bounds. A toy's bounds
/// turned askew reach far past what it shows, up to half as wide again each way; a frame drawn in part draws every mesh
/// that reaches one of its parts, and each part as wide as the changes in it, so boxes from the bounds make parts larger
/// and send more meshes to each. Each mesh of the draw list keeps its footprint while it stays where it is, as nearly
/// all of a frame drawn in part do.
/// </summary>
internal sealed class Footprints
{
    /// <summary>Each mesh's corners, every place once.</summary>
    private readonly ConditionalWeakTable<Mesh, Vector3[]> _points = [];
    private Remembered[] _remembered = [];
    private Matrix4x4 _toClip;
    private (int Width, int Height) _size;

    /// <summary>Starts a frame seen through <paramref name="cameraToClip"/> on a target of the given size, with <paramref name="count"/> meshes.</summary>
    public void Begin(in Matrix4x4 cameraToClip, int width, int height, int count)
    {
        if (cameraToClip != _toClip || (width, height) != _size)
        {
            Array.Clear(_remembered);
            (_toClip, _size) = (cameraToClip, (width, height));
        }

        if (_remembered.Length < count)
            Array.Resize(ref _remembered, count * 2);
    }

    /// <summary>The footprint of the mesh at this place in the draw list, placed so; remembered while it stays there.</summary>
    public PixelBox Of(int index, Mesh mesh, in Matrix4x4 toWorld)
    {
        ref var remembered = ref _remembered[index];
        if (remembered.Mesh != mesh || remembered.ToWorld != toWorld)
            remembered = new Remembered(mesh, toWorld, Covering(mesh, toWorld * _toClip, _size.Width, _size.Height));
        return remembered.Box;
    }

    /// <summary>The pixels that the mesh's corners span once placed in clip space; all of them when one is behind the eye.</summary>
    public PixelBox Covering(Mesh mesh, in Matrix4x4 toClip, int width, int height) =>
        PixelBox.Covering(_points.GetValue(mesh, Distinct), toClip, width, height);

    private static Vector3[] Distinct(Mesh mesh)
    {
        var points = new HashSet<Vector3>(mesh.Vertices.Length);
        foreach (ref readonly var vertex in mesh.Vertices)
            points.Add(vertex.Position);
        return [.. points];
    }

    private readonly record struct Remembered(Mesh? Mesh, Matrix4x4 ToWorld, PixelBox Box);
}
