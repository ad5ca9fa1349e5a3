/*
 * Drives a seven-day bundle sale and a one-day special offer through a movable test clock,
 * checking when they open, what they cost and when they return. Tests set the time and the highest
 * price paid, let the state check run, then read the result, often after a restart so that it has
 * to come from saved data. Sale and Offer look the object up through User at every access, so a
 * line after a restart does not hold one taken before it.
 */
namespace Game.Tests.Events;

public sealed class OfferTests : EventFixture
{
    private static BuyAllData Sale => User.GetBuyAllData();

    private static SpecialOfferData Offer => User.SpecialOfferData;

    [Theory]
    [InlineData(BuyAllConstant.StartTime - 1, 0, null)]
    [InlineData(BuyAllConstant.StartTime, 4.98f, 121)]
    [InlineData(BuyAllConstant.StartTime, 4.99f, 125)]
    [InlineData(BuyAllConstant.EndTime, 9.99f, 129)]
    [InlineData(BuyAllConstant.EndTime + 1, 0, null)]
    public void TheSaleOpensInsideItsWindowAtThePlayersTier(double time, float paid, int? firstProduct)
    {
        OpenSale(time, paid);

        Assert.Equal(firstProduct, Sale.GetBuyAllItemCfgs(1)?.ProductID);
        // Opening at the window's last second still leaves the full term, so the sale's end is
        // counted from its opening and not cut off at EndTime.
        Assert.Equal(firstProduct is null ? 0 : 7 * Day - 1, Sale.GetActivityRemainTime());
    }

    [Theory]
    [InlineData(BuyAllConstant.EndTime - Day, 7 * Day, true)]
    [InlineData(BuyAllConstant.EndTime - Day, 7 * Day + 1, false)]
    [InlineData(BuyAllConstant.StartTime, 7 * Day + 1, false)]
    public void TheSaleRunsSevenDaysAndOnlyOnce(double start, int wait, bool isOpen)
    {
        OpenSale(start, paid: 0);

        Pass(wait);
        Restart();
        // The check gets a chance to reopen the sale. One second past the seven days it must stay
        // closed, while at exactly seven days it is still open.
        Sale.CheckOpen();

        Assert.Equal(isOpen, Sale.GetActivityIsOpen());
    }

    [Fact]
    public void ABundleGrantsItsThreePacksAndNothingElse()
    {
        Sale.GetRewardsByItemCfg(Sale.GetBuyAllItemCfgsByProductID(128));
        Restart();

        var packs = DataConfig.Instance.BuyAllCfgs.Items.Rows.Where(row => row.ID is >= 5 and <= 7);
        Assert.Equal(packs.Sum(pack => pack.CoinsNum), Coins);
    }

    [Theory]
    [InlineData(25, 0, 0)]
    [InlineData(26, 0, 31)]
    [InlineData(26, 33, 34)]
    [InlineData(26, 6, 35)]
    public void TheOfferCostsJustMoreThanTheDearestPurchase(int level, int boughtBefore, int offered)
    {
        Offer.CheckState(level, didWinLevel: false, IAPManager.Instance.GetProduct(boughtBefore)?.PriceInUSD ?? 0);
        Restart();

        Assert.Equal((offered, offered > 0), (Offer.ProductID, Offer.IsNeedAutoPopAlert()));
    }

    [Theory]
    [InlineData(3 * Day, 39, false)]
    [InlineData(3 * Day + 1, 1, true)]
    [InlineData(0, 40, true)]
    public void ABoughtOfferReturnsAfterThreeDaysOrFortyWins(int wait, int wins, bool returns)
    {
        CheckOffer();
        Pass(2 * Hour);
        // Buying two hours after the opening tells the two moments apart: counted from the
        // opening, a wait of three days would already bring the offer back in the first row.
        Buy(Offer.ProductID);

        Pass(wait);
        for (var i = 0; i < wins; i++)
            CheckOffer(didWin: true);

        Assert.Equal(returns, Offer.IsOpening);
    }

    [Fact]
    public void AClockSetBackLengthensNeitherTheOfferNorTheWait()
    {
        CheckOffer();

        // The waits add up. After the clock goes back nine days the offer lasts one more day, Day
        // - 1 plus 1, instead of ten.
        foreach (var (wait, isOpen) in new[] { (-9 * Day, true), (Day - 1, true), (1, false), (-9 * Day, false), (3 * Day + 1, true) })
        {
            Pass(wait);
            CheckOffer();
            Assert.Equal(isOpen, Offer.IsOpening);
        }

        Assert.Equal(Day - 1, Offer.GetRemainTime());
    }

    private static void CheckOffer(bool didWin = false) =>
        Offer.CheckState(User.CurrentLevelID, didWin, User.PayData.MaxPaidUSDPrice);

    private void OpenSale(double time, float paid)
    {
        Clock.Now = DateTimeOffset.UnixEpoch.AddSeconds(time);
        User.PayData.UpdateMaxPaidUSDPrice(paid);
        // The clock and the price must be set first, because this check picks the window and the
        // tier from them.
        Sale.CheckOpen();
        Sale.Save();
    }
}
