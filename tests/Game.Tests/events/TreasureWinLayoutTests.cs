using Game.Puzzle;
using Presentation;

namespace Game.Tests.Events;

/// <summary>The treasure hunt's card and its level count on the win pop-up stand in the free corner by the heroine, clear of the banner and the star.</summary>
public sealed class TreasureWinLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheCardAndTheDoubledCountKeepClearOfTheBannerTheStarAndTheCounters(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => TreasureVerbs.OpenTreasure(level: 2, count: 10) }.WithScreen(width, height));
        var play = SampleLevels.Won(SampleLevels.Cfg(id: 30));
        (play.IsTCOpen, play.IsDouble) = (true, true);
        play.TCCount = DataManager.CurrentUser.TCData.DidLevelWin(collected: 12, movesLeft: 0, rate: 1, isDouble: true);
        var win = game.Show(() => MainWinAlert.Create(play));
        // The doubled count is up, the moment before the badge flies into the card.
        game.WaitUntil(() => win.Treasure.Badge.CountText.TextString == $"{play.TCCount * 2}", 3, "the doubled count");

        Box Bounds(string path) => win.Entity.Need(path).Rect!.WorldBounds;
        var badge = win.Treasure.Badge.Entity;
        var widgets = new (string Name, Box Box)[]
        {
            ("the treasure card", win.Treasure.Item.Entity.Rect!.WorldBounds),
            ("the badge", badge.Need("Icon").Rect!.WorldBounds),
            ("the count", LabelFit.Words(badge.Need("Icon/Count").Need<Label>())),
            ("the x2 mark", badge.Need("Double").Rect!.WorldBounds),
        };
        var others = new (string Name, Box Box)[]
        {
            ("the banner", Bounds("Container/TitleAni/Banner")),
            ("the star", Star(win.Entity.Need("Container/AniGroup/StarSkelenton"))),
            ("the star counter", Bounds("Container/Counters/StarNewNode/MainStarItem")),
        };

        var hits = widgets.SelectMany(widget => others.Where(other => widget.Box.Overlaps(other.Box)).Select(other => $"{widget.Name} runs into {other.Name}"))
            .Concat(widgets.Skip(1).Where(part => part.Box.Overlaps(widgets[0].Box)).Select(part => $"{part.Name} runs into the treasure card"))
            .ToList();
        Assert.True(hits.Count == 0, string.Join("; ", hits));
    }

    // The star is drawn by its rig, whose box is a point: the star's own side around it.
    private static Box Star(Entity rig)
    {
        var half = new Vector2(WinRigs.LargeStar * rig.WorldScale.Y / 2);
        var centre = rig.Rect!.WorldBounds.Centre;
        return new Box(centre - half, centre + half);
    }
}
