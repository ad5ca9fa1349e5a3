namespace Game;

/// <summary>
/// The game's own notices, such as a save that failed: each shows above everything, tutorials and the story included,
/// one at a time.
/// </summary>
public static class SystemNotices
{
    // A notice often follows a save just before a change of scene, or comes on the splash screen, so it waits for a scene
    // that has a pop-up layer and stays for a moment.
    private const float SettleSeconds = 0.6f;

    public static void Show(Func<TLAlertBase?> create) => Routine.Start(ShowWhenAScenePermits(create));

    private static IEnumerator<Wait> ShowWhenAScenePermits(Func<TLAlertBase?> create)
    {
        while (true)
        {
            var scene = SceneBase.Current;
            if (scene is { IsDestroyed: false } && scene.Entity.GetInSubtree<AlertLayer>(includeInactive: true) is { IsShowingNotice: false } layer)
            {
                yield return Wait.RealSeconds(SettleSeconds);
                if (SceneBase.Current == scene && !scene.IsDestroyed && !layer.IsShowingNotice)
                {
                    layer.ShowNotice(create());
                    yield break;
                }
            }

            yield return Wait.NextFrame;
        }
    }
}
