using static Tamblor3D.TLLanguageType;

namespace Game;

/// <summary>The rosette on a pack: a word of praise or a discount, on one line or two.</summary>
public sealed class PackBadge : TLNode
{
    private const int FirstDiscountTag = 3;

    private LocalizedUIText Line1 => this.FindText("TextPanel/TxtLine1");

    private LocalizedUIText Line2 => this.FindText("TextPanel/TxtLine2");

    /// <param name="tag">An <see cref="IAPProduct.Tag"/>.</param>
    public void Show(int tag)
    {
        Active = tag > 0;
        if (!Active)
            return;

        var isDiscount = tag >= FirstDiscountTag;
        var lines = TextUtility.GetUIText(tag switch
        {
            1 => "CoinStoreAlert_Popular",
            2 => "CoinStoreAlert_BestValue",
            FirstDiscountTag => "SpecialOfferAlert_SaleOff95",
            _ => "SpecialOfferAlert_SaleOff90",
        }).Split('\n', 2);

        Write(Line1, lines[0], isDiscount);
        Line2.Active = lines.Length > 1;
        if (!Line2.Active)
        {
            Line1.FontSize = isDiscount ? 52 : Line1.FontSize;
            Line1.AnchoredPositionY = isDiscount ? -34 : -20;
            return;
        }

        Write(Line2, lines[1], isDiscount);
        var language = TLLanguageManager.CurrentGameLanguage;
        if (isDiscount && language == Thai)
            Line1.FontSize = 65;
        (Line1.AnchoredPositionY, Line2.AnchoredPositionY) = (isDiscount, language) switch
        {
            (false, _) => (0, 4),
            (_, Thai) => (-7, 10),
            (_, Ukrainian) => (9.8f, 16),
            _ => (-12f, -5f),
        };
    }

    private static void Write(LocalizedUIText line, string text, bool isDiscount)
    {
        var isFigure = isDiscount && text.All(character => char.IsAsciiDigit(character) || character == '%');
        var isDense = TLLanguageManager.CurrentGameLanguage is SimpleChinese or TraditionalChinese or Japanese or Korean or Vietnamese;
        line.SpecifiedLanguageType = isFigure ? English : None;
        line.FontSize = isFigure ? 50 : isDense ? 34 : 35;
        line.TextString = text;
        line.Reload();
    }
}
