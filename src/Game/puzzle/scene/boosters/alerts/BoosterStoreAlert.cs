/*
 * Sells a pack of one booster for coins. Create supplies the booster and the optional level, Init
 * fills the panel from the booster's id, and BuyAction either completes the sale or offers the
 * coin store. Whether a level was supplied also decides how the coin store visit is reported.
 */
namespace Game.Puzzle;

/// <summary>Sells three of a booster that has run out, and opens the coin store when the coins fall short.</summary>
public sealed class BoosterStoreAlert : AlertBase
{
    public const string Address = "Alert/Main/BoosterStoreAlert.prefab";

    private const int PackSize = 3;

    private Booster _booster = null!;
    private PuzzleData? _puzzleData;

    /// <summary>Called once the pop-up has gone, if the player then owns the booster.</summary>
    public Action<BoosterID>? OnBuyBoosterSucceed { get; set; }

    private static NCData Nightmare => DataManager.CurrentUser.GetNCData();

    private MainCoinItem Coins => Entity.Need<MainCoinItem>(nameof(MainCoinItem));

    /// <summary>
    /// Relies on the numbering of BoosterID: Propeller (3) is below Hammer (101) and so pre-level,
    /// while Dice (103) is not.
    /// </summary>
    private bool IsPreLevel => _booster.ID < BoosterID.Hammer;

    /// <param name="puzzleData">The level in play; none when the store is opened before a level.</param>
    public static BoosterStoreAlert? Create(Booster booster, PuzzleData? puzzleData) =>
        CreateAlert<BoosterStoreAlert>(Address, alert => (alert._booster, alert._puzzleData) = (booster, puzzleData));

    /// <summary>
    /// The address uses the id's number, so Hammer loads Icon101.png; the texts for the tips and
    /// the title are keyed by the same number.
    /// </summary>
    public static string IconAddress(BoosterID id) => $"RawImage/BoosterStoreAlert/Icon{(int)id}.png";

    public override void Init()
    {
        base.Init();
        FindImg("PanelBase/ImgIcon").InitWithFileName(IconAddress(_booster.ID));
        FindText("PanelBase/TextTips").LocalizedKey = $"BoosterStoreAlert_Tips{(int)_booster.ID}";
        FindText("PanelBase/BtnBuy/Price/Text").TextString = $"{_booster.Cfgs.Cost3}";
        FindBtn("PanelBase/BtnBuy").OnClickedEvent.Add(BuyAction);
        Coins.Init();
        RegisterEvent(GameEvents.CoinChanged, Coins.UpdateCoinCount);
        OnAlertDidDismiss += _ =>
        {
            // The test is on the stock at dismissal, not on a purchase, so the callback also runs
            // when the pop-up is closed unbought but the booster is already owned.
            if (_booster.Num > 0)
                OnBuyBoosterSucceed?.Invoke(_booster.ID);
        };
    }

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target) => reward.IsCoin() ? (target = Coins.Entity).Need("CoinIcon") : null;

    protected override string GetTitleString() => TextUtility.GetUIText($"BoosterName_{(int)_booster.ID}");

    private void BuyAction()
    {
        var price = _booster.Cfgs.Cost3;
        // Payment comes first. When it fails no booster is added and this pop-up is not closed
        // here, just joined by the coin store.
        if (!DataManager.CurrentUser.CoinData.UseCoin(price, new TAEventCoins(ConsumeScene(), price)))
        {
            PushAlert(CreateCoinStore());
            return;
        }

        // Neither Booster nor BoosterData saves by itself, so the save must follow the addition
        // for the pack to be kept.
        _booster.Add(PackSize);
        DataManager.SaveUserData();
        _puzzleData?.EventLevel?.AddUsedCoins(price);
        CloseAction();
    }

    /// <summary>
    /// The sums need the consume values to run in the same order as the booster ids: Bomb (2) gives
    /// BuyBooster1 + 1 and Dice (103) gives BuyProp1 + 2. In a nightmare challenge the booster
    /// itself is not told apart.
    /// </summary>
    private TACoinConsume ConsumeScene() => (IsPreLevel, Nightmare.IsInNightmareChallenge) switch
    {
        (true, true) => TACoinConsume.NCBooster,
        (false, true) => TACoinConsume.NCProp,
        (true, false) => TACoinConsume.BuyBooster1 + (_booster.ID - BoosterID.Rocket),
        (false, false) => TACoinConsume.BuyProp1 + (_booster.ID - BoosterID.Hammer),
    };

    /// <summary>
    /// The arms are tried in order, so the nightmare case must precede the plain null one, and an
    /// unlimited level is reported as such before the nightmare test is made.
    /// </summary>
    private CoinStoreAlert? CreateCoinStore() => _puzzleData switch
    {
        null when Nightmare.IsInNightmareChallenge =>
            CoinStoreAlert.Create(TAPayScene.NCBooster, default, LevelEntry.ReportedNightmareID(Nightmare.CurrentLevelID)),
        null => CoinStoreAlert.Create(TAPayScene.BuyBooster),
        { IsUnlimitedLevel: true } play => CoinStoreAlert.Create(TAPayScene.BuyProp, TALevelType.UnlimitedLevels, play.ULLevelRound),
        { IsNCLevel: true } play =>
            CoinStoreAlert.Create(TAPayScene.NCProp, TALevelType.NightmareLevels, LevelEntry.ReportedNightmareID(play.Level.LevelID)),
        var play => CoinStoreAlert.Create(
            TAPayScene.BuyProp, play.IsChallengeLevel ? TALevelType.ChallengeLevels : TALevelType.Main, DataManager.CurrentUser.UnlockedLevelID),
    };
}
