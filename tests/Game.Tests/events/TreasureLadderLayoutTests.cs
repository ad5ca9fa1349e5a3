using Game.ActivityData;

namespace Game.Tests.Events;

/// <summary>The ladders' cards: what a claimed one still shows, and how much of the jungle frame the path takes.</summary>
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
        using var game = GameDriver.Load(new GameSetup { Prepare = () => EventVerbs.OpenLadders(steps: jungle ? 46 : 0) });
        if (!jungle)
        {
            game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
            var ladders = DataManager.CurrentUser.GetEndLessTreasureData();
            ladders.CheckOpen();
            EventVerbs.Climb(ladders.Mysterious, 32);
        }

        var items = jungle
            ? game.Show(JungleTreasureAlert.Create).Items.Cast<LadderStepItem>().ToList()
            : game.Show(MysteriousTreasureAlert.Create).Items.Cast<LadderStepItem>().ToList();
        game.Wait(1);

        var claimed = items.Where(item => item.ImgTick.Entity.ActiveInHierarchy).ToList();
        Assert.NotEmpty(claimed);
        var shown = claimed.Select(item => (Item: item,
                Marks: item.ImgTick.Entity.Children.Where(part => part.Name != "Shade").ToList(),
                Rewards: item.GetIconButton().Entity.Subtree().Where(part => part.Name == "Icon" && part.Rect is not null).ToList()))
            .ToList();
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
        float Share(int width, int height)
        {
            using var game = GameDriver.Load(new GameSetup { Prepare = () => EventVerbs.OpenLadders() }.WithScreen(width, height));
            var alert = game.Show(JungleTreasureAlert.Create);
            game.Wait(1);
            var cards = alert.Items.Take(EndLessTreasureConstant.JungleItemCount).Select(item => item.Entity.Rect!.WorldBounds).Aggregate((a, b) => a.Union(b));
            var (clock, frame) = (alert.Countdown.Entity.Rect!.WorldBounds, alert.Entity.Need("Container/BG").Rect!.WorldBounds);
            return cards.Height / (clock.Min.Y - frame.Min.Y);
        }

        var (wide, tall) = (Share(1920, 1080), Share(1024, 768));
        Assert.True(tall >= wide * 0.9f, $"the cards take {tall:P0} of the frame under the clock at 4:3, {wide:P0} at 16:9");
    }
}
