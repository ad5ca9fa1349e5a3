namespace Tamblor3D;

/// <summary>Calls into a host service that may be absent or may fail; neither must stop the game.</summary>
public static class HostCall
{
    /// <summary>The service's answer; false when there is none or it failed.</summary>
    public static bool Ask<TService>(Func<TService, bool> query)
        where TService : class
    {
        try
        {
            return Services.Find<TService>() is { } service && query(service);
        }
        catch (Exception exception)
        {
            Log.Warning($"{typeof(TService).Name} failed: {exception.Message}");
            return false;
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
