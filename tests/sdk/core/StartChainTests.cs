/*
 * Checks the start of the twelve modules through the log: their order, their results when a
 * service misbehaves, the time limit and a restart. Each test owns an SdkHost. Faults are set
 * before the step that meets them, and expected errors are named through AllowErrors before they
 * can be logged. BrokenModule adds a module whose start throws.
 */
using System.Text.RegularExpressions;

namespace Tallowfen.Tests.Sdk;

public class StartChainTests
{
    [Fact]
    public void The_modules_start_in_order()
    {
        using var sdk = new SdkHost();
        sdk.Start();

        // A line that does not match yields an empty group, which the filter drops, leaving the
        // module names in the order they were logged.
        Assert.Equal(
            "Orvel Authentication GooglePlayGamesProvider Economy StoreBilling SaveDataManager Privacy "
                + "RemoteConfig FirebaseRemoteConfig Analytics ServicesAnalytics FirebaseAnalytics",
            string.Join(
                ' ',
                sdk.LogLines.Select(line => Regex.Match(line, @"(\w+) initialization started").Groups[1].Value)
                    .Where(id => id != "")
            )
        );
        Assert.Equal(12, sdk.TimesLogged("initialization succeeded"));
        // Counts cannot be negative, so a sum of zero means that neither text was logged.
        Assert.Equal(0, sdk.TimesLogged("has been created") + sdk.TimesLogged("already"));
    }

    public static TheoryData<string, string> Misbehaviours()
    {
        var cases = new TheoryData<string, string>();
        // The cases come from the properties of DeviceFaults, so a Fault added there is tested in
        // all three ways without a change here.
        foreach (var service in typeof(DeviceFaults).GetProperties().Where(each => each.PropertyType == typeof(Fault)))
        {
            foreach (var way in (string[])["fails", "is late", "never answers"])
                cases.Add(service.Name, way);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void The_sdk_finishes_starting_whichever_service_misbehaves(string service, string way)
    {
        using var sdk = new SdkHost();
        // The saved file gives the start some stored data to deal with while a service misbehaves.
        sdk.Device.StoreRecord("meta_data", new MetaData { files = { ["note"] = new() } });
        sdk.Device.Store("note", "1");
        var fault = (Fault)typeof(DeviceFaults).GetProperty(service)!.GetValue(sdk.Device.Faults)!;
        if (way == "fails")
            fault.Fail();
        else
            fault.AnswerLate(way == "is late" ? 7 : float.PositiveInfinity);
        sdk.AllowErrors("initialization failed", "failed to start", "Failed to store");

        sdk.Start();
        sdk.Wait(10);

        // The root module must succeed even though a module below it may fail, and all twelve must
        // at least have been started.
        Assert.Equal(1, sdk.TimesLogged("Orvel initialization succeeded"));
        Assert.Equal(12, sdk.TimesLogged("initialization started"));
    }

    [Fact]
    public void A_back_end_times_out_and_is_used_once_it_answers()
    {
        using var sdk = new SdkHost();
        sdk.Device.Faults.ServicesAnalytics.AnswerLate(4);
        sdk.Device.Faults.ServicePlatform.AnswerLate(8);
        sdk.AllowErrors("initialization failed");

        sdk.Start();

        // The first back end has reported twice by now, which must not have passed for the second one's report.
        Assert.InRange(Time.Elapsed, 5.2, 5.9);
        // The first back end answered at 4 seconds, after its time limit but before this check. It
        // therefore has a logged failure and is initialized all the same; the second, due at 8, is
        // still out.
        Assert.Equal(1, sdk.TimesLogged("ServicesAnalytics initialization failed"));
        Assert.True(ServicesAnalyticsManager.Instance.IsInitialized);
        Assert.Equal(1, sdk.TimesLogged("FirebaseAnalytics initialization failed"));
        Assert.False(FirebaseAnalyticsManager.Instance.IsInitialized);

        // The start took at least 5.2 seconds, so four more pass the 8 at which the platform
        // answers.
        sdk.Wait(4);
        Assert.True(
            FirebaseAnalyticsManager.Instance.IsInitialized && FirebaseRemoteConfigManager.Instance.IsInitialized
        );
        Assert.Equal(ServicesAnalyticsManager.Instance.UserId, Device.EventAnalytics.UserId);
        // A late answer must also close its request, or it would stay in this list.
        Assert.Empty(OrvelManager.Instance.RunningRequests);
    }

    [Fact]
    public void A_module_is_made_on_first_use_and_fails_when_its_start_throws()
    {
        using var sdk = new SdkHost();
        sdk.Start();
        sdk.AllowErrors("An exception was raised during Broken init flow: no luck", "Broken initialization failed");
        // Null means not told yet. Assert.False refuses null too, so a callback that never came
        // fails the test.
        bool? result = null;

        BrokenModule.Instance.Callbacks.OnInitialized += success => result = success;
        BrokenModule.Instance.Initialize();
        sdk.Wait(4);

        Assert.False(result);
        Assert.Equal(1, sdk.TimesLogged("Broken initialization failed"));
        // Instance was used twice above, yet the module may be created only once.
        Assert.Equal(
            1,
            sdk.TimesLogged($"[Singleton] An instance of {typeof(BrokenModule).FullName} has been created.")
        );
    }

    [Fact]
    public void Restarting_the_app_replaces_every_module()
    {
        using var sdk = new SdkHost();
        sdk.Start();
        var earlier = OrvelManager.Instance;

        earlier.RestartApp();
        sdk.Wait(1);

        Assert.False(earlier.Exists());
        Assert.True(OrvelManager.Instance.IsInitialized);
        // Twelve in the scene, and not twenty-four, shows that the earlier modules are gone and
        // not merely replaced behind Instance.
        Assert.Equal(12, Scenes.FindAll<IOrvelModule>().Count);
    }

    private sealed class BrokenModule : OrvelModule<BrokenModule, OrvelModuleCallbacks>
    {
        protected override string Id => "Broken";
        /// <summary>
        /// The test calls Initialize itself, as this module names no parent.
        /// </summary>
        protected override IOrvelModule? Parent => null;

        protected override void InitializeCallbacks() { }

        protected override void InitializeModule() => throw new InvalidOperationException("no luck");
    }
}
