/*
 * Sets up gallery pictures of the coin store, purchase results, reward pop-ups and the small
 * reward widgets. Simple pages hand a pop-up factory to GalleryPage.Of, sometimes with a
 * preparation such as WithVideos. Pages with movement or several pictures drive the game
 * themselves and call Shoot or Strip. ShowWidgets instead lays loose widgets on a plain canvas,
 * after changing the loaded user's data that they are to display.
 */
using Game.Analysis;
using Game.IAP;
using Game.Puzzle;
using Presentation;
using static Presentation.Counters;
using static Presentation.Panels;
using static Presentation.RewardCells;

namespace Tool.Gallery.Pages;

public sealed class StorePages : IGalleryPages
{
    private const string Mixed = "500|1:3:30|2:101:2|3:1:60|1:6:20";

    public IEnumerable<GalleryPage> Pages =>
    [
        GalleryPage.Of(Store),
        GalleryPage.Of(Store, WithVideos, "Offers"),
        new("CoinStoreAlert-All", studio =>
        {
            var game = studio.Game(WithVideos);
            var store = game.Show(Store);
            game.Click("ImgMore");
            // Shoots the shelves at the start, a little before the middle and at the end of the
            // scroll range, as pictures 1, 2 and 3.
            foreach (var (index, progress) in new[] { 0, 0.45f, 1 }.Index())
            {
                game.Wait(1);
                store.Need<ScrollList>("Shelves/ScrollView").Progress = progress;
                studio.Shoot($"{index + 1}");
            }
        }),
        Result<BuyResultOneAlert>(IAPProductID.Coin2, 1),
        Result<BuyResultOneAlert>(IAPProductID.Pack3, BuyResultAlert.Failed, "Failed"),
        Result<BuyResultPackAlert>(IAPProductID.Pack1, 1),
        GalleryPage.Of(() => MainRewardAlert.Create(RewardCfg.Parse(Mixed), MainRewardAlert.RewardType.Roulette)),
        new("MainRewardAlert-Box", studio =>
        {
            var game = studio.Game();
            PlainScene.Create().AlertLayer.ShowAlert(
                MainRewardAlert.Create(RewardConstant.GetBuildingRewards(3), MainRewardAlert.RewardType.Building, 3));
            game.Wait(0.5f);
            // Nine frames 0.15 s apart follow the box for about 1.2 s, after the half second
            // already waited.
            studio.Strip(9, 0.15f);
        }),
        GalleryPage.Of(() => CommonUnClaimedAlert.Create(
            "Common_Reward", RewardCfg.Parse($"{Mixed}|1:2:1|1:5:30|2:2:1|2:102:3|2:103:1|2:104:1").ToDictionary(reward => reward.Key))),
        new("Rewards-Widgets", ShowWidgets),
        new("Rewards-Flight", ShowFlight),
    ];

    private static CoinStoreAlert? Store() => CoinStoreAlert.Create(TAPayScene.MainCoinStore);

    private static void WithVideos()
    {
        StoreVerbs.OpenOffers();
        DataManager.CurrentUser.AdData.CachedADSuccess = true;
    }

    /// <summary>
    /// The cast makes the page fail with an InvalidCastException if the product yields a pop-up of
    /// another class than the one named by the caller. The quantity also carries the outcome:
    /// BuyResultAlert.Failed is passed in place of a count.
    /// </summary>
    private static GalleryPage Result<T>(IAPProductID product, int quantity, string? variant = null)
        where T : BuyResultAlert =>
        GalleryPage.Of(() => (T?)BuyResultAlert.Create(IAPManager.Instance.GetProduct(product)!, quantity), variant: variant);

    private static void ShowFlight(Studio studio)
    {
        var game = studio.Game();
        var alert = game.Show(() => MainRewardAlert.Create(RewardCfg.Parse(Mixed), MainRewardAlert.RewardType.Roulette));
        // Must be set before CloseAction below, which sends the rewards off. Coins head for x 700
        // and the rest for x -700, so the two streams part in the picture; the null widget means
        // that no counter is named as receiver.
        game.World.Stage.All<FlyRewardsLayer>()[0].GetRewardTargetPos = (reward, out widget) =>
        {
            widget = null;
            return reward.IsCoin() ? new Vector2(700, 450) : new Vector2(-700, 450);
        };
        alert.CloseAction();
        studio.Strip(9, 0.11f);
    }

    private static void ShowWidgets(Studio studio)
    {
        var game = studio.Game();
        var user = DataManager.CurrentUser;
        // These changes need the user of the game loaded above, and come before the widgets are
        // initialised, so that the counters have something other than a fresh player's values to
        // show.
        user.CoinData.AddCoin(12_345);
        user.LifeData.UseLife();
        user.DoubleData.AddUnlimitedTime(900);
        for (var i = 0; i < 3; i++)
            user.GetBatteryData().UseLife();

        var root = studio.Canvas(Color.Hex(0x4A6A98)).Holding(
            Row("Counters", 90, LivesCounter(), CoinCounter(opensStore: true), StarCounter(), EnergyCounter(opensStore: true), CoinCounter()).At(0, 450),
            Row("Cells", 30, RewardCfg.Parse(Mixed).Select(reward => RewardCell("Cell").Set<RewardItem>(cell => cell.Init(reward)))).At(-450, 230),
            RewardTags.HardRewardTag().At(-700, -200),
            RewardTags.DoubleRewardTag().At(-450, -200),
            StoreCards.Carousel<PackCarousel>("Carousel").Scaled(0.8f).At(600, -60));
        // The row holds two coin counters, with and without the store button, so the whole subtree
        // is searched; the lives, star and energy counters occur once.
        root.AllInSubtree<MainCoinItem>().ForEach(counter => counter.Init());
        root.GetInSubtree<MainLivesItem>()!.Init();
        root.GetInSubtree<MainStarItem>()!.Init();
        root.GetInSubtree<MainEnergyItem>()!.Init();
        var level = new LevelCfg(1, LevelType.UnlimitedLevels);
        root.GetInSubtree<HardRewardPanel>()!.Init(level);
        root.GetInSubtree<DoubleRewardPanel>()!.Init(level);

        var carousel = root.GetInSubtree<PackCarousel>()!;
        // The rows go in before ResetProductState is called, so that it runs on a filled carousel.
        foreach (var product in new[] { IAPProductID.UnlimitedLives2HR, IAPProductID.SpecialOffer1 })
            carousel.AddRow((int)product, TAPayScene.Unknow, _ => { });
        carousel.ResetProductState();
        CommonShowTips.GetRewardBubble(RewardCfg.Parse(Mixed), root, new Vector2(-8.5f, -1.4f), 1, 0);
        game.Wait(1);
    }
}
