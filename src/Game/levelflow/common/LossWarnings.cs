using Game.Puzzle;

namespace Game;

/// <summary>What giving a level up would lose. Each warning that applies is shown once, one for each attempt to leave.</summary>
public sealed class LossWarnings : TLNode
{
    private PuzzleData _play = null!;
    private bool _isLossShown;
    private bool _isRewardShown;

    public enum Warning
    {
        None,

        /// <summary>The level's treasure, the win streak, or the one try at a challenge.</summary>
        Collected,
        PassLevel,
        TreasureStep,
        NightmareStage,
    }

    public Warning Current { get; private set; }

    private static UserData User => DataManager.CurrentUser;

    private bool HasSomethingToLose => _play.TCCount > 0 || (User.GetStreakWinData().IsStreakWin() && !_play.IsCoinLevel)
        || _play.IsChallengeLevel || User.GetDiningCarData().IsOpen;

    /// <summary>The drop-back warning of a challenge level.</summary>
    public NCExitTip? NightmareTip => this.Find<NCExitTip>(nameof(NCExitTip));

    /// <summary>The list of this level's gains, and the step it would have filled.</summary>
    public TCExitTip? TreasureTip => this.Find<TCExitTip>(nameof(TCExitTip));

    public void Init(PuzzleData play)
    {
        _play = play;
        TreasureTip?.Init();
        if (NightmareTip is not { } tip)
            return;

        tip.Active = false;
        if (play.IsNCLevel)
            tip.Init(User.GetNCData());
    }

    /// <summary>Stops the warnings' animations as their pop-up closes.</summary>
    public void HideTips()
    {
        if (Current == Warning.NightmareStage)
            NightmareTip?.HideTip();
    }

    /// <summary>False when there is nothing more to warn of, and the player may leave.</summary>
    public bool ShowNext()
    {
        if (TakeNext() is not (not Warning.None and var warning))
            return false;

        Current = warning;
        switch (warning)
        {
            case Warning.Collected:
                TreasureTip?.ShowCollect(_play.TCCount, _play.IsCoinLevel, _play.IsChallengeLevel);
                break;
            case Warning.PassLevel:
                TreasureTip?.ShowDreamPassItem();
                break;
            case Warning.TreasureStep:
                TreasureTip?.ShowReward();
                break;
            default:
                NightmareTip?.ShowTip();
                break;
        }

        return true;
    }

    private Warning TakeNext()
    {
        if (_play.IsNCLevel)
            return Current == Warning.None && !User.GetNCData().IsInStartLevel() ? Warning.NightmareStage : Warning.None;
        if (!_isLossShown && HasSomethingToLose)
        {
            _isLossShown = true;
            return Warning.Collected;
        }

        var reward = _isRewardShown ? Warning.None : RewardWithinReach();
        _isRewardShown |= reward != Warning.None;
        return reward;
    }

    private Warning RewardWithinReach()
    {
        var (pass, treasure) = (User.GetDreamPassData(), User.TCData);
        if (_play.DPMedal > 0 && pass.IsCurrentComplete(_play.DPMedal) && !pass.GetIsMaxLevel())
            return Warning.PassLevel;
        return treasure.CheckDisplay() && treasure.IsLevelComplte(treasure.CurrentCount + _play.TCCount) ? Warning.TreasureStep : Warning.None;
    }
}
