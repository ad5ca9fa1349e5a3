namespace Game.ActivityData;

/// <summary>The race against four computer racers over fourteen main levels. It has no time limit.</summary>
public sealed class RaceData : FileRecord
{
    private double _openTime = -1;

    public bool IsOpen { get; private set; }

    /// <summary>Races won in a row.</summary>
    public int StreakCount { get; private set; }

    /// <summary>The type of the running race, or else of the race just won.</summary>
    public RaceChallengeType RaceType { get; private set; }

    public bool IsChampionRace => RaceType == RaceChallengeType.ChampionRace;

    public RaceRoundData RaceRoundData { get; private set; } = new();

    /// <summary>The home screen is to show the start pop-up, or the finish.</summary>
    public bool IsNeedShow { get; set; }

    public override bool IsCoderNeed => base.IsCoderNeed || RaceRoundData.IsCoderNeed;

    protected override SaveFile File => FileConfigNew.RaceDataFile;

    private static int CurrentLevel => DataManager.CurrentUser.CurrentLevelID;

    /// <summary>The main levels still to be won, the current one included.</summary>
    private static int LevelsLeft => DataManager.CurrentUser.GetTotalLevelNum() - CurrentLevel + 1;

    /// <summary>Opens the next race at the end of a level, if it can. Answers whether one is open.</summary>
    public bool CheckOpen()
    {
        if (CurrentLevel < RaceConstant.RaceLevelStart || DataManager.CurrentUser.ULData.IsOpening)
            IsOpen = false;
        else if (!IsOpen && LevelsLeft >= RaceConstant.Length && !TLUtil.IsNetworkNotReachable())
            Open();
        return IsOpen;
    }

    /// <summary>Moves the racers on at the end of a level. Answers whether the player is at the goal.</summary>
    public bool CheckFinish()
    {
        RaceRoundData.CheckUserLevelProgress();
        IsNeedShow |= RaceRoundData.IsFinished();
        return RaceRoundData.IsFinished();
    }

    /// <summary>The start pop-up shows: the race begins afresh from the player's present level.</summary>
    public void DoFirstOpen() => RaceRoundData.SetFirstOpen(false, RaceType);

    public void CloseRace(bool isWin)
    {
        IsOpen = false;
        StreakCount = isWin ? StreakCount + 1 : 0;
        RaceType = isWin ? RaceType : RaceChallengeType.None;
        RaceRoundData = new RaceRoundData();
        DataChanged();
    }

    /// <summary>
    /// Ends the race at the player's rank and pays its prize, both saved at once, so that the prize comes exactly once:
    /// a race that is already over pays nothing.
    /// </summary>
    public RaceResult EndRace()
    {
        if (!IsOpen || !RaceRoundData.HasAllRacers)
            return RaceResult.None;

        var ranking = RaceRoundData.GetUserPlayer().Ranking;
        var result = new RaceResult(ranking, StreakCount, RaceType, RaceConstant.GetRewardCfg(ranking, RaceType));
        CloseRace(result.IsWin);
        Save();
        TAManager.RaceEnd(ranking, CurrentLevel - 1, result.IsWin ? result.StreakCount + 1 : 0);
        DataManager.CurrentUser.AddReward(result.Reward!, TACoinBonus.Race);
        DataManager.SaveUserData();
        return result;
    }

    /// <summary>True when the home button may show; below that level it also shuts the race.</summary>
    public bool CheckHide()
    {
        var isVisible = CurrentLevel >= RaceConstant.PreviewLevel;
        IsOpen &= isVisible;
        return isVisible;
    }

    /// <summary>No race is open and the levels are running out.</summary>
    public bool CheckLastLevel() => !IsOpen && LevelsLeft <= RaceConstant.Length;

    public override void CoderCompleted()
    {
        base.CoderCompleted();
        RaceRoundData.CoderCompleted();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeBoolForKey(IsOpen, "1");
        coder.EncodeIntForKey(StreakCount, "2");
        coder.EncodeIntForKey((int)RaceType, "3");
        coder.EncodeObjectForKey(RaceRoundData, "5");
        coder.EncodeDoubleForKey(_openTime, "6");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        StreakCount = decoder.DecodeIntForKey("2");
        RaceType = decoder.DecodeEnumForKey("3", RaceChallengeType.None);
        RaceRoundData = decoder.DecodeObjectForKey("5", RaceRoundData);
        _openTime = decoder.DecodeDoubleForKey("6", _openTime);

        // A race that has lost its racers could never be finished.
        IsOpen = decoder.DecodeBoolForKey("1") && RaceRoundData.HasAllRacers;
        IsNeedShow = IsOpen && RaceRoundData.IsFirstOpen;
    }

    private void Open()
    {
        _openTime = TLDate.Timestamp;
        RaceType = RaceType switch
        {
            RaceChallengeType.IntervalRace1 => RaceChallengeType.IntervalRace2,
            RaceChallengeType.IntervalRace2 => RaceChallengeType.IntervalRace3,
            RaceChallengeType.IntervalRace3 or RaceChallengeType.ChampionRace => RaceChallengeType.ChampionRace,
            _ => RaceChallengeType.IntervalRace1,
        };
        RaceRoundData = new RaceRoundData();
        RaceRoundData.SetFirstOpen(true, RaceType);
        IsOpen = IsNeedShow = true;
        DataChanged();
    }
}
