/*
 * Checks the sale's price tags by geometry and its pop-ups by LabelFit. For the tags, the drawn
 * extent of each label is carried from the label's space to the world and on into the tag's own
 * units, where it can be compared with fixed card edges whatever the tag's scale or tilt. The
 * second test shows the sale and then the coin store in one game and gathers the faults of both
 * before it asserts.
 */
namespace Game.Tests.Events;

/// <summary>The sale's price tags, read from where their words are drawn once laid out.</summary>
public sealed class SaleTagTests
{
    // The tag's drawing, in its own units from the middle of its sprite, y up: the lower edge of the hole that its string
    // goes through, and the stitching round the card below it.
    private const float BelowHole = 20;
    private const float StitchingBottom = -95;
    private const float StitchingSide = 64;

    [Theory]
    [InlineData(TLLanguageType.English, 0)]
    [InlineData(TLLanguageType.Japanese, 0)]
    [InlineData(TLLanguageType.Russian, 0)]
    [InlineData(TLLanguageType.Russian, 9.99f)]
    public void EveryTagsWordsStandOnItsCardBelowTheHole(TLLanguageType language, float paidBefore)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        EventVerbs.OpenSale(game.Clock, paidBefore);
        var sale = game.Show(BuyAllAlert.Create);
        game.Wait(1);

        var tags = sale.Entity.Subtree().Where(part => part.Name is "ImgTag" or "ImageTag").ToList();
        // The count guards the loop below, which would pass without checking anything if no part
        // had either name.
        Assert.Equal(4, tags.Count);
        var card = new Box(new Vector2(-StitchingSide, StitchingBottom), new Vector2(StitchingSide, BelowHole));
        foreach (var tag in tags)
        {
            // The inverse takes world points into the tag's units. It does not exist for a tag
            // scaled to nothing, which fails here.
            Assert.True(Matrix3x2.Invert(tag.ToWorldMatrix2D, out var toTag));
            // Hidden and blank labels draw no words, so they are left out, but each tag must still
            // have one that does.
            var labels = tag.AllInSubtree<Label>().Where(label => label.Entity.ActiveInHierarchy && label.Text.Trim().Length > 0).ToList();
            Assert.NotEmpty(labels);
            foreach (var label in labels)
            {
                var inked = LabelFit.InkedWords(label);
                var toLabelTag = label.Entity.ToWorldMatrix2D * toTag;
                // All four corners are needed because a label may be tilted. A square turned by 45
                // degrees has its Min and Max corners on one vertical line, and a box made from
                // those two alone would have no width.
                var corners = new[] { inked.Min, inked.Max, new Vector2(inked.Min.X, inked.Max.Y), new Vector2(inked.Max.X, inked.Min.Y) }
                    .Select(corner => Vector2.Transform(corner, toLabelTag)).ToList();
                var drawn = new Box(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
                // The overlap equals the drawn box only when the words lie wholly on the card.
                Assert.True(card.Intersect(drawn) == drawn, $"{label.Entity.Path} '{label.Text}' spans {drawn.Min:0}..{drawn.Max:0} of its tag, past its card {card.Min}..{card.Max}.");
            }
        }
    }

    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.SimpleChinese)]
    [InlineData(TLLanguageType.TraditionalChinese)]
    [InlineData(TLLanguageType.Russian)]
    public void TheSalesWordsStandClearOfItsPictures(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        EventVerbs.OpenSale(game.Clock);
        var faults = new List<string>();
        foreach (var open in (Func<AlertBase?>[])[BuyAllAlert.Create, () => CoinStoreAlert.Create(TAPayScene.MainCoinStore)])
        {
            var alert = game.Show(open);
            game.Wait(1.5f);
            faults.AddRange(LabelFit.PictureFaults(game.World, "BuyAll"));
            // The sale is closed and given a second to go, so that its words are not measured
            // again with the store's.
            alert.CloseAction();
            game.Wait(1);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
