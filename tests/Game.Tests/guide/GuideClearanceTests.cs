using Match3D;

namespace Game.Tests;

/// <summary>
/// What a guide's bubble and pointers leave in view of what lies under them, measured on the rectangles that the tree draws
/// once the step is laid out: the panels of the pop-up under the guide, its rows of boosters, its own words, and the
/// buttons beside the one that the step points at.
/// </summary>
public sealed class GuideClearanceTests
{
    /// <summary>
    /// The Dream Pass's guide, with the pass's button in the right-hand column between the piggy bank and the next event:
    /// one pointer is on the lit button, and none lies over another button of the column or the bank's tag.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void TheDreamPassGuidePointsAtItsButtonOnceAndOverNoOther(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom();
                PassVerbs.OpenPass(announced: false);
            },
        }.WithScreen(width, height));
        game.EnterRoom();
        var alert = game.WaitForHomeGuideStep()!;
        Assert.Equal((int)GuideID.DreampassOpen, alert.GuideCfg.ID);

        // One lit button, and one pointer at it.
        var copy = Assert.Single(GuideLayout.Copies(alert));
        List<(string What, Box Outline)> pointers = [.. GuideLayout.Arrows(alert).Select(arrow => ("an arrow", arrow))];
        if (GuideLayout.Hand(alert).ToList() is [var first, ..] hand)
            pointers.Add(("the hand", hand.Aggregate(first, (all, part) => all.Union(part))));
        Assert.True(pointers.Count == 1, $"At the lit button: {string.Join(", ", pointers.Select(pointer => pointer.What))}");

        var others = MainScene.Instance!.Menu.Entity.AllInSubtree<TLButton>()
            .Where(button => button.Entity.ActiveInHierarchy && button.Entity.Name != copy.Name && button.Entity.Rect is { } rect
                && rect.WorldBounds.Area < game.World.Screen.WorldBounds.Area / 4)
            .SelectMany(button => TipBubble.Drawn(button.Entity).Select(outline => (button.Entity.Name, outline)));
        var covered = others.Where(other => pointers.Any(pointer => pointer.Outline.Overlaps(other.outline))).Select(other => other.Name).Distinct();
        Assert.True(!covered.Any(), $"A pointer lies over {string.Join(", ", covered)}");
    }
}
