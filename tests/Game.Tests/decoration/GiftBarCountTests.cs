namespace Game.Tests;

/// <summary>
/// When a slot is mended, a star flies from it to the room's gift bar and sparks on the fill's empty end, beside the count:
/// frame by frame, nothing that is drawn later covers the count ("0/9" read as "0/S" under a sparkle).
/// </summary>
public sealed class GiftBarCountTests
{
    private const float Seen = 0.05f;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void NothingDrawnOverTheCountAsTheStarLands(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = HomeGuideVisits.FirstRoom }.WithScreen(width, height));
        game.EnterRoom();
        var view = MainScene.Instance!.Building;
        game.TapWhereHomeGuidePoints(game.WaitForHomeGuideStep()!);
        game.TapWhereHomeGuidePoints(game.WaitForHomeGuideStep()!);
        var choice = game.WaitForHomeGuideStep()!;
        Assert.True(choice.IsStepSelect);
        game.Click(choice.ClickTarget!.AllInSubtree<Toggle>()[0]);
        game.Wait(0.5f);
        game.ClickAtWorld(choice.Hand.Entity.Position);

        var (framesWithBar, covered) = (0, new List<string>());
        for (var frame = 0; frame < 240 && covered.Count == 0; frame++)
        {
            game.Step(1);
            if (view.Entity.AllInSubtree<MainRewardBar>().FirstOrDefault() is not { Active: true } bar)
                continue;

            framesWithBar++;
            covered.AddRange(CoveringCount(game, bar.ProgressText.Entity).Select(name => $"frame {frame}: {name}"));
        }

        Assert.True(framesWithBar > 20, $"The gift bar showed for {framesWithBar} frames.");
        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    /// <summary>What the frame draws after the count and over it, visibly.</summary>
    private static IEnumerable<string> CoveringCount(GameDriver game, Entity count)
    {
        var order = new DrawOrder();
        order.Collect(game.World.Stage);
        var entries = order.Entries.ToArray();
        var mine = Enumerable.Range(0, entries.Length).Where(i => entries[i].Drawable.Entity.IsWithin(count)).ToList();
        if (mine.Count == 0)
            yield break;

        var box = mine.Select(i => PaintedOutline.Of(entries[i].Drawable)).Aggregate((a, b) => a.Union(b));
        for (var i = mine[0] + 1; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (entry.Drawable.Entity.IsWithin(count) || entry.Alpha < Seen || entry.Drawable is Graphic { Color.A: < Seen })
                continue;

            if (PaintedOutline.Of(entry.Drawable) is var drawn && drawn.Overlaps(box))
                yield return entry.Drawable.Entity.Path;
        }
    }
}
