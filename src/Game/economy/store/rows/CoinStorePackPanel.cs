/*
 * Shows one pack or offer on a card, and rebuilds it whenever the row is bound to another product.
 * Init stores where the card stands and binds the product; RefreshUI then replaces the tile, which
 * is the product's own animated picture, and fills in icon, name, contents and countdown. A tile
 * with its own buy button replaces the whole card. The sibling CoinStoreAni calls WillShow and
 * WillHide, which pass its timing on to the tile and the countdown.
 */
namespace Game;

/// <summary>The tall card of a pack or an offer, in the coin store or, larger, beside a continue or a refill of lives.</summary>
public sealed class CoinStorePackPanel : StoreRow
{
    public const string Address = "Alert/Main/CoinStoreAlert/PackPanel.prefab";

    /// <summary>How far below the middle of a play-on row the middle of its card lies.</summary>
    public const float PlayOnDrop = 70;

    private const float PlayOnScale = 1.2f;
    private const float TileDelay = 0.08f;
    /// <summary>
    /// Subtracted from a pack's ID to number its icon and name: ID 13 gives PackageIcon3 and
    /// CoinStoreAlert_Pack3.
    /// </summary>
    private const int PackIconBase = 10;

    private TLNode? _tile;
    private bool _isInPlayOn;
    private TAPayScene _payScene;

    public static Vector2 PlayOnSize => new(570, 1200);

    /// <summary>
    /// Depends on the current tile, so the button can change whenever RefreshUI builds a new one.
    /// </summary>
    protected override UIButton BuyButton => Tile?.BtnBuy ?? Card.FindBtn("BtnBuy");

    /// <summary>
    /// Null also for a tile that does not implement the interface, such as MainUnlimitLifeAni,
    /// which therefore gets no show or hide calls.
    /// </summary>
    private IProductTile? Tile => _tile as IProductTile;

    private TLNode Face => this.FindNode("Face");

    private TLNode Card => Face.FindNode("Card");

    private CoinStoreAni Ani => Entity.Need<CoinStoreAni>();

    private CountdownPanel Countdown => Card.Need<CountdownPanel>("CountdownPanel");

    public static CoinStorePackPanel? Create(Entity parent) => TLAddressableUtil.InstantiatePrefab<CoinStorePackPanel>(Address, parent);

    /// <summary>
    /// The purchase results use this too, so a changed name shows there as well. A product that
    /// matches no case gets an empty name.
    /// </summary>
    public static string IconOf(IAPProduct product) => product switch
    {
        _ when product.IsPack() => $"ProductPack-PackageIcon{product.ID - PackIconBase}",
        _ when product.IsSpecialOffer() => "ProductPack-PackageIcon21",
        _ when product.IsPigReward() => "ProductPack-PigIcon",
        _ when product.IsJungleTreasure() || product.IsMysteriousTreasure() => "ProductPack-PackageIcon61",
        _ when product.IsDesignFavor() => "ProductPack-PackageIcon101",
        _ when product.IsMatchPack() => "ProductPack-PackageIcon111",
        _ when product.IsBuyAllPrize() => "ProductPack-PackageIcon5",
        _ => "",
    };

    public static string NameKeyOf(IAPProduct product) =>
        product.IsSpecialOffer() ? "SpecialOffer_Product" : product.IsPigReward() ? "Pig_Product" : $"CoinStoreAlert_Pack{product.ID - PackIconBase}";

    /// <summary>
    /// Place and scene are stored before Bind because building the tile reads them. The handlers
    /// are assigned, not added, so binding a row again does not stack them.
    /// </summary>
    public void Init(int productID, bool isInPlayOn, TAPayScene payScene)
    {
        (_isInPlayOn, _payScene) = (isInPlayOn, payScene);
        (Ani.WillShow, Ani.WillHide) = (WillShow, WillHide);
        // The row grows to 570 by 1200 while only the face is scaled: a card 440 wide becomes 528
        // and still fits.
        if (isInPlayOn)
        {
            (Width, Height) = (PlayOnSize.X, PlayOnSize.Y);
            (Face.Scale, Face.PositionY) = (PlayOnScale, -PlayOnDrop);
        }

        Bind(productID);
    }

    public override void RefreshIAPPrice()
    {
        // A dream pass carries its price on the tile, which leaves the button free for its own
        // word. The buy-all sale is left untouched here, and other products take the base class's
        // price.
        if (ProductCfg?.IsDreamPass() == true)
        {
            BuyButton.Text?.TextString = "Activate";
            _tile?.FindText("ImgCostBg/Text").TextString = ProductCfg.Price;
        }
        else if (ProductCfg?.IsBuyAllPrize() != true)
        {
            base.RefreshIAPPrice();
        }
    }

    public void UpdatePlayOnStep(int steps) => Tile?.UpdateStepInfo(steps);

    public void UpdateUIInMainLifeStore() => Tile?.UpdateUIInMainLifeStore();

    public void WillShow()
    {
        // The tile follows its card by 0.08 seconds: at index 2 the card waits 0.071 and the tile
        // 0.151. In play-on the card's turn is left out.
        var delay = TileDelay + (_isInPlayOn ? 0 : Ani.Delay);
        Tile?.WillShow(delay);
        if (Countdown.Active)
            Countdown.WillShow(delay);
    }

    public void WillHide()
    {
        // HideDelay is not clamped here, so a tile can receive a negative delay: index 7 gives
        // 0.13 - 0.246 + 0.08 = -0.036.
        var delay = TileDelay + (_isInPlayOn ? 0 : Ani.HideDelay);
        Tile?.WillHide(delay);
        if (Countdown.Active)
            Countdown.WillHide(delay);
    }

