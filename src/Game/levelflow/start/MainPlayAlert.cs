using Game.Puzzle;

namespace Game;

/// <summary>The start pop-up of every level but a coin level.</summary>
public sealed class MainPlayAlert : MainPlayBaseAlert
{
    public const string Address = "Alert/MainPlayAlert/MainPlayAlert.prefab";

    public static MainPlayAlert? Create(LevelCfg levelCfg) => CreateAlert<MainPlayAlert>(Address, alert => alert.LevelCfg = levelCfg);

    public override void Init()
    {
        base.Init();
        PostEventForGuideNext();

        // TODO(nightmare): in a nightmare level "PanelNC" takes the place of "PanelGoal"
        if (LevelCfg.IsChallengeLevel)
            ReplaceGoals(GetChallengePanel()!);
    }

    public override IReadOnlyList<Entity> GetUIForGuide(int guideID, int step) =>
        [(PlayButton.Active ? PlayButton : SmallPlayButton).Entity, GetBtnClose()!.Entity];
}
