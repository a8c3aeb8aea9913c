/*
 * Gives tests a real HTTP endpoint inside the test process. The constructor finds a port, starts
 * listening and launches ServeAsync, which accepts requests until Dispose and hands each to its
 * own task. Tests change Body, Status and Delay between requests and read Requests to see how many
 * arrived.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Reachout.Engine.Tests.Platform.RemoteConfig;

/// <summary>An HTTP server on a free loopback port that answers every request with one set body, status and delay.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port. The probe must stop before the HTTP listener
        // can take that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        // HttpListener requires a prefix to end with a slash.
        Address = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Address { get; }

    public string Body { get; set; } = "{}";

    public int Status { get; set; } = 200;

    public TimeSpan Delay { get; set; }

    /// <summary>
    /// A field and not a property, because Interlocked.Increment needs a reference to it.
    /// </summary>
    public int Requests;

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested || !_listener.IsListening)
            {
                return;
            }
            // Counted on arrival, before any delay, so a client that has its answer is already
            // included.
            Interlocked.Increment(ref Requests);
            // Answering on a separate task keeps a delayed answer from holding up the next
            // request.
            _ = Task.Run(async () =>
            {
                try
                {
                    if (Delay > TimeSpan.Zero) await Task.Delay(Delay, _stop.Token);
                    var bytes = Encoding.UTF8.GetBytes(Body);
                    context.Response.StatusCode = Status;
                    context.Response.ContentType = "application/json";
                    await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
                    context.Response.Close();
                }
                catch (Exception)
                {
                    // The test is over or the client gave up.
                }
            });
        }
    }

    public void Dispose()
    {
        // Cancelling first lets the accept loop recognise the exception caused by closing the
        // listener as a normal end.
        _stop.Cancel();
        _listener.Close();
    }
}
