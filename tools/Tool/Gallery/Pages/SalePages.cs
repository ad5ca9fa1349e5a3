/*
 * Pictures the paid offers and the video balloon. Sale and Offer make pages that differ only in
 * what the player has paid before, which decides the tier or price shown. The sale needs the
 * running game's clock and is opened after the start, while the special offer is prepared in the
 * setup.
 */
using Game.Analysis;
using Game.IAP;

namespace Tool.Gallery.Pages;

/// <summary>The holiday sale at each of its tiers and in the coin store, the special offer at two prices, and the video balloon before and after its video.</summary>
public sealed class SalePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        Sale("Tier1", paidBefore: 0),
        Sale("Tier3", paidBefore: 9.99f),
        new("CoinStoreAlert-Sale", studio =>
        {
            var game = studio.Game();
            EventVerbs.OpenSale(game.Clock);
            game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore));
            game.Wait(1.5f);
        }),
        Offer("First", boughtBefore: 0),
        Offer("Dearer", boughtBefore: (int)IAPProductID.SpecialOffer3),
        new(nameof(VideoBalloonAlert), studio =>
        {
            var game = studio.Game(() => DataManager.CurrentUser.UnlockedLevelID = 40);
            game.LoadVideo();
            game.Show(VideoBalloonAlert.Create);
            game.Wait(1);
            studio.Shoot();
            // The video was loaded before the balloon was shown, so this click can start it.
            // Opening and Prize are then timed from the end of the ad.
            game.Click("BtnOpen");
            game.WatchAd();
            game.Wait(1.2f);
            studio.Shoot("Opening");
            game.Wait(1.5f);
            studio.Shoot("Prize");
        }),
    ];

    private static GalleryPage Sale(string variant, float paidBefore) => new($"{nameof(BuyAllAlert)}-{variant}", studio =>
    {
        var game = studio.Game();
        // Earlier spending picks the tier: 0 for Tier1 and 9.99 for Tier3.
        EventVerbs.OpenSale(game.Clock, paidBefore);
        game.Show(BuyAllAlert.Create);
        game.Wait(1);
    });

    private static GalleryPage Offer(string variant, int boughtBefore) => GalleryPage.Of(() => SpecialOfferAlert.Create(), () =>
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = 60;
        // The level is set first, because the check reads it. The price of the earlier purchase
        // steers the offer, and an id with no product counts as 0.
        user.SpecialOfferData.CheckState(user.CurrentLevelID, didWinLevel: false, IAPManager.Instance.GetProduct(boughtBefore)?.PriceInUSD ?? 0);
    }, variant);
}
