namespace Tamblor3D;

/// <summary>Switches scenes, and holds the one parameter that the next scene receives.</summary>
public sealed class TLSceneManager
{
    private const float DefaultFadeDuration = 0.5f;

    private object? _parameter;

    public static object? CachedParamObject => Instance._parameter;

    /// <summary>The overlay of the transition under way.</summary>
    internal Entity? TransitionCanvas { get; set; }

    internal static TLSceneManager Instance => Services.Get<TLSceneManager>();

    public static void ClearCachedParamObject() => Instance._parameter = null;

    public static void LoadScene(TLTransitionBase? transition, object? dataObject)
    {
        Instance._parameter = dataObject;
        LoadScene(transition);
    }

    public static void LoadScene(TLTransitionBase? transition) => transition?.StartTransition();

    /// <summary>Switches at the end of this frame, with no transition.</summary>
    public static void LoadScene(string sceneName, object? dataObject)
    {
        Instance._parameter = dataObject;
        World.Current.Stage.LoadScene(sceneName);
    }

    /// <summary>Switches through a short fade to black.</summary>
    public static void LoadScene(string sceneName) => LoadScene(TLTransitionFade.Create(sceneName, DefaultFadeDuration, Color.Black));
}