    protected override void RefreshUI(IAPProduct product)
    {
        var icon = Card.FindImg("ImgPackIcon");
        // A row can be bound again, as when a pack is withdrawn, so the former tile has to go
        // first.
        _tile?.Entity.DestroyNow();
        _tile = CreateTile(product, icon.Entity);
        // A tile that brings its own button hides the card, and the steps below, which fill only
        // the card, are skipped.
        Card.Active = Tile?.BtnBuy is null;
        if (!Card.Active)
            return;

        // The rescue pack's face fills the well and leaves the picture; the other faces take the picture's place.
        icon.ShowFitted(IconOf(product));
        // The picture is hidden by opacity and stays active, because some tiles are its children
        // and would vanish with it.
        icon.Opacity = (_tile is null or DesignFavorProductAni) && icon.Sprite is not null ? 1 : 0;
        (_tile as DesignFavorProductAni)?.Init(Card.FindBtn("BtnBuy"));
        Card.Need<PackBadge>("ImgTag").Show(product.Tag);
        ShowName(product);
        ShowContents(product);

        // Only a special offer counts down on the card; other products stop the updates, which a
        // former binding may have started.
        Countdown.Active = product.IsSpecialOffer();
        Countdown.GetCountdown = DataManager.CurrentUser.SpecialOfferData.GetRemainTime;
        (Countdown.Active ? Countdown.StartUpdate : (Action)Countdown.StopUpdate)();
    }

    /// <summary>
    /// The parent follows from what the tile covers: Face for those that replace the card, Card for
    /// the rescue pack, the icon for the rest. Plain packs get null and keep their still picture.
    /// </summary>
    private TLNode? CreateTile(IAPProduct product, Entity icon) => product switch
    {
        _ when product.IsDreamPass() => CreatePassTile(),
        _ when product.IsBuyAllPrize() => CreateSaleTile(),
        _ when product.IsDesignFavor() => TLAddressableUtil.InstantiatePrefab<DesignFavorProductAni>(DesignFavorProductAni.Address, Card.Entity),
        _ when product.IsSpecialOffer() => TLAddressableUtil.InstantiatePrefab<SpecialOfferIconAni>(SpecialOfferIconAni.Address, icon),
        _ when product.IsUnlimitLife() => TLAddressableUtil.InstantiatePrefab<MainUnlimitLifeAni>(MainUnlimitLifeAni.Address, icon),
        _ when product.IsPigReward() => CreatePigTile(product, icon),
        _ => null,
    };

    private PigProductIconAni? CreatePigTile(IAPProduct product, Entity icon)
    {
        var pig = TLAddressableUtil.InstantiatePrefab<PigProductIconAni>(PigProductIconAni.Address, icon);
        pig?.Init(_isInPlayOn, $"{product.Kind}");
        return pig;
    }

    private BuyAllProductAni? CreateSaleTile()
    {
        var tile = TLAddressableUtil.InstantiatePrefab<BuyAllProductAni>(BuyAllProductAni.Address, Face.Entity);
        tile?.Entity.Name = "BuyAllAni";
        tile?.PositionY = BuyAllProductAni.Lift;
        tile?.Init();
        return tile;
    }

    private DreamPassProductIconAni? CreatePassTile()
    {
        var tile = TLAddressableUtil.InstantiatePrefab<DreamPassProductIconAni>(DreamPassProductIconAni.Address, Face.Entity);
        tile?.Entity.Name = "DreamPassIconAni";
        tile?.Init(_isInPlayOn, _payScene);
        return tile;
    }

    private void ShowContents(IAPProduct product)
    {
        var (isPig, isLives) = (product.IsPigReward(), product.IsUnlimitLife());
        var goods = Card.Need<PackGoods>("Goods");
        goods.Show(product);
        // Pig and lives show a hint in place of goods, and the rescue pack shows neither.
        goods.Active = !isPig && !isLives && !product.IsDesignFavor();

        var hint = Card.FindText("TxtHint");
        hint.Active = isPig || isLives;
        hint.LocalizedKey = isPig ? "CoinStoreAlert_PigHint" : "CoinStoreAlert_LivesHint";

        var amount = Card.FindText("PanelCoin/TxtCost");
        amount.FontSize = isPig && _isInPlayOn ? 72 : 62;
        // Lives show a duration from their first reward, so they must have one. The pig shows what
        // the user has saved so far, not the product's fixed amount.
        amount.TextString = isLives
            ? DateUtility.MinutesToRewardFormat(product.Rewards[0].Num)
            : TextUtility.Grouped(isPig ? DataManager.CurrentUser.PigData.Coins : product.Coin);
        Card.FindImg("PanelCoin/ImgCoinIcon").ShowFitted(isLives ? "Kit-Clock" : "Common-Coin");
    }

    private void ShowName(IAPProduct product)
    {
        var isStarter = product.Kind == IAPProductID.Pack1;
        var streamer = Card.FindImg("ImgStreamer");
        streamer.AtlasName = isStarter ? "CoinStore-Streamer-Blue" : "CoinStore-Streamer-Red";
        // A tag outranks the kind: a tagged pack gets the gold frame, an untagged one teal, and
        // untagged offers pink.
        Card.FindImg("BG").AtlasName = product.Tag > 0 ? "Kit-Frame-Gold" : product.IsPack() ? "Kit-Frame-Teal" : "Kit-Frame-Pink";

        var name = streamer.FindText("TxtPackName");
        name.LocalizedKey = NameKeyOf(product);
        name.EffectColor = isStarter ? Color.Hex(0x1450AE) : Color.FromBytes(160, 21, 28);
        name.SetLanguageFontSize(TLLanguageType.Ukrainian, 42);
    }
}
