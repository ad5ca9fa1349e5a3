namespace Tamblor3D;

/// <summary>The behaviour on a scene's root.</summary>
public abstract class TLSceneBase : TLTouchHandler
{
    /// <summary>The scene's atlases, given back when it goes.</summary>
    protected TLResLoader ResLoader { get; } = new();

    /// <summary>Called when the transition into this scene is over.</summary>
    public virtual void TransitionDidFinish() { }

    /// <summary>Called as the scene is created, with the parameter of the switch.</summary>
    protected abstract void AwakeWithData(object? dataObject);

    protected sealed override void OnCreate()
    {
        AwakeWithData(TLSceneManager.CachedParamObject);
        TLSceneManager.ClearCachedParamObject();
    }

    protected override void OnDestroy() => ResLoader.UnloadAllRes();

    protected override void OnQuit() => Tween.KillAll();
}
