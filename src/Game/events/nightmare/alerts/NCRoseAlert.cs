namespace Game;

/// <summary>
/// The challenge's rose store: the roses held and the wait for the next, all of them back for 900 coins, or one for
/// each video up to a daily limit. With all three held, a Play button.
/// </summary>
public sealed class NCRoseAlert : LifeRefillAlert
{
    public const string Address = "NCPrefab/NCRoseAlert.prefab";

    private RoseData? _roseData;

    public override int CoinForLife => RoseConstant.CoinForRecoverAllLife;

    protected override LifeWallet? Wallet => _roseData;

    protected override string CountIcon => "Rose";

    protected override float BasePanelX => -65;

    protected override TACoinConsume RefillConsume => TACoinConsume.RefillRose;

    protected override string FullTextKey => "NCRoseAlert_TipsFullRose";

    public static NCRoseAlert? Create(TAPayScene payScene) => CreateAlert<NCRoseAlert>(Address, alert => alert.PayScene = payScene);

    public override void Init()
    {
        _roseData ??= DataManager.CurrentUser.GetNCData().RoseData ?? new RoseData();
        base.Init();
    }

    /// <summary>Both records are saved, as the coins live in the user's.</summary>
    protected override void SaveRefill()
    {
        base.SaveRefill();
        DataManager.CurrentUser.GetNCData().Save();
    }

    protected override void ClaimVideoAdReward()
    {
        _roseData!.DidVideoRecoverLife();
        DataManager.CurrentUser.GetNCData().Save();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.FreeRose, _roseData.TodayWatchVideoForLivesTimes);
    }
}
