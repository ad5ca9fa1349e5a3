using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// Whether a frame shows the same meshes, in the same places and seen the same way, as the frame before it, so that
/// what was drawn off screen for that frame holds for this one too. A pile at rest is the same frame after frame.
/// </summary>
internal sealed class FrameMemory
{
    /// <summary>The most meshes that may change for a frame to count as one in which only a few did.</summary>
    public const int FewChanges = 8;

    private readonly Change[] _changes = new Change[FewChanges];
    private int _changeCount;
    private (Seen Scene, Color? Outline)[] _seen = [];
    private MeshRun[] _runs = [];
    private int _meshCount = -1;
    private int _runCount;
    private Views _views;

    /// <summary>Every mesh, its placement, tint and shadows, the runs, the views and the light are as they were.</summary>
    public bool SameScene { get; private set; }

    /// <summary>The scene is the same, and so are the meshes outlined and their colours.</summary>
    public bool SameOutlines { get; private set; }

    /// <summary>
    /// The views, the light and the runs are as they were, and so is every mesh but a few: those of
    /// <see cref="Changes"/>, as when a toy under the finger moves over a pile at rest.
    /// </summary>
    public bool FewChanged { get; private set; }

    /// <summary>The meshes that changed, when only a few did, each as it was in the frame before.</summary>
    public ReadOnlySpan<Change> Changes => _changes.AsSpan(0, FewChanged ? _changeCount : 0);

    /// <summary>Compares the frame with the last one, and remembers it in its place.</summary>
    public void Compare(DrawList list, in Views views)
    {
        var meshes = list.Meshes;
        var runs = list.MeshRuns;
        var sameScene = meshes.Length == _meshCount && runs.Length == _runCount && views == _views && runs.SequenceEqual(_runs.AsSpan(0, _runCount));
        var sameOutlines = sameScene;
        var fewChanged = sameScene;
        _changeCount = 0;
        if (_seen.Length < meshes.Length)
            Array.Resize(ref _seen, meshes.Length * 2);
        if (_runs.Length < runs.Length)
            Array.Resize(ref _runs, runs.Length * 2);

        for (var i = 0; i < meshes.Length; i++)
        {
            ref readonly var draw = ref meshes[i];
            var seen = new Seen(draw.Renderer, draw.Mesh, draw.ToWorld, draw.Tint, draw.Renderer.CastsShadows, draw.Renderer.ReceivesShadows);
            var outline = draw.Renderer.IsOutlined ? draw.Renderer.OutlineColor : default(Color?);
            if (fewChanged && seen != _seen[i].Scene)
            {
                sameScene = sameOutlines = false;
                ref readonly var was = ref _seen[i].Scene;
                if (_changeCount < FewChanges)
                    _changes[_changeCount++] = new Change(i, was.Mesh, was.ToWorld, was.CastsShadows);
                else
                    fewChanged = false;
            }

            if (sameOutlines && outline != _seen[i].Outline)
                sameOutlines = false;
            _seen[i] = (seen, outline);
        }

        runs.CopyTo(_runs);
        (_meshCount, _runCount, _views) = (meshes.Length, runs.Length, views);
        (SameScene, SameOutlines, FewChanged) = (sameScene, sameOutlines, fewChanged && !sameScene);
    }

    /// <summary>Forgets the last frame, so that the next is not taken for the same.</summary>
    public void Forget() => _meshCount = -1;

    /// <summary>How the frame's meshes are seen and lit: through the camera, from the light, on which part of the target, and in what light.</summary>
    public readonly record struct Views(Matrix4x4 CameraToClip, Matrix4x4 ScreenToClip, Matrix4x4 WorldToShadow, bool IsShadowed, Viewport Viewport, SceneLight Light);

    /// <summary>A mesh of the frame, by its place in the draw list, as it was in the frame before.</summary>
    public readonly record struct Change(int Index, Mesh Mesh, Matrix4x4 ToWorld, bool CastsShadows);

    private readonly record struct Seen(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 ToWorld, Color Tint, bool CastsShadows, bool ReceivesShadows);
}
