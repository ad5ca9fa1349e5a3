using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>What the mesh shaders read of one copy of a mesh: its own fields, after the mesh's corners.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MeshInstance
{
    public const int FirstLocation = 3;

    /// <summary>Four rows of the placement, four of the normals' matrix, the tint and the shading.</summary>
    public const int Locations = 10;

    /// <summary>From the mesh's space to the camera's; for the shadow map, to the light's clip space.</summary>
    public Matrix4x4 Placement;

    /// <summary>The inverse of the placement, turned over, for the normals.</summary>
    public Matrix4x4 Normals;

    public Vector4 Tint;

    /// <summary>How far the shadow is looked up off the surface, in the mesh's own units, and how dark it is.</summary>
    public Vector4 Shading;
}

/// <summary>Copies of one mesh, drawn at once; those turned inside out by a mirroring placement are apart.</summary>
internal readonly record struct MeshBatch(Mesh Mesh, int FirstInstance, int Count, bool IsMirrored);

/// <summary>
/// A frame's mesh instances, in one buffer on the card that is filled once a frame, and the batches that draw them.
/// </summary>
internal sealed unsafe class MeshInstances : IDisposable
{
    private MeshInstance[] _instances = new MeshInstance[256];
    private int _count;
    private uint _buffer;
    private int _capacity;

    public List<MeshBatch> Batches { get; } = [];

    public uint Buffer => _buffer;

    public void Clear()
    {
        _count = 0;
        Batches.Clear();
    }

    public void Add(in MeshInstance instance)
    {
        if (_count == _instances.Length)
            Array.Resize(ref _instances, _count * 2);
        _instances[_count++] = instance;
    }

    public int Count => _count;

    /// <summary>Ends a batch of the instances added since <paramref name="first"/>.</summary>
    public void Close(Mesh mesh, int first, bool isMirrored)
    {
        if (_count > first)
            Batches.Add(new MeshBatch(mesh, first, _count - first, isMirrored));
    }

    /// <summary>Sends the frame's instances to the card, in a bigger buffer when they outgrow the old one.</summary>
    public void Upload()
    {
        if (_count == 0)
            return;

        if (_capacity < _count)
        {
            if (_buffer != 0)
                Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = Math.Max(_count, _instances.Length);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(MeshInstance), true);
        }

        fixed (MeshInstance* data = _instances)
            Rlgl.UpdateVertexBuffer(_buffer, data, _count * sizeof(MeshInstance), 0);
    }

    public void Dispose()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
