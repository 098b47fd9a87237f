namespace Tallowfen.Harness;

/// <summary>A fault for each service of the test device, such as <c>Faults.AdLoad.Fail()</c>. All start mended.</summary>
public sealed class DeviceFaults
{
    /// <summary>Writes fail, as on a full disk.</summary>
    public Fault Preferences { get; } = new();
    public Fault SignIn { get; } = new();
    public Fault SignInCode { get; } = new();
    public Fault CloudOpen { get; } = new();
    public Fault CloudRead { get; } = new();
    public Fault CloudCommit { get; } = new();
    public Fault ServicePlatform { get; } = new();
    public Fault RemoteConfig { get; } = new();

    /// <summary>Failing, it holds no values.</summary>
    public Fault AppConfig { get; } = new();
    public Fault ServicesAnalytics { get; } = new();
    public Fault EventAnalytics { get; } = new();

    /// <summary>The ad service has no way to report a failed start, so failing is the same as never answering.</summary>
    public Fault AdStart { get; } = new();
    public Fault AdLoad { get; } = new();
    public Fault AdShow { get; } = new();

    /// <summary>Starting the store, buying and restoring.</summary>
    public Fault Billing { get; } = new();
    public Fault Notifications { get; } = new();

    /// <summary>Failing, the system opens no link and the review request throws.</summary>
    public Fault Links { get; } = new();
    public Fault WebView { get; } = new();
    public Fault Download { get; } = new();

    public bool IsOffline { get; set; }
    public bool IsBillingUnavailable { get; set; }
    public bool ArePaymentsForbidden { get; set; }
}
