/*
 * Builds the node tree of the quests popup: two tabs, the main goal with its chest, a scrolling
 * list of rows and the time to the reset. The constructor calls Layout once, after it has created
 * mainGoalClaim and timerLabel. The tree serves both groups, as OpenTab and UpdateMainGoalProgress
 * refill the nodes held in fields.
 */
namespace Tallowfen.Velmora.Quests;

public sealed partial class QuestsPopup
{
    private const float InnerWidth = 860;
    /// <summary>
    /// 860 / 2 - 8 = 422. Centred at -211 and 211, the tabs meet in the middle and leave 8 free at
    /// either end of the bar.
    /// </summary>
    private const float TabWidth = InnerWidth / 2 - 8;

    private readonly TopBarController topBarController = TopBarController.OverMenu();
    /// <summary>
    /// Marks the open tab; OpenTab slides it to the position of the chosen button.
    /// </summary>
    private readonly Box tapBackground = new Box(Palette.Gold, Shapes.Button with { Lip = 10 }).Sized(TabWidth, 100);
    private readonly AnimatedButton dailyButton = Tab("daily").At(-TabWidth / 2, 0);
    private readonly AnimatedButton weeklyButton = Tab("weekly").At(TabWidth / 2, 0);
    private readonly UiNode dailyNotification = Kit.Badge();
    private readonly UiNode weeklyNotification = Kit.Badge();
    private readonly Image mainGoalRays = Kit.Rays(250);
    private readonly Image mainGoalRewardIcon = new Image().Sized(170);
    private readonly Label mainGoalTitleLabel = new Label(Fonts.Number.Outlined).Aligned(TextAlign.Left);
    private readonly QuestsProgressBar mainGoalProgressBar = new(Palette.Gold);
    /// <summary>
    /// Has no initializer because its callback reads instance state, which C# does not allow there.
    /// The same holds for timerLabel.
    /// </summary>
    private readonly QuestClaim mainGoalClaim;
    private readonly Column questsContainer = new(14);
    private readonly Countdown timerLabel;

    /// <summary>
    /// The dialog is 960 wide with 50 of padding on both sides, which leaves the 860 of InnerWidth.
    /// A change of either number has to keep that sum.
    /// </summary>
    private Dialog Layout() =>
        new Dialog("quests", spacing: 20)
            .Wide(InnerWidth + 100)
            .Padded(new(50, 84, 50, 44))
            .With(
                new Box(Palette.Slate, Shapes.Card with { Radius = 40 })
                    .Sized(InnerWidth, 116)
                    .With(
                        tapBackground,
                        dailyButton.With(dailyNotification).OnTap(() => OpenTab(QuestGroup.Daily)),
                        weeklyButton.With(weeklyNotification).OnTap(() => OpenTab(QuestGroup.Weekly))
                    ),
                MainGoal(),
                new ScrollView(questsContainer).Sized(InnerWidth, 880),
                Kit.Row(12, Kit.Icon("clock", 48), timerLabel)
            )
            .Closable(Hide)
            .At(0, -70);

    private Row MainGoal() =>
        Kit.Row(
                16,
                new UiNode().Sized(160).With(mainGoalRays, mainGoalRewardIcon),
                new Column(10) { StretchesChildren = true }
                    .Flexible()
                    .With(mainGoalTitleLabel, mainGoalProgressBar.Tall(56)),
                mainGoalClaim
            )
            .Sized(InnerWidth, 196)
            .Padded(new(20, 0))
            .On(Kit.Card(Palette.Purple));

    /// <summary>
    /// Static so that the field initializers can call it. The key is both the node's name and the
    /// key of its text.
    /// </summary>
    private static AnimatedButton Tab(string key) =>
        new AnimatedButton().Named(key).Sized(TabWidth, 100).With(Kit.Text(key, Fonts.Heading.Outlined).At(0, 4));
}
