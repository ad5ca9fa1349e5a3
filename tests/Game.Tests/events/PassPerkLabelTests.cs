/*
 * Loads the game once per listed language, shows the pass purchase pop-up and measures its seven
 * perk names as they are drawn. The labels are picked out by their parent's name, reduced to text,
 * size, line count and horizontal extent, then compared with one another for size, top edge and
 * overlap. Ink supplies the extents in world units, which lets neighbouring labels be compared.
 */
namespace Game.Tests.Events;

public sealed class PassPerkLabelTests
{
    public static TheoryData<TLLanguageType> Languages => new(LanguageAlert.Listed);

    [Theory]
    [MemberData(nameof(Languages))]
    public void ThePassesPerksAreNamedAtOneSizeOnOneBaselineInEveryLanguage(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var success = game.Show(() => DreamPassBuySuccessAlert.Create(5));
        game.Wait(2.2f);

        var labels = success.Entity.AllInSubtree<LocalizedUIText>().Where(label => label.Entity.Parent!.Name.StartsWith("NodeItem")).ToArray();
        Assert.Equal(7, labels.Length);
        var shown = labels.Select(label => (label.TextString, Size: label.Text.DrawnFontSize, label.Text.LineCount, Ink: Ink(label))).ToArray();
        var smallest = shown.MinBy(label => label.Size);
        // Sizes may differ by up to half a unit, so 30 beside 30.5 passes and 30 beside 31 fails.
        Assert.True(
            smallest.Size >= shown.Max(label => label.Size) - 0.5f,
            $"\"{smallest.TextString}\" is drawn at {smallest.Size:0.#}: {string.Join(", ", shown.Select(label => $"{label.TextString} {label.Size:0.#}/{label.LineCount}"))}");
        Assert.True(smallest.Size >= 24, $"the perks are named at {smallest.Size:0.#}: {string.Join(", ", shown.Select(label => $"{label.TextString} {label.Size:0.#}/{label.LineCount}"))}");

        // Their first lines hang from one top, so at one size they share one baseline, whatever the arc of the icons.
        var tops = labels.Select(label => label.Entity.Rect!.WorldBounds.Max.Y).ToArray();
        Assert.True(tops.Max() - tops.Min() < 0.01f, $"the perks' names hang from {string.Join(", ", tops.Select(top => $"{top:0.###}"))}");
        // Pairing the list with itself shifted by one compares neighbours, which relies on the
        // labels being found from left to right.
        foreach (var (label, next) in shown.Zip(shown.Skip(1)))
            Assert.True(label.Ink.Max < next.Ink.Min, $"\"{label.TextString}\" runs into \"{next.TextString}\"");
        Assert.All(labels, label => Assert.InRange(label.Text.DrawnSize.X, 1, label.Text.Rect.Width + 0.01f));
    }

    // Where the letters are drawn across the screen, centred in the label's box.
    private static (float Min, float Max) Ink(LocalizedUIText label)
    {
        var box = label.Entity.Rect!.WorldBounds;
        // The ratio turns the drawn width into world units: 80 drawn in a rect of 100, on a box
        // 200 wide, gives 160 of ink and a half of 80.
        var half = box.Width * label.Text.DrawnSize.X / label.Text.Rect.Width / 2;
        return (box.Centre.X - half, box.Centre.X + half);
    }
}
