namespace Tallowfen.Velmora.Quests;

/// <summary>A claim button that is grey until its reward is earned, and gives way to a check mark once it is taken.</summary>
public sealed class QuestClaim : UiNode
{
    private readonly KitButton claimButton;
    private readonly Image completedIcon = Kit.Icon("check", 100).Tinted(Palette.Green);

    public QuestClaim(Action claim)
    {
        claimButton = Kit.Button("claim", ButtonStyle.Primary, claim);
        claimButton.Caption.Style = Fonts.Number.Outlined;
        this.Sized(196, 112).With(claimButton.Fill(), completedIcon);
    }

    public void Show(bool isReady, bool isClaimed)
    {
        completedIcon.Active = isClaimed;
        claimButton.Active = !isClaimed;
        claimButton.Interactable = isReady;
        claimButton.Caption.Alpha = isReady ? 1 : 0.5f;
    }
}
