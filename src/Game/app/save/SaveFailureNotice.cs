namespace Game;

/// <summary>
/// Tells the player once a run that a save failed. Nothing else changes: the record stays in memory, and every later save
/// writes it again.
/// </summary>
public sealed class SaveFailureNotice
{
    private bool _isTold;

    public static void Report(string path)
    {
        var notice = Services.Get(static () => new SaveFailureNotice());
        if (notice._isTold)
            return;

        notice._isTold = true;
        Log.Warning($"{path} could not be saved; the player is told once.");
        Routine.Start(ShowWhenAScenePermits());
    }

    // A save often comes just before a change of scene, or on the splash screen, so the pop-up waits for a scene that has
    // a pop-up layer and stays for a moment.
    private const float SettleSeconds = 0.6f;

    private static IEnumerator<Wait> ShowWhenAScenePermits()
    {
        while (true)
        {
            var scene = SceneBase.Current;
            if (scene is { IsDestroyed: false } && scene.Entity.GetInSubtree<AlertLayer>(includeInactive: true) is { } layer)
            {
                yield return Wait.RealSeconds(SettleSeconds);
                if (SceneBase.Current == scene && !scene.IsDestroyed)
                {
                    layer.ShowAlert(SaveFailedAlert.Create());
                    yield break;
                }
            }

            yield return Wait.NextFrame;
        }
    }
}
