/*
 * Checks that the online date comes from an endpoint with a usable timestamp when others fail, and
 * that total failure is reported once. Each test opens loopback servers with canned replies and
 * registers a listener. Fetch then installs their addresses as the time service and steps the host
 * until the update ends, so listeners must be added before it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Platform;

namespace Game.Tests;

public sealed class ServerTimeTests : RecordsFixture
{
    private const string Answer = """{"servertimestamp":1700000000123}""";

    [Fact]
    public void BadEndpointsArePassedOverAndTheAnswerIgnoresTheDevicesDate()
    {
        using Server error = new(500, Answer), junk = new(200, "<html>"), silent = new(200, null), good = new(200, Answer);
        var heard = new List<double>();
        TLDateOnline.AddSuccessListener(heard.Add);

        Fetch(error, junk, silent, good);
        Assert.Equal([1700000000.123], heard);

        // The device's date leaps a year while only ten seconds pass, so 1700000000.123 must grow
        // to 1700000010.123 and no further.
        Clock.Now = Clock.Now.AddYears(1);
        Pass(10);
        Assert.Equal(1700000010.123, TLDateOnline.ServerDate, precision: 3);
    }

    [Fact]
    public void WhenEveryEndpointFailsTheListenersHearOfItOnce()
    {
        using Server zero = new(200, """{"servertimestamp":0}"""), empty = new(200, ""), list = new(200, "[1]");
        var failures = 0;
        TLDateOnline.AddFailureListener(() => failures++);

        Fetch(zero, empty, list);
        Assert.Equal((1, false), (failures, TLDateOnline.IsUpdated));
        Assert.Equal(TLDate.Timestamp, TLDateOnline.ServerDate);
    }

    private void Fetch(params Server[] servers)
    {
        Services.Provide<ITimeService>(new HttpTimeService([.. servers.Select(server => server.Url)]));
        TLDateOnline.UpdateServerTime(2);
        // A second request straight after the first must not add a second report; both tests
        // expect exactly one.
        TLDateOnline.UpdateServerTime(2);
        for (var watch = Stopwatch.StartNew(); TLDateOnline.IsUpdating; Host.Step())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "The fetch never ended.");
            Thread.Sleep(5);
        }
    }

    /// <summary>Answers one request on the loopback interface; without a body, it accepts the connection and says nothing.</summary>
    private sealed class Server : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

        public Server(int status, string? body)
        {
            // Port 0 lets the system pick a free port, which Url can only report once the listener
            // has started.
            _listener.Start();
            if (body is not null)
                _ = Task.Run(() => Respond($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
        }

        public string Url => $"http://{_listener.LocalEndpoint}";

        public void Dispose() => _listener.Dispose();

        private async Task Respond(string response)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            // Reads up to the blank line that ends the headers; a closed connection gives null and
            // ends the loop too.
            while (await request.ReadLineAsync() is { Length: > 0 })
                continue;
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(response));
        }
    }
}
