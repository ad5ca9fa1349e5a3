/*
 * Checks the toy box's continue offer from its painted output. Offer loads a game, sets up a lost
 * level and shows the alert, and the calling test owns the returned game and disposes it. One test
 * hands the buttons to LabelFit, while the other compares the order in which ray and ribbon
 * triangles are painted at a grid of points.
 */
using Match3D;

namespace Game.Tests;

/// <summary>The toy box's continue offer as it is painted: its buttons' words, their tags, the clock's rays and the title.</summary>
public sealed class ContinueOfferDrawingTests
{
    /// <summary>
    /// The video flag switches between the offer with a loaded video and the one without.
    /// </summary>
    [Theory]
    [InlineData(TLLanguageType.Russian, 1024, 768, false)]
    [InlineData(TLLanguageType.Russian, 1024, 768, true)]
    [InlineData(TLLanguageType.Japanese, 1024, 768, false)]
    [InlineData(TLLanguageType.Japanese, 1024, 768, true)]
    [InlineData(TLLanguageType.English, 1920, 1080, true)]
    public void AContinueButtonsWordsStandClearOfTheTagOnItsShoulder(TLLanguageType language, int width, int height, bool video)
    {
        using var game = Offer(language, width, height, MPuzzleData.PlayOnType.OutOfSpace, video);
        var faults = LabelFit.PictureFaults(game.World, "/BtnPlayOn");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The rays behind the clock fade out towards their ends; where the title's ribbon is painted solid, none of them may
    // show over it.
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1920, 1080, false)]
    public void TheClocksRaysStayBehindTheTitlesRibbon(int width, int height, bool guided)
    {
        using var game = Offer(TLLanguageType.English, width, height, MPuzzleData.PlayOnType.OutOfTime, video: false, guided);
        var offer = game.Alert<Match3DPlayOnAlert>()!;
        var rays = offer.Entity.Need<Image>("Container/PanelBase/BGImgTime/Rays").Sprite!;
        var ribbon = offer.Entity.Need<Image>("Container/PanelBase/TitleBG").Sprite!;
        // The position of a triangle in this list serves as its paint order, with a higher index
        // lying on top.
        var painted = Triangle.All(new ScenePainter().Paint(game.World, game.World.Screen.Height));
        var ribbons = painted.Select((triangle, order) => (triangle, order)).Where(drawn => drawn.triangle.Shows(ribbon)).ToList();
        var rayed = painted.Select((triangle, order) => (triangle, order)).Where(drawn => drawn.triangle.Shows(rays)).ToList();
        // If either sprite were not painted, the count below would stay at zero and prove nothing.
        Assert.NotEmpty(ribbons);
        Assert.NotEmpty(rayed);

        var corners = ribbons.SelectMany(drawn => drawn.triangle.Corners).Select(corner => corner.Position).ToList();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        // The grid divides the ribbon's bounding box into 120 steps each way, giving 121 x 121
        // points.
        var (over, step) = (0, (max - min) / 120);
        for (var row = 0; row <= 120; row++)
        {
            for (var column = 0; column <= 120; column++)
            {
                var point = min + new Vector2(column * step.X, row * step.Y);
                // Takes the topmost ray that is visible at this point, or -1 if there is none. The
                // topmost is enough, because a ribbon beneath any ray is beneath that one too.
                var shown = rayed.Where(drawn => drawn.triangle.Covers(point) && drawn.triangle.AlphaAt(point) > 0.02f).Select(drawn => drawn.order).DefaultIfEmpty(-1).Max();
                // Counts the point if a nearly solid piece of ribbon was painted before the ray.
                // With the ray at 55, a ribbon at 40 counts and one at 60 does not.
                if (shown >= 0 && ribbons.Any(drawn => drawn.order < shown && drawn.triangle.Covers(point) && drawn.triangle.AlphaAt(point) > 0.9f))
                    over++;
            }
        }

        Assert.True(over == 0, $"the rays show over {over} points of the title's ribbon");
    }

    private static GameDriver Offer(TLLanguageType language, int width, int height, MPuzzleData.PlayOnType type, bool video, bool guided = false)
    {
        var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => RoomVerbs.PrepareRoom() }.WithScreen(width, height));
        var record = MatchVerbs.SampleMatchLevel();
        // The type and the tray are set before the alert is created from the record.
        record.PlayOnTypeData = type;
        MatchVerbs.FillTray(record);
        // The unlocked level and the loaded video must also be in place before the alert is
        // created.
        if (video)
        {
            DataManager.CurrentUser.UnlockedLevelID = 200;
            game.LoadVideo();
        }

        game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: guided));
        game.Wait(1);
        return game;
    }
}
