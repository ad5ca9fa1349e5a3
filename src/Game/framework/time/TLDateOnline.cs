/*
 * Asks the time service's endpoints one after another and keeps the difference between the first
 * usable answer and the boot clock. ServerDate adds that difference to the boot clock's current
 * reading. The requests may resume on any thread, so their outcome is posted to the main thread,
 * where the state changes and the listeners run. With no service or no endpoints, a fetch succeeds
 * with the local time.
 */
namespace Tamblor3D;

/// <summary>Server time: fetched once, then carried forward on the boot clock so that the device's date cannot move it.</summary>
public sealed class TLDateOnline
{
    public const float DefaultTimeout = 20;

    private const float PrimaryFirstRate = 0.7f;

    private readonly World _world = World.Current;
    private readonly TLEvent<double> _succeeded = new();
    private readonly TLEvent _failed = new();
    private bool _isUpdating;
    private bool _isUpdated;
    /// <summary>
    /// Null until a server answers; a fetch without a service leaves it null even though it sets
    /// _isUpdated.
    /// </summary>
    private double? _serverMinusBoot;

    public static TLDateOnline Instance => Services.Get<TLDateOnline>();

    public static bool IsUpdating => Instance._isUpdating;

    /// <summary>Whether a server time has arrived in this run.</summary>
    public static bool IsUpdated => Instance._isUpdated;

    /// <summary>Seconds since 1970 by the server; by the local clock until it has answered.</summary>
    public static double ServerDate
    {
        get
        {
            if (!IsUpdated)
                Log.Warning("TLDateOnline: server date is not updated! return local date!");
            // The sum binds before ??, so a null difference makes it null and the local clock is
            // used.
            return TLDateBoot.Timestamp + Instance._serverMinusBoot ?? TLDate.Timestamp;
        }
    }

    /// <summary>Starts a fetch, unless one is under way. The listeners hear of it in a later frame.</summary>
    public static void UpdateServerTime(float timeoutInterval = DefaultTimeout) => Instance.Fetch(timeoutInterval);

    public static void AddSuccessListener(Action<double>? listener) => Instance._succeeded.AddListener(listener);

    public static void RemoveSuccessListener(Action<double>? listener) => Instance._succeeded.RemoveListener(listener);

    public static void AddFailureListener(Action? listener) => Instance._failed.AddListener(listener);

    public static void RemoveFailureListener(Action? listener) => Instance._failed.RemoveListener(listener);

    private void Fetch(float timeout)
    {
        if (_isUpdating)
            return;

        // Stays set until Succeed or Fail runs on the main thread, so calls in between are
        // ignored.
        _isUpdating = true;
        if (Services.Find<ITimeService>() is not { Endpoints: [_, ..] } service)
        {
            _world.MainThread.Post(() => Succeed(TLDate.Timestamp));
            return;
        }

        string[] endpoints = [.. service.Endpoints];
        // A draw of 0.7 or more puts the second endpoint first; any others keep their places.
        if (endpoints.Length > 1 && TLRandom.RandomRate() >= PrimaryFirstRate)
            (endpoints[0], endpoints[1]) = (endpoints[1], endpoints[0]);
        _ = AskInTurn(service, endpoints, TimeSpan.FromSeconds(timeout));
    }

    /// <summary>
    /// The timeout applies to each request: two silent endpoints at 20 seconds each can take 40.
    /// </summary>
    private async Task AskInTurn(ITimeService service, string[] endpoints, TimeSpan timeout)
    {
        foreach (var endpoint in endpoints)
        {
            var milliseconds = await Ask(service, endpoint, timeout).ConfigureAwait(false);
            if (milliseconds > 0 && double.IsFinite(milliseconds))
            {
                _world.MainThread.Post(() => Receive(milliseconds / 1000));
                return;
            }
        }

        _world.MainThread.Post(Fail);
    }

    /// <summary>
    /// Turns every exception into -1, which the caller's check rejects, so the next endpoint gets
    /// its turn.
    /// </summary>
    private static async Task<double> Ask(ITimeService service, string endpoint, TimeSpan timeout)
    {
        try
        {
            var body = await service.GetAsync(endpoint, timeout).ConfigureAwait(false);
            return new TLDecoder(TLJsonObject.Parse(body)).DecodeDoubleForKey("servertimestamp", -1);
        }
        catch (Exception exception)
        {
            Log.Warning($"No server time from {endpoint}: {exception.Message}");
            return -1;
        }
    }

    private void Receive(double serverDate)
    {
        // Server 1000 at boot 40 stores 960, so at boot 100 ServerDate gives 1060.
        _serverMinusBoot = serverDate - TLDateBoot.Timestamp;
        Succeed(serverDate);
    }

    private void Succeed(double serverDate)
    {
        // Cleared before the listeners run, so one of them can start another fetch.
        _isUpdating = false;
        _isUpdated = true;
        _succeeded.Run(serverDate);
    }

    /// <summary>
    /// Leaves an earlier success's difference in use.
    /// </summary>
    private void Fail()
    {
        _isUpdating = false;
        _failed.Run();
    }
}
