namespace Game.Tests.Ads;

public sealed class PrivacyNoticeTests
{
    // The links read at one size on buttons that keep apart and to the right of the picture; in the languages whose words
    // the text's width holds so, at nearly the size of the notice's own text, measured as drawn on the screen.
    [Theory]
    [InlineData(TLLanguageType.Japanese, true)]
    [InlineData(TLLanguageType.SimpleChinese, true)]
    [InlineData(TLLanguageType.Russian, true)]
    [InlineData(TLLanguageType.English, true)]
    [InlineData(TLLanguageType.German, false)]
    [InlineData(TLLanguageType.Thai, false)]
    public void TheTwoLinksReadAtOneSizeOnButtonsThatKeepApart(TLLanguageType language, bool besideTheText)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var notice = game.Show(GDPRAlert.Create);
        game.Step(2);

        var (terms, privacy, text) = (notice.FindText("Links/BtnTerms/Text").Text, notice.FindText("Links/BtnPrivacy/Text").Text, notice.FindText("TextTips").Text);
        static float OnScreen(Label label) => label.DrawnFontSize * label.WorldDrawnBounds.Width / label.DrawnSize.X;
        Assert.Equal(terms.DrawnFontSize, privacy.DrawnFontSize, 0.5f);
        if (besideTheText)
            Assert.InRange(OnScreen(terms) / OnScreen(text), 0.74f, 2);
        foreach (var link in new[] { terms, privacy })
            Assert.InRange(link.DrawnSize.X, 1, link.Rect.Width + 0.5f);

        Box Plate(string button) => notice.FindBtn($"Links/{button}").Entity.Rect!.WorldBounds;
        var panel = notice.Container.Entity;
        var (left, right, picture, frame) = (Plate("BtnTerms"), Plate("BtnPrivacy"), panel.Need("PanelBase/Well").Rect!.WorldBounds, panel.Need("PanelBase/BG").Rect!.WorldBounds);
        Assert.True(left.Max.X < right.Min.X, $"the links {left} and {right} overlap");
        Assert.True(picture.Max.X < left.Min.X && right.Max.X < frame.Max.X, $"the links {left}, {right} pass the picture {picture} or the frame {frame}");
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
