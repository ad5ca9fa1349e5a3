/*
 * Measures the drawn title of a pop-up against its ribbon and close button. The language tests
 * open a pop-up, let it settle for a second and pass the label, ribbon and button to
 * AssertFullSizeInItsRibbon, which compares them in world units. The last test takes the opposite
 * case, a short title that must leave the ribbon's width alone.
 */
namespace Game.Tests;

public sealed class PopupTitleTests
{
    // Room that a title's lines leave to the ribbon's rim, above and below, and at its rounded ends.
    private const float Margin = 10;
    /// <summary>
    /// Both margins are in the text's own units, so the checks multiply them by perUnit first.
    /// </summary>
    private const float EndMargin = 30;

    [Theory]
    [InlineData(TLLanguageType.English, "Progress Not Saved")]
    [InlineData(TLLanguageType.Russian, "Прогресс не сохранён")]
    [InlineData(TLLanguageType.German, "Nicht gespeichert")]
    [InlineData(TLLanguageType.Japanese, "進行状況を保存できません")]
    [InlineData(TLLanguageType.French, "Sauvegarde impossible")]
    public void ATitleWidensItsRibbonToKeepOneLineAtFullSizeClearOfTheCloseButton(TLLanguageType language, string title)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var alert = game.Show(() => SaveFailedAlert.Create(SaveFailureCause.NoSpace));
        game.Wait(1);

        var label = alert.GetTextTitle()!;
        Assert.Equal((title, 1), (label.TextString, label.Text.LineCount));
        AssertFullSizeInItsRibbon(label, alert.FindImg("PanelBase/TitleBG").Entity, alert.FindNode("PanelBase/BtnClose").Entity);
    }

    public static TheoryData<TLLanguageType> Shipped() => [.. TLLanguageManager.Shipped];

    /// <summary>The sale's ribbon is its own, not the standard panel's, and its title fits it by the same rule.</summary>
    [Theory]
    [MemberData(nameof(Shipped))]
    public void TheSalesTitleKeepsItsSizeInItsRibbon(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        EventVerbs.OpenSale(game.Clock);
        var alert = game.Show(BuyAllAlert.Create);
        game.Wait(1);

        var label = alert.FindText("PanelBase/TitleBG/TxtTitle");
        Assert.Equal(1, label.Text.LineCount);
        AssertFullSizeInItsRibbon(label, alert.FindImg("PanelBase/TitleBG").Entity, alert.FindNode("PanelBase/BtnClose").Entity);
    }

    private static void AssertFullSizeInItsRibbon(LocalizedUIText label, Entity plate, Entity close)
    {
        // Full size allows for slight shrinking, down to nine tenths of the nominal font size.
        Assert.InRange(label.Text.DrawnFontSize / label.Text.FontSize, 0.9f, 1);
        var (box, ribbon) = (label.Entity.Rect!.WorldBounds, plate.Rect!.WorldBounds);
        // World units per text unit: a box 0.5 high around a text rect 50 high gives 0.01, so
        // Margin becomes 0.1 and EndMargin 0.3.
        var perUnit = box.Height / label.Text.Rect.Height;
        // Half extents are measured from the box's centre, which takes the text to be centred in
        // its box.
        var (halfWidth, halfHeight) = (label.Text.DrawnSize.X * perUnit / 2, label.Text.DrawnSize.Y * perUnit / 2);
        Assert.InRange(box.Centre.Y - halfHeight, ribbon.Min.Y + Margin * perUnit, ribbon.Max.Y);
        Assert.InRange(box.Centre.Y + halfHeight, ribbon.Min.Y, ribbon.Max.Y - Margin * perUnit);
        Assert.InRange(box.Centre.X - halfWidth, ribbon.Min.X + EndMargin * perUnit, ribbon.Max.X);
        Assert.InRange(box.Centre.X + halfWidth, ribbon.Min.X, ribbon.Max.X - EndMargin * perUnit);
        Assert.False(ribbon.Overlaps(close.Rect!.WorldBounds));
    }

    [Fact]
    public void AShortTitleKeepsTheRibbonAsItWasBuilt()
    {
        using var game = GameDriver.Load();
        var alert = game.Show(() => AboutAlert.Create());
        game.Wait(1);

        var ribbon = alert.FindImg("PanelBase/TitleBG").Entity.Rect!;
        // 1100 * 0.62 is 682, inside the limits of 420 and 700, so the expected width is 682, give
        // or take half a unit.
        Assert.Equal(Math.Clamp(1100 * 0.62f, 420, 700), ribbon.Width, 0.5f);
    }
}
