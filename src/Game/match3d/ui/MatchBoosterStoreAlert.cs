using Match3D;

namespace Game;

/// <summary>Sells three of one Match3D booster for coins; from the level pop-up for a start booster, and from a paused level for an in-level one.</summary>
public sealed class MatchBoosterStoreAlert : AlertBase
{
    public const string Address = "MUIPrefab/MatchBoosterStoreAlert.prefab";

    public const string HighlightColor = "#2D5B93";

    private const int PackSize = 3;

    private MBooster _booster = null!;
    private MPuzzleData? _puzzleData;

    /// <summary>Raised once the pop-up has gone, if the player then holds the booster, from this purchase or another.</summary>
    public event Action<BoosterID>? OnBuyBoosterSucceed;

    public MBooster Booster => _booster;

    private MainCoinItem Coins => Need<MainCoinItem>("Top/MainCoinItem");

    private bool IsStartBooster => _booster.ID < BoosterID.Vacuum;

    /// <param name="puzzleData">The level in play; none from the level pop-up.</param>
    public static MatchBoosterStoreAlert? Create(MBooster booster, MPuzzleData? puzzleData) =>
        CreateAlert<MatchBoosterStoreAlert>(Address, alert => (alert._booster, alert._puzzleData) = (booster, puzzleData));

    public static string IconOf(BoosterID id) => $"MatchStoreAlert-Item_{(int)id}";

    public override void Init()
    {
        base.Init();
        FindImg("PanelBase/BGImg/ImgIcon").ShowFitted(IconOf(_booster.ID));
        FindText("PanelBase/TextTips").TextStringWithClearKey = TextUtility.GetUIText($"MatchBoosterDesc_{(int)_booster.ID}", HighlightColor);
        FindBtn("PanelBase/BtnBuy").OnClickedEvent.Add(BuyAction);
        FindText("PanelBase/BtnBuy/Text").TextString = TLString.ToString(_booster.Cfgs.Cost3);
        Coins.Init();
        RegisterEvent(GameEvents.CoinChanged, Coins.UpdateCoinCount);
        OnAlertDidDismiss += CheckBoosterNum;
    }

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target) =>
        reward.IsCoin() ? (target = Coins.Entity).Need("CoinIcon") : null;

    public TAEventCoins GetBoosterTAEvent() =>
        new(IsStartBooster ? TACoinConsume.MatchOutBooster : TACoinConsume.MatchBooster, _booster.Cfgs.Cost3);

    public void BuyAction()
    {
        var price = _booster.Cfgs.Cost3;
        if (!DataManager.CurrentUser.CoinData.UseCoin(price, GetBoosterTAEvent()))
        {
            var payScene = IsStartBooster ? TAPayScene.MatchOutBooster : TAPayScene.MatchBooster;
            PushAlert(CoinStoreAlert.Create(payScene, TALevelType.MatchLevels, DataManager.CurrentUser.GetMatchData().LevelID));
            return;
        }

        _booster.Add(PackSize);

        // The coins live in the user record: saving only the inventory would give them back on the next start.
        DataManager.CurrentUser.GetMatchBoosterData().Save();
        DataManager.SaveUserData();
        _puzzleData?.EventLevel?.AddUsedCoins(price);
        CloseAction();
    }

    protected override string GetTitleString() => TextUtility.GetUIText($"MatchBoosterName_{(int)_booster.ID}");

    protected override void LoadResources() => LoadAlertResource("MatchStoreTexture/MatchStoreAlert.png");

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(Coins, ani: true, reset: true, delay: true);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Hide(Coins, ani: true, reset: true);
        base.PlayDismissAnimation(animation);
    }

    // The counter keeps inside the screen's safe edge; each fit starts again from where it was built.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        Coins.AnchoredPositionX = Built(Coins).AnchoredPosition.X + DeviceHelper.GetHorizontalEdge() * 0.5f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Inited)
            Coins.UpdateCoinCount();
    }

    private void CheckBoosterNum(TLAlertBase alert)
    {
        if (_booster.Num >= 1)
            OnBuyBoosterSucceed?.Invoke(_booster.ID);
    }
}
