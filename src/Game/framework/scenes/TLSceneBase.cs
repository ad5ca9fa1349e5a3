namespace Tamblor3D;

/// <summary>The behaviour on a scene's root.</summary>
public abstract class TLSceneBase : TLTouchHandler
{
    private List<Action>? _uncovered;

    /// <summary>The scene's atlases, given back when it goes.</summary>
    protected TLResLoader ResLoader { get; } = new();

    /// <summary>Called when the transition into this scene is over.</summary>
    public virtual void TransitionDidFinish() { }

    /// <summary>
    /// Runs what the scene shows the player on its own, a pop-up, a guide or a start, at once when nothing covers the
    /// scene, and otherwise on the frame that the cover of the change of scene goes: shown while the loading screen fades
    /// out, it would fade through it as a double picture. Asked again while it waits, the same action runs once.
    /// </summary>
    public void OnceUncovered(Action show)
    {
        if (!TLTransitionBase.IsShowing)
        {
            show();
            return;
        }

        if (_uncovered is null)
        {
            _uncovered = [];
            this.StartRoutine(RunUncovered());
        }

        if (!_uncovered.Contains(show))
            _uncovered.Add(show);
    }

    /// <summary>Called as the scene is created, with the parameter of the switch.</summary>
    protected abstract void AwakeWithData(object? dataObject);

    protected sealed override void OnCreate()
    {
        AwakeWithData(TLSceneManager.CachedParamObject);
        TLSceneManager.ClearCachedParamObject();
    }

    protected override void OnDestroy() => ResLoader.UnloadAllRes();

    protected override void OnQuit() => Tween.KillAll();

    // A condition is looked at last in its frame, so this sees the cover go on the very frame that it does, before
    // the next frame's taps can reach what was waiting for it.
    private IEnumerator<Wait> RunUncovered()
    {
        yield return Wait.Until(() => !TLTransitionBase.IsShowing);
        var due = _uncovered!;
        _uncovered = null;
        foreach (var show in due)
            show();
    }
}
