/*
 * Answers HTTP requests over raw loopback sockets, so that a client meets real network behaviour,
 * including answers that break off or never state their length. The constructor starts listening
 * and puts AcceptLoop on the thread pool. Each accepted connection gets its own Handle task, which
 * reads one request, logs its target, looks up the route and writes one answer before the
 * connection closes. Routes and log are shared between those tasks and the caller, hence the
 * concurrent collections. Dispose ends the loop through the token and the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace RoboSteps.Game.Tests.Services;

/// <summary>
/// A small HTTP server on 127.0.0.1 (a free port) for the download tests: it serves fixture documents and
/// pictures by path and has fault routes (an error status, a slow answer, a body cut off in the middle, an
/// oversize body, a redirect). Every request line is logged.
/// </summary>
public sealed class FixtureServer : IDisposable
{
    public abstract record Route;
    public sealed record Body(byte[] Data, string Type = "application/octet-stream") : Route;
    public sealed record Status(int Code) : Route;
    /// <summary>
    /// The delay runs before the first byte of the answer, so the client waits for the headers as
    /// well as the data.
    /// </summary>
    public sealed record Slow(TimeSpan Delay, byte[] Data) : Route;
    /// <summary>Announces the whole length, sends half and closes the connection.</summary>
    public sealed record Cut(byte[] Data) : Route;
    /// <summary>A body of the given size sent without a length (the client must stop reading at its limit).</summary>
    public sealed record Endless(int Size) : Route;
    public sealed record Redirect(string Location) : Route;

    /// <summary>
    /// Port 0 lets the system pick a free port. The real number exists only after Start, which is
    /// why Port reads it from LocalEndpoint.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<string, Route> routes = new(StringComparer.Ordinal);
    public readonly ConcurrentQueue<string> RequestLog = new();

    public FixtureServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Address => "http://127.0.0.1:" + Port;

    /// <summary>
    /// A second call for the same path replaces the earlier route. Paths are case-sensitive and
    /// must be given without a query, because Handle cuts the query off before the lookup.
    /// </summary>
    public FixtureServer Serve(string path, Route route) { routes[path] = route; return this; }
    public FixtureServer Serve(string path, string json) => Serve(path, new Body(Encoding.UTF8.GetBytes(json), "application/json"));

    public List<string> Paths => RequestLog.Select(r => r.Split('?')[0]).ToList();

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the pending accept throw, and
            // that exception is the normal way out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch { return; }
            // Not awaited, so a slow or endless answer does not hold up the next connection.
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            string target = await ReadRequestTarget(stream);
            RequestLog.Enqueue(target);
            string path = target.Split('?')[0];
            var route = routes.TryGetValue(path, out var r) ? r : new Status(404);
            switch (route)
            {
                case Body b: await Send(stream, 200, b.Data, b.Type); break;
                case Status s: await Send(stream, s.Code, Encoding.UTF8.GetBytes("status " + s.Code), "text/plain"); break;
                case Slow s:
                    // Dispose cancels a pending delay; the handler then closes the connection
                    // without sending an answer.
                    try { await Task.Delay(s.Delay, stop.Token); } catch { return; }
                    await Send(stream, 200, s.Data, "application/octet-stream");
                    break;
                case Cut c:
                    await Head(stream, 200, c.Data.Length, "application/octet-stream");
                    // The header has promised the full length, but integer division sends the
                    // smaller half: 5 bytes are announced and 2 are sent.
                    await stream.WriteAsync(c.Data.AsMemory(0, c.Data.Length / 2));
                    await stream.FlushAsync();
                    client.Client.Shutdown(SocketShutdown.Both);
                    break;
                case Endless e:
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n");
                    var chunk = new byte[16384];
                    // Whole chunks are sent, so the total rounds up: a Size of 20000 sends 32768
                    // bytes. A client that hangs up earlier makes the write throw, which the
                    // catches below absorb.
                    for (int sent = 0; sent < e.Size; sent += chunk.Length) await stream.WriteAsync(chunk);
                    break;
                case Redirect d:
                    await Write(stream, $"HTTP/1.1 302 Found\r\nLocation: {d.Location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                    break;
            }
        }
        catch (IOException) { }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    static async Task<string> ReadRequestTarget(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line that ends the headers, or to 16384 bytes, or to
        // the end of the stream. A request body is not read.
        while (buffer.Count < 16384)
        {
            int n = await stream.ReadAsync(one);
            if (n == 0) break;
            buffer.Add(one[0]);
            int c = buffer.Count;
            if (c >= 4 && buffer[c - 4] == '\r' && buffer[c - 3] == '\n' && buffer[c - 2] == '\r' && buffer[c - 1] == '\n') break;
        }
        string head = Encoding.ASCII.GetString(buffer.ToArray());
        var parts = head.Split('\r')[0].Split(' ');
        // "GET /a.json?t=5 HTTP/1.1" gives "/a.json?t=5". A connection that sends nothing counts
        // as a request for "/" and is logged as such.
        return parts.Length > 1 ? parts[1] : "/";
    }

    static Task Head(NetworkStream s, int code, int length, string type) =>
        Write(s, $"HTTP/1.1 {code} {(code == 200 ? "OK" : "Error")}\r\nContent-Type: {type}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    static async Task Send(NetworkStream s, int code, byte[] data, string type)
    {
        await Head(s, code, data.Length, type);
        await s.WriteAsync(data);
        await s.FlushAsync();
    }

    static Task Write(NetworkStream s, string text) => s.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
