namespace Game;

/// <summary>The host's source of settings that can change without a new version. Its answers may come on any thread.</summary>
public interface IRemoteSettings
{
    void CheckDependencies(Action<bool> isAvailable);

    void Fetch(Action<bool> succeeded);

    /// <summary>Puts the fetched values in place of the current ones.</summary>
    void Activate(Action done);

    /// <summary>The current value as text; empty for a key that the settings lack.</summary>
    string GetValue(string key);
}
