/*
 * Builds the account dialog with two groups, one with the provider buttons and sign-out, the other
 * a plain notice, and hands both to inherited fields. The provider buttons are made first, since
 * the dialog's column is filled from loginButtons.
 */
namespace Tallowfen.Velmora.Account;

/// <summary>The look of the screen that links the account.</summary>
public sealed class ProvidersScreen : SignInProviders
{
    public ProvidersScreen()
    {
        // Makes one button for each value of ProviderName, in the enum's order, so a new value
        // gets its button here without further change.
        loginButtons.AddRange(
            Enum.GetValues<ProviderName>().Select(name => new LoginButtonData(name, new ProviderButton(name)))
        );
        var dialog = Kit.Dialog(
                "account_title",
                Kit.Icon("cloud", 220).Drifting(0, 10),
                connectedGroup = Kit.Column(
                    36,
                    Kit.Paragraph("account_link_message"),
                    Kit.Column(24, loginButtons.Select(entry => entry.loginButton)),
                    Kit.Divider(Dialog.InnerWidth),
                    signOutButton = Kit.Button("sign_out", ButtonStyle.Danger)
                ),
                notConnectedGroup = Kit.Paragraph("account_not_connected")
            )
            .Closable(null);
        closeButton = dialog.CloseButton!;
        ContentContainer.Add(dialog);
    }

    private sealed class ProviderButton : LoginButton
    {
        /// <summary>
        /// The button's key is built from the enum value's name, so renaming a value changes the
        /// key too.
        /// </summary>
        public ProviderButton(ProviderName providerName) =>
            this.Sized(680, 132)
                .With(
                    button = Kit.Button($"provider_{providerName}", ButtonStyle.Primary).Fill(),
                    checkMark = Kit.Icon("check", 84).At(Anchor.TopRight, -14, -14),
                    notificationMark = Kit.Badge()
                );
    }
}
