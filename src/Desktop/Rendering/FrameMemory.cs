using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// Whether a frame shows the same meshes, in the same places and seen the same way, as the frame before it, so that
/// what was drawn off screen for that frame holds for this one too. A pile at rest is the same frame after frame.
/// </summary>
/// <remarks>
/// A mesh seen through the camera that has moved by less than can be seen since it was last drawn (no corner of its
/// bounds by more than <see cref="UnseenPixels"/> of a pixel on the screen) has not changed: it is drawn where it was
/// drawn before, so that a frame drawn anew in part never shows it in two places. The shadow map holds each caster
/// where it was last drawn there, likewise, until it moves by more than <see cref="UnseenTexels"/> of a texel; a caster
/// that has moved on the screen but not so far in the map is drawn anew on the screen alone, without the path of its
/// shadow. A mesh is drawn where it is, on the screen and in the map, as soon as it moves any further than that, stops
/// moving, or the frame is drawn whole: a pile at rest shows every toy and shadow exactly where it lies. So a toy held
/// over a pile, which stirs the toys under it by hairs, changes only itself and the few that it really moves.
/// </remarks>
internal sealed class FrameMemory
{
    /// <summary>The most meshes that may change for a frame to count as one in which only a few did.</summary>
    public const int FewChanges = 24;

    /// <summary>
    /// How far, in pixels of the screen, a corner of a mesh's bounds may be from where it was drawn, unseen. Drawn with
    /// one sample a pixel, an edge already shows only to within half a pixel of where it lies. A heap woken by a held toy
    /// creeps all over by far less than a pixel a frame; at a quarter of a pixel, more than half of a held frame's changes
    /// were far toys caught up so, each a few times a second.
    /// </summary>
    public const float UnseenPixels = 0.5f;

    /// <summary>
    /// How far, in texels of the shadow map, a corner of a caster's bounds may be from where it was drawn there, unseen:
    /// the shadow's soft edge is several texels wide.
    /// </summary>
    public const float UnseenTexels = 0.5f;

    private readonly Change[] _changes = new Change[FewChanges];
    private readonly int _shadowSize;
    private int _changeCount;
    private Remembered[] _seen = [];

    /// <summary>For each mesh, whether it stays where it was drawn on the screen, and in the shadow map.</summary>
    private (bool OnScreen, bool InShadow)[] _stays = [];
    private MeshRun[] _runs = [];
    private int _meshCount = -1;
    private int _runCount;
    private Views _views;

    /// <param name="shadowSize">How many texels wide and high the shadow map is.</param>
    public FrameMemory(int shadowSize) => _shadowSize = shadowSize;

    /// <summary>Every mesh, its placement, tint and shadows, the runs, the views and the light are as they were drawn.</summary>
    public bool SameScene { get; private set; }

    /// <summary>The scene is the same, and so are the meshes outlined and their colours.</summary>
    public bool SameOutlines { get; private set; }

    /// <summary>
    /// The views, the light and the runs are as they were, and so is every mesh but a few: those of
    /// <see cref="Changes"/>, as when a toy under the finger moves over a pile at rest.
    /// </summary>
    public bool FewChanged { get; private set; }

    /// <summary>The meshes that changed, when only a few did, each as it was drawn in the frame before.</summary>
    public ReadOnlySpan<Change> Changes => _changes.AsSpan(0, FewChanged ? _changeCount : 0);

    /// <summary>Where the frame draws the mesh at this place in its draw list: where it is, or where it was drawn while it has moved unseen.</summary>
    public Matrix4x4 Placement(int index) => _seen[index].Scene.ToWorld;

    /// <summary>Where the frame draws the mesh at this place in its draw list in the shadow map, likewise.</summary>
    public Matrix4x4 ShadowPlacement(int index) => _seen[index].Shadowed;

