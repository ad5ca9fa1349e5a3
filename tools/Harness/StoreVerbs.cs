using Platform;

namespace Harness;

/// <summary>What a player does in the stores.</summary>
public static class StoreVerbs
{
    extension(GameDriver game)
    {
        /// <summary>Waits for the local store's question, and answers it.</summary>
        public void AnswerStore(bool buy)
        {
            game.WaitForAlert<SystemDialog>();
            game.Click(buy ? "Buttons/Button1" : "Buttons/Button0");
        }
    }

    /// <summary>Takes the player far enough for a special offer to run and for the piggy bank to be on sale.</summary>
    public static void OpenOffers()
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = 60;
        user.SpecialOfferData.CheckState(user.CurrentLevelID, didWinLevel: false, userRechargePriceMax: 0);
        user.PigData.AddCoin(user.PigData.PigCfg.NumAvailable);
    }
}
