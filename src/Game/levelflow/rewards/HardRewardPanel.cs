/*
 * Init hides the panel for a level of normal difficulty; otherwise it switches between the coin
 * and key icons and fills in text, multiplier and shine through the helpers of LevelRewardPanel.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The extra coins and the multiplier of a hard level, or the key of an unlimited one.</summary>
public sealed class HardRewardPanel : LevelRewardPanel
{
    protected override Entity Tag => Entity.Need("BG");

    public void Init(LevelCfg levelCfg)
    {
        // Difficulty is tested before type, so an unlimited level of normal difficulty is hidden
        // too. Init never sets Active back to true.
        if (levelCfg.Difficulty == LevelDifficulty.Normal)
        {
            Active = false;
            return;
        }

        var paysKey = levelCfg.Type == LevelType.UnlimitedLevels;
        Tag.Need("ImgCoinIcon").Active = !paysKey;
        Tag.Need("ImgULKeyIcon").Active = paysKey;
        ShowText(paysKey ? OneKey : CoinsOf(levelCfg));
        ShowMultiplier(MultiplierOf(levelCfg));
        SetShining(levelCfg.IsChallengeLevel);
    }

    public void ShowText(string text) => this.FindText("BG/TxtRewardNum").TextString = text;

    public void ShowRewardAni() => Sweep.StartSweep();

    public void PauseRewardAni() => Sweep.StopSweep();
}
