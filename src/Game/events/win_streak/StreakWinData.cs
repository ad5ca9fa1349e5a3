namespace Game.ActivityData;

/// <summary>Levels won in a row, up to five. The file says 0 while a level is in play, so leaving the game loses the streak.</summary>
public sealed class StreakWinData : FileRecord
{
    private StreakWinType _saved;

    public StreakWinData() => DataChanged();

    /// <summary>The pop-up that explains the streak has been shown.</summary>
    public bool IsShow { get; private set; }

    /// <summary>The saved streak.</summary>
    public StreakWinType StreakWinType => _saved;

    /// <summary>The streak in play, which decides the level's boosters.</summary>
    public StreakWinType StreakTempType { get; private set; }

    /// <summary>The streak that the panel last showed.</summary>
    public StreakWinType DisplayStreakWinType { get; private set; }

    public bool IsSameType => _saved == DisplayStreakWinType;

    protected override SaveFile File => FileConfigNew.StreakWinFile;

    public bool IsOpen() => DataManager.CurrentUser.CurrentLevelID >= StreakWinConstant.StreakWinLevelStart;

    public bool IsStreakWin() => IsOpen() && (_saved != StreakWinType.None || StreakTempType != StreakWinType.None);

    public IReadOnlyList<RewardCfg>? GetCurrReward() => StreakWinConstant.GetRewards(StreakTempType);

    /// <summary>A level starts.</summary>
    public void ResetStreakType() => Change(ref _saved, StreakWinType.None);

    /// <summary>A level was left before the first move, which costs nothing.</summary>
    public void StreakTypeResetTemp() => Change(ref _saved, StreakTempType);

    public void CheckLevelEnd(bool isWin)
    {
        if (!IsOpen())
            return;

        if (!isWin)
            StreakTempType = StreakWinType.None;
        else if (StreakTempType < StreakWinType.StreakWinMax)
            StreakTempType++;
        Change(ref _saved, StreakTempType);
    }

    public void SetShow()
    {
        IsShow = true;
        DataChanged();
        Save();
    }

    public void SetDisplayType() => DisplayStreakWinType = _saved;

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeBoolForKey(IsShow, "1");
        coder.EncodeIntForKey((int)_saved, "2");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        IsShow = decoder.DecodeBoolForKey("1");
        // A streak that no level can have is damage: its boosters, tick and icon do not exist.
        _saved = StreakTempType = DisplayStreakWinType = decoder.DecodeEnumForKey("2", StreakWinType.None);
    }
}
