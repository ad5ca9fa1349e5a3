namespace Game.IAP;

/// <summary>The open screens that sell or show purchases. While there is none, completed purchases wait to be granted.</summary>
public sealed class IAPMgr
{
    private IAPScene _open;

    private static IAPMgr Instance => Services.Get<IAPMgr>();

    public static bool IsExist(IAPScene scene) => (Instance._open & scene) != IAPScene.None;

    public static void Register(IAPScene scene)
    {
        if (scene != IAPScene.None && Instance._open == IAPScene.None)
            IAPManager.Instance.Register();
        Instance._open |= scene;
    }

    public static void Unregister(IAPScene scene)
    {
        if (!IsExist(scene))
            return;

        Instance._open &= ~scene;
        if (Instance._open == IAPScene.None)
            IAPManager.Instance.Unregister();
    }
}
