using Game.ActivityData;

namespace Harness;

/// <summary>Puts a player into a season of the pass, at some medals, bought or not.</summary>
public static class PassVerbs
{
    /// <summary>Opens a season for a player past its opening level; the clock must leave four whole days in the month.</summary>
    /// <param name="announced">Whether home has announced the season already.</param>
    public static DreamPassData OpenPass(int medals = 0, bool bought = false, bool announced = true)
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, DreamPassConstant.DPOpenLevels + 1);
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
        var pass = user.GetDreamPassData();
        pass.CheckOpen();
        if (announced)
            pass.DidShowOpen();
        if (bought)
            pass.GrantPurchase();
        if (medals > 0)
            pass.MedalCount = medals;
        pass.IsNeedPopBuyAlert = false;
        pass.Save();
        DataManager.SaveUserData();
        return pass;
    }

    /// <summary>As the pass pop-up last left it, so that it opens without animating.</summary>
    public static void SeeAll(this DreamPassData pass) => pass.SetLastAlertUpdateData();
}
