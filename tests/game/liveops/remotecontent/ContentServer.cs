using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tallowfen.Tests.LiveOps;

/// <summary>A real HTTP server on loopback. A request that it has no reply for gets a 404.</summary>
internal sealed class ContentServer : IDisposable
{
    /// <summary>The reply that is never sent.</summary>
    public const string Silence = "silence";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private volatile bool isStalling;

    public ContentServer()
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address => $"http://{listener.LocalEndpoint}";
    public ConcurrentDictionary<string, string> Replies { get; } = [];
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>A client is waiting for a reply that will not come.</summary>
    public bool IsStalling => isStalling;

    public void Dispose() => listener.Dispose();

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = listener.AcceptTcpClient();
                Answer(client.GetStream());
            }
        }
        catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
        {
            // The listener has been closed.
        }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream);
        var target = reader.ReadLine()?.Split(' ')[1] ?? "";
        while (reader.ReadLine() is { Length: > 0 }) { }
        Requests.Enqueue(target);

        var reply = Replies.GetValueOrDefault(target);
        if (reply == Silence)
        {
            isStalling = true;
            stream.Socket.Poll(-1, SelectMode.SelectRead);
            isStalling = false;
            return;
        }
        var status = reply is null ? "404 Not Found" : "200 OK";
        stream.Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{reply}"));
    }
}
