namespace Game;

/// <summary>Asks whether the player really means to leave the game, when the back key finds nothing else to close at home.</summary>
public sealed class QuitAppAlert : AlertBase
{
    public const string Address = "Alert/System/QuitAppAlert.prefab";

    private const float IndonesianTipsWidth = 680;

    public static QuitAppAlert? Create() => CreateAlert<QuitAppAlert>(Address);

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/BtnContinue").OnClickedEvent.Add(base.CloseAction);
        FindBtn("PanelBase/BtnQuit").OnClickedEvent.Add(QuitAction);
        if (TLLanguageManager.CurrentGameLanguage == TLLanguageType.Indonesian)
            FindText("PanelBase/TextTips").Entity.EnsureRect().Width = IndonesianTipsWidth;
    }

    public void QuitAction() => TLAppUtil.ExitGame();

    protected override void LoadResources() => LoadAlertResource("Alert/QuitAlert/QuitAlert.png");
}
