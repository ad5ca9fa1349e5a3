namespace Game;

/// <summary>
/// Keeps a row of words on a button clear of the tag pinned over the button's corner. While the tag shows, the row keeps
/// to the part of the button's room left of the tag: it moves over from the middle, and its fitter shrinks it, only as far
/// as the words' length asks, so a short label stays where it was built and a long one in any language stays off the tag.
/// </summary>
public sealed class ClearOfTag : Component
{
    /// <summary>The tag's name among the row's siblings.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The ends of the room the row has on its button, in the button's space.</summary>
    public float Left { get; set; }

    public float Right { get; set; }

    /// <summary>How far the words keep from the tag as it is drawn, turned or not.</summary>
    public float Gap { get; set; }

    protected override void OnRectChanged() => Fit();

    // A tag is shown or hidden by whoever prices the button, so it is looked at each frame; the row moves only on a change.
    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (Entity.Parent is not { } button || Entity.Get<TLContentSizeFitter>() is not { } fitter || Entity.Rect is not { } rect)
            return;

        var right = Right;
        if (button.Find(Tag) is { Active: true, Rect: { } tag } && Matrix3x2.Invert(button.ToWorldMatrix2D, out var toButton))
            right = Math.Min(right, tag.Bounds.Transformed(tag.Entity.ToWorldMatrix2D * toButton).Min.X - Gap);

        var room = Math.Max(0, right - Left);
        if (fitter.PerfectWidth != room)
            fitter.PerfectWidth = room;

        var half = rect.SizeDelta.X * TLContentSizeFitter.ScaleToFit(rect.SizeDelta, room, fitter.PerfectHeight) / 2;
        var x = Math.Max(Left + half, Math.Min((Left + Right) / 2, right - half));
        if (Entity.LocalPosition.X != x)
            Entity.LocalPosition = Entity.LocalPosition with { X = x };
    }
}
