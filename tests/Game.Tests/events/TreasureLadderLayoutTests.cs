/*
 * Loads a fresh game for each case, shows one of the two treasure ladder pop-ups and compares the
 * world bounds of its drawn parts. Opening the ladders in Prepare sets the jungle ladder running,
 * so a case about the mysterious one first moves the game's clock on by ActvityDays and calls
 * CheckOpen, and only then climbs or shows it. A pop-up gets a second to settle before anything is
 * measured. Offending parts are named in the failure messages, so a broken layout can be found
 * without a picture.
 */
using Game.ActivityData;

namespace Game.Tests.Events;

/// <summary>The ladders' cards: what a claimed one still shows, how much of the jungle frame the path takes, and the line that says what a ladder is.</summary>
public sealed class TreasureLadderLayoutTests
{
    public static TheoryData<string> Ladders() => [nameof(JungleTreasureAlert), nameof(MysteriousTreasureAlert)];

    [Theory]
    [MemberData(nameof(Ladders))]
    public void AClaimedCardsMarkLeavesItsRewardsInSight(string ladder)
    {
        // Near the ends, so that claimed cards fill the windows, with up to three rewards a card as the last steps give;
        // the mysterious ladder runs once the jungle's turn is over.
        var jungle = ladder == nameof(JungleTreasureAlert);
        // Only the jungle ladder is climbed here. The mysterious one is climbed after the switch
        // below, because a ladder moves on only during its own turn.
        using var game = GameDriver.Load(new GameSetup { Prepare = () => EventVerbs.OpenLadders(steps: jungle ? 46 : 0) });
        if (!jungle)
        {
            game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
            var ladders = DataManager.CurrentUser.GetEndLessTreasureData();
            ladders.CheckOpen();
            EventVerbs.Climb(ladders.Mysterious, 32);
        }

        // The two pop-ups hold different card types, so both lists are cast to the shared
        // LadderStepItem to let one set of checks serve either ladder.
        var items = jungle
            ? game.Show(JungleTreasureAlert.Create).Items.Cast<LadderStepItem>().ToList()
            : game.Show(MysteriousTreasureAlert.Create).Items.Cast<LadderStepItem>().ToList();
        game.Wait(1);

        // An active tick is what tells a claimed card. The check that some exist keeps the test
        // from passing on a window with nothing claimed.
        var claimed = items.Where(item => item.ImgTick.Entity.ActiveInHierarchy).ToList();
        Assert.NotEmpty(claimed);
        // The tick's Shade child is left out of the marks, so it may lie over the rewards; any
        // other child of the tick may not.
        var shown = claimed.Select(item => (Item: item,
                Marks: item.ImgTick.Entity.Children.Where(part => part.Name != "Shade").ToList(),
                Rewards: item.GetIconButton().Entity.Subtree().Where(part => part.Name == "Icon" && part.Rect is not null).ToList()))
            .ToList();
        // At least one claimed card must hold several rewards, or the crowded case this test is
        // about would go unmeasured.
        Assert.Contains(shown, card => card.Rewards.Count > 1);
        var covered = shown.SelectMany(card => card.Rewards
                .Where(reward => card.Marks.Any(mark => mark.Rect!.WorldBounds.Overlaps(reward.Rect!.WorldBounds)))
                .Select(reward => $"{card.Item.Entity.Name} {reward.Parent!.Name}"))
            .ToList();

        Assert.True(covered.Count == 0, $"the claimed mark covers {string.Join(", ", covered)}");
    }

    [Fact]
    public void TheJunglePathFillsATallScreensFrameAsItDoesAWideOnes()
    {
        // Gives the height of the cards' path as a share of the room from the frame's lower edge
        // up to the clock's lower edge. The screen size belongs to the setup, so each call loads a
        // game of its own and disposes it before the next call.
        float Share(int width, int height)
        {
            using var game = GameDriver.Load(new GameSetup { Prepare = () => EventVerbs.OpenLadders() }.WithScreen(width, height));
            var alert = game.Show(JungleTreasureAlert.Create);
            game.Wait(1);
            // Only the first JungleItemCount items count towards the path; an item after those
            // would stretch the union.
            var cards = alert.Items.Take(EndLessTreasureConstant.JungleItemCount).Select(item => item.Entity.Rect!.WorldBounds).Aggregate((a, b) => a.Union(b));
            var (clock, frame) = (alert.Countdown.Entity.Rect!.WorldBounds, alert.Entity.Need("Container/BG").Rect!.WorldBounds);
            return cards.Height / (clock.Min.Y - frame.Min.Y);
        }

        var (wide, tall) = (Share(1920, 1080), Share(1024, 768));
        // The squarer screen may fall short by a tenth of the wide one's share: if the cards take
        // 80% at 16:9, they must take at least 72% at 4:3.
        Assert.True(tall >= wide * 0.9f, $"the cards take {tall:P0} of the frame under the clock at 4:3, {wide:P0} at 16:9");
    }

