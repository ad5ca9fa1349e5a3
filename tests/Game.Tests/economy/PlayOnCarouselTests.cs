/*
 * Plays a loaded game with the play-on carousel open and checks its paging, who is offered the
 * rescue pack, and what buying it grants and saves. Open hosts the carousel in a bare alert, hands
 * it an offer and registers it for purchase results; Buy then clicks through the store and the
 * result alert. The offer's callback counts into _continues, which shows whether the level went
 * on. Coins, VIP state, offers and the pass are set before Open, because the products are filled
 * in there.
 */
using Presentation;

namespace Game.Tests;

public sealed class PlayOnCarouselTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();
    private int _continues;

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItTurnsByItselfAndBySwipesButNeverPastItsEnds()
    {
        StoreVerbs.OpenOffers();
        var carousel = Open();
        Assert.Equal([31, 41], carousel.Rows.Select(row => row.ProductCfg!.ID));
        // With two products, the first wait sees page 0 turn to page 1 and the second sees it come
        // back to 0.
        _game.Wait(3.4f);
        Assert.Equal(1, carousel.CurrentProductIndex);
        _game.Wait(3);
        Assert.Equal(0, carousel.CurrentProductIndex);

        var middle = _game.World.Screen.WorldToScreen(Vector3.Zero);
        // At page 0 a swipe of 80 has nowhere to go, −80 leads to page 1, a second −80 stays
        // there, and 80 leads back. The wait of 2.5 seconds lets the page settle.
        foreach (var (swipe, page) in new[] { (80, 0), (-80, 1), (-80, 1), (80, 0) })
        {
            _game.Drag(middle, middle + new Vector2(swipe, 0));
            _game.Wait(2.5f);
            Assert.Equal(page, carousel.CurrentProductIndex);
            Assert.Equal(0, carousel.Rows[page].Entity.Position.X, 0.02f);
        }
    }

    /// <summary>
    /// The boundary is 900 coins: one coin short brings the pack, while a VIP with no coins at all
    /// gets none.
    /// </summary>
    [Theory]
    [InlineData(899, false, 1)]
    [InlineData(900, false, 0)]
    [InlineData(0, true, 0)]
    public void TheRescuePackIsForThoseWhoCannotPayAndNeverHave(int coins, bool isVip, int rows)
    {
        User.CoinData.SetTempNum(coins);
        User.PayData.IsVip = isVip;
        Assert.Equal(rows, Open().ProductCount);
    }

    [Fact]
    public void TheRescuePackContinuesTheLevelWithAHammer()
    {
        // An empty purse brings out the rescue pack, and makes the 2000 coins asserted below come
        // from the pack alone.
        User.CoinData.UseCoin(User.CoinData.RealCoin);
        var hammers = User.BoosterData.FindBooster(BoosterID.Hammer)!.Num;
        Buy(Open());
        _game.WaitUntil(() => !SceneBase.Current!.AlertLayer.IsHaveShowingAlert);

        // Reading the file back, not the user in memory, proves that the goods were saved.
        var saved = FileConfigNew.UserDataFile.Load<UserData>()!;
        Assert.Equal((1, 2000, hammers + 1), (_continues, saved.CoinData.RealCoin, saved.BoosterData.FindBooster(BoosterID.Hammer)!.Num));
    }

    [Fact]
    public void ThePassesGiftBoxStandsClearOfTheMovesItAdds()
    {
        // The box, drawn at four fifths, hangs this far below its place on the card; the pill of moves must start lower.
        const float BoxHang = 115;
        PassVerbs.OpenPass();
        var tile = Open().Entity.Subtree().Select(part => part.Get<DreamPassProductIconAni>()).OfType<DreamPassProductIconAni>().Single().Entity;

        var pill = tile.Need("ImageStroeBox/ImgStepBg").Rect!;
        // World size of one design unit, so that BoxHang can be taken off a world position. Y
        // grows upwards, so the box is clear when its bottom is at or above the pill's top.
        var perUnit = pill.WorldBounds.Height / pill.Bounds.Height;
        var boxBottom = tile.Need("BoxSkeleton").Position.Y - BoxHang * perUnit;
        Assert.True(boxBottom >= pill.WorldBounds.Max.Y, $"The gift box reaches {boxBottom:0.00}, into the moves' pill from {pill.WorldBounds.Max.Y:0.00}.");
    }

    private void Buy(PlayOnCarousel carousel)
    {
        _game.Click(carousel.Entity.Subtree().First(part => part.Name == "BtnBuy"));
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        _game.Click("BtnOK");
    }

    private PlayOnCarousel Open()
    {
        var host = _game.Show(() =>
        {
            var root = Panels.Alert<AlertBase>(StoreCards.Carousel<PlayOnCarousel>("Carousel"));
            root.SetParent(null);
            root.Need<AlertBase>().Init();
            return root.Need<AlertBase>();
        });
        var carousel = host.Need<PlayOnCarousel>("Carousel");
        carousel.InitProducts(new PlayOnCarousel.Offer(5, TALevelType.Main, 1, () => _continues++));
        carousel.AddIAPListener();
        _game.Step();
        return carousel;
    }
}
