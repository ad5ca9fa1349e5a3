namespace Game;

/// <summary>A tap on the drifting balloon: its pop-up opens over the hidden menu, and the flight ends.</summary>
public static class VideoBalloonFlow
{
    public static void OnBalloonTapped(MenuLayer menu)
    {
        if (!menu.Balloon.IsFloating)
            return;

        var alert = VideoBalloonAlert.Create();
        alert?.ShowMainUI = menu.ShowMenuUI;
        if (MainScene.Instance is { } home)
            home.Alerts.Show(alert);
        else
            NCScene.Instance?.ShowAlertHideAllUI(alert);
        menu.Balloon.OnClicked();
    }
}
