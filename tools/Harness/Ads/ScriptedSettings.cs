using System.Globalization;
using Platform;

namespace Harness;

/// <summary>The shipped remote settings with some of them changed, or removed by a null.</summary>
public sealed class ScriptedSettings(params (string Key, object? Value)[] changes)
    : LocalRemoteSettings(GameSettings.Default.RemoteSettingsFile)
{
    /// <summary>Makes them active in the current world at once, without the few frames that a fetch takes.</summary>
    public static void Apply(params (string Key, object? Value)[] changes)
    {
        var settings = Services.Provide<IRemoteSettings>(new ScriptedSettings(changes));
        settings.Fetch(_ => settings.Activate(FirebaseManager.Instance.UpdateConfigCompleted));
    }

    public override void Activate(Action done) => base.Activate(() =>
    {
        foreach (var (key, value) in changes)
            Current[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        done();
    });
}
