namespace Engine;

/// <summary>
/// Widens the plate that a label is written on, as a button's capsule or a tag, when the label's words, shrunk as far as
/// it lets them, would still run past the box it was built with: the box and the plate grow by what the words lack,
/// evenly at both ends, so a word keeps a size that reads beside its neighbours rather than shrinking to fit a plate
/// built for a shorter one. A shorter text puts them back to the widths they were built with. It sits on the label, whose
/// parent is the plate, and fits whenever the label is laid out, so that what lays the plates out sees them widened.
/// </summary>
public sealed class PlateFit : LayoutController
{
    // Taken when it is first laid out; a copy of a label already widened keeps the widths the first one was built with.
    private (float Label, float Plate)? _built;

    protected internal override void Arrange(Axis axis)
    {
        if (axis != Axis.Horizontal || Entity.Get<Label>() is not { } label || Entity.Parent?.Rect is not { } plate)
            return;

        var (built, plateBuilt) = _built ??= (Rect.Width, plate.Width);
        var lacking = Math.Max(0, label.DrawnSizeIn(Rect.Size with { X = built }).X - built);
        Rect.Width = built + lacking;
        if (plate.Width == plateBuilt + lacking)
            return;

        plate.Width = plateBuilt + lacking;
        Layout.MarkDirty(plate.Entity);
    }
}
