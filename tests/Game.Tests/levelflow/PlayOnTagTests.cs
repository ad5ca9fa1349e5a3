namespace Game.Tests;

/// <summary>The continue offer's tag over the corner of its button, which must touch neither the line of words above it nor the button's own.</summary>
public sealed class PlayOnTagTests
{
    /// <summary>How near the tag may come to the words, in world units.</summary>
    private const float Gap = 0.04f;

    private const float LeastScale = 0.75f;

    public static TheoryData<TLLanguageType, int, int> Languages()
    {
        var data = new TheoryData<TLLanguageType, int, int>();
        foreach (var language in TLLanguageManager.Shipped)
        {
            data.Add(language, 1920, 1080);
            data.Add(language, 1440, 1080);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheFreeTagStandsClearOfTheWordsAboveTheButtonAndOnIt(TLLanguageType language, int width, int height)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, height));
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        var offer = game.WaitForAlert<PlayOnAlert>(10);
        game.Wait(1.5f);
        var panel = offer.Entity.Subtree().First(part => part.Name == "PanelNoAd");
        var tag = panel.Need("BtnPlayOn/ImgFreeTag");
        Assert.True(tag.ActiveInHierarchy);
        // The tag is turned: its face is sampled as drawn, not by its upright outline.
        var face = tag.Rect!.Bounds;
        var drawn = Enumerable.Range(0, 21).SelectMany(i => Enumerable.Range(0, 9).Select(j => face.At(new Vector2(i / 20f, j / 8f))))
            .Select(point => Vector2.Transform(point, tag.ToWorldMatrix2D)).ToList();
        foreach (var label in (Label[])[panel.Need<Label>("TextTips"), panel.Need<Label>("BtnPlayOn/Price/Text")])
        {
            var words = GuideLayout.Words(label).Grown(new Vector2(Gap));
            var touching = drawn.Count(words.Contains);
            Assert.True(touching == 0, $"The Free tag touches '{label.Text}' at {touching} points.");
        }

        // Kept clear by being made small would not do: the button's words keep most of their size.
        var price = panel.Need("BtnPlayOn/Price");
        Assert.InRange(price.LocalScale.X, LeastScale, 1);
        Assert.True(panel.Need("BtnPlayOn").Rect!.WorldBounds.Intersect(GuideLayout.Words(price.Need<Label>("Text"))) == GuideLayout.Words(price.Need<Label>("Text")), "the words run off the button");
    }
}
