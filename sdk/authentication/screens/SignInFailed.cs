namespace OrvelSDK.Authentication;

/// <summary>Says that an account operation failed. The error itself only goes into the mail to support.</summary>
public abstract class SignInFailed : BasePanel
{
    private const string Subject = "Issue in Quorrin - Auth Error";

    protected Label message = null!;
    protected Button supportButton = null!;
    protected Button closeButton = null!;

    public void Open(AuthenticationFlowHandler handler, string? errorMessage)
    {
        Show();
        message.Text = GetTranslation("authentication_error");
        supportButton.SetOnClick(() => ContactSupport(errorMessage));
        HideOn(closeButton, handler.OpenProvidersPanel);
    }

    private static void ContactSupport(string? errorMessage)
    {
        var device = Device.Info;
        var body = $"""
            User ID: {device.AnalyticsUserId}
            Auth ID: {AuthenticationManager.Instance.AuthId}
            Game Version: {device.AppVersion}
            OS: {device.OperatingSystem}
            Device: {device.DeviceType} {device.DeviceName} {device.DeviceModel}
            Error: {errorMessage}

            - - -

            {GetTranslation("support_describe_issue")}

            """.ReplaceLineEndings("\n");
        Device.Links.Open(
            $"mailto:{Device.Addresses.SupportEmail}?subject={Uri.EscapeDataString(Subject)}&body={Uri.EscapeDataString(body)}"
        );
    }
}
