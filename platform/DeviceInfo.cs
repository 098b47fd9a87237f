using System.Runtime.InteropServices;

namespace Tallowfen.Platform;

/// <summary>Facts about the device and the installed game.</summary>
public sealed record DeviceInfo
{
    private static readonly Version Build = typeof(DeviceInfo).Assembly.GetName().Version!;

    /// <summary>The folder that holds everything the game stores.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A random id, made once for each data folder.</summary>
    public required string AnalyticsUserId { get; init; }

    /// <summary>Configurations are keyed by this name, so it is the same on every system.</summary>
    public string PlatformName { get; init; } = "android";

    public string AppVersion { get; init; } = Build.ToString(3);
    public int AppVersionCode { get; init; } = Build.Major * 10_000 + Build.Minor * 100 + Build.Build;

    /// <summary>The system language by its English name, such as "French".</summary>
    public string Language { get; init; } = "English";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string DeviceType { get; init; } = "Desktop";
    public string DeviceName { get; init; } = Environment.MachineName;
    public string DeviceModel { get; init; } = RuntimeInformation.OSArchitecture.ToString();
}
