namespace Game;

/// <summary>
/// Widens a pop-up's title ribbon, from the width it was built with up to <see cref="MaxWidth"/>, so that its title keeps one
/// line at full size; a title longer still shrinks or takes two lines inside the widest ribbon. It sits on the title's label
/// and refits when the text or its size changes, in any language.
/// </summary>
public sealed class TitleRibbon : Component
{
    private (string Text, float Size)? _fitted;
    private float _builtWidth;
    private Label? _label;

    /// <summary>The ribbon behind the title, a sibling of the label.</summary>
    public Entity? Plate { get; set; }

    /// <summary>What the ribbon leaves, on each side, between its ends and the title's box.</summary>
    public float Inset { get; set; }

    public float MaxWidth { get; set; }

    protected override void OnStart() => (_builtWidth, _label) = (Plate?.Rect?.Width ?? 0, Entity.Get<Label>());

    protected override void OnLateUpdate()
    {
        if (_label is not { } label || Plate?.Rect is not { } plate || _fitted == (label.Text, label.FontSize))
            return;

        _fitted = (label.Text, label.FontSize);
        var width = Math.Clamp(label.PreferredWidth + 2 * Inset, _builtWidth, Math.Max(_builtWidth, MaxWidth));
        plate.Width = width;
        label.Rect.Width = width - 2 * Inset;
    }
}
