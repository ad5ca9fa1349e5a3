/*
 * Builds the gallery pages that picture the piggy bank. Each page fills the bank through
 * EventVerbs.FillPiggyBank in the game's setup, so the amount is in place before a pop-up reads
 * it. The Bank pages leave the rest to GalleryPage.Of, while the others drive the game by hand
 * because they need timed shots or a product.
 */
using Game.Analysis;
using Game.IAP;

namespace Tool.Gallery.Pages;

/// <summary>The piggy bank: its pop-up empty, for sale and full, its two short pop-ups mid-way, and its store card.</summary>
public sealed class PiggyBankPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        Bank("Low", coins: 1200),
        Bank("Empty", coins: 0),
        Bank("Available", coins: 3600),
        Bank("Full", coins: 99_999, PigConstant.Pig4),
        new(nameof(PigCollectAlert), studio =>
        {
            var game = studio.Game(() => EventVerbs.FillPiggyBank(3175));
            (SceneBase.Current ?? PlainScene.Create()).AlertLayer.ShowAlert(PigCollectAlert.Create(175));
            // The waits add up: the first shot falls 0.5 seconds in, and Rolled at 1.1.
            game.Wait(0.5f);
            studio.Shoot();
            game.Wait(0.6f);
            studio.Shoot("Rolled");
        }),
        new(nameof(PigBuySuccessAlert), studio =>
        {
            var game = studio.Game(() => EventVerbs.FillPiggyBank(4500, PigConstant.Pig3));
            // The product must be the pig filled above, here Pig3 for both.
            game.Show(() => PigBuySuccessAlert.Create(IAPManager.Instance.GetProduct(PigConstant.Pig3)!));
            game.Wait(1.2f);
        }),
        new("CoinStoreAlert-Pig", studio =>
        {
            var game = studio.Game(() => EventVerbs.FillPiggyBank(99_999, PigConstant.Pig2));
            game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore));
            game.Wait(1.5f);
        }),
    ];

    private static GalleryPage Bank(string variant, int coins, int productID = PigConstant.Pig1) =>
        GalleryPage.Of(PigMainAlert.Create, () => EventVerbs.FillPiggyBank(coins, productID), variant);
}
