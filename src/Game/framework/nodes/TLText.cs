namespace Tamblor3D;

/// <summary>A text in the UI.</summary>
public class TLText : TLDrawableNode<Label>
{
    public Label Text => Drawable;

    /// <summary>Setting null changes nothing.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string TextString { get => Text.Text; set => Text.Text = value ?? Text.Text; }

    public virtual int FontSize { get => Text.FontSize; set => Text.FontSize = value; }

    /// <summary>Set by the font's address.</summary>
    public virtual string FontName { get => (Text.Font ?? Font.Default).Name; set => Text.Font = TLAddressableUtil.LoadFont(value); }

    public float LineSpacing { get => Text.LineSpacing; set => Text.LineSpacing = value; }

    /// <summary>The shadow that is not an outline; added on first use.</summary>
    public Shadow Shadow => Entity.Components.OfType<Shadow>().FirstOrDefault(effect => effect is not Engine.Outline) ?? Entity.Add<Shadow>();

    /// <summary>Added on first use.</summary>
    public Outline Outline => Entity.GetOrAdd<Outline>();

    public static new TLText Create(string? textString) => Create(textString, null);

    public static TLText Create(string? textString, string? name)
    {
        var text = Create<TLText>(name);
        text.TextString = textString;
        return text;
    }
}
