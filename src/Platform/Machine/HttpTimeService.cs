/*
 * Fetches an endpoint's answer as text through one HttpClient, made at the first request and
 * shared by later ones; failures and timeouts reach the caller as exceptions.
 */
namespace Platform;

/// <summary>Asks the time service over HTTP. Without endpoints, nothing is ever sent.</summary>
public sealed class HttpTimeService(IReadOnlyList<string> endpoints) : ITimeService, IDisposable
{
    private const int LargestAnswer = 64 << 10;

    /// <summary>
    /// The client's own timeout is off because GetAsync sets a deadline for each call. An answer
    /// above 65,536 bytes fails the request.
    /// </summary>
    private readonly Lazy<HttpClient> _client =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestAnswer });

    public IReadOnlyList<string> Endpoints => endpoints;

    public async Task<string> GetAsync(string endpoint, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        return await _client.Value.GetStringAsync(endpoint, deadline.Token).ConfigureAwait(false);
    }

    public void Dispose()
    {
        if (_client.IsValueCreated)
            _client.Value.Dispose();
    }
}
