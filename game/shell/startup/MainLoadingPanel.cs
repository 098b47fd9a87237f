namespace Tallowfen.Velmora.Shell;

/// <summary>The start-up screen.</summary>
public sealed partial class MainLoadingPanel : UiNode
{
    public MainLoadingPanel() => this.Fill().With(Layout());

    /// <summary>Its backdrop is the slowest picture of the first frame, so its pixels are made beside the set-up.</summary>
    public static void Prepare() => Kit.PrepareBackdrop(Backdrop);

    public void Open()
    {
        Active = true;
        SetProgressBarProgress(0);
        animatedUnit.PlayAnimation();
    }

    public void SetProgressBarProgress(float progress)
    {
        progressBar.Value = progress;
        progressLabel.Text = $"{MathF.Floor(progress * 100)}%";
    }

    /// <summary>Says which configuration stopped the start-up, or that something else did.</summary>
    public void ShowFailure(string? configId)
    {
        progressBar.Active = false;
        var message = configId is null
            ? GetTranslation("startup_failed_other_message")
            : GetTranslation("startup_failed_message", configId);
        Add(FailureNotice(message)).PopIn();
    }

    public void Close() => Active = false;
}
