namespace Game;

/// <summary>One language of the list, named in its own words and its own font.</summary>
public sealed class LanguageItem : UISwitch
{
    public TLLanguageType LanguageType { get; private set; }

    public void Init(TLLanguageType languageType)
    {
        LanguageType = languageType;
        Entity.Name = languageType.ToString();
        foreach (var label in Entity.AllInSubtree<LocalizedUIText>(includeInactive: true))
        {
            label.SpecifiedLanguageType = languageType;
            label.TextString = TextUtility.GetLanguageText(languageType);
        }
    }

    /// <summary>The chosen item is on, and takes no more taps.</summary>
    public void SetChosen(bool isChosen) => (IsSwitchOn, Enabled) = (isChosen, !isChosen);
}
