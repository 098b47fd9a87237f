/*
 * Runs the grove as a small state machine: CurrentContext says which screen is in front, and Enter
 * is the one place that changes it, showing the side buttons only in the grove itself. Taps on
 * shrines are read in Update, taps on the interface arrive through callbacks, and both lead to the
 * methods that open a screen. Opening and closing the section must stay paired, as they add and
 * remove the handler for a press on its own tab. Input is a single switch on content, which Update
 * and that handler also obey.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

public enum BlessingsContext
{
    Blessings,
    Inventory,
    GoddessDetails,
    Crafting,
}

/// <summary>The grove of shrines, and the ways from it to the inventory, a goddess's details and crafting.</summary>
public sealed partial class BlessingsSectionController : MainMenuSection<BlessingsSectionController>
{
    private const float FirstHelpDelay = 1.8f;

    private readonly List<GoddessShrine> goddesses = [];

    public BlessingsSectionController()
        : base(MenuSections.Blessings) => Layout();

    public BlessingsContext CurrentContext { get; private set; }
    public bool InputEnabled => content.BlocksRaycasts;

    public override void OpenSection()
    {
        surroundings.Active = true;
        helpPopup.Active = false;
        // The flag is read before it is registered. On the first opening it is false, so input
        // goes off and the branch below schedules the help, whose closing turns input on.
        // Registering first would leave input on and skip the help.
        EnableInput(BlessingsManager.Saved.WasFirstTimeOpened);
        if (!InputEnabled)
        {
            BlessingsManager.Saved.RegisterWasFirstTimeOpened();
            this.After(FirstHelpDelay, OpenHelpPopup);
        }
        LoadSectionTopBar();
        ReturnToBlessingsContext();
        LoadGoddesses();
        OnOpenRequested += HandleReopenSectionRequest;
        base.OpenSection();
    }

    public override void CloseSection()
    {
        surroundings.Active = false;
        Inventory.Close();
        ActivateAccessButtons(false);
        OnOpenRequested -= HandleReopenSectionRequest;
        base.CloseSection();
    }

    /// <summary>Off while an animation changes a slot or moves a rune. The footer stays within reach.</summary>
    public void EnableInput(bool enable) => content.BlocksRaycasts = enable;

    public void ReturnToBlessingsContext() => Enter(BlessingsContext.Blessings);

    protected override void Awake()
    {
        Scene!.Add(surroundings);
        inventoryButton.Initialize(OpenFullInventory);
        craftButton.OnTap(OpenCrafting);
        ActivateAccessButtons(false);
    }

    // A press on the interface, a tooltip or a popup is not meant for the shrine behind it.
    protected override void Update()
    {
        if (!IsOpen || !InputEnabled || !Pointer.Pressed || Pointer.Raycast(Pointer.Position) is not null)
            return;
        var point = Camera.Main.ScreenToWorld(Pointer.Position);
        if (Physics.OverlapPoint(point, GoddessShrine.TapLayer)?.Node is not GoddessShrine shrine)
            return;
        // In the grove any shrine can be tapped, and in the details only the focused one. In the
        // inventory and crafting a tap on a shrine does nothing.
        if (CurrentContext == BlessingsContext.Blessings)
            OpenGoddessDetails(shrine, runeConfig: null);
        else if (CurrentContext == BlessingsContext.GoddessDetails && shrine.IsFocused)
            goddessDetailsController.OpenInfoPopup();
    }

    private void Enter(BlessingsContext context)
    {
        CurrentContext = context;
        ActivateAccessButtons(context == BlessingsContext.Blessings);
    }

    private void ActivateAccessButtons(bool activate)
    {
        inventoryButton.ShowAccessButton(activate);
        craftButton.ShowAccessButton(activate);
    }

    /// <summary>
    /// Shrines are built on the first opening and only refreshed later, so they are never doubled.
    /// The sort pairs goddesses with the clearings by unlock stage: stages 30, 10 and 20 put 10 in
    /// the first clearing, 20 in the second and 30 in the third. Zip stops at the shorter list, so
    /// a goddess beyond the last clearing gets no shrine.
    /// </summary>
    private void LoadGoddesses()
    {
        if (goddesses.Count > 0)
        {
            goddesses.ForEach(shrine => shrine.Refresh());
            return;
        }
        var configs = BlessingsManager.GetAllGoddesses().OrderBy(goddess => goddess.unlockStage);
        foreach (var (spawn, config) in Environment.GoddessesSpawns.Zip(configs))
            goddesses.Add(spawn.Add(new GoddessShrine(config)));
    }

    private void OpenGoddessDetails(GoddessShrine goddess, RuneConfig? runeConfig)
    {
        // Leaves before Enter, so a locked shrine changes neither the context nor the side
        // buttons.
        if (!goddess.IsUnlocked())
        {
            Log.Info("This goddess in locked!");
            return;
        }
        Enter(BlessingsContext.GoddessDetails);
        goddessDetailsController.Open(goddess, runeConfig);
    }

    private void OpenFullInventory()
    {
        Enter(BlessingsContext.Inventory);
        Inventory.OpenFullInventory(RuneTooltipData.WithButton("equip", EquipAtItsShrine));
        Inventory.ActivateCloseButton(CloseFullInventory);
    }

    private void EquipAtItsShrine(RuneElement element)
    {
        // A rune whose goddess has no shrine here is ignored, and the inventory stays in front.
        if (goddesses.Find(shrine => shrine.Config.id == element.Config.goddessId) is { } goddess)
            OpenGoddessDetails(goddess, element.Config);
    }

    private void CloseFullInventory()
    {
        Inventory.Close();
        // Closing the inventory counts as having looked at every new rune. If any mark was
        // removed, the save handler raises the event that refreshes the badge on the inventory
        // button.
        BlessingsManager.Saved.ClearNewRunesReceived(BlessingsSaveDataHandler.AllGoddesses);
        ReturnToBlessingsContext();
    }

    private void OpenCrafting()
    {
        Enter(BlessingsContext.Crafting);
        runeCraftingController.Open();
    }

    private void OpenHelpPopup()
    {
        EnableInput(false);
        helpPopup.Open(() => EnableInput(true));
    }

    /// <summary>A tap on the section's own tab leads back to the grove.</summary>
    private void HandleReopenSectionRequest()
    {
        // The footer can still be pressed during an animation, so the press is dropped here, or it
        // would close a screen halfway through a change.
        if (!InputEnabled)
            return;
        if (CurrentContext == BlessingsContext.Inventory)
            CloseFullInventory();
        else if (CurrentContext == BlessingsContext.GoddessDetails)
            goddessDetailsController.Close();
        else if (CurrentContext == BlessingsContext.Crafting)
            runeCraftingController.Close();
    }
}
