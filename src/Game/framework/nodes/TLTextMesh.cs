/*
 * Puts a node face on the TextMesh that TLDrawableNode supplies, reading and writing colour,
 * anchor and text straight through it, so the node holds no second copy to keep in step.
 */
namespace Tamblor3D;

/// <summary>A text in the world, outside any canvas.</summary>
public sealed class TLTextMesh : TLDrawableNode<TextMesh>
{
    public TextMesh TextMesh => Drawable;

    public Color Color { get => TextMesh.Color; set => TextMesh.Color = value; }

    public Alignment TextAnchor { get => TextMesh.Anchor; set => TextMesh.Anchor = value; }

    public string Text { get => TextMesh.Text; set => TextMesh.Text = value; }

    public static TLTextMesh CreateWithSystemFont(string text, string fontName, int fontSize, string? name = null)
    {
        var node = Create<TLTextMesh>(name);
        node.Text = text;
        // The name goes to LoadFont as an address, as in TLText.FontName.
        node.TextMesh.Font = TLAddressableUtil.LoadFont(fontName);
        node.TextMesh.FontSize = fontSize;
        return node;
    }
}
