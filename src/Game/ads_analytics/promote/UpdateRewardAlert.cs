namespace Game;

/// <summary>Thanks the player for an update. Creating it grants and saves the coins; closing it only shows them flying.</summary>
public sealed class UpdateRewardAlert : UpdateAlert
{
    public const string Address = "URPrafabs/UpdateRewardAlert.prefab";

    private const int NewLevelsWhenUnknown = 40;
    private const float FlightTime = 1;

    /// <summary>Runs as the pop-up goes, so that the counter that the coins fly to is back on screen.</summary>
    public Action? ShowUI { get; set; }

    private static RewardCfg Reward => RewardCfg.CreateWithCoin(RewardCoins);

    public static UpdateRewardAlert? Create() => CreateAlert<UpdateRewardAlert>(Address);

    public override void Init()
    {
        base.Init();
        var app = DataManager.SharedAppInfo;
        var newLevels = app.LocalLevelID < 1 ? NewLevelsWhenUnknown : DataConfig.TotalLevelNum - app.LocalLevelID;
        Tip.TextStringWithClearKey = TextUtility.GetUIText("UpdateReward_Info", Highlight, newLevels);
        FindBtn("PanelBase/ClaimBtn").OnClickedEvent.Add(CloseAction);

        DataManager.CurrentUser.CoinData.StartShowTemp();
        DataManager.CurrentUser.AddReward(Reward, TACoinBonus.UpdateReward);
        DataManager.SaveDataManager();
        app.DidClaimUpdateReward();
        DataManager.SaveAppData();
    }

    public override void CloseAction()
    {
        if (TLAddressableUtil.InstantiatePrefab<EffectCoin>(EffectCoin.Address, FindNode("PanelBase/Purse").Entity) is { } coin)
        {
            coin.Reward = Reward;
            FlyRewardsLayer.Claim([coin]);
        }

        base.CloseAction();
    }

    protected override void AlertDidDismiss()
    {
        HideShadow();
        ShowUI?.Invoke();
        this.Invoke(base.AlertDidDismiss, FlightTime);
    }
}
