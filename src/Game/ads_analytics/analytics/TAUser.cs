/*
 * Compares the player's state with the copy in Data and reports the user properties that differ.
 * The public methods gather changes through the Note helpers, which update Data as they add a
 * property, then hand them to Commit, which sends them and saves the record. In Launched and Paid,
 * set-once and additive properties go straight through Send, which saves nothing itself.
 */
namespace Game.Analysis;

/// <summary>Keeps the user properties on record up to date. It exists from the reporter's start.</summary>
internal sealed class TAUser
{
    public TAData Data { get; } = FileRecord.Load<TAData>();

    public void Launched(bool isFirstLaunch, int language, int unlockLevel, int coins)
    {
        // Comes from the saved record and decides whether everything is reported. The
        // isFirstLaunch argument only feeds qv_is_previous.
        var isFirstReport = Data.IsFirstLaunched;
        if (isFirstReport)
        {
            Send(TAUserUpdate.SetOnce, new TAProperties()
                .With("qv_channel", TLDeviceHelper.Market)
                .With("qv_is_previous", !isFirstLaunch)
                .With("qv_first_game_time", TLDate.LocalNow));
            // Changes memory only; the Commit at the end of this method writes it to the record.
            Data.IsFirstLaunched = false;
        }

        var changes = new TAProperties();
        NoteLevel(changes, unlockLevel, isFirstReport);
        // A stored 0 counts as not yet reported, so the language is then sent even if it is equal.
        if (isFirstReport || Data.GameLanguage == 0 || language != Data.GameLanguage)
            changes.Add("qv_language", Data.GameLanguage = language);
        NoteCoins(changes, coins, isFirstReport);
        NoteDay(changes, isFirstReport);
        Commit(changes);
    }

    public void Resumed()
    {
        var changes = new TAProperties();
        NoteDay(changes);
        Commit(changes);
    }

    public void Paid(TAEventPay pay)
    {
        var now = TLDate.LocalNow;
        // A price of 2 with quantity 3 adds 6 to the total and 1 to the times. A price of 0, as
        // without a product, adds neither.
        if (pay.PriceInUSD > 0)
            Send(TAUserUpdate.Add, new TAProperties().With("qv_pay_total", pay.PriceInUSD * pay.Quantity).With("qv_pay_times", 1));

        if (pay.IsFirstPay)
        {
            Send(TAUserUpdate.SetOnce, new TAProperties()
                .With("qv_first_pay_level", pay.UserLevel)
                .With("qv_first_pay_time", now)
                .With("qv_first_pay_product", pay.ProductID));
        }

        var changes = new TAProperties().With("qv_last_pay_level", pay.UserLevel).With("qv_last_pay_time", now);
        // UserCoins is the balance before the purchase: 500 with 3 units of 100 coins is noted as
        // 800.
        NoteCoins(changes, pay.UserCoins + pay.PayCoins * pay.Quantity);
        Commit(changes);
    }

    public void EndedLevel(TALevelType type, int coins, int unlockLevel)
    {
        var changes = new TAProperties();
        // Other level types leave the unlock level alone, though their coins and day still count.
        if (type == TALevelType.Main)
            NoteLevel(changes, unlockLevel);
        NoteCoins(changes, coins);
        NoteDay(changes);
        Commit(changes);
    }

    public void CompletedVideo()
    {
        if (Data.IsVideoCompleted)
            return;

        Data.IsVideoCompleted = true;
        Commit(new TAProperties().With("qv_is_video_completed", true), TAUserUpdate.SetOnce);
    }

    public void JoinedTest(ABTestTag tag)
    {
        if (tag > ABTestTag.None && tag != Data.ABTestTag)
            Commit(new TAProperties().With("qv_ab_test", Data.ABTestTag = tag));
    }

    public void JoinedTest(ABTestTag2 tag)
    {
        if (tag > ABTestTag2.None && tag != Data.ABTestTag2)
            Commit(new TAProperties().With("qv_ab_test2", Data.ABTestTag2 = tag));
    }

    public void JoinedTest(ABTestLevel level)
    {
        if (level > ABTestLevel.None && level != Data.ABTestLevel)
            Commit(new TAProperties().With("qv_ab_test_level", Data.ABTestLevel = level));
    }

    private static void Send(TAUserUpdate kind, TAProperties properties) =>
        HostCall.Tell<IAnalytics>(analytics => analytics.UpdateUser(kind, properties));

    private void NoteLevel(TAProperties changes, int level, bool always = false)
    {
        // The assignment inside the call stores the level and sends the same value.
        if (always || level != Data.UnlockLevel)
            changes.Add("qv_unlock_level", Data.UnlockLevel = level);
    }

    private void NoteCoins(TAProperties changes, int coins, bool always = false)
    {
        if (always || coins != Data.Coins)
            changes.Add("qv_coins", Data.Coins = coins);
    }

    private void NoteDay(TAProperties changes, bool always = false)
    {
        // Limits the property to one report per day, unless forced.
        if (!always && DateUtility.IsToday(Data.LastGameTime))
            return;

        Data.LastGameTime = TLDate.Timestamp;
        changes.Add("qv_last_game_time", TLDate.LocalNow);
    }

    private void Commit(TAProperties changes, TAUserUpdate kind = TAUserUpdate.Set)
    {
        if (changes.Count > 0)
            Send(kind, changes);
        // Without this, the next run would compare against old values and report the same changes
        // again.
        Data.Save();
    }
}
