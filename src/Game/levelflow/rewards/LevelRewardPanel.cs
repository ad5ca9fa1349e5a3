/*
 * A subclass names its root through Tag, and the shared helpers look up their nodes beneath it.
 * CoinsOf and MultiplierOf turn a level's difficulty into the figures that the subclass's Init
 * displays.
 */
using Game.Puzzle;

namespace Game;

/// <summary>A tag on the level-start pop-up that tells what the level pays beyond the usual. A challenge makes it shine.</summary>
public abstract class LevelRewardPanel : TLNode
{
    protected const string OneKey = "x1";

    protected abstract Entity Tag { get; }

    protected UISweepLightImage Sweep => Entity.Need<UISweepLightImage>();

    public void HideRewardAni() => Tag.Need("ChallengeAni").Active = false;

    /// <summary>
    /// Normal also falls into the last case and gets the challenge amount, so a caller must hide
    /// the text for it.
    /// </summary>
    protected static string CoinsOf(LevelCfg level) => TLString.ToString(level.Difficulty switch
    {
        LevelDifficulty.Hard => RewardConstant.CoinsDifficultyHard,
        LevelDifficulty.SuperHard => RewardConstant.CoinsDifficultySuperHard,
        _ => RewardConstant.CoinsDifficultChallenge,
    });

    protected static int MultiplierOf(LevelCfg level) => level.Difficulty == LevelDifficulty.Hard ? 3 : 5;

    protected void SetShining(bool isShining) => Sweep.Enabled = Tag.Need("ChallengeAni").Active = isShining;

    protected void ShowMultiplier(int multiplier) => Tag.Need<LocalizedUIText>("TxtRewardPer").TextString = $"x{multiplier}";
}
