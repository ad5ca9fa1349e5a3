namespace Game;

/// <summary>How a menu opens the wheel: out of the way while it turns, with only its wallets back for a prize to land on.</summary>
public static class RouletteOpeners
{
    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// The wheel opens by itself once a day, on the first step of the arrival chain after a level, from its level on,
    /// when a video is ready and the cool-down is over.
    /// </summary>
    public static bool IsDailyPopDue(bool isFirstRun) => isFirstRun && SceneBase.LastSceneID == SceneID.Puzzle
        && User.UnlockedLevelID >= RouletteConstant.AutoPopLevel && AdMgr.IsAdVideoEnabled && AdMgr.IsAdVideoCached
        && User.AdData.RouletteVideoCountor.GetCDRemainTime() <= 0 && User.RouletteData.IsNeedAutoPopDaily();

    /// <summary>The wheel for a menu; <paramref name="showWallets"/> brings back its top and bottom without their buttons.</summary>
    public static RouletteAlert? Create(MenuLayer menu, Action showWallets, bool isDailyPop = false)
    {
        if (isDailyPop)
        {
            User.RouletteData.DidAutoPop();
            DataManager.SaveUserData();
        }

        var wheel = RouletteAlert.Create();
        wheel?.HideMainAllUI = ani => menu.HideMenuUI(ani);
        wheel?.ShowMainAllUI = showWallets;
        return wheel;
    }

    /// <summary>Only the wallets and the ways to play, as home shows them while the wheel is up.</summary>
    public static void ShowWallets(MenuLayer menu)
    {
        menu.Top.Show(ani: true, reset: false, delay: true);
        menu.Bottom.Show(ani: true, reset: false, delay: true);
    }
}
