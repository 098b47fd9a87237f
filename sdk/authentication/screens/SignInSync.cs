/*
 * Fills a cloud row and a local row with elements and keeps both rows at one scroll offset while
 * the player chooses. Open fills the rows on its first call only and puts a confirmation between
 * each button and the callback. Update waits for the cloud row to get a width, runs Reveal once,
 * and from then on calls ScrollTogether on each update.
 */
namespace OrvelSDK.Authentication;

/// <summary>Shows the cloud's data against this device's, and asks which to keep.</summary>
public abstract class SignInSync : BasePanel
{
    protected UiNode cloudLayoutGroup = null!;
    protected UiNode localLayoutGroup = null!;
    protected Button useCloudDataButton = null!;
    protected Button keepLocalDataButton = null!;

    private bool isFilled;
    private bool checkScroll;
    /// <summary>
    /// Both offsets are as ScrollTogether last left them, so a row that differs from its own has
    /// moved since.
    /// </summary>
    private float cloudAnchoredPositionX;
    private float localAnchoredPositionX;

    public void Open(AuthenticationFlowHandler handler, ProviderName providerName, Action<bool> onKeepLocal)
    {
        Show();
        if (!isFilled)
            Fill(handler.GetSyncData());
        HideOn(keepLocalDataButton, () => Ask("sign_in_confirm_local_title", "sign_in_confirm_local_message", true));
        HideOn(useCloudDataButton, () => Ask("sign_in_confirm_cloud_title", "sign_in_confirm_cloud_message", false));

        void Ask(string titleKey, string messageKey, bool keepLocal) =>
            handler.OpenDecisonPanel(
                new(
                    GetTranslation(titleKey),
                    GetTranslation(messageKey),
                    cancel: () => handler.OpenSyncPanel(providerName),
                    confirm: () => onKeepLocal(keepLocal)
                )
            );
    }

    protected abstract SyncElement CreateElement();

    protected override void Update()
    {
        if (checkScroll)
            ScrollTogether();
        else if (cloudLayoutGroup.IsActiveInHierarchy && cloudLayoutGroup.Width > 0)
            Reveal();
    }

    private void Fill(SyncData? data)
    {
        // Set even when the data is null, so a later Open neither adds the elements twice nor asks
        // for the data again.
        isFilled = true;
        foreach (var entry in data?.cloudData ?? [])
            cloudLayoutGroup.Add(CreateElement()).Initialize(entry);
        foreach (var entry in data?.localData ?? [])
            localLayoutGroup.Add(CreateElement()).Initialize(entry);
    }

    // Sweeping back to the first element shows that there is more to scroll to.
    private void Reveal()
    {
        FindAll<SyncElement>().ForEach(static element => element.UpdateContent());
        // Both rows start from the cloud row's middle, so they sweep in step: a width of 800
        // starts them at -400 and ends at 0.
        var middle = -cloudLayoutGroup.Width / 2;
        cloudLayoutGroup.MoveAnchoredX(0, 0.5f).From(middle).Unscaled();
        localLayoutGroup.MoveAnchoredX(0, 0.5f).From(middle).Unscaled();
        checkScroll = true;
    }

    private void ScrollTogether()
    {
        // If both rows have moved, the cloud row wins.
        if (cloudLayoutGroup.AnchoredPosition.X != cloudAnchoredPositionX)
            localLayoutGroup.AnchoredPosition = cloudLayoutGroup.AnchoredPosition;
        else if (localLayoutGroup.AnchoredPosition.X != localAnchoredPositionX)
            cloudLayoutGroup.AnchoredPosition = localLayoutGroup.AnchoredPosition;
        // Saved after the copy, so the row that followed doesn't count as moved next time. If the
        // cloud row goes from 0 to -40, both are saved as -40.
        cloudAnchoredPositionX = cloudLayoutGroup.AnchoredPosition.X;
        localAnchoredPositionX = localLayoutGroup.AnchoredPosition.X;
    }
}
