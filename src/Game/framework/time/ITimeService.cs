namespace Tamblor3D;

/// <summary>The network's time service. Where the host provides none, the local clock stands in for the server's.</summary>
public interface ITimeService
{
    /// <summary>The addresses to try, primary first.</summary>
    IReadOnlyList<string> Endpoints { get; }

    /// <summary>The body of a GET. The task fails on an error status, a network failure or the time-out.</summary>
    Task<string> GetAsync(string endpoint, TimeSpan timeout);
}
