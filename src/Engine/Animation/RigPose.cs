/*
 * Turns a clip and a time into a matrix, a tint and a wanted sprite name for each part, which Draw
 * then paints. MoveTo has to run before anything is read, and Rig.Pose calls it on each access.
 * The arrays here, in the nodes and in the outfit share the part's index.
 */
namespace Engine;

/// <summary>
/// Where the parts of one rig are. It is worked out only for those who draw or follow the rig, and only when time has moved.
/// </summary>
internal sealed class RigPose(RigData data, Outfit outfit) : ITransient
{
    private readonly Placed[] _parts = new Placed[data.Nodes.Length];
    /// <summary>
    /// No playhead gives -1, so the first MoveTo works out the pose even for a null clip at time 0.
    /// </summary>
    private (Clip? Clip, float Time) _moment = (null, -1);

    /// <summary>From the part's space to the rig's, both in design units.</summary>
    public Matrix3x2 MatrixOf(int part) => _parts[part].Matrix;

    public float AlphaOf(int part) => _parts[part].Tint.W;

    public void MoveTo(Clip? clip, float time)
    {
        if (ReferenceEquals(clip, _moment.Clip) && time == _moment.Time)
            return;

        _moment = (clip, time);
        var tracks = data.TracksOf(clip);
        for (var i = 0; i < _parts.Length; i++)
        {
            var (part, parent, _) = data.Nodes[i];
            var pose = tracks?[i] is { } own ? Pose.Of(own, time, clip!.Length) : new Pose();
            var isShown = outfit.IsShown[i] && !(part.IsHidden && tracks?[i] is null);

            ref var placed = ref _parts[i];
            placed.Matrix = Matrix3x2.CreateScale(part.RestScale * pose.Scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(part.Rotation + pose.Rotation));
            placed.Matrix.Translation = part.Offset + pose.Move;
            // Only alpha is taken from the outfit's colour, so a part's own colour does not reach
            // its children. Alpha does: 0.5 under 0.5 gives 0.25, and 0 hides the whole branch.
            placed.Tint = pose.Tint with { W = isShown ? pose.Tint.W * outfit.Colors[i].A : 0 };
            placed.Wanted = pose.IsSwapped ? pose.Sprite : outfit.Sprites[i];
            if (parent < 0)
                continue;

            // Parents come earlier in the nodes, so the parent's matrix already belongs to this
            // moment.
            placed.Matrix *= _parts[parent].Matrix;
            placed.Tint *= _parts[parent].Tint;
        }
    }

    /// <summary>Paints in design units.</summary>
    public void Draw(Painter painter, Color color)
    {
        var toWorld = painter.Transform;
        foreach (var i in data.DrawOrder)
        {
            ref var placed = ref _parts[i];
            if (placed.Tint.W <= 0 || SpriteOf(ref placed) is not { } sprite)
                continue;

            var part = data.Nodes[i].Part;
            var box = Box.Around(part.DrawnSize ?? sprite.Size, part.PivotPoint ?? sprite.Pivot);
            // The outfit's alpha is already in the placed tint; setting 1 here keeps it from
            // counting twice.
            var tint = color * Color.FromVector4(placed.Tint) * (outfit.Colors[i] with { A = 1 });
            painter.Transform = placed.Matrix * toWorld;
            if (part.DrawnSize is null)
                painter.Fill(sprite.Texture, box, sprite.Uv, tint, part.IsAdditive);
            else
                painter.Sliced(sprite, box, box, tint, 1, part.IsAdditive);
        }
    }

    private Sprite? SpriteOf(ref Placed placed)
    {
        // Compares names before "{skin}" is resolved, which is enough because the outfit never
        // changes within one pose.
        if (!ReferenceEquals(placed.Wanted, placed.Loaded))
        {
            placed.Loaded = placed.Wanted;
            placed.Sprite = outfit.Resolve(placed.Wanted) is { } name ? World.Current.Assets.LoadSpriteOrPicture(name) : null;
        }

        return placed.Sprite;
    }

    private struct Placed
    {
        public Matrix3x2 Matrix;
        public Vector4 Tint;
        public string? Wanted;
        public string? Loaded;
        public Sprite? Sprite;
    }
}
