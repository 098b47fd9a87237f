using System.Text.Json;

namespace Tallowfen.Platform;

/// <summary>The file in which a player sets addresses. The first start leaves a blank one to fill in.</summary>
internal static class SettingsFile
{
    public static Addresses Load(string path)
    {
        var addresses = new Addresses();
        if (File.Exists(path) || Directory.Exists(path))
            Files.TryOrWarn($"read {path}", () => addresses = Read(path) ?? addresses);
        else
            Files.TryOrWarn($"write {path}", () => Write(path, addresses));
        return addresses;
    }

    // Through the door of every file from outside, as a pipe or a device could stand in its place.
    private static Addresses? Read(string path) =>
        JsonSerializer.Deserialize(FileText.Read(path), LocalJson.Default.Addresses);

    private static void Write(string path, Addresses addresses) =>
        Files.Replace(path, JsonSerializer.SerializeToUtf8Bytes(addresses, LocalJson.Default.Addresses));
}
