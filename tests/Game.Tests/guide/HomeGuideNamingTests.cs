namespace Game.Tests;

/// <summary>
/// The first home tutorial sends a new player to a piece of the room while the star counter sits in the bar above it, so it
/// names the piece as the piece's own card does, in every language, and not by a word that fits the counter as well.
/// </summary>
public sealed class HomeGuideNamingTests
{
    public static TheoryData<TLLanguageType> Languages() => [.. TLLanguageManager.Shipped];

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheFirstTutorialNamesTheSlotAsItsCardDoes(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = HomeGuideVisits.FirstRoom });
        game.EnterRoom();
        var alert = game.WaitForHomeGuideStep()!;
        Assert.Equal((1, 1), (alert.GuideCfg.ID, alert.Step));
        var sendsThere = Drawn(alert);

        game.TapWhereHomeGuidePoints(alert);
        alert = game.WaitForHomeGuideStep()!;
        var card = MainScene.Instance!.Building.GetUnlockedSlotCostItem()!;
        var name = string.Concat(card.AllInSubtree<Label>().Single(label => label.Entity.Name == "Name").Lines);
        var asksToPay = Drawn(alert);

        foreach (var text in (string[])[sendsThere, asksToPay])
        {
            var missing = Stems(name).Where(stem => !text.Contains(stem, StringComparison.OrdinalIgnoreCase)).ToList();
            Assert.True(missing.Count == 0, $"\"{text}\" does not name the slot as its card does (\"{name}\").");
        }
    }

    private static string Drawn(GuideAlert alert) =>
        string.Concat(alert.Entity.AllInSubtree<Label>().Single(label => label.Entity is { Name: "Text", Parent.Name: "Bubble" }).Lines);

    // A word's ending may change with its place in a sentence, as Slavic and Turkish ones do, so its last two letters are
    // left out of words long enough to keep three.
    private static IEnumerable<string> Stems(string name) => name
        .Split([' ', '\u200B'], StringSplitOptions.RemoveEmptyEntries)
        .Select(word => word.Length > 5 ? word[..^2] : word);
}
