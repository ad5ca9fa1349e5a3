namespace Game;

/// <summary>The base of the game's scenes: where the player came from, the music, the back key and a switch for UI input.</summary>
public abstract class SceneBase : TLSceneBase, IScene
{
    private Routine? _autoEnableEventSystem;

    public static SceneBase? Current => Visits.Scene.OrNull();

    public static SceneID CurrentSceneID => Visits.CurrentID;

    public static SceneID LastSceneID => Visits.LastID;

    public static bool IsFromSceneSplash => CameFrom(SceneID.Splash);

    public static bool IsFromSceneMain => CameFrom(SceneID.Main);

    public static bool IsFromMatchScene => CameFrom(SceneID.Match3D);

    public abstract SceneID ID { get; }

    /// <summary>The scene's pop-up layer.</summary>
    public AlertLayer AlertLayer => field ??= Entity.GetInSubtree<AlertLayer>(includeInactive: true)!;

    private static History Visits => Services.Get<History>();

    /// <summary>Offers the back key to the pop-ups. A scene adds its own fallbacks for when none takes it.</summary>
    public virtual bool OnKeyBackAction() => AlertLayer.HandleBackKey();

    public virtual void PlayBGM() => SoundManager.PlayMapBGM();

    public void SetEventSystemEnabled(bool enable)
    {
        // A switch-on that was scheduled here must not undo what the next scene has done.
        if (!IsDestroyed)
            Input.Current.Events.Entity.Active = enable;
    }

    public void EnableEventSystem()
    {
        _autoEnableEventSystem?.Stop();
        SetEventSystemEnabled(true);
    }

    /// <summary>Switches UI input off, and on again after that time unless somebody does it sooner.</summary>
    public void SafeDisableEventSystem(float autoEnableTime)
    {
        _autoEnableEventSystem?.Stop();
        SetEventSystemEnabled(false);
        _autoEnableEventSystem = TLScheduler.PerformCallback(EnableEventSystem, autoEnableTime);
    }

    protected override void AwakeWithData(object? dataObject)
    {
        var visits = Visits;
        visits.LastID = visits.CurrentID == SceneID.None ? SceneID.Splash : visits.CurrentID;
        visits.Scene = this;
        visits.CurrentID = ID;
    }

    protected override void OnStart()
    {
        if (DataManager.SharedAppSettings.IsBackgroundSoundOn)
            PlayBGM();
    }

    protected override void OnUpdate()
    {
        if (Input.Current.WasReleased(Key.Escape) && EventSystem.Current is not null && !TLTransitionBase.IsShowing && !SystemModal.IsShowing)
            OnKeyBackAction();
    }

    private static bool CameFrom(SceneID scene) => LastSceneID == scene || LastSceneID is SceneID.None or SceneID.TestMain;

    private sealed class History
    {
        public SceneBase? Scene { get; set; }

        public SceneID CurrentID { get; set; }

        public SceneID LastID { get; set; }
    }
}
