/*
 * Builds the face of the rescue pack on its own and checks how its discount is worded, sized,
 * placed and given a font in two languages.
 */
using Presentation;

namespace Game.Tests;

public sealed class RescueFaceTests
{
    /// <summary>
    /// With no second line the percentage takes a pivot of 0.5 and stands in the middle; with an
    /// "off" line it takes a pivot of 0.
    /// </summary>
    [Theory]
    [InlineData(TLLanguageType.Russian, "−60%", false, 40, 0.5f, TLLanguageType.None)]
    [InlineData(TLLanguageType.English, "60%", true, 36, 0, TLLanguageType.English)]
    public void ADiscountOfOneLineStandsInTheMiddleAndBareFiguresTakeTheEnglishFont(
        TLLanguageType language, string shown, bool hasSecondLine, int size, float pivotY, TLLanguageType font)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        Canvas.OverScreen().Holding(StoreCards.RescueFace("Face").As<DesignFavorProductAni>(out var face));
        // Init needs a buy button, so a bare one stands in.
        face.Init(new Entity("BtnBuy").With<UIButton>().Need<UIButton>());

        var (percent, off) = (face.FindText("ImageDiscount/TextPanel/TxtPercentNum"), face.FindText("ImageDiscount/TextPanel/TxtPercentOff"));
        Assert.Equal((shown, hasSecondLine), (percent.TextString, off.Active));
        Assert.Equal((size, pivotY, font), (percent.FontSize, percent.Entity.Rect!.Pivot.Y, percent.SpecifiedLanguageType));
    }
}
