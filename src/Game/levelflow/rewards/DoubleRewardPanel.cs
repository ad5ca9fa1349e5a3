/*
 * Init fills the tag for one level and, outside the nightmare challenge, starts a half-second
 * repeat of UpdateDoubleState. Each tick redraws the remaining time while the unlimited double
 * lasts. The first tick after it hides the tag, cancels the repeat and invokes ShowCheckHardPanel.
 */
using Game.Puzzle;

namespace Game;

/// <summary>Stands in for the <see cref="HardRewardPanel"/> while rewards count double, and counts that time down.</summary>
public sealed class DoubleRewardPanel : LevelRewardPanel
{
    private const int Twice = 2;
    private const float TickInterval = 0.5f;

    /// <summary>Runs once, when the time is up.</summary>
    public Action? ShowCheckHardPanel { get; set; }

    protected override Entity Tag => Entity.Need("Bg");

    private static UserData User => DataManager.CurrentUser;

    public void Init(LevelCfg levelCfg)
    {
        var paysKey = levelCfg.Type == LevelType.UnlimitedLevels;
        var paysMore = paysKey || (levelCfg.Difficulty != LevelDifficulty.Normal && !levelCfg.IsCoinLevel());
        Tag.Need("HardIconNode").Active = paysMore;
        Tag.Need("DoubleIcon").Active = !paysMore;
        this.FindText("Bg/HardIconNode/TxtRewardNum").TextString = paysKey ? OneKey : CoinsOf(levelCfg);
        if (paysKey)
            this.FindImg("Bg/HardIconNode/Icon").ShowFitted("Common-Key");
        // A Hard level shows x6 and a SuperHard one x10, twice what MultiplierOf gives; a level
        // that pays nothing extra shows plain x2.
        ShowMultiplier(Twice * (paysMore ? MultiplierOf(levelCfg) : 1));
        SetShining(paysMore && levelCfg.IsChallengeLevel);

        // Cancelled ahead of the early return below, so a repeat from an earlier Init can't go on
        // running behind a hidden tag.
        this.CancelInvoke(UpdateDoubleState);
        Active = !User.GetNCData().IsInNightmareChallenge;
        if (!Active)
            return;

        ShowTime();
        this.InvokeRepeating(UpdateDoubleState, TickInterval, TickInterval);
    }

    public void UpdateDoubleState()
    {
        if (User.DoubleData.IsUnlimitedDouble)
        {
            // With &= a tick can only hide the tag, never bring back one that is already hidden.
            Active &= !User.GetNCData().IsInNightmareChallenge;
            ShowTime();
            return;
        }

        Active = false;
        this.CancelInvoke(UpdateDoubleState);
        ShowCheckHardPanel?.Invoke();
    }

    private void ShowTime() => this.FindText("Bg/TimeCount").TextString =
        DateUtility.SecondsToTime(User.DoubleData.GetUnlimitedDoubleRemainTime(), autoIgnoreHour: true);
}
