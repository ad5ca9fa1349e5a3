using Game.Puzzle;

namespace Game;

/// <summary>Ends a lost challenge, which cannot be tried again: on to the next level, or home when the race has news.</summary>
public sealed class ChallengeFailAlert : AlertBase
{
    public const string Address = "Alert/Main/Challenge/ChallengeFailAlert.prefab";

    private LevelCfg _level = null!;

    /// <summary>Runs once the pop-up has gone, unless the player went on to the next level.</summary>
    public Action? OnCloseNoPlay { get; set; }

    /// <summary>Gets the next level, if there is one, as the pop-up starts to close.</summary>
    public Action<LevelCfg?>? OnNextClicked { get; set; }

    public static ChallengeFailAlert? Create(PuzzleData puzzleData) =>
        CreateAlert<ChallengeFailAlert>(Address, alert => alert._level = puzzleData.LevelCfg);

    public override void Init()
    {
        base.Init();
        DifficultySkin.Of(_level.Difficulty)?.Dress(this);
        DifficultySkin.NameInTitle(this, _level.Difficulty);

        var goesHome = DataManager.CurrentUser.GetRaceData().IsNeedShow;
        var button = FindBtn("PanelBase/PlayButton");
        button.Text!.LocalizedKey = goesHome ? "Common_OK" : "MainWinAlert_BtnNext";
        button.OnClickedEvent.Add(goesHome ? CloseAction : PlayAction);
        SoundManager.PlayEffect(SoundEffect.GameFail);
    }

    public void PlayAction()
    {
        OnNextClicked?.Invoke(DataConfig.Instance.GetLevelCfg(_level.LevelID + 1));
        base.CloseAction();
    }

    public override void CloseAction()
    {
        OnAlertDidDismiss += _ => OnCloseNoPlay?.Invoke();
        base.CloseAction();
    }

    protected override string GetTitleString() => TextUtility.GetUIText("Common_Level", _level.LevelID);
}
