namespace Game;

/// <summary>
/// Widens the plate that a label is written on, as a button's capsule or a tag, when the label's words, shrunk as far as
/// it lets them, still run past its box: the box and the plate grow by what the words lack, evenly at both ends, so a word
/// keeps a size that reads beside its neighbours rather than shrinking to fit a plate built for English. A shorter text,
/// or another language, puts them back to the widths they were built with. It sits on the label, whose parent is the plate.
/// </summary>
public sealed class PlateFit : Component
{
    private (float Label, float Plate)? _built;
    private (string Text, float Size)? _fitted;
    private Label? _label;

    protected override void OnCreate()
    {
        // A copy of a label already widened keeps the widths the first one was built with.
        if (_built is null && Entity.Rect is { } rect && Entity.Parent?.Rect is { } plate)
            _built = (rect.Width, plate.Width);
        _label = Entity.Get<Label>();
        _fitted = null;
    }

    protected override void OnLateUpdate() => Fit();

    /// <summary>Fits the plate to the label's present words now, as the next frame would.</summary>
    public void Fit()
    {
        if (_label is not { } label || _built is not { } widths || Entity.Parent?.Rect is not { } plate
            || _fitted == (label.Text, label.FontSize))
        {
            return;
        }

        var (built, plateBuilt) = widths;
        _fitted = (label.Text, label.FontSize);
        label.Rect.Width = built;
        plate.Width = plateBuilt;
        var lacking = label.DrawnSize.X - built;
        if (lacking <= 0)
            return;

        label.Rect.Width = built + lacking;
        plate.Width = plateBuilt + lacking;
    }
}
