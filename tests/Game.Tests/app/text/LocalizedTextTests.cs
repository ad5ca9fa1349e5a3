/*
 * Checks labels right after they are made, before the game steps a frame, against the font and
 * size that their language calls for. A bubble takes its width from its label, so a font applied a
 * frame late would leave it too narrow or too wide.
 */
namespace Game.Tests;

/// <summary>A label of the game's is in its language's font and size once it is live, so that it measures as it will draw.</summary>
public sealed class LocalizedTextTests
{
    [Theory]
    [InlineData(TLLanguageType.Thai)]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.English)]
    public void ARisingWordsBubbleIsAsWideWhenShownAsItIsDrawn(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var settings = game.Show(SettingAlert.Create);

        var tip = SimpleTips.ShowLocalized(settings.Entity, "SettingAlert_TipsSoundOff", 0, 0)!;
        var font = LanguageFont.Of(language);
        // The values are copied before the step, so that they can be compared with those of the
        // drawn frame.
        var shown = (tip.Text.Text.Font, tip.Text.Text.FontSize, tip.BubbleWidth);
        game.Step();

        // The expected size is the label's size times the font's scale, rounded up.
        Assert.Equal((TLAddressableUtil.LoadFont(font.Address), (int)MathF.Ceiling(font.Scale * tip.Text.FontSize)), (shown.Font, shown.FontSize));
        Assert.Equal(tip.BubbleWidth, shown.BubbleWidth, 0.01f);
    }

    [Fact]
    public void ALabelMadeByCodeTakesItsLanguagesFontBeforeItsFirstFrame()
    {
        using var game = GameDriver.Load(new GameSetup { Language = TLLanguageType.Thai });
        var text = TLText.Create<LocalizedUIText>("Word");
        text.TextString = "ยินดีด้วย";

        Assert.Equal((TLAddressableUtil.LoadFont(LocalizedConstant.FontNameTh), 46), (text.Text.Font, text.Text.FontSize));
    }
}
