using System.Net.Sockets;

namespace Tallowfen.Tests;

/// <summary>What a curious player may put under the name of a file that the game reads, and a bound on its reading.</summary>
public static class SpecialFiles
{
    /// <summary>
    /// Puts a kind of thing at the path: "pipe", "folder", "link to nothing", "loop of links", "socket", "large" (a file
    /// just past the bound of a remote file), a size such as "1.5 GB" (a file that takes no room on the disk), or the
    /// path of a device, which is linked to.
    /// </summary>
    public static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (Directory.Exists(path) && File.ResolveLinkTarget(path, false) is null)
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(path, 0b110_100_100));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "loop of links":
                File.CreateSymbolicLink(path, path);
                break;
            case "socket":
                // Bound and left so; nobody answers it.
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                Sockets.Add(socket);
                break;
            case "large":
                File.WriteAllText(path, "{" + new string(' ', FileText.MostBytes) + "}");
                break;
            case "empty":
                File.WriteAllText(path, " \n");
                break;
            case ['/', ..]:
                File.CreateSymbolicLink(path, kind);
                break;
            default:
                using (var file = File.Create(path))
                    file.SetLength((long)(double.Parse(kind.Split(' ')[0]) * (1L << 30)));
                break;
        }
    }

    /// <summary>
    /// Does the work on a worker, and fails if it takes longer than the limit, as a file that holds it up would make it
    /// do for good. A pipe at <paramref name="pipe"/> is then given a writer, so that the worker ends before the next
    /// test begins.
    /// </summary>
    public static void WithinTime(TimeSpan limit, string pipe, Action work) => WithinTime(limit, [pipe], work);

    /// <summary>As the other, for as many pipes as the work may wait on.</summary>
    public static void WithinTime(TimeSpan limit, IReadOnlyList<string> pipes, Action work)
    {
        var worker = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        if (worker.Wait(limit))
        {
            worker.GetAwaiter().GetResult();
            return;
        }
        foreach (var pipe in pipes)
        {
            _ = Task.Run(() =>
            {
                if (File.Exists(pipe))
                    new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose();
            });
        }
        try
        {
            worker.Wait(TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
            // It failed, as it was bound to once let go of.
        }
        Assert.Fail($"Held up for more than {limit.TotalSeconds} s by one of {string.Join(", ", pipes)}.");
    }

    private static readonly List<Socket> Sockets = [];

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
