using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The card's copy of a frame's vertices.</summary>
internal sealed unsafe class VertexStream : IDisposable
{
    private const int SmallestCapacity = 8192;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _buffer;
    private int _capacity;

    /// <summary>Uploads the vertices and leaves them bound for drawing.</summary>
    public void Bind(ReadOnlySpan<DrawVertex> vertices)
    {
        Rlgl.EnableVertexArray(_array);
        if (_buffer == 0 || vertices.Length > _capacity)
            Grow(Math.Max(SmallestCapacity, vertices.Length * 2));

        fixed (byte* data = MemoryMarshal.AsBytes(vertices))
            Rlgl.UpdateVertexBuffer(_buffer, data, vertices.Length * sizeof(DrawVertex), 0);
    }

    /// <summary>Binds the vertices last uploaded again, after something else was drawn.</summary>
    public void Rebind() => Rlgl.EnableVertexArray(_array);

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
    }

    private void Grow(int capacity)
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(DrawVertex), true);
        _capacity = capacity;

        // The fields of DrawVertex in order, which is also the order of the locations in Vertex.glsl.
        var (location, offset) = (0u, 0);
        foreach (var isColor in (ReadOnlySpan<bool>)[false, false, true, false, false])
        {
            Rlgl.SetVertexAttribute(
                location, isColor ? 4 : 2, isColor ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT, isColor, sizeof(DrawVertex), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += isColor ? sizeof(uint) : sizeof(Vector2);
        }
    }
}
