namespace Game;

/// <summary>The banner that crowns a won level. It closes itself when its animation ends.</summary>
public sealed class LevelCompleteAlert : AlertBase
{
    public const string Address = "Alert/InPuzzle/LevelCompleteAlert.prefab";

    protected override bool IsFullScreen => true;

    /// <param name="onAnimationOver">Runs once the banner has gone.</param>
    public static LevelCompleteAlert? Create(Action? onAnimationOver = null) =>
        CreateAlert<LevelCompleteAlert>(Address, alert => alert.OnAlertDidDismiss += _ => onAnimationOver?.Invoke());

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        Need<ClipPlayer>("Show").Completed += _ => CloseAction();
        SoundManager.PlayEffect(SoundEffect.LevelCompleted, muteBGM: true);
    }

    protected override void LoadResources() => LoadAlertResource("Alert/MainWinAlert/MainWinAlert.png");
}
