namespace Game;

/// <summary>
/// The words on the bank's sale tag: the localised discount split at its line break, the number above and "off" below.
/// Without a second line the number sits lower and stands alone.
/// </summary>
public static class PigSaleTag
{
    public static (string Number, string Off) Lines(int saleOff)
    {
        var text = TextUtility.GetUIText($"SpecialOfferAlert_SaleOff{saleOff}");
        var cut = text.IndexOf('\n');
        return cut < 0 ? (text, "") : (text[..cut], text[(cut + 1)..]);
    }

    /// <summary>Writes both lines, and moves the number down by <paramref name="drop"/> when it is alone.</summary>
    public static void Show(int saleOff, LocalizedUIText number, LocalizedUIText off, float drop, float numberY)
    {
        var (first, second) = Lines(saleOff);
        number.TextStringWithClearKey = first;
        off.Active = second.Length > 0;
        if (off.Active)
            off.TextStringWithClearKey = second;
        number.PositionY = off.Active ? numberY : numberY - drop;
        foreach (var label in new[] { number, off })
            label.SpecifiedLanguageType = IsFigures(label.TextString) ? TLLanguageType.English : TLLanguageType.None;
    }

    private static bool IsFigures(string text) => text.Length > 0 && text.All(c => char.IsAsciiDigit(c) || c == '%');
}
