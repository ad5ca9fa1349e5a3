using Presentation;

namespace Game.Tests.Economy;

/// <summary>The words on the packs' rosettes, a word of praise or a discount, read against the stitching round their face.</summary>
public sealed class PackRosetteWordsTests
{
    public static TheoryData<TLLanguageType> Languages() => [.. TLLanguageManager.Shipped];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryRosettesWordsKeepInsideItsStitchingAtASizeThatReads(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = StoreVerbs.OpenOffers });
        var store = game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore));
        game.Click("ImgMore");
        var faults = new List<string>();
        foreach (var progress in (float[])[0, 0.45f, 1])
        {
            game.Wait(1);
            store.Need<ScrollList>("Shelves/ScrollView").Progress = progress;
            game.Wait(0.5f);
            // A word too long for the stitching at a size that still reads, as Russian's best value, stays at that size.
            var atLeast = store.Entity.AllInSubtree<Label>().Where(line => line.Entity.Parent?.Name == "TextPanel"
                && line.DrawnFontSize < line.FontSize * (LabelFit.ReadableShare + 0.02f)).Select(line => line.Entity.Path).ToList();
            faults.AddRange(LabelFit.PictureFaults(game.World, "/ImgTag/TextPanel/")
                .Where(fault => !atLeast.Any(path => fault.StartsWith(path + " ", StringComparison.Ordinal))));
            faults.AddRange(LabelFit.Faults(game.World).Where(fault => fault.Contains("/ImgTag/TextPanel/", StringComparison.Ordinal)
                && fault.Contains(" is shrunk to ", StringComparison.Ordinal)));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The play-on offer's pack sets its discount larger than the store does, on one line above its "off".
    [Fact]
    public void ThePlayOnPacksDiscountKeepsInsideItsStitching()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = StoreVerbs.OpenOffers });
        var host = game.Show(() =>
        {
            var root = Panels.Alert<AlertBase>(StoreCards.Carousel<PlayOnCarousel>("Carousel"));
            root.SetParent(null);
            root.Need<AlertBase>().Init();
            return root.Need<AlertBase>();
        });
        host.Need<PlayOnCarousel>("Carousel").InitProducts(new PlayOnCarousel.Offer(5, TALevelType.Main, 1, () => { }));
        game.Wait(1);

        var faults = LabelFit.PictureFaults(game.World, "/ImgTag/TextPanel/");
        Assert.Contains(host.Entity.Subtree(), part => part.Name == "TxtLine1" && part.ActiveInHierarchy && part.Need<Label>().Text.Contains('%'));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
