/*
 * Checks what RemoteConfigManager answers when a key has a stored value, a registered default or
 * request callbacks. Each test starts its own SdkHost first, since the manager is reached through
 * its static Instance.
 */
namespace Tallowfen.Tests.Sdk;

public class RemoteConfigTests
{
    [Fact]
    public void A_file_answers_for_its_key_and_a_default_for_the_rest()
    {
        using var sdk = new SdkHost();
        sdk.Device.RemoteKeys = ["Stages", "limit"];
        sdk.Device.SetRemoteConfig("Stages", "[]\n");
        sdk.Device.SetRemoteConfig("limit", "12");
        sdk.Start();
        var config = RemoteConfigManager.Instance;

        // The stored 12 wins over the default of 1. The first default for the switch stays, and
        // the second is logged and dropped.
        config.RegisterDefaults(new Dictionary<string, object> { ["limit"] = 1L, ["switch"] = true });
        config.RegisterDefault("switch", false);

        Assert.Equal(("[]", null), (config.GetRemoteString("Stages"), config.GetRemoteString("Shop")));
        Assert.Equal(
            (12, 12.0, true),
            (config.GetRemoteLong("limit"), config.GetRemoteDouble("limit"), config.GetRemoteBool("switch"))
        );
        Assert.Equal(1, sdk.TimesLogged("Attempt to register default with the same key: switch"));
        Assert.Equal(("[]", "{}"), (Device.AppConfig.GetJson("Stages", "{}"), Device.AppConfig.GetJson("Shop", "{}")));
    }

    [Fact]
    public void The_first_answer_of_the_right_type_wins()
    {
        using var sdk = new SdkHost();
        sdk.Start();
        var config = RemoteConfigManager.Instance;
        // The null and "yes" give no bool, so true is taken and the later false changes nothing.
        // Those two leave a single parse error in the log.
        foreach (var answer in (object?[])[null, "yes", true, false])
            config.Callbacks.OnBoolConfigRequested += _ => config.AddRequestResult(answer);
        sdk.AllowErrors("Failed to parse parameter to bool! Id: switch");

        Assert.True(config.GetRemoteBool("switch"));
        Assert.Equal(1, sdk.TimesLogged("Failed to parse"));
    }
}
