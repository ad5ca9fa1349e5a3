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

    /// <summary>A player past the ladders' opening level, on the first turn of the jungle ladder, that many steps up.</summary>
    public static EndlessTreasureData OpenLadders(int steps = 0)
    {
        var user = DataManager.CurrentUser;
        RoomVerbs.PrepareRoom();
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, EndLessTreasureConstant.OpenLevel + 6);
        PlotVerbs.SeeDuePlots();
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
        var ladders = user.GetEndLessTreasureData();
        ladders.CheckOpen();
        Climb(ladders.Jungle, steps);
        DataManager.SaveDataManager();
        return ladders;
    }

    /// <summary>Opens the ladders if they are due, and counts today's greeting as shown, so that home has nothing of theirs to say.</summary>
    public static void GreetLadders()
    {
        var ladders = DataManager.CurrentUser.GetEndLessTreasureData();
        ladders.CheckOpen();
        ladders.TakeDueAlert();
    }

    /// <summary>Takes that many steps of a running ladder, buying the paid ones.</summary>
    public static void Climb(TreasureLadder ladder, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            if (ladder.CheckNeedRemind())
            {
                ladder.ClaimFreeStep();
            }
            else
            {
                ladder.BeginPurchase();
                ladder.GrantPurchase();
            }
        }
    }
}
