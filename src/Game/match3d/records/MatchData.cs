using Match3D;

namespace Game;

/// <summary>The player's progress in the Match3D mode: whether it is open, the level to play next and the way to the next box.</summary>
public sealed class MatchData : FileRecord
{
    private const int OpenStatus = 1;

    private int _status;
    private bool _isLevelCoderNeed;

    public MatchData() => DataChanged();

    /// <summary>Never true for the players whom the A/B test keeps out of the mode.</summary>
    public bool IsOpen => _status == OpenStatus && User.ABTestData.IsNewMatch3D();

    /// <summary>The level to play next.</summary>
    public int LevelID { get; set => Change(ref field, value); } = 1;

    /// <summary>The level that was generated last, so that a retry meets the same toys.</summary>
    public MLevelCfg? LevelCfg { get; private set; }

    /// <summary>The level entered last was won. Not saved.</summary>
    public bool LastSuccess { get; set; }

    /// <summary>The mode has just opened, and has not been introduced yet. Not saved.</summary>
    public bool IsNeedShow { get; set; }

    public EnergyData EnergyData => User.GetBatteryData();

    /// <summary>A box waits to be opened at home. This is saved with the energy.</summary>
    public bool IsCanRewardBox { get => EnergyData.IsCanRewardBox; set => EnergyData.IsCanRewardBox = value; }

    protected override SaveFile File => FileConfigNew.Match3DFile;

    private static UserData User => DataManager.CurrentUser;

    private static MRewardCfgs Boxes => DataConfig.Instance.MRewardCfgs;

    public bool CheckNeedShowOpen() => !IsOpen && User.ABTestData.IsNewMatch3D() && User.CurrentLevelID > MatchConstant.OpenLevel;

    /// <summary>Opens the mode, with full energy, if it is due. The caller saves.</summary>
    public void CheckOpen()
    {
        if (!CheckNeedShowOpen())
            return;

        Change(ref _status, OpenStatus);
        EnergyData.ResetLife();
        IsNeedShow = true;
    }

    /// <summary>Keeps a generated level. Only the next write of the file holds it; after that it lasts for this run.</summary>
    public void SaveLevelCfg(MLevelCfg levelCfg)
    {
        LevelCfg = levelCfg;
        Change(ref _isLevelCoderNeed, true);
    }

    public bool IsOpenWatchVideo() => LevelID > MatchConstant.WatchVideoLevel;

    public bool CheckIsNeedShowRed() => IsOpen && EnergyData.Life >= EnergyConstant.RecoverMaxNum;

    public bool CheckCanRewardBox(int levelID) => Boxes.BoxAt(levelID) is not null;

    /// <summary>The box of the level won last, if it has one.</summary>
    public MRewardItemCfg? GetCurrentMRewardItemCfg() => Boxes.BoxAt(LevelID - 1);

    public MRewardItemCfg? GetNextMRewardItemCfg() => Boxes.GeNextMRewardItemCfg(LevelID);

    /// <summary>The length of the bar when that level is next; 0 when there are no boxes.</summary>
    public int GetCurrentLevelMaxProgress(int level) => Boxes.GetCurrentLevelMaxProgress(level);

    /// <summary>The filled part of the bar when that level is next.</summary>
    public int GetCurrentLevelMaxValue(int level) => Boxes.GetCurrentProgressValue(level);

    public int GetRewardMaxLevel() => Boxes.GetMaxLevel();

    public MRewardItemCfg? GetMaxLevelRewardItemCfg() => Boxes.GetMaxRewardItemCfg();

    /// <summary>Grants the box of the level won last. The caller saves the player, the energy and the boosters.</summary>
    public void GetBoxReward()
    {
        var rewards = GetCurrentMRewardItemCfg()?.Rewards ?? [];
        User.AddRewards(rewards, TACoinBonus.MatchCoin);
        EnergyData.TempBoxRewardEnergy = rewards.LastOrDefault(reward => reward.BaseType == RewardBaseType.Energy)?.Num ?? 0;
        DataChanged();
    }

    public override void CoderCompleted()
    {
        base.CoderCompleted();
        _isLevelCoderNeed = false;
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(_status, "1");
        coder.EncodeIntForKey(LevelID, "2");
        if (_isLevelCoderNeed)
            coder.EncodeObjectForKey(LevelCfg, "3");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _status = decoder.DecodeIntForKey("1");
        LevelID = decoder.DecodeIntForKey("2", LevelID);
        LevelCfg = decoder.DecodeObjectForKey<MLevelCfg>("3");
    }
}
