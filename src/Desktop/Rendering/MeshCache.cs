using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>The meshes on the graphics card, each uploaded once when first drawn and dropped when long unseen.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    // Ten seconds: a mesh that left the screen may well come back.
    private const long FramesKept = 600;

    private readonly Dictionary<Mesh, Resident> _residents = [];
    private readonly List<Mesh> _gone = [];
    private long _frame;

    /// <summary>Marks the frame's meshes as seen and forgets those long unseen.</summary>
    public void Prepare(DrawList list)
    {
        _frame++;
        foreach (ref readonly var draw in list.Meshes)
            Find(draw.Mesh).LastFrame = _frame;

        if (_frame % 60 != 0)
            return;

        foreach (var (mesh, resident) in _residents)
        {
            if (resident.LastFrame < _frame - FramesKept)
                _gone.Add(mesh);
        }

        foreach (var mesh in _gone)
        {
            _residents[mesh].Unload();
            _residents.Remove(mesh);
        }

        _gone.Clear();
    }

    /// <summary>
    /// Draws copies of the mesh, one for each of <paramref name="count"/> instances from <paramref name="first"/> in the
    /// bound instance buffer, whose fields the mesh shaders read from <see cref="MeshInstance.FirstLocation"/> on.
    /// </summary>
    public void DrawInstances(Mesh mesh, uint instances, int first, int count)
    {
        var resident = Find(mesh);
        Rlgl.EnableVertexArray(resident.Array);
        Rlgl.EnableVertexBuffer(instances);
        var offset = first * sizeof(MeshInstance);
        for (var i = 0; i < MeshInstance.Locations; i++)
        {
            var location = (uint)(MeshInstance.FirstLocation + i);
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, sizeof(MeshInstance), offset + (i * sizeof(Vector4)));
            Rlgl.SetVertexAttributeDivisor(location, 1);
            Rlgl.EnableVertexAttribute(location);
        }

        if (resident.IsIndexed)
            Rlgl.DrawVertexArrayElementsInstanced(0, resident.Count, null, count);
        else
            Rlgl.DrawVertexArrayInstanced(0, resident.Count, count);

        // The mesh's array is left as it was, so that a plain draw of it reads nothing of the instances.
        for (var i = 0; i < MeshInstance.Locations; i++)
            Rlgl.DisableVertexAttribute((uint)(MeshInstance.FirstLocation + i));
    }

    /// <summary>Draws the mesh with whatever program and uniforms are in use.</summary>
    public void Draw(Mesh mesh)
    {
        var resident = Find(mesh);
        Rlgl.EnableVertexArray(resident.Array);
        if (resident.IsIndexed)
            Rlgl.DrawVertexArrayElements(0, resident.Count, null);
        else
            Rlgl.DrawVertexArray(0, resident.Count);
    }

    public void Dispose()
    {
        foreach (var resident in _residents.Values)
            resident.Unload();
        _residents.Clear();
    }

    private Resident Find(Mesh mesh)
    {
        if (!_residents.TryGetValue(mesh, out var resident))
            _residents[mesh] = resident = Upload(mesh);
        return resident;
    }

    private static Resident Upload(Mesh mesh)
    {
        // The card takes 16-bit indices here; a bigger mesh goes up as plain triangles.
        var isIndexed = mesh.Vertices.Length <= ushort.MaxValue + 1;
        var vertices = isIndexed ? mesh.Vertices : Unrolled(mesh);
        var resident = new Resident { Array = Rlgl.LoadVertexArray(), IsIndexed = isIndexed };
        Rlgl.EnableVertexArray(resident.Array);
        fixed (MeshVertex* data = vertices)
            resident.Vertices = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(MeshVertex), false);

        // Position, normal, colour and nap, as MeshVertex lays them out and the mesh shaders number them: the nap after
        // the instances' fields, that follow the colour.
        var (location, offset) = (0u, 0);
        foreach (var size in (ReadOnlySpan<int>)[3, 3, 4, 1])
        {
            if (size == 1)
                location = MeshInstance.FirstLocation + MeshInstance.Locations;
            Rlgl.SetVertexAttribute(location, size, Rlgl.FLOAT, false, sizeof(MeshVertex), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += size * sizeof(float);
        }

        if (isIndexed)
        {
            var indices = new ushort[mesh.Indices.Length];
            for (var i = 0; i < indices.Length; i++)
                indices[i] = (ushort)mesh.Indices[i];
            fixed (ushort* data = indices)
                resident.Indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        resident.Count = isIndexed ? mesh.Indices.Length : vertices.Length;
        Rlgl.DisableVertexArray();
        return resident;
    }

    private static ReadOnlySpan<MeshVertex> Unrolled(Mesh mesh)
    {
        var corners = new MeshVertex[mesh.Indices.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = mesh.Vertices[mesh.Indices[i]];
        return corners;
    }

    private sealed class Resident
    {
        public uint Array { get; init; }

        public uint Vertices { get; set; }

        public uint Indices { get; set; }

        public int Count { get; set; }

        public bool IsIndexed { get; init; }

        public long LastFrame { get; set; }

        public void Unload()
        {
            Rlgl.UnloadVertexBuffer(Vertices);
            if (Indices != 0)
                Rlgl.UnloadVertexBuffer(Indices);
            Rlgl.UnloadVertexArray(Array);
        }
    }
}
