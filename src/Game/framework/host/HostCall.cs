namespace Tamblor3D;

/// <summary>Calls into a host service that may be absent or may fail; neither must stop the game.</summary>
public static class HostCall
{
    /// <summary>The service's answer; false when there is none or it failed.</summary>
    public static bool Ask<TService>(Func<TService, bool> query)
        where TService : class => Get(query, false);

    /// <summary>The service's answer; the fallback when there is none or it failed.</summary>
    public static TAnswer Get<TService, TAnswer>(Func<TService, TAnswer> query, TAnswer fallback)
        where TService : class
    {
        try
        {
            return Services.Find<TService>() is { } service ? query(service) : fallback;
        }
        catch (Exception exception)
        {
            Log.Warning($"{typeof(TService).Name} failed: {exception.Message}");
            return fallback;
        }
    }

    /// <summary>Whether the service exists and took the call.</summary>
    public static bool Tell<TService>(Action<TService> call)
        where TService : class => Ask<TService>(service =>
        {
            call(service);
            return true;
        });
}
