namespace Utility;

/// <summary>A number that a screen tunes for some languages; the others take English's.</summary>
public sealed class LocalizedNumber
{
    private readonly Dictionary<TLLanguageType, float> _numbers = new() { [TLLanguageType.English] = 0 };

    public float FloatValue => Get(TLLanguageManager.CurrentGameLanguage);

    public int IntValue => (int)MathF.Ceiling(FloatValue);

    public void Set(TLLanguageType languageType, float number) => _numbers[languageType] = number;

    public float Get(TLLanguageType languageType) => _numbers.GetValueOrDefault(languageType, _numbers[TLLanguageType.English]);
}
