using static Tamblor3D.TLLanguageType;

namespace Game;

/// <summary>A word from the makers, with the terms, the privacy policy and, where the law asks for them, the ad options.</summary>
public sealed class AboutAlert : AlertBase
{
    public const string Address = "Alert/SettingAlert/AboutAlert.prefab";

    public event Action? ShowPersonallizedAds;

    public static AboutAlert? Create(Action? showPersonalizedAds = null) =>
        CreateAlert<AboutAlert>(Address, alert => alert.ShowPersonallizedAds += showPersonalizedAds);

    public override void Init()
    {
        base.Init();
        FindBtn("BtnTerms").OnClickedEvent.Add(() => WebLink.Open(this, GameSettings.Current.TermsUrl));
        FindBtn("BtnPrivacy").OnClickedEvent.Add(() => WebLink.Open(this, GameSettings.Current.PrivacyUrl));
        FindBtn("BtnAds").OnClickedEvent.Add(() => ShowPersonallizedAds?.Invoke());

        FindBtn("BtnAds").Active = AdManager.Instance.IsUMPConsentOptionsRequired();
        FitLanguage(TLLanguageManager.CurrentGameLanguage);
    }

    private void FitLanguage(TLLanguageType language)
    {
        SetSizes("TextTips", (Russian, 36), (German, 40), (Japanese, 42), (French, 45), (Vietnamese, 40), (Ukrainian, 36));
        SetSizes("BtnTerms/Text", (SimpleChinese, 60), (TraditionalChinese, 60));
        SetSizes("BtnPrivacy/Text", (SimpleChinese, 60), (TraditionalChinese, 60));
        FindText("TextTips").LineSpacing = language == Vietnamese ? 1 : 1.2f;

        // The terms and the privacy policy are one row: a long word in one must not leave it small beside the other.
        LocalizedUIText.ShareOneSize(FindText("BtnTerms/Text"), FindText("BtnPrivacy/Text"));
    }

    private void SetSizes(string label, params ReadOnlySpan<(TLLanguageType Language, int Size)> sizes)
    {
        foreach (var (language, size) in sizes)
            FindText(label).SetLanguageFontSize(language, size);
    }
}
