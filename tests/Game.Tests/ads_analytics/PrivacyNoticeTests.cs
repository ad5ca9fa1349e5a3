namespace Game.Tests.Ads;

public sealed class PrivacyNoticeTests
{
    [Theory]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.German)]
    [InlineData(TLLanguageType.Thai)]
    [InlineData(TLLanguageType.Russian)]
    [InlineData(TLLanguageType.English)]
    public void TheTwoLinksReadAtOneSizeAndFitTheirButtons(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var notice = game.Show(GDPRAlert.Create);

        var (terms, privacy) = (notice.FindText("BtnTerms/Text").Text, notice.FindText("BtnPrivacy/Text").Text);
        Assert.Equal(terms.DrawnFontSize, privacy.DrawnFontSize, 0.5f);
        foreach (var link in new[] { terms, privacy })
            Assert.InRange(link.DrawnSize.X, 1, link.Rect.Width);
    }
}
