/*
 * Opens the about page in each language that LanguageAlert lists and compares the drawn text of
 * its two link buttons, so that a label shrunk on its own to fit is noticed.
 */
namespace Game.Tests;

public sealed class AboutTests
{
    public static TheoryData<TLLanguageType> Languages => new(LanguageAlert.Listed);

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTermsAndThePrivacyPolicyReadAtOneSizeAndFitTheirButtons(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var about = game.Show(() => AboutAlert.Create());
        game.Wait(1);

        var row = new[] { about.FindText("BtnTerms/Text"), about.FindText("BtnPrivacy/Text") };
        // Dividing by the page's scale gives sizes in the page's own units.
        var sizes = row.Select(label => label.Text.DrawnFontSize * label.Entity.WorldScale.X / about.Entity.WorldScale.X).ToArray();
        Assert.Equal(sizes[0], sizes[1], 0.5f);
        Assert.All(row, label => Assert.InRange(label.Text.DrawnSize.X, 1, label.Text.Rect.Width));
    }
}
