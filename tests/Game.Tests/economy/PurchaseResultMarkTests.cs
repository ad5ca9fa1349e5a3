/*
 * Shows the purchase result alert for a success or a failure in several languages and measures, in
 * the panel's own units, where the mark and the words are drawn.
 */
namespace Game.Tests;

/// <summary>After a purchase, the tick or the cross stands just before the words it marks, and the two keep to the middle.</summary>
public sealed class PurchaseResultMarkTests
{
    [Theory]
    [InlineData(TLLanguageType.English, IAPProductID.Coin2, false)]
    [InlineData(TLLanguageType.English, IAPProductID.Pack3, true)]
    [InlineData(TLLanguageType.English, IAPProductID.Pack1, false)]
    [InlineData(TLLanguageType.Russian, IAPProductID.Coin2, false)]
    [InlineData(TLLanguageType.Japanese, IAPProductID.Coin2, true)]
    public void TheMarkStandsBesideItsWordsAndTheTwoKeepToTheMiddle(TLLanguageType language, IAPProductID id, bool failed)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var result = game.Show(() => BuyResultAlert.Create(IAPManager.Instance.GetProduct(id)!, failed ? BuyResultAlert.Failed : 1));
        // The measurements are taken after this wait, once the alert has had time to come to rest.
        game.Wait(1.5f);

        var mark = result.Entity.AllInSubtree<Image>().Single(image => image.Entity.Name == (failed ? "ImgXMark" : "ImgTickMark")).Entity.Rect!.WorldBounds;
        var words = result.Entity.AllInSubtree<Label>().Single(label => label.Entity.Name == "TxtTips").WorldDrawnBounds;
        var panel = result.FindNode("PanelBase").Entity.Rect!.WorldBounds;
        // World size of one panel unit; dividing by it keeps the limits below independent of the
        // screen's scale.
        var unit = panel.Size.X / result.FindNode("PanelBase").Entity.Rect!.Width;

        var gap = (words.Min.X - mark.Max.X) / unit;
        Assert.True(gap is >= 4 and <= 40, $"{gap:0} units between the mark and its words");
        // The middle of the pair runs from the mark's left edge to the words' right edge. With the
        // panel centred on 0, a mark from −110 to −70 and words from −60 to 112 give a gap of 10
        // and an offset of 1, and both pass.
        var offCentre = ((mark.Min.X + words.Max.X) / 2 - panel.Centre.X) / unit;
        Assert.True(Math.Abs(offCentre) <= 8, $"the mark and its words stand {offCentre:0} units off the middle");
        Assert.True(mark.Min.Y < words.Centre.Y && words.Centre.Y < mark.Max.Y, $"the mark {mark} stands off the middle of its words' height {words}");
    }
}
