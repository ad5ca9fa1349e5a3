namespace Game.Tests;

/// <summary>
/// The words on the home's feature buttons, as drawn with every event running: each button says its name and its count on
/// the plate that hangs under its icon, never over the icon's picture, and keeps them off the plate's rim.
/// </summary>
public sealed class FeatureCaptionTests
{
    // What the words keep clear of the plate's rim, in design units: its outline is drawn about this thick.
    private const float Rim = 3;

    [Theory]
    [InlineData(1920, 1080, TLLanguageType.English)]
    [InlineData(1920, 1080, TLLanguageType.Japanese)]
    [InlineData(1024, 768, TLLanguageType.Russian)]
    public void EveryFeatureButtonSaysItsWordsOnThePlateUnderItsIcon(int width, int height, TLLanguageType language)
    {
        var clock = new ManualClock();
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => AllEventsVerbs.OpenEveryEvent(clock, false) }
            .WithClock(clock).WithScreen(width, height));
        game.LoadVideo();
        var home = game.Enter<MainScene>(SceneNames.Main);
        game.CloseHomeChain(home);
        game.Wait(1);

        var rim = Rim / Screen.UnitsPerWorld;
        var faults = new List<string>();
        var entries = ((Entity[])[home.Menu.Left.Entity, home.Menu.Right.Entity]).SelectMany(side => side.AllInSubtree<FeatureEntry>())
            .Where(entry => entry.Entity.ActiveInHierarchy).ToList();
        Assert.True(entries.Count >= 8, $"Only {entries.Count} feature buttons show with every event running.");
        foreach (var entry in entries)
        {
            // The icon is the button's largest picture, its ring; a plate is a picture that hangs below the ring's foot.
            var pictures = entry.Entity.AllInSubtree<Image>().Where(Shows).Select(PaintedOutline.Of).Where(box => box.Area > 0).ToList();
            var ring = pictures.MaxBy(box => box.Area);
            var plates = pictures.Where(box => box.Min.Y < ring.Min.Y && box.Centre.Y < ring.Centre.Y).ToList();
            foreach (var label in entry.Entity.AllInSubtree<Label>().Where(label => Shows(label) && label.Text.Trim().Length > 0 && !OnTheNotice(label)))
            {
                var words = label.WorldDrawnBounds;
                if (!plates.Any(plate => plate.Grown(new Vector2(-rim)).Intersect(words) == words))
                    faults.Add($"{entry.Entity.Name} says '{label.Text}' off its plate, over its icon");
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private static bool Shows(Drawable drawable) => drawable.Entity.ActiveInHierarchy && drawable.IsRunning && GuideLayout.Opacity(drawable.Entity) > 0.01f;

    /// <summary>The red point's number sits on the red point, at the icon's corner.</summary>
    private static bool OnTheNotice(Label label)
    {
        for (var part = label.Entity; part is not null; part = part.Parent)
        {
            if (part.Name == "RedPointAni")
                return true;
        }

        return false;
    }
}
