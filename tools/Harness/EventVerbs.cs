using Game.ActivityData;

namespace Harness;

/// <summary>Putting a player where an event runs, in the save, before the game shows it.</summary>
public static class EventVerbs
{
    /// <summary>Every main level won and the unlimited levels under way, with some keys towards the first box.</summary>
    public static ULData StartUnlimitedLevels(int keys = 0, int pending = 0)
    {
        var user = DataManager.CurrentUser;
        RoomVerbs.PrepareRoom();
        user.UnlockedLevelID = user.GetTotalLevelNum() + 1;
        PlotVerbs.SeeDuePlots();

        // Such a player has seen every tutorial.
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            user.GuideData.DidFinishGuide(guide.ID);
        var unlimited = user.ULData;
        unlimited.CheckState();
        unlimited.IsULShowing = true;
        unlimited.AddCoin(keys);
        unlimited.UnlockingCount = pending;
        SeeSpecialOffer();
        DataManager.SaveDataManager();
        return unlimited;
    }

    /// <summary>A player past the bank's opening, whose bank holds that many coins.</summary>
    public static PigData FillPiggyBank(int coins, int productID = PigConstant.Pig1)
    {
        var user = DataManager.CurrentUser;
        RoomVerbs.PrepareRoom();
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, 40);
        PlotVerbs.SeeDuePlots();
        // A bought bank brings the next under the current sizes, as a new player's first one does.
        if (productID > PigConstant.Pig1)
            user.PigData.DidMainBuy(productID - 1);
        _ = user.PigData.Product;
        user.PigData.AddCoin(coins);
        SeeSpecialOffer();
        DataManager.SaveDataManager();
        return user.PigData;
    }

    /// <summary>The special offer, opened as the player's level calls for, and seen today, so that home does not show it by itself.</summary>
    public static void SeeSpecialOffer()
    {
        var user = DataManager.CurrentUser;
        user.SpecialOfferData.CheckState(user.CurrentLevelID, didWinLevel: false, user.PayData.MaxPaidUSDPrice);
        user.SpecialOfferData.DidShowAlert();
    }

    /// <summary>The special offer, opened and at once closed as if bought: it stays out of the stores for three days.</summary>
    public static void CloseSpecialOffer()
    {
        SeeSpecialOffer();
        DataManager.CurrentUser.SpecialOfferData.DidBuy();
    }

    /// <summary>A day into the holiday sale's window, for a player past its level who has paid that much before.</summary>
    public static BuyAllData OpenSale(ManualClock clock, float paidBefore = 0)
    {
        var user = DataManager.CurrentUser;
        clock.Now = DateTimeOffset.FromUnixTimeSeconds((long)BuyAllConstant.StartTime + 86400);
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, 40);
        user.PayData.UpdateMaxPaidUSDPrice(paidBefore);
        var sale = user.GetBuyAllData();
        sale.CheckOpen();
        sale.Save();
        DataManager.SaveDataManager();
        return sale;
    }
}
