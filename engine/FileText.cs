using System.Runtime.InteropServices;
using System.Text;

namespace Tallowfen.Engine;

/// <summary>Reads a text file that may have been put in place by hand, within a bound of its size.</summary>
public static class FileText
{
    /// <summary>Far beyond the largest file that ships with the game, and little to hold in memory.</summary>
    public const int MostBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The text of a regular file, links followed, as <see cref="File.ReadAllText(string)"/> reads it. Anything else
    /// throws an <see cref="IOException"/> that says what it is, before it is opened: opening a pipe waits for a
    /// writer, and a device such as /dev/zero never ends. So does a file of more than <paramref name="mostBytes"/>,
    /// which is read no further.
    /// </summary>
    public static string Read(string path, int mostBytes = MostBytes)
    {
        switch (KindOf(path))
        {
            case "missing":
                throw new FileNotFoundException($"Could not find file '{path}'.", path);
            case { } kind:
                throw new IOException($"'{path}' is {kind}, not a file that can be read.");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        // The length is where reading starts: a file that grows meanwhile is read on, up to the bound.
        var bytes = new byte[(int)Math.Min(stream.Length, mostBytes) + 1];
        var read = 0;
        while (stream.Read(bytes, read, bytes.Length - read) is > 0 and var count)
        {
            read += count;
            if (read < bytes.Length)
                continue;
            if (read > mostBytes)
                throw new IOException($"'{path}' holds more than {mostBytes} bytes.");
            Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, mostBytes + 1L));
        }
        using var reader = new StreamReader(
            new MemoryStream(bytes, 0, read),
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return reader.ReadToEnd();
    }

    /// <summary>None for a regular file; else what the path names instead, in words.</summary>
    private static string? KindOf(string path)
    {
        // A Windows folder holds only files and folders.
        if (OperatingSystem.IsWindows())
            return File.Exists(path) ? null
                : Directory.Exists(path) ? "a folder"
                : "missing";
        if (Stat(path, out var status) != 0)
            return File.ResolveLinkTarget(path, returnFinalTarget: false) is null ? "missing" : "a link to nothing";
        return (status.Mode & TypeMask) switch
        {
            RegularFile => null,
            0x1000 => "a pipe",
            0x2000 or 0x6000 => "a device",
            0x4000 => "a folder",
            0xC000 => "a socket",
            _ => "no regular file",
        };
    }

    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    // The runtime's own call for stat(2), which follows links and lays out its answer alike on every Unix: flags, then
    // the mode with the file's type in its upper bits. The record is given room to spare for fields added later.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(4)]
        public int Mode;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", ExactSpelling = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);
}
