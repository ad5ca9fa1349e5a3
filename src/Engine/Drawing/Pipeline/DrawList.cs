using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A triangle's corner as a renderer takes it.</summary>
/// <param name="Position">In world units.</param>
/// <param name="Color">Premultiplied RGBA, red in the lowest byte. Light that only adds has no alpha.</param>
/// <param name="Local">From 0 to 1 over the drawable, for materials.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, uint Color, Vector2 Local, Vector2 MaskUv);

/// <summary>What all the triangles of a batch share.</summary>
/// <param name="Mask">A texture whose alpha multiplies the result.</param>
/// <param name="IsOpaque">Nothing shows through, so blending can be skipped.</param>
/// <param name="IsShrunk">Drawn so small that plain bilinear sampling would shimmer.</param>
public readonly record struct DrawState(Texture Texture, Texture? Mask, Material? Material, bool IsOpaque, bool IsShrunk);

public record struct DrawBatch(DrawState State, int FirstVertex, int VertexCount);

/// <summary>A finished frame: triangles from back to front, in runs that can each be drawn at once.</summary>
public sealed class DrawList
{
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<MeshDraw> _meshes = [];
    private readonly List<MeshRun> _meshRuns = [];

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(_meshes);

    /// <summary>The meshes in drawing order, each run before the batch that it names (the batch count: after them all).</summary>
    public ReadOnlySpan<MeshRun> MeshRuns => CollectionsMarshal.AsSpan(_meshRuns);

    /// <summary>The main camera's view and projection; null without a camera, when its meshes are drawn flat.</summary>
    public (Matrix4x4 View, Matrix4x4 Projection)? Camera { get; internal set; }

    public SceneLight Light { get; internal set; } = SceneLight.Default;

    /// <summary>Whether any mesh of the frame is outlined.</summary>
    public bool HasOutlines { get; private set; }

    /// <summary>The area that the frame shows, in world units.</summary>
    public Box View { get; private set; }

    /// <summary>Whether the first batch hides the whole view, so that nothing needs clearing.</summary>
    public bool HasBackdrop { get; private set; }

    internal void Restart(Box view, bool hasBackdrop)
    {
        _vertices.Clear();
        _batches.Clear();
        _meshes.Clear();
        _meshRuns.Clear();
        HasOutlines = false;
        (View, HasBackdrop) = (view, hasBackdrop);
    }

    /// <summary>Adds a convex polygon.</summary>
    internal void Add(in DrawState state, ReadOnlySpan<DrawVertex> corners)
    {
        if (_batches.Count == 0 || _batches[^1].State != state || _meshRuns is [.., var run] && run.BeforeBatch == _batches.Count)
            _batches.Add(new DrawBatch(state, _vertices.Count, 0));

        for (var i = 2; i < corners.Length; i++)
        {
            _vertices.Add(corners[0]);
            _vertices.Add(corners[i - 1]);
            _vertices.Add(corners[i]);
        }

        CollectionsMarshal.AsSpan(_batches)[^1].VertexCount += (corners.Length - 2) * 3;
    }

    /// <summary>Adds a mesh after everything so far, joining the last run when nothing came between.</summary>
    internal void Add(in MeshDraw mesh, MeshSpace space)
    {
        if (_meshRuns is [.., var last] && last.BeforeBatch == _batches.Count && last.Space == space)
            CollectionsMarshal.AsSpan(_meshRuns)[^1] = last with { Count = last.Count + 1 };
        else
            _meshRuns.Add(new MeshRun(_batches.Count, _meshes.Count, 1, space));

        _meshes.Add(mesh);
        HasOutlines |= mesh.Renderer.IsOutlined;
    }
}
