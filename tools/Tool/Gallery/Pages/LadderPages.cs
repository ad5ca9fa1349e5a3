/*
 * Shows both ladders at chosen heights and moments, along with two pop-ups that belong to them.
 * The jungle ladder opens first, and the mysterious one is reached by moving the clock past the
 * jungle's days and calling CheckOpen. Jungle and Mysterious build the pages from a variant name,
 * a number of steps and a claim time, and both end in Settle, which waits and may press the first
 * step.
 */
using Game.ActivityData;
using Game.IAP;

namespace Tool.Gallery.Pages;

/// <summary>The two treasure ladders: opened afresh, past a purchase, at their end, and in the middle of a claim.</summary>
public sealed class LadderPages : IGalleryPages
{
    /// <summary>
    /// Both are waits after the same click: the short one stops in the middle of the claim, the
    /// long one later, when the list scrolls.
    /// </summary>
    private const float Claiming = 0.45f;
    private const float Scrolling = 2;

    public IEnumerable<GalleryPage> Pages =>
    [
        Jungle(null, steps: 0),
        Jungle("Bought", steps: 5),
        Jungle("End", steps: 46),
        Jungle("Finished", steps: 48),
        Jungle("Claiming", steps: 0, claimFor: Claiming),
        Jungle("Scrolling", steps: 0, claimFor: Scrolling),
        Mysterious(null, steps: 0),
        Mysterious("Bought", steps: 5),
        Mysterious("End", steps: 32),
        Mysterious("Claiming", steps: 0, claimFor: Claiming),
        Mysterious("Scrolling", steps: 0, claimFor: Scrolling),
        new("CommonUnClaimedAlert-Jungle", studio =>
        {
            var game = studio.Game(() => EventVerbs.OpenLadders(steps: 4));
            // The four climbed steps must come before the clock moves, as the leftovers belong to
            // a ladder whose time has run out. TakeLeftovers has to return something here, since
            // its result is used without a check for null.
            game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
            var ladders = DataManager.CurrentUser.GetEndLessTreasureData();
            ladders.CheckOpen();
            game.Show(() => CommonUnClaimedAlert.Create(EndLessTreasureConstant.JungleTitleKey, ladders.Jungle.TakeLeftovers()!, isGranted: true));
            game.Wait(1.5f);
        }),
        new("BuyResultOneAlert-Jungle", studio =>
        {
            var game = studio.Game(() => EventVerbs.OpenLadders());
            game.Show(() => BuyResultAlert.Create(IAPManager.Instance.GetProduct((int)IAPProductID.JungleTreasure1)!, 1));
            game.Wait(1);
        }),
    ];

    private static GalleryPage Jungle(string? variant, int steps, float claimFor = 0) =>
        new(Name(nameof(JungleTreasureAlert), variant), studio =>
        {
            var game = studio.Game(() => EventVerbs.OpenLadders(steps));
            var alert = game.Show(JungleTreasureAlert.Create);
            Settle(game, alert, claimFor);
        });

    private static GalleryPage Mysterious(string? variant, int steps, float claimFor = 0) =>
        new(Name(nameof(MysteriousTreasureAlert), variant), studio =>
        {
            // Opened without steps, because a number given here would climb the jungle ladder. The
            // mysterious one is climbed below, once CheckOpen has seen the new time.
            var game = studio.Game(() => EventVerbs.OpenLadders());
            game.Clock.Advance(TimeSpan.FromDays(EndLessTreasureConstant.ActvityDays));
            var ladders = DataManager.CurrentUser.GetEndLessTreasureData();
            ladders.CheckOpen();
            EventVerbs.Climb(ladders.Mysterious, steps);
            var alert = game.Show(MysteriousTreasureAlert.Create);
            Settle(game, alert, claimFor);
        });

    private static void Settle<T>(GameDriver game, LadderAlert<T> alert, float claimFor)
        where T : LadderStepItem
    {
        // The opening has to finish before the click, and this wait also serves the pages that
        // claim nothing.
        game.Wait(1);
        if (claimFor <= 0)
            return;

        game.Click(alert.Items[0].GetUIButton());
        game.Wait(claimFor);
    }

    /// <summary>
    /// With no variant the page has the alert's bare name; "Bought" gives
    /// JungleTreasureAlert-Bought. Two pages of one alert need different variants to keep their
    /// names apart.
    /// </summary>
    private static string Name(string alert, string? variant) => variant is null ? alert : $"{alert}-{variant}";
}
