/*
 * Shows one pop-up with two sets of buttons: with _isPop set, the consent and close buttons;
 * otherwise the confirm and ads buttons. BtnAds and BtnConsent both open the options form through
 * AdManager. While enabled, the pop-up listens for an obtained answer and shortly afterwards
 * closes itself if that answer was yes.
 */
namespace Game;

/// <summary>Leads to the consent platform's options form, and closes by itself once the player has agreed there.</summary>
public sealed class PersonalizedAdsAlert : AlertBase
{
    public const string Address = "Alert/SettingAlert/PersonalizedAdsAlert.prefab";

    private const float CheckDelay = 0.1f;

    /// <summary>
    /// Init reads this to pick the buttons, so it has to be set before Init runs.
    /// </summary>
    private bool _isPop;

    /// <param name="isPop">Asks for consent, where otherwise it offers to change the answer.</param>
    public static PersonalizedAdsAlert? Create(bool isPop) => CreateAlert<PersonalizedAdsAlert>(Address, alert => alert._isPop = isPop);

    public override void Init()
    {
        base.Init();
        var showOptions = AdManager.Instance.ShowUMPConsentOptionsAlert;
        InitButton("BtnConfirm", CloseAction, !_isPop);
        InitButton("BtnAds", showOptions, !_isPop);
        InitButton("BtnConsent", showOptions, _isPop);
        InitButton("CloseBtn", CloseAction, _isPop);
    }

    protected override float AlertShadowOpacity() => 0.9f;

    protected override void OnEnable()
    {
        base.OnEnable();
        AdManager.Instance.AddListener(AdListenerType.UMPConsentDidObtain, OnConsentDidObtain);
    }

    protected override void OnDisable()
    {
        AdManager.Instance.RemoveListener(AdListenerType.UMPConsentDidObtain, OnConsentDidObtain);
        base.OnDisable();
    }

    private void InitButton(string name, Action action, bool isShown)
    {
        var button = FindBtn(name);
        button.OnClickedEvent.Add(action);
        button.Active = isShown;
    }

    /// <summary>
    /// An answer can be obtained and still be a no, so the event alone must not close the pop-up;
    /// the delayed check does that.
    /// </summary>
    private void OnConsentDidObtain() => this.Invoke(CloseIfAccepted, CheckDelay);

    private void CloseIfAccepted()
    {
        if (AdManager.Instance.IsUMPConsentObtainedAndAccepted())
            CloseAction();
    }
}
