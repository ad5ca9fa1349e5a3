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
        DataManager.SaveDataManager();
        return user.PigData;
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
