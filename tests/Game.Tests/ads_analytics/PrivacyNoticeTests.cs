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

    [Theory]
    [InlineData("BtnTerms")]
    [InlineData("BtnPrivacy")]
    public void ALinkThatNoBrowserOpensSaysSoAndLeavesTheNoticeUp(string link)
    {
        using var game = GameDriver.Load();
        var opener = new NoBrowser();
        Services.Provide<IUrlOpener>(opener);
        var notice = game.Show(GDPRAlert.Create);

        game.Click(link);
        game.Wait(0.5f);

        Assert.Single(opener.Asked);
        var tip = Assert.Single(game.World.Stage.All<SimpleTips>());
        Assert.Equal(TextUtility.GetUIText("AboutAlert_NoBrowser"), tip.Text.TextString);
        Assert.True(tip.Entity.IsWithin(notice.Entity));
        Assert.False(DataManager.SharedAppInfo.IsAcceptPrivacy);

        // All the way up, it still leaves the Accept button to be read and tapped.
        game.Wait(1.5f);
        var bubble = tip.FindNode("TipsBG").Entity.Rect!.WorldBounds;
        Assert.False(bubble.Overlaps(notice.FindBtn("BtnOK").Entity.Rect!.WorldBounds), $"the notice {bubble} covers Accept");
    }

    // It gives up late and from another thread, as a desktop's opener does.
    private sealed class NoBrowser : IUrlOpener
    {
        public List<string> Asked { get; } = [];

        public void Open(string url, Action? failed)
        {
            Asked.Add(url);
            if (failed is not null)
                Task.Run(failed).Wait();
        }
    }
}
