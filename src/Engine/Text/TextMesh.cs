namespace Engine;

/// <summary>Text among the world's sprites, set around its entity's origin.</summary>
public sealed class TextMesh : Drawable
{
    private const float WorldUnitsPerPoint = 0.1f;

    [NotCloned]
    private readonly TextLayout _layout = new();

    [NotCloned]
    private readonly TextPainter _painter = new();

    public string Text { get; set; } = "";

    /// <summary>Null draws with the default font.</summary>
    public Font? Font { get; set; }

    public int FontSize { get; set; } = 52;

    /// <summary>Scales the text. At 0.1 it is as large as a <see cref="Label"/> of the same font size.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>The point of the text that lies on the origin.</summary>
    public Alignment Anchor { get; set; } = Alignment.MiddleCenter;

    public override void Draw(Painter painter)
    {
        _layout.Shape(Text, Font ?? Font.Default, readTags: true);
        _layout.Arrange(new TextFormat(FontSize, Anchor), Vector2.Zero);
        painter.Transform = Matrix3x2.CreateScale(CharacterSize * WorldUnitsPerPoint) * painter.Transform;
        _painter.Draw(this, _layout, Vector2.Zero, painter);
    }
}
