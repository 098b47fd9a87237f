namespace Tallowfen.Velmora.Account;

/// <summary>The look of the notice that the account cannot be reached.</summary>
public sealed class NoConnectionScreen : NoConnectionPopup
{
    public NoConnectionScreen() =>
        ContentContainer.Add(
            Kit.Dialog(
                "account_offline_title",
                Kit.Icon("cloud", 220).With(Kit.Icon("cross", 96).At(70, -46)),
                Kit.Paragraph("account_not_connected"),
                confirmButton = Kit.Button("try_again", ButtonStyle.Primary)
            )
        );
}
