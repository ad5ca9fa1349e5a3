/*
 * Stands between the quit button and leaving the level. Init picks the icon and tip for the kind
 * of level, applies the skin's colours and hands the puzzle to Warnings. Each press of BtnQuit
 * asks Warnings for the next loss to show, and only when none is left does the pop-up close and
 * then run OnQuitConfirmed. BtnContinue closes it without that callback.
 */
using Game.Puzzle;

namespace Game;

/// <summary>Asks before a level is left after a move, and shows what that would lose, one press at a time.</summary>
public sealed class QuitPuzzleAlert : DifficultyAlertBase
{
    public const string Address = "Alert/InPuzzle/QuitPuzzleAlert.prefab";

    private PuzzleData _play = null!;

    /// <summary>Runs once the pop-up has gone, if the player quit.</summary>
    public Action? OnQuitConfirmed { get; set; }

    public override LevelDifficulty LevelDifficulty => _play.LevelCfg.Difficulty;

    public LossWarnings Warnings => Panel.Need<LossWarnings>("Warnings");

    public static QuitPuzzleAlert? Create(PuzzleData puzzleData, Action? onQuitConfirmed = null) =>
        CreateAlert<QuitPuzzleAlert>(Address, alert => (alert._play, alert.OnQuitConfirmed) = (puzzleData, onQuitConfirmed));

    public override void Init()
    {
        base.Init();
        // The order of the cases below matters: a level with both IsNCLevel and IsUnlimitedLife
        // set gets the rose icon and its tip.
        var tips = Panel.FindText("TextTips");
        (Panel.FindImg("ImgIcon").AtlasName, tips.LocalizedKey) = _play switch
        {
            { IsNCLevel: true } => ("QuitAlert-IconRose", "NCRoseAlert_Tip4"),
            { IsUnlimitedLife: true } => ("QuitAlert-IconUnlimited", "QuitPuzzleAlert_TipsUnlimited"),
            _ => ("QuitAlert-IconHeart", "QuitPuzzleAlert_TipsLoseLife"),
        };
        var light = Panel.FindImg("ImgLight");
        light.Active = !_play.IsChallengeLevel;
        if (Skin is { } skin)
        {
            tips.Text.Color = skin.Tips;
            // Half the light's own opacity becomes the alpha of the tint, so 0.8 gives 0.4.
            light.Image.Color = skin.Caption with { A = light.Opacity / 2 };
        }

        Warnings.Init(_play);
        Panel.FindBtn("BtnContinue").OnClickedEvent.Add(CloseAction);
        Panel.FindBtn("BtnQuit").OnClickedEvent.Add(QuitAction);
    }

    public void QuitAction()
    {
        // In an ordinary level with treasure collected and a pass level within reach, the first
        // press shows Collected, the second PassLevel, and the third quits.
        if (Warnings.ShowNext())
            return;

        OnAlertDidDismiss += _ => OnQuitConfirmed?.Invoke();
        CloseAction();
    }

    protected override void LoadResources() => LoadAlertResource("Alert/QuitAlert/QuitAlert.png");

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Warnings.HideTips();
        base.PlayDismissAnimation(animation);
    }
}
