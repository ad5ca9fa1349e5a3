/*
 * Greets a lost level with the fail sound and the heroine, who slides in ahead of the panel. Init
 * starts the sound and locks its channel, and OnDestroy stops that same channel, so its number
 * must be kept until then.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The start pop-up of a level that was just lost, with the heroine drooping beside it.</summary>
public sealed class MainFailedAlert : MainPlayBaseAlert
{
    public const string Address = "Alert/MainPlayAlert/MainFailedAlert.prefab";

    private const float GirlLeaveTime = 0.25f;

    private int _soundChannel = SoundEngine.InvalidAudioId;

    private SlidingGirl Girl => Entity.Need<SlidingGirl>("ImgGirl");

    public static MainFailedAlert? Create(PuzzleData puzzleData) =>
        CreateAlert<MainFailedAlert>(Address, alert => (alert.LevelCfg, alert.IsCurrentScene) = (puzzleData.LevelCfg, true));

    public override void Init()
    {
        base.Init();
        _soundChannel = SoundManager.PlayEffect(SoundEffect.GameFail, muteBGM: true);
        SoundManager.LockEffectChannel(_soundChannel);
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        var mood = User.LifeData.IsUnlimitedLife ? "NoHeart" : "";
        InitAlertScale();
        // The panel is hidden here because its own animation starts only 0.08 seconds later, once
        // the heroine has set off.
        Container.Opacity = 0;
        // Once IsFirstShowed is true, null is passed and Enter starts with the idle instead.
        // Unlimited life gives EnterNoHeart and IdleNoHeart.
        Girl.Enter(IsFirstShowed ? null : $"Enter{mood}", $"Idle{mood}");
        Tween.After(SlidingGirl.HeadStart, () => base.PlayShowAnimation(animation)).For(this);
    }

    protected override void InitUiScale(Entity child) { }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Girl.Leave(GirlLeaveTime);
        base.PlayDismissAnimation(animation);
    }

    protected override void OnDestroy()
    {
        SoundManager.StopEffect(_soundChannel);
        base.OnDestroy();
    }
}
