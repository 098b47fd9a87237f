using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tallowfen.Engine;

/// <summary>
/// The one way in for a file that may have been put in place by hand: only a regular file is opened, and only one of
/// a bounded size is read whole.
/// </summary>
public static class FileText
{
    /// <summary>Far beyond the largest file that ships with the game, and little to hold in memory.</summary>
    public const int MostBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The text of a regular file, links followed, as <see cref="File.ReadAllText(string)"/> reads it. Anything else
    /// throws an <see cref="IOException"/> that says what it is, and never waits: opening a pipe would wait for a
    /// writer, and a device such as /dev/zero never ends. So does a file of more than <paramref name="mostBytes"/>,
    /// which is not read at all.
    /// </summary>
    public static string Read(string path, int mostBytes = MostBytes)
    {
        using var stream = Open(path);
        var length = stream.Length;
        if (length > mostBytes)
            throw new IOException($"'{path}' holds more than {mostBytes} bytes.");
        // One byte to spare tells a file that grows meanwhile from one that ends.
        var bytes = new byte[length + 1];
        var read = 0;
        while (read < bytes.Length && stream.Read(bytes, read, bytes.Length - read) is > 0 and var count)
            read += count;
        if (read > length)
            throw new IOException($"'{path}' grew as it was read, past the {length} bytes that it held.");
        using var reader = new StreamReader(
            new MemoryStream(bytes, 0, read),
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A regular file, links followed, opened to read at its start. Anything else throws an
    /// <see cref="IOException"/> that says what it is, at once: a <see cref="FileNotFoundException"/> when nothing is
    /// there, an <see cref="UnauthorizedAccessException"/> when it may not be read.
    /// </summary>
    public static FileStream Open(string path)
    {
        if (Directory.Exists(path))
            throw NoFile(path, "a folder");
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);

        // Opened without waiting, which a pipe would do for a writer. What was opened then says what it is: of what can
        // be opened, only a regular file or a device can seek, and a device gives bytes past the size that it tells.
        var descriptor = OpenWithoutWaiting(path);
        if (descriptor < 0)
            throw Refusal(path, Marshal.GetLastPInvokeError());
        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
        try
        {
            if (!stream.CanSeek)
                throw NoFile(path, "a pipe");
            stream.Position = stream.Length;
            if (stream.ReadByte() >= 0)
                throw NoFile(path, "a device");
            stream.Position = 0;
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static Exception NoFile(string path, string kind) => new NoFileException(path, kind);

    private static Exception Refusal(string path, int error) =>
        error switch
        {
            NoEntry when File.ResolveLinkTarget(path, returnFinalTarget: false) is not null => NoFile(
                path,
                "a link to nothing"
            ),
            NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
            NoDeviceOrAddress => NoFile(path, "a socket"),
            AccessDenied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ when error == (OperatingSystem.IsMacOS() ? 62 : 40) => NoFile(path, "a loop of links"),
            _ => new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
        };

    // These numbers are the same on Linux and macOS.
    private const int NoEntry = 2;
    private const int NoDeviceOrAddress = 6;
    private const int AccessDenied = 13;

    // Read only, without waiting, never as the terminal of the process, and closed in a program that it starts.
    private static int OpenWithoutWaiting(string path) =>
        OpenFile(path, OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}

/// <summary>What stands at a path is no regular file: a folder, a pipe, a socket, a device or a link to none of them.</summary>
public sealed class NoFileException(string path, string kind)
    : IOException($"'{path}' is {kind}, not a file that can be read.")
{
    /// <summary>What it is instead, in words, such as "a pipe".</summary>
    public string Kind => kind;

    /// <summary>Whether opening it would wait, or fail, for a writer as much as for a reader.</summary>
    public bool HoldsUpWriting => kind is "a pipe" or "a socket" or "a folder" or "a loop of links";
}
