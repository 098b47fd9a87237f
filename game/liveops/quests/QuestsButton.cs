/*
 * Shows the state of the quests on a menu button and opens their popup on a tap. SetUp repaints it
 * when the node is enabled and after the manager's claim and completion events, while Update
 * copies buttonEnabled every frame.
 */
namespace Tallowfen.Velmora.Quests;

/// <summary>Opens the quests from the main menu, and shows when there is something to claim.</summary>
public sealed class QuestsButton : UiNode
{
    private readonly AnimatedButton button = new AnimatedButton().Named("quests");
    private readonly Image icon = new Image().Sized(104);
    private readonly UiNode notificationContainer = Kit.Badge();

    public QuestsButton() =>
        this.Sized(330, 156)
            .With(
                button
                    .Fill()
                    .On(Kit.Face(ButtonStyle.Neutral))
                    .With(Kit.Row(10, icon, Kit.Text("quests", Fonts.Number)).At(0, 8), notificationContainer)
                    .OnTap(() => Quests.OpenPopup())
            );

    private static QuestsManager Quests => QuestsManager.Instance;

    protected override void OnEnable()
    {
        // Catches up with changes made while the node was disabled and not subscribed.
        SetUp();
        Quests.OnRewardClaimed += SetUp;
        Quests.OnQuestCompleted += SetUp;
    }

    protected override void Update() => button.Enabled = Quests.buttonEnabled;

    protected override void OnDisable()
    {
        // Goes through Current with a null check, unlike OnEnable, so that disabling the button
        // still works when there is no manager.
        QuestsManager.Current?.OnRewardClaimed -= SetUp;
        QuestsManager.Current?.OnQuestCompleted -= SetUp;
    }

    private void SetUp()
    {
        button.Active = Quests.IsAccessEnabled;
        notificationContainer.Active = Quests.HasQuestsToClaim;
        icon.Sprite = SpritesManager.GetSpriteById("Quests", Quests.AllQuestsClaimed ? "quests_completed" : "quests");
    }
}
