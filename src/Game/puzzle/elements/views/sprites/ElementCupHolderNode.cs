namespace Game.Puzzle;

/// <summary>A rack of cups that loses one at every hit. Once it has been hit, a label also tells how many are left.</summary>
public sealed class ElementCupHolderNode : ElementNode
{
    private const int FullLevel = 4;
    private const int FontSize = 64;
    private const float ShelfFit = 0.58f;

    private TLTextMesh? _label;

    public override void UpdateElementSprite()
    {
        if (Element.Level is 0 or FullLevel)
            return;
        if (Element.Level < FullLevel)
            ElementSprite!.AtlasName = $"Elements-CupHolder-Rack{Element.Level}";
        (_label ??= AddLabel()).Text = $"Lv{Element.Level}";
    }

    protected override void Build()
    {
        LoadSprite(ElementRes.GetElementAlatsName(Element), y: 0);
        UpdateElementSprite();
    }

    private TLTextMesh AddLabel()
    {
        var label = TLTextMesh.CreateWithSystemFont("", LocalizedConstant.SystemFontName, FontSize, "Count");
        label.Entity.SetParent(ElementSprite!.Entity);
        label.Scale = ShelfFit;
        return label;
    }
}
