using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The running drawables of a stage from back to front, each with what its ancestors do to it.</summary>
public sealed class DrawOrder
{
    private readonly List<Entry> _entries = [];
    private readonly List<(Clipper Clipper, int Outer)> _clippers = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly List<SpriteMask> _ungroupedMasks = [];

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(_entries);

    /// <summary>The UI clippers in tree order, each with the index of the one around it, or -1.</summary>
    internal ReadOnlySpan<(Clipper Clipper, int Outer)> Clippers => CollectionsMarshal.AsSpan(_clippers);

    internal ReadOnlySpan<SpriteMask> SpriteMasks => CollectionsMarshal.AsSpan(_masks);

    private Entity? _offscreenRoot;

    public void Collect(Stage stage)
    {
        Restart(offscreenRoot: null);
        for (var i = 0; i < stage.Roots.Count; i++)
            Visit(stage.Roots[i], new Inherited(CanvasKey: null, Alpha: 1, Clipper: -1, IsAway: false));
        CloseGroup(0, 0, key: 0);
    }

    /// <summary>Collects what a camera draws: its canvas, without the canvases inside that sort on their own.</summary>
    public void Collect(OffscreenCamera camera)
    {
        var root = camera.Canvas!.Entity;
        Restart(root);
        Visit(root, new Inherited(CanvasKey: null, Alpha: 1, Clipper: -1, IsAway: false));
        CloseGroup(0, 0, key: 0);
    }

    private void Restart(Entity? offscreenRoot)
    {
        _entries.Clear();
        _clippers.Clear();
        _masks.Clear();
        _offscreenRoot = offscreenRoot;
    }

    private void Visit(Entity entity, Inherited inherited)
    {
        if (!entity.ActiveInHierarchy)
            return;

        var (firstEntry, firstMask) = (_entries.Count, _ungroupedMasks.Count);
        SortingGroup? group = null;
        Clipper? clipper = null;
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsRunning: false }:
                    inherited.Alpha = 0;
                    break;
                case { IsRunning: false }:
                    break;
                case Canvas { DrawnBy: not null } when entity != _offscreenRoot:
                    inherited.IsAway = true;
                    break;
                case Canvas canvas when canvas.OverrideSorting || inherited.CanvasKey is null:
                    // The main picture takes back what sorts on its own inside a camera's canvas, and the camera leaves it.
                    inherited = inherited with
                    {
                        CanvasKey = canvas.SortKey,
                        Clipper = -1,
                        IsAway = _offscreenRoot is not null && entity != _offscreenRoot,
                    };
                    break;
                case CanvasGroup fade:
                    inherited.Alpha *= Math.Clamp(fade.Alpha, 0, 1);
                    break;
                case SortingGroup found:
                    group = found;
                    break;
                case Clipper found:
                    clipper = found;
                    break;
                case SpriteMask mask:
                    _ungroupedMasks.Add(mask);
                    break;
            }
        }

        var isOnlyShape = clipper is Mask { ShowGraphic: false };
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Drawable { IsRunning: true } drawable && !inherited.IsAway && !(isOnlyShape && drawable is Graphic))
                Add(drawable, inherited);
        }

        if (clipper is not null)
        {
            _clippers.Add((clipper, inherited.Clipper));
            inherited.Clipper = _clippers.Count - 1;
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], inherited);
        if (group is not null)
            CloseGroup(firstEntry, firstMask, group.SortKey);
    }

    private void Add(Drawable drawable, Inherited inherited)
    {
        if (!drawable.FlowsWithCanvas)
            inherited = new Inherited(CanvasKey: null, Alpha: 1, Clipper: -1, IsAway: false);

        _entries.Add(new Entry
        {
            Drawable = drawable,
            Alpha = inherited.Alpha * ((drawable as Graphic)?.RendererAlpha ?? 1),
            Clipper = inherited.Clipper,
            Key = inherited.CanvasKey ?? drawable.SortKey,
            Rank = _entries.Count,
            InCanvas = inherited.CanvasKey is not null,
        });
    }

    /// <summary>Sorts a finished group's members, hands them its masks, and from then on lets them move as one.</summary>
    private void CloseGroup(int firstEntry, int firstMask, long key)
    {
        var masks = CollectionsMarshal.AsSpan(_ungroupedMasks)[firstMask..];
        var members = CollectionsMarshal.AsSpan(_entries)[firstEntry..];
        members.Sort();
        for (var i = 0; i < members.Length; i++)
        {
            ref var member = ref members[i];
            if (member.MaskCount == 0)
                (member.FirstMask, member.MaskCount, member.KeyAmongMasks) = (_masks.Count, masks.Length, member.Key);
            (member.Key, member.Rank) = (key, firstEntry + i);
        }

        _masks.AddRange(masks);
        _ungroupedMasks.RemoveRange(firstMask, masks.Length);
    }

    /// <summary>One drawable's place in the picture.</summary>
    public struct Entry : IComparable<Entry>
    {
        internal long Key;
        internal int Rank;
        internal int Clipper;
        internal int FirstMask;
        internal int MaskCount;
        internal long KeyAmongMasks;

        public Drawable Drawable { get; init; }

        /// <summary>Whether it is drawn as part of a canvas.</summary>
        public bool InCanvas { get; init; }

        /// <summary>The fade that it gets on top of its own colour.</summary>
        public float Alpha { get; init; }

        public readonly int CompareTo(Entry other) => Key == other.Key ? Rank - other.Rank : Key.CompareTo(other.Key);
    }

    /// <param name="IsAway">Drawn by a camera other than the one collecting, so left out.</param>
    private record struct Inherited(long? CanvasKey, float Alpha, int Clipper, bool IsAway);
}
