/*
 * Holds the menu buttons that run against a clock. On each TimeUpdate a button passes the
 * remaining time from the user's data to ShowCountdown, and most take a false result as time
 * having run out. What follows differs: the special offer withdraws, the sale closes its own
 * record first, and the ladders and the challenge leave the ending to their data's own check. The
 * daily win button trades its countdown for a title instead. The buttons keep no state of their
 * own, so a change in the data shows at the next update.
 */
namespace Game;

public sealed class MainSpecialOfferItem : FeatureEntry
{
    protected override bool IsOffered => User.SpecialOfferData is { IsOpening: true } offer && offer.GetRemainTime() > 0;

    protected override bool IsSomethingWaiting => User.SpecialOfferData.IsNeedShowRedPoint();

    /// <summary>Brings the button up for an offer that has opened since the menu was built.</summary>
    public void Show() => Active |= IsOffered;

    public override void TimeUpdate()
    {
        if (!IsOffered || !ShowCountdown(User.SpecialOfferData.GetRemainTime(), showHourWithDays: false))
            Withdraw();
    }
}

public sealed class MainBuyAllItem : FeatureEntry
{
    protected override bool IsOffered => Sale.GetActivityIsOpen();

    protected override bool IsSomethingWaiting => Sale.CheckNeedRedPointRemind();

    private static BuyAllData Sale => User.GetBuyAllData();

    public override void TimeUpdate()
    {
        // An expired sale is closed and saved first; IsOffered is then read again below, so the
        // button can withdraw in the same pass.
        if (IsOffered && !ShowCountdown(Sale.GetActivityRemainTime()))
        {
            Sale.SetActivityClosed();
            Sale.Save();
        }

        if (!IsOffered)
            Withdraw();
    }
}

/// <summary>A treasure ladder's button, which stays up, marked finished, until the ladder is closed.</summary>
public abstract class LadderEntry : FeatureEntry
{
    public abstract TreasureLadder Ladder { get; }

    protected override bool IsOffered => Ladder.IsOpen;

    protected override bool IsSomethingWaiting => Ladder.CheckNeedRemind();

    public override void TimeUpdate()
    {
        // Time running out does not withdraw the button here; the ladder is only asked to check
        // whether it has finished.
        if (!ShowCountdown(Ladder.GetRemainTime()))
            Ladder.CheckFinished();
    }
}

public sealed class MainJungleTreasureItem : LadderEntry
{
    public override TreasureLadder Ladder => User.GetEndLessTreasureData().Jungle;
}

public sealed class MainMysteriousTreasureItem : LadderEntry
{
    public override TreasureLadder Ladder => User.GetEndLessTreasureData().Mysterious;
}

public sealed class MainNCItem : FeatureEntry
{
    /// <summary>
    /// Once unlocked, the challenge stays on offer after it closes for as long as its ending is
    /// still to be shown.
    /// </summary>
    protected override bool IsOffered => Challenge is { IsUnLock: true, IsLockState: false } and ({ IsClosed: false } or { IsNeedShowOver: true });

    protected override bool IsSomethingWaiting => Challenge.IsNeedShowOver || Challenge.IsNeedShowDaily();

    private static NCData Challenge => User.GetNCData();

    public override void TimeUpdate()
    {
        if (!IsOffered)
            Withdraw();
        else if (!ShowCountdown(Challenge.GetRemainTime()))
            Challenge.CheckClose();
    }
}

public sealed class MainDailyWinItem : FeatureEntry
{
    protected override bool IsOffered => Card.IsOpen;

    private static DailyWinData Card => User.GetDailyWinData();

    public override void TimeUpdate()
    {
        // While the counter is cooling down only the countdown is shown; the daily win check waits
        // until it reaches zero.
        if (Card.ShowCountor.GetCDRemainTime() is > 0 and var untilTomorrow)
        {
            ShowCountdown(untilTomorrow, showHourWithDays: false);
        }
        else
        {
            Card.CheckDailyWin();
            Text!.LocalizedKey = "DailyWin_Title";
        }

        Card.Save();
    }
}
