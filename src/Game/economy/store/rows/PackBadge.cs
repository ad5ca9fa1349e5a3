using static Tamblor3D.TLLanguageType;

namespace Game;

/// <summary>The rosette on a pack: a word of praise or a discount, on one line or two.</summary>
public sealed class PackBadge : TLNode
{
    private const int FirstDiscountTag = 3;

    // The stitching round the rosette's face, in its units from its middle: how far in it leaves the face clear, short of
    // a little room.
    private const float StitchingInside = 58;

    // Of a line's height, as a share of its size, what lies above its capitals and below its baseline, each.
    private const float Headroom = 0.2f;

    // The least share of its size that a line is shrunk to for the stitching, below which it would no longer read; and a
    // unit more of width, so that rounding in the fit does not take it under.
    private const float LeastShare = 0.6f;
    private const float FitRoom = 1;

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
            KeepInsideStitching(Line1);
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
        KeepInsideStitching(Line1);
        KeepInsideStitching(Line2);
    }

    /// <summary>
    /// Narrows the line to the width that the round stitching leaves at the far edge of its letters from the rosette's
    /// middle, so that a line set high or low shrinks to stay inside it; but not past reading, where a long word of two
    /// lines stays larger.
    /// </summary>
    private static void KeepInsideStitching(LocalizedUIText line)
    {
        var label = line.Text;
        var rect = line.Entity.Rect!;
        var outline = line.Entity.Get<Outline>()?.Width ?? 0;
        // The letters shrink as the line narrows, and their far edge comes in: a second look takes the room that gives.
        for (var pass = 0; pass < 2; pass++)
        {
            // The line's height follows its size and width, which were just set: lay it out before reading it.
            Layout.Rebuild(line.Entity);
            var middle = rect.AnchoredPosition.Y + ((0.5f - rect.Pivot.Y) * rect.Height);
            var reach = (label.DrawnSize.Y / 2) - (Headroom * label.DrawnFontSize) + outline;
            var far = MathF.Abs(middle) + reach;
            var half = far < StitchingInside ? MathF.Sqrt((StitchingInside * StitchingInside) - (far * far)) : 0;
            var whole = label.DrawnSize.X * label.FontSize / label.DrawnFontSize;
            rect.Width = MathF.Max((2 * half) - (2 * outline), (whole * LeastShare) + FitRoom);
        }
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
