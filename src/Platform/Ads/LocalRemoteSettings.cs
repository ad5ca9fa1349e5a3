/*
 * Serves settings in two steps: Fetch reads the file into a waiting set, and Activate makes that
 * set the one GetValue looks in. Values therefore do not change between the two calls. Each
 * callback is called before its method returns.
 */
using System.Text.Json;

namespace Platform;

/// <summary>Remote settings from a JSON object in a local file. A file that cannot be read is a failed fetch.</summary>
public class LocalRemoteSettings(string file) : IRemoteSettings
{
    private Dictionary<string, string> _fetched = [];

    protected Dictionary<string, string> Current { get; private set; } = [];

    public void CheckDependencies(Action<bool> isAvailable) => isAvailable(true);

    public void Fetch(Action<bool> succeeded) => succeeded(TryRead());

    public virtual void Activate(Action done)
    {
        // After a failed fetch this is still the last set read, or the empty one if none was.
        Current = _fetched;
        done();
    }

    public string GetValue(string key) => Current.GetValueOrDefault(key, "");

    private bool TryRead()
    {
        try
        {
            var path = Path.Combine(AppContext.BaseDirectory, file);
            // The exception is an IOException, so the catch below turns a missing file into a
            // failed fetch.
            var json = BoundedFile.ReadAllText(path) ?? throw new FileNotFoundException($"There is no file {path}.");
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? throw new JsonException("It holds no object.");
            // Every value becomes text: the number 5 gives "5", true gives "True", and a nested
            // object its JSON. The set is replaced only once all have been converted.
            _fetched = values.ToDictionary(setting => setting.Key, setting => setting.Value.ToString());
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            Log.Warning($"The remote settings in '{file}' could not be read, so the defaults hold: {exception.Message}");
            return false;
        }
    }
}
