namespace Game;

/// <summary>Starts the remote-settings service, and fetches and activates its settings once in a run. Nothing is retried.</summary>
public sealed class FirebaseManager
{
    private readonly TLThread _queue = TLThread.Instance;
    private readonly Dictionary<string, string> _values = [];
    private bool _isRequested;
    private bool _isAvailable;

    public static FirebaseManager Instance => Services.Get<FirebaseManager>();

    /// <summary>Whether the service has proved usable.</summary>
    public static bool IsInitialized => Instance._isAvailable;

    internal bool IsActive { get; private set; }

    public static void Init() => Instance.Start();

    /// <summary>From here on the service's values hold, and the readers' defaults do not.</summary>
    public void UpdateConfigCompleted()
    {
        _isAvailable = IsActive = true;
        _values.Clear();
    }

    internal string Read(string key) => _values.TryGetValue(key, out var value) ? value : ReadFromService(key);

    private string ReadFromService(string key) =>
        _isAvailable ? _values[key] = HostCall.Get<IRemoteSettings, string>(service => service.GetValue(key), "") : "";

    private void Start()
    {
        if (_isRequested)
            return;

        _isRequested = true;
        _queue.AddToMainQueue(() => HostCall.Tell<IRemoteSettings>(service => service.CheckDependencies(OnSuccess(Fetch))));
    }

    private void Fetch()
    {
        _isAvailable = true;
        HostCall.Tell<IRemoteSettings>(service => service.Fetch(OnSuccess(Activate)));
    }

    private void Activate() =>
        HostCall.Tell<IRemoteSettings>(service => service.Activate(() => _queue.AddToMainQueue(UpdateConfigCompleted)));

    private Action<bool> OnSuccess(Action next) => succeeded =>
    {
        if (succeeded)
            _queue.AddToMainQueue(next);
    };
}
