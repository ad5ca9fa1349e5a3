namespace Game;

/// <summary>
/// Keeps a row of words on a button clear of the tag pinned over the button's corner. The row's room is the width its
/// fitter was built with, about the place where it was built. While the tag shows, the row keeps to the part of that room
/// left of the tag: it moves over from the middle, and its fitter shrinks it, only as far as the words' length asks, so a
/// short label stays where it was built and a long one in any language stays off the tag.
/// </summary>
public sealed class ClearOfTag : Component
{
    private TLContentSizeFitter? _fitter;
    private Entity? _tag;
    private float _left;
    private float _right;

    // The tag as it was last measured, and the right end of the room that it leaves the row.
    private (bool Shown, Vector3 Position, Quaternion Rotation, Vector3 Scale, Box Bounds) _measured;
    private float _end;

    /// <summary>The tag's name among the row's siblings.</summary>
    public string Tag { get; set; } = "";

    /// <summary>How far the words keep from the tag as it is drawn, turned or not.</summary>
    public float Gap { get; set; }

    protected override void OnCreate()
    {
        // A copy of a row already at work keeps the room that the first one was built with.
        if (_fitter is null && Entity.Get<TLContentSizeFitter>() is { } fitter)
        {
            var (middle, half) = (Entity.LocalPosition.X, fitter.PerfectWidth / 2);
            (_fitter, _left, _right) = (fitter, middle - half, middle + half);
        }

        _tag = Entity.Parent?.Find(Tag);
        _measured = default;
        _end = _right;
        Measure();
        Place();
    }

    protected override void OnRectChanged() => Place();

    // A tag is shown, hidden or moved by whoever prices the button, so it is looked at each frame; it is measured, and the
    // row moved, only on a change.
    protected override void OnLateUpdate()
    {
        if (Measure())
            Place();
    }

    /// <summary>Whether the tag was shown, hidden, moved or resized since it was last measured.</summary>
    private bool Measure()
    {
        if (_tag is not { Rect: { } rect } tag)
            return false;

        var seen = (tag.Active, tag.LocalPosition, tag.LocalRotation, tag.LocalScale, rect.Bounds);
        if (seen == _measured)
            return false;

        _measured = seen;
        _end = seen.Active ? Math.Min(_right, rect.Bounds.Transformed(tag.ToParentMatrix2D).Min.X - Gap) : _right;
        return true;
    }

    private void Place()
    {
        if (_fitter is not { } fitter || Entity.Rect is not { } rect)
            return;

        var room = Math.Max(0, _end - _left);
        if (fitter.PerfectWidth != room)
            fitter.PerfectWidth = room;

        var half = rect.SizeDelta.X * TLContentSizeFitter.ScaleToFit(rect.SizeDelta, room, fitter.PerfectHeight) / 2;
        var x = Math.Max(_left + half, Math.Min((_left + _right) / 2, _end - half));
        if (Entity.LocalPosition.X != x)
            Entity.LocalPosition = Entity.LocalPosition with { X = x };
    }
}
