/*
 * Drives the daily-win card against a clock that the tests move. IsHaveDailyWin both answers and
 * records: a true answer adds one to DailyCount, at most once per local date. PlaceSticker puts
 * the earned sticker on the card, and CheckDailyWin then pays a full card and empties it.
 */
namespace Game.Tests.Events;

public sealed class DailyWinTests : EventFixture
{
    private static DailyWinData Card => User.GetDailyWinData();

    [Fact]
    public void EachLocalDayGivesOneSticker()
    {
        foreach (var (time, earns) in new[] { ("06-11 18:00", true), ("06-11 23:59", false), ("06-12 00:00", true), ("06-20 12:00", true) })
        {
            SetLocalTime($"2025-{time}");
            Assert.Equal(earns, Card.IsHaveDailyWin());
            Card.Save();
            Restart();
        }

        Assert.Equal(3, Card.DailyCount);
    }

    [Fact]
    public void AFullCardTakesNoSeventhStickerAndWaitsToBeShown()
    {
        EarnSixStickers();
        Pass(Day);
        Card.CheckDailyWin();

        Assert.Equal((false, 6, 0), (Card.IsHaveDailyWin(), Card.DailyCount, Count(BoosterID.Hammer)));
        Assert.Equal(6, Card.PlaceSticker());
    }

    [Fact]
    public void ACardClosedBeforeItsBoxOpensIsStillPaidOnce()
    {
        EarnSixStickers();
        Card.PlaceSticker();

        Card.CheckDailyWin();
        Restart();
        Assert.Equal((0, 1), (Card.DailyCount, Count(BoosterID.Hammer)));

        Card.DidClaimReward();
        Assert.Equal(1, Count(BoosterID.Hammer));
    }

    /// <summary>
    /// Stops as soon as the sixth sticker is earned, before PlaceSticker is called for it, so the
    /// caller decides whether the full card is ready to be paid.
    /// </summary>
    private void EarnSixStickers()
    {
        Card.IsHaveDailyWin();
        while (!Card.IsRewardDailyWin())
        {
            Card.PlaceSticker();
            Pass(Day);
            Assert.True(Card.IsHaveDailyWin());
        }
    }
}
