/*
 * Sends events through AnalyticsManager and reads back what each of two services wrote as JSON
 * lines in the analytics folder. Written turns each line into the name and its parameters, so a
 * test compares whole files, order included. The last test leaves the manager out and appends to a
 * small EventFile directly.
 */
using System.Text.Json.Nodes;

namespace Tallowfen.Tests.Sdk;

public sealed class AnalyticsTests : IDisposable
{
    private readonly SdkHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Each_service_gets_the_event_in_its_own_types()
    {
        sdk.Start();

        AnalyticsManager.Send("bare");
        AnalyticsManager.Send("full", [new("text", "a\nb"), new("count", 3), new("share", 0.5f), new("won", true)]);
        // Set between two sends, so isOnline must be read anew for each event. "bare" has no
        // parameter list and gets no isOnline, while an empty list does.
        sdk.Device.Faults.IsOffline = true;
        AnalyticsManager.Send("empty", []);

        Assert.Equal(
            [
                "bare {}",
                """full {"text":"a\nb","count":3,"share":0.5,"won":true,"isOnline":true}""",
                """empty {"isOnline":false}""",
            ],
            Written("services.jsonl")
        );
        Assert.Equal(
            [
                "bare {}",
                """full {"text":"a\nb","count":3,"share":0.5,"won":"True","isOnline":"True"}""",
                """empty {"isOnline":"False"}""",
            ],
            Written("events.jsonl")
        );
    }

    [Fact]
    public void Trouble_with_an_event_or_a_service_never_reaches_the_caller()
    {
        // The fault has to be in place before Start, as it is the initialization that must fail.
        sdk.Device.Faults.ServicePlatform.Fail();
        sdk.AllowErrors(
            "initialization failed",
            "Unsupported parameter type for step: ",
            "Unable to submit custom event"
        );
        sdk.Start();

        AnalyticsManager.Send("unbuildable", [new("step", null)]);
        AnalyticsManager.Send("sent");
        sdk.Device.Faults.ServicesAnalytics.Fail();
        AnalyticsManager.Send("refused");

        Assert.Equal(["sent {}"], Written("services.jsonl"));
        Assert.Empty(Written("events.jsonl"));
        // Three events were sent but two are counted, as the one that couldn't be built never got
        // as far as the service.
        Assert.Equal(2, sdk.TimesLogged("Firebase was not initialized correctly."));
    }

    [Fact]
    public void A_full_file_drops_its_oldest_whole_lines()
    {
        sdk.Start();
        var file = new EventFile(PathOf("capped.jsonl"), sizeLimit: 1000);

        for (var i = 0; i < 100; i++)
        {
            file.Append(new($"event{i}"), "user");
            Assert.InRange(new FileInfo(PathOf("capped.jsonl")).Length, 1, 1000);
        }

        var kept = Written("capped.jsonl");
        Assert.InRange(kept.Length, 4, 20);
        // If ten lines are kept they must be event90 to event99, with no gap.
        Assert.Equal(Enumerable.Range(100 - kept.Length, kept.Length).Select(i => $"event{i} {{}}"), kept);
    }

    private string PathOf(string file) => Path.Combine(sdk.Device.DataFolder, "analytics", file);

    /// <summary>
    /// A file that was never made counts as no events, and a broken line throws.
    /// </summary>
    private string[] Written(string file) =>
        File.Exists(PathOf(file))
            ?
            [
                .. File.ReadLines(PathOf(file))
                    .Select(line => JsonNode.Parse(line)!)
                    .Select(sent => $"{sent["name"]} {sent["parameters"]!.ToJsonString()}"),
            ]
            : [];
}
