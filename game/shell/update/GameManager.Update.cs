/*
 * Compares the app's version with those published for its platform, and shows GameUpdatePopup when
 * it is behind. CheckForUpdate is a routine: FindUpdateInfo fetches the platform's entry,
 * IsAppOlderThan judges it, and the popup holds the routine until it hides. Without a network, a
 * platform name, a config or an entry, the routine ends at once and shows nothing.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class GameManager
{
    /// <summary>The app configuration's key for the versions that players should update from.</summary>
    public const string UpdateConfigKey = "force_update_config";

    /// <summary>Waits while an update is suggested, and for ever when one is forced.</summary>
    private IEnumerator CheckForUpdate()
    {
        if (FindUpdateInfo() is not { } info)
            yield break;
        DebugUtils.Log(
            $"Force update version: {info.forceUpdateVersion} | Suggest update version: {info.suggestedUpdateVersion} | Update URL: {info.updateUrl}",
            DebugTag
        );

        // Forcing wins over suggesting. App 1.2 with forced 1.1 and suggested 1.3 gets a
        // suggestion; with forced 1.3 it is forced, whatever is suggested.
        var isForced = IsAppOlderThan(info.forceUpdateVersion);
        if (!isForced && !IsAppOlderThan(info.suggestedUpdateVersion))
            yield break;
        DebugUtils.Log(
            isForced ? "Forcing player to update version." : "Suggesting player to update version.",
            DebugTag
        );
        var popup = GameUpdatePopup;
        popup.Setup(isForced);
        popup.Show();
        // Resumes when the popup hides. Setup takes the close button from a forced one, and its
        // update button does not hide it, so the routine stays here.
        yield return Wait.ForCallback(popup.SetOnHideEvent);
    }

    private static GameUpdateInfo? FindUpdateInfo()
    {
        if (!Device.Network.IsReachable)
            return null;
        var platform = FormatUtils.GetPlatformName();
        if (string.IsNullOrEmpty(platform))
        {
            DebugUtils.Log("Platform name is null or empty.", DebugTag);
            return null;
        }
        var text = Device.AppConfig.GetJson(UpdateConfigKey, "{}");
        if (text is "" or "{}")
        {
            DebugUtils.Log("No update version config found.", DebugTag);
            return null;
        }
        if (!Json.TryDeserialize<Dictionary<string, GameUpdateInfo>>(text, out var published))
            DebugUtils.LogWarning("The update version config cannot be read.", DebugTag);
        // The null check covers a failed read that leaves no dictionary; a platform without an
        // entry gives null as well.
        return published?.GetValueOrDefault(platform);
    }

    /// <summary>
    /// An equal version is not older: 1.2.0 against 1.2 gives false. A version that cannot be
    /// parsed also gives false, so a mistake in the config does not hold players up.
    /// </summary>
    private static bool IsAppOlderThan(string? version)
    {
        var appVersion = FormatUtils.GetVersionName();
        if (GameVersion.TryParse(appVersion, out var current) && GameVersion.TryParse(version, out var published))
            return current < published;
        DebugUtils.LogWarning($"The versions '{appVersion}' and '{version}' cannot be compared.", DebugTag);
        return false;
    }
}

/// <summary>What is published for one platform.</summary>
public sealed class GameUpdateInfo
{
    public string suggestedUpdateVersion = "";
    public string forceUpdateVersion = "";
    public string updateUrl = "";
}
