using static Tamblor3D.TLLanguageType;

namespace Game;

/// <summary>The privacy notice, which the home screen shows until the player accepts it.</summary>
public sealed class GDPRAlert : AlertBase
{
    public const string Address = "Alert/System/GDPRAlert.prefab";

    // About as long as its own entrance.
    private const float Unread = 0.35f;

    private float _seenFor;

    public static GDPRAlert? Create() => CreateAlert<GDPRAlert>(Address);

    public override void Init()
    {
        base.Init();
        var tips = FindText("TextTips");
        tips.TextStringWithClearKey = TextUtility.GetUIText("GDPRAlert_Tips", "\n");
        tips.LineSpacing = TLLanguageManager.CurrentGameLanguage switch
        {
            Russian or Ukrainian => 0.9f,
            Vietnamese or German or French => 1,
            _ => 1.2f,
        };
        InitLink("Links/BtnTerms", "GDPRAlert_Terms", GameSettings.Current.TermsUrl);
        InitLink("Links/BtnPrivacy", "GDPRAlert_Policy", GameSettings.Current.PrivacyUrl);
        LocalizedUIText.ShareOneSize(FindText("Links/BtnTerms/Text"), FindText("Links/BtnPrivacy/Text"));
        FindBtn("BtnOK").OnClickedEvent.Add(() => OnceSeen(OKAction));
    }

    protected override bool OnAlertBackAction() => true;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsShowing && !TLTransitionBase.IsShowing)
            _seenFor += World.FrameTime;
    }

    // Only the button gets the player past the notice.
    protected override void OnAlertClicked(bool insideContainer) { }

    private void InitLink(string button, string key, string url)
    {
        FindText($"{button}/Text").TextStringWithClearKey = TextUtility.GetUIText(key, " ");
        FindBtn(button).OnClickedEvent.Add(() => WebLink.Open(this, url));
    }

    /// <summary>
    /// It comes up as home does, where the last pop-up had its button: a quick second tap meant for that one must not
    /// accept it unread. So it takes taps only once it has been in plain view for a moment.
    /// </summary>
    private void OnceSeen(Action action)
    {
        if (_seenFor >= Unread)
            action();
    }

    private void OKAction()
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.SaveDataManager();
        CloseAction();
    }
}