    /// <summary>Compares the frame with the last one drawn, and remembers it in its place.</summary>
    public void Compare(DrawList list, in Views views)
    {
        var meshes = list.Meshes;
        var runs = list.MeshRuns;
        var comparable = meshes.Length == _meshCount && runs.Length == _runCount && views == _views && runs.SequenceEqual(_runs.AsSpan(0, _runCount));
        var sameOutlines = true;
        _changeCount = 0;
        if (_seen.Length < meshes.Length)
        {
            Array.Resize(ref _seen, meshes.Length * 2);
            Array.Resize(ref _stays, meshes.Length * 2);
        }

        if (_runs.Length < runs.Length)
            Array.Resize(ref _runs, runs.Length * 2);

        var changes = 0;
        Array.Clear(_stays, 0, meshes.Length);
        // A frame that cannot be compared with the last has no changes to find: it is drawn whole.
        foreach (ref readonly var run in comparable ? runs : [])
        {
            for (var i = run.FirstMesh; i < run.FirstMesh + run.Count; i++)
            {
                ref readonly var draw = ref meshes[i];
                var seen = new Seen(draw.Renderer, draw.Mesh, draw.ToWorld, draw.Tint, draw.Renderer.CastsShadows, draw.Renderer.ReceivesShadows, draw.Renderer.Bounce);
                ref readonly var was = ref _seen[i];
                sameOutlines &= OutlineOf(draw.Renderer) == was.Outline;
                if (seen == was.Scene && draw.ToWorld == was.Shadowed)
                    continue;

                var (onScreen, inShadow) = (true, true);
                if (seen with { ToWorld = was.Scene.ToWorld } == was.Scene && run.Space == MeshSpace.Camera)
                {
                    // Where it is, or moved unseen and still moving: it stays where it was drawn.
                    var moving = draw.ToWorld != was.Placed;
                    onScreen = draw.ToWorld != was.Scene.ToWorld && !(moving && IsUnseenOnScreen(draw.Mesh.Bounds, was.Scene.ToWorld, draw.ToWorld, views));
                    inShadow = draw.Renderer.CastsShadows && views.IsShadowed && draw.ToWorld != was.Shadowed
                        && !(moving && IsUnseenInShadow(draw.Mesh.Bounds, was.Shadowed, draw.ToWorld, views));
                    _stays[i] = (!onScreen, !inShadow);
                    if (!onScreen && !inShadow)
                        continue;
                }

                if (changes < FewChanges)
                    _changes[changes] = new Change(i, was.Scene.Mesh, was.Scene.ToWorld, was.Shadowed, was.Scene.CastsShadows, onScreen, inShadow);
                changes++;
            }
        }

        var fewChanged = comparable && changes <= FewChanges;
        for (var i = 0; i < meshes.Length; i++)
        {
            ref readonly var draw = ref meshes[i];
            var placement = fewChanged && _stays[i].OnScreen ? _seen[i].Scene.ToWorld : draw.ToWorld;
            // Where a mesh that casts no shadow is in the map does not matter: it follows the screen.
            var inShadow = !draw.Renderer.CastsShadows ? placement : fewChanged && _stays[i].InShadow ? _seen[i].Shadowed : draw.ToWorld;
            var seen = new Seen(draw.Renderer, draw.Mesh, placement, draw.Tint, draw.Renderer.CastsShadows, draw.Renderer.ReceivesShadows, draw.Renderer.Bounce);
            _seen[i] = new Remembered(seen, OutlineOf(draw.Renderer), draw.ToWorld, inShadow);
        }

        runs.CopyTo(_runs);
        (_meshCount, _runCount, _views) = (meshes.Length, runs.Length, views);
        _changeCount = fewChanged ? changes : 0;
        var sameScene = comparable && changes == 0;
        (SameScene, SameOutlines, FewChanged) = (sameScene, sameScene && sameOutlines, fewChanged && !sameScene);
    }

    /// <summary>Forgets the last frame, so that the next is not taken for the same.</summary>
    public void Forget() => _meshCount = -1;

    private static Color? OutlineOf(MeshRenderer renderer) => renderer.IsOutlined ? renderer.OutlineColor : null;

    /// <summary>
    /// Whether a mesh drawn at one placement would look the same at another: no corner of its bounds goes further than a
    /// fraction of a pixel, either across the screen or in any direction as measured by a pixel's size at its depth.
    /// </summary>
    private static bool IsUnseenOnScreen(in Bounds3 bounds, in Matrix4x4 drawn, in Matrix4x4 now, in Views views)
    {
        var toClip = views.CameraToClip;
        var (width, height) = (views.Viewport.Width, views.Viewport.Height);
        // How many pixels a unit across the view is at a depth of one unit of clip space's w.
        var pixelsAUnit = MathF.Max(new Vector3(toClip.M11, toClip.M21, toClip.M31).Length() * width, new Vector3(toClip.M12, toClip.M22, toClip.M32).Length() * height) / 2;
        var halfSize = new Vector2(width, height) / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = bounds.Corner(corner);
            var (from, to) = (Vector3.Transform(point, drawn), Vector3.Transform(point, now));
            var (a, b) = (Vector4.Transform(from, toClip), Vector4.Transform(to, toClip));
            var nearer = MathF.Min(a.W, b.W);
            if (nearer <= 1e-6f || Vector3.Distance(from, to) * pixelsAUnit > UnseenPixels * nearer)
                return false;
            if ((((new Vector2(b.X, b.Y) / b.W) - (new Vector2(a.X, a.Y) / a.W)) * halfSize).Length() > UnseenPixels)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether a caster drawn in the shadow map at one placement would cast the same shadow at another: no corner of its
    /// bounds goes further, in any direction, than a fraction of a texel.
    /// </summary>
    private bool IsUnseenInShadow(in Bounds3 bounds, in Matrix4x4 drawn, in Matrix4x4 now, in Views views)
    {
        var shadow = views.WorldToShadow;
        var texelsAUnit = MathF.Max(new Vector3(shadow.M11, shadow.M21, shadow.M31).Length(), new Vector3(shadow.M12, shadow.M22, shadow.M32).Length()) * _shadowSize / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = bounds.Corner(corner);
            if (Vector3.Distance(Vector3.Transform(point, drawn), Vector3.Transform(point, now)) * texelsAUnit > UnseenTexels)
                return false;
        }

        return true;
    }

    /// <summary>How the frame's meshes are seen and lit: through the camera, from the light, on which part of the target, and in what light.</summary>
    public readonly record struct Views(Matrix4x4 CameraToClip, Matrix4x4 ScreenToClip, Matrix4x4 WorldToShadow, bool IsShadowed, Viewport Viewport, SceneLight Light);

    /// <summary>
    /// A mesh of the frame, by its place in the draw list, as it was drawn in the frame before, on the screen and in the
    /// shadow map, and where it changed: on the screen, in the shadow map, or both.
    /// </summary>
    public readonly record struct Change(int Index, Mesh Mesh, Matrix4x4 ToWorld, Matrix4x4 ShadowToWorld, bool CastsShadows, bool OnScreen, bool InShadow);

    /// <summary>A mesh as it was drawn, whether it was outlined, where it really was then, and where the shadow map holds it.</summary>
    private readonly record struct Remembered(Seen Scene, Color? Outline, Matrix4x4 Placed, Matrix4x4 Shadowed);

    private readonly record struct Seen(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 ToWorld, Color Tint, bool CastsShadows, bool ReceivesShadows, float Bounce);
}
