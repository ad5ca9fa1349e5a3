using Key = Game.FirebaseConstant;

namespace Game;

/// <summary>
/// Reads the remote settings. A reader's default holds until they are active; from then on a missing number reads 0
/// and a missing switch off, and only a missing list keeps its default.
/// </summary>
public static class FirebaseConfig
{
    private const int DefaultCoolHours = 72;

    /// <summary>Whether the fetched settings are active.</summary>
    public static bool IsUpdated => FirebaseManager.Instance.IsActive;

    // The plain reads, and the getters down to GetLatestVersion, answer with whatever the service holds, active or not.
    public static string GetStringForKey(string key) => FirebaseManager.Instance.Read(key);

    public static bool GetBoolForKey(string key) => bool.TryParse(GetStringForKey(key), out var isOn) && isOn;

    public static long GetLongForKey(string key) => TLString.Int64Value(GetStringForKey(key));

    public static AdMediation GetAdMediation() =>
        GetLongForKey(Key.AdMediation) == (int)AdMediation.IronSource ? AdMediation.IronSource : AdMediation.Admob;

    public static bool GetAdMediationFill() => GetLongForKey(Key.AdMediationFill) == 1;

    public static long GetAdANRUserCoolTimeHours() =>
        GetLongForKey(Key.AdANRUserCoolTime) is var hours && (hours != 0 || IsUpdated) ? hours : DefaultCoolHours;

    public static bool IsAdConsentDisabled() => GetBoolForKey(Key.AdConsentDisabled);

    public static bool IsAdAutoCacheDisabled() => GetBoolForKey(Key.AdAutoCacheDisabled);

    public static TLVersion? GetLatestVersion() => GetStringForKey(Key.LatestVersion) is not "" and var text ? new(text) : null;

    /// <param name="onlyMajorVersion">Counts only a rise in the first two parts.</param>
    public static bool IsNewVersionAvailable(bool onlyMajorVersion = true) =>
        GetLatestVersion() is { } latest && (onlyMajorVersion ? latest.MajorMinor : latest).IsHigherThan(TLAppHelper.AppVersion);

    public static bool GetRateOpen() => !IsUpdated || GetBoolForKey(Key.UserIsRateOpen);

    /// <summary>Lets a season of the pass start, and the treasure ladders open for the first time.</summary>
    public static bool GetDreamPassOpen() => IsUpdated && GetBoolForKey(Key.IsDreamPassOpen);

    /// <summary>A daily limit, a cool-down or a level.</summary>
    public static int GetInt(string key, int fallback) => IsUpdated ? (int)GetLongForKey(key) : fallback;

    /// <summary>Up to three levels such as "80,140,250", in rising order. The highest stands in for those missing.</summary>
    public static Bands<int> GetLevels(string key, Bands<int> fallback) => ReadBands(key) ?? fallback;

    /// <summary>Up to three whole percentages, in rising order, as fractions. A 1 means the whole, and "0.3" is not a number.</summary>
    public static Bands<float> GetRates(string key, Bands<float> fallback) =>
        ReadBands(key) is { } rates ? new(Fraction(rates.Low), Fraction(rates.Mid), Fraction(rates.High)) : fallback;

    public static (string Version, string Date)? GetULValue() =>
        IsUpdated && GetStringForKey(Key.ULDateEnd).Split(',') is [var version, var date, ..] ? (version, date) : null;

    private static float Fraction(int percent) => percent > 1 ? percent / 100f : percent;

    private static Bands<int>? ReadBands(string key)
    {
        if (!IsUpdated || GetStringForKey(key) is not { Length: > 0 } text)
            return null;

        int[] values = [.. text.Split(',').Take(3).Select(part => TLString.IntValue(part)).Order()];
        return new(values[0], values[Math.Min(1, values.Length - 1)], values[^1]);
    }
}
