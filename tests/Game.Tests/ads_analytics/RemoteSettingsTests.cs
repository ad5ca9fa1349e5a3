/*
 * Checks what the game's settings become when remote values arrive, are missing or cannot be read.
 * Values come in either through Fetch, which runs the real start-up on a file, or through
 * ScriptedSettings.Apply, which sets single keys. EverySetting reads the results back through the
 * game's own getters, so a snapshot taken before a fetch can be compared with one taken after it.
 */
using Platform;
using static Game.FirebaseConstant;

namespace Game.Tests.Ads;

public sealed class RemoteSettingsTests : RecordsFixture
{
    [Fact]
    public void TheShippedFileListsEveryKeyAndChangesNothingButThePass()
    {
        var shipped = TLJsonObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameSettings.Default.RemoteSettingsFile)))!;
        // The keys are the values of the constants, read by reflection, so a constant without an
        // entry in the shipped file fails the test, and so does an entry without a constant.
        var keys = typeof(FirebaseConstant).GetFields().Select(field => (string)field.GetValue(null)!);
        Assert.Equal(keys.Order(), shipped.DictionaryValue()!.Dictionary.Keys.Order());

        var defaults = EverySetting();
        Assert.False(FirebaseConfig.GetDreamPassOpen());
        Fetch(GameSettings.Default.RemoteSettingsFile);
        Assert.Equal(defaults, EverySetting());
        // The pass is checked on its own because EverySetting leaves it out; including it would
        // break the comparison above.
        Assert.True(FirebaseConfig.GetDreamPassOpen());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"ad_mediation\": ")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void AMissingOrMalformedFileIsLoggedAndLeavesTheDefaults(string? content)
    {
        var file = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        // The null row writes nothing, so its path leads to no file. File.Delete accepts that as
        // long as the folder exists.
        if (content is not null)
            File.WriteAllText(file, content);
        var defaults = EverySetting();
        Fetch(file);
        File.Delete(file);

        Assert.False(FirebaseConfig.IsUpdated);
        Assert.Equal(defaults, EverySetting());
        Assert.Contains(LogLines, line => line.Contains(file));
    }

    [Fact]
    public void OnceActiveAMissingNumberReadsZero()
    {
        // A null value here means the settings are active but lack the key. That reads as zero or
        // false, unlike a failed fetch, which keeps the built-in defaults.
        ScriptedSettings.Apply((AdVideoPlayOnCount, null), (AdANRUserCoolTime, null), (UserIsRateOpen, null));
        Assert.Equal(0, User.AdData.PlayOnVideoCountor.DailyLimit);
        Assert.Equal(0, FirebaseConfig.GetAdANRUserCoolTimeHours());
        Assert.False(FirebaseConfig.GetRateOpen());
    }

    /// <summary>
    /// The three highest numbers count: 50,30,45,10 gives 0.3, 0.45 and 0.5, and the 10 is dropped.
    /// With fewer, the highest fills the gap, so 40,20 gives 0.2, 0.4, 0.4. A lone 1 stays 1 and is
    /// not read as 0.01, 0.3 is no whole number and gives 0, and a missing text returns the
    /// fallback of 7, 8, 9.
    /// </summary>
    [Theory]
    [InlineData("50,30,45,10", 0.3f, 0.45f, 0.5f)]
    [InlineData("40,20", 0.2f, 0.4f, 0.4f)]
    [InlineData("1", 1, 1, 1)]
    [InlineData("0.3", 0, 0, 0)]
    [InlineData(null, 7, 8, 9)]
    public void RatesAreSortedWholePercentages(string? text, float low, float mid, float high)
    {
        ScriptedSettings.Apply((InterstitialWinRate, text));
        Assert.Equal(new(low, mid, high), FirebaseConfig.GetRates(InterstitialWinRate, new(7, 8, 9)));
    }

    [Fact]
    public void OnlyANewMinorVersionIsAnnouncedAndOnlyOnce()
    {
        var running = new TLVersion(TLAppHelper.AppVersion);
        var app = DataManager.SharedAppInfo;
        // Only the third number differs, which counts as a new version but not as one to offer to
        // the player.
        ScriptedSettings.Apply((LatestVersion, $"{running.VersionCode1}.{running.VersionCode2}.999"));
        Assert.True(FirebaseConfig.IsNewVersionAvailable(onlyMajorVersion: false));
        Assert.False(app.CanUpdateVersion());

        ScriptedSettings.Apply((LatestVersion, $"{running.VersionCode1}.100"));
        Assert.True(app.CanAutoPopUpdateVersion());
        app.DidAutoPopUpdateVersion();
        Assert.False(app.CanAutoPopUpdateVersion());
        Assert.True(app.CanUpdateVersion());
    }

    private static object[] EverySetting()
    {
        var ads = User.AdData;
        // Reflection picks up each DailyCountor property of AdData, so a newly added one joins the
        // snapshot by itself.
        var countors = typeof(global::Game.AdData).GetProperties().Select(property => property.GetValue(ads)).OfType<DailyCountor>();
        return
        [
            .. countors.Select(countor => (countor.DailyLimit, countor.CD)),
            .. from level in Enumerable.Range(1, 260)
               from won in new[] { true, false }
               select (ads.GetInterstitiaValue(won, level, LevelType.Main), ads.GetMatchInterstitiaValue(won, level)),
            ads.GetAdVideoLevel(), ads.GetAdVideoBalloonLevel(), ads.GetAdVideoExtraCoinsLevel(),
            ads.GetDialyLimitWithPlayOnExtra(), ads.GetDialyLimitWithPlayOnNCExtra(), User.VideoBalloonData.ShowCountor.DailyLimit,
            User.LifeData.GetDailyLimitWithVideoRecover(), new RoseData().GetDailyLimitWithVideoRecover(),
            FirebaseConfig.GetRateOpen(), DataManager.SharedAppInfo.GetInAppViewLevel(), FirebaseConfig.IsNewVersionAvailable(),
            FirebaseConfig.GetAdMediation(), FirebaseConfig.GetAdMediationFill(), FirebaseConfig.GetAdANRUserCoolTimeHours(),
            FirebaseConfig.IsAdConsentDisabled(), FirebaseConfig.IsAdAutoCacheDisabled(),
        ];
    }

    private void Fetch(string file)
    {
        // The file must be provided before Init, and the short wait gives the fetch time to
        // finish.
        Services.Provide<IRemoteSettings>(new LocalRemoteSettings(file));
        FirebaseManager.Init();
        Host.Wait(0.1f);
    }
}