    /// <summary>
    /// Two ladders, three languages and two screens give twelve cases.
    /// </summary>
    public static TheoryData<string, TLLanguageType, int, int> LaddersSaid()
    {
        var data = new TheoryData<string, TLLanguageType, int, int>();
        foreach (var ladder in (string[])[nameof(JungleTreasureAlert), nameof(MysteriousTreasureAlert)])
        {
            foreach (var language in (TLLanguageType[])[TLLanguageType.English, TLLanguageType.Japanese, TLLanguageType.Russian])
            {
                data.Add(ladder, language, 1920, 1080);
                data.Add(ladder, language, 1024, 768);
            }
        }

        return data;
    }

    /// <summary>
    /// A ladder opens by itself for a player who has never seen one, so beside its title, clock and cards it draws a line of
    /// its own that says what it is, clear of the cards and inside the frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(LaddersSaid))]
    public void ALadderSaysWhatItIsInALineClearOfItsCards(string ladder, TLLanguageType language, int width, int height)
    {
        var jungle = ladder == nameof(JungleTreasureAlert);
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => EventVerbs.OpenLadders() }.WithScreen(width, height));
        if (!jungle)
        {
            game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
            DataManager.CurrentUser.GetEndLessTreasureData().CheckOpen();
        }

        // A var pattern matches whatever it is given, so it only names the pop-up within the
        // expression and the default arms are not reached. The cast to AlertBase gives both
        // branches one tuple type.
        var (alert, steps) = jungle
            ? game.Show(JungleTreasureAlert.Create) is var j ? ((AlertBase)j, j.Items.Cast<LadderStepItem>()) : default
            : game.Show(MysteriousTreasureAlert.Create) is var m ? (m, m.Items.Cast<LadderStepItem>()) : default;
        game.Wait(1);
        var items = steps.Select(item => item.Entity).ToList();
        var cards = items.Where(item => item.ActiveInHierarchy).Select(item => item.Rect!.WorldBounds).ToList();
        var frame = alert.Entity.Subtree().First(part => part.Name == "BG").Rect!.WorldBounds;
        // What remains are visible labels with some text that are neither on a card, nor the
        // title, nor in the countdown. They are measured by their painted outline, not by the
        // label's own rectangle.
        var lines = alert.Entity.AllInSubtree<Label>()
            .Where(label => label.Entity.ActiveInHierarchy && label.Lines.Any(line => line.Trim().Length > 0))
            .Where(label => !items.Any(label.Entity.IsWithin) && label.Entity.Name != "TxtTitle" && !label.Entity.IsWithin(alert.Entity.Subtree().First(part => part.Name == "CountdownPanel")))
            .Select(label => (label.Entity.Name, Drawn: PaintedOutline.Of(label)))
            .ToList();

        // Without this check a ladder with no such line would pass, since the loop below would
        // have nothing to look at.
        Assert.True(lines.Count > 0, "The ladder draws no line besides its title, clock and cards.");
        foreach (var (name, drawn) in lines)
        {
            Assert.False(cards.Any(card => card.Overlaps(drawn)), $"{name} runs into a card.");
            // Two opposite corners inside the frame are enough to place the whole upright box
            // inside it.
            Assert.True(frame.Contains(drawn.Min) && frame.Contains(drawn.Max), $"{name} runs out of the frame.");
        }
    }

    // The mysterious ladder's cards, past a purchase and near their end, with one reward a card or two side by side.
    [Theory]
    [InlineData(5)]
    [InlineData(32)]
    public void TheMysteryCardsCountsKeepOffTheStarsScatteredOverThem(int steps)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => EventVerbs.OpenLadders() });
        game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
        var ladders = DataManager.CurrentUser.GetEndLessTreasureData();
        ladders.CheckOpen();
        // The climb has to follow CheckOpen, as until then the jungle ladder is still the one
        // running.
        EventVerbs.Climb(ladders.Mysterious, steps);
        game.Show(MysteriousTreasureAlert.Create);
        game.Wait(1);

        var faults = LabelFit.PictureFaults(game.World, "/MysteriousRewardSmallItem/");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
