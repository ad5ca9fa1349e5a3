/*
 * Init lets the base class set up the pop-up, then puts the nightmare stage row or the challenge
 * panel where the goals were. The guide targets and the dismissal adapt to the same level.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The start pop-up of every level but a coin level.</summary>
public sealed class MainPlayAlert : MainPlayBaseAlert
{
    public const string Address = "Alert/MainPlayAlert/MainPlayAlert.prefab";

    /// <summary>A challenge level's stage, in place of its goals.</summary>
    public NCPlayPanel StageRow => Panel.Need<NCPlayPanel>("PanelNC");

    public static MainPlayAlert? Create(LevelCfg levelCfg) => CreateAlert<MainPlayAlert>(Address, alert => alert.LevelCfg = levelCfg);

    public override void Init()
    {
        base.Init();
        PostEventForGuideNext();

        if (LevelCfg.Type == LevelType.NightmareChallenge)
        {
            // This has to follow base.Init, which switches the goals on and would undo the swap.
            ReplaceGoals(StageRow.Entity);
            StageRow.Init();
            StageRow.HideMask();
        }
        else if (LevelCfg.IsChallengeLevel)
        {
            ReplaceGoals(GetChallengePanel()!);
        }
    }

    /// <summary>
    /// Play has two buttons, of which one shows at a time; the guide gets the small one when the
    /// video button stands beside it.
    /// </summary>
    public override IReadOnlyList<Entity> GetUIForGuide(int guideID, int step) =>
        [(PlayButton.Active ? PlayButton : SmallPlayButton).Entity, GetBtnClose()!.Entity];

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        if (LevelCfg.Type == LevelType.NightmareChallenge)
            StageRow.HidePanel();
        base.PlayDismissAnimation(animation);
    }
}
