/*
 * Runs the crafting screen: opens and closes it, lays and takes back runes, and keeps the craft
 * button and chance labels in step with the slots. Recipe is read anew from the slots on each use,
 * so a slot must change before ShowRecipe is called. Tapping "add" on an inventory tile lays a
 * copy in a free slot and dims the tile; the slot's event later hands that tile back to be enabled
 * again. The craft button leads to CraftRune, and StartOver clears the screen for another recipe.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

/// <summary>The workshop: runes laid on a pentagram are spent for the chance of a better one.</summary>
public sealed partial class RuneCraftingController : UiNode
{
    public const string DebugTag = "RUNE CRAFTING CONTROLLER";

    private const string ChanceSubstring = "{{chance}}";
    private const string TierSubstring = "{{tier}}";
    private const string ButtonEnabledColorHex = "#65B44F";
    private const string ButtonDisabledColorHex = "#9A9A9A";

    public RuneCraftingController()
    {
        Layout();
        craftButton.OnTap(CraftRune);
        foreach (var slot in runeSlots)
            slot.OnRuneElementRemovedFromSlot += RuneRemovedFromCraftingRecipe;
    }

    private static BlessingsSectionController Section => BlessingsSectionController.Instance;
    private static RunesInventory Inventory => Section.Inventory;

    public void Open()
    {
        content.Active = true;
        Section.LoadScreenTopBar(Close, EconomyCurrencies.hc);
        Section.TopBar.AddElement<HelpButton>().SetUp(OpenHelpPopup);
        // The condition is a lambda, so it counts the laid runes whenever it is called, not when
        // the screen opens. With craftingSlots at 3, two laid runes still allow another and three
        // do not.
        Inventory.Open(
            Height - inventoryTarget.Height,
            RuneTooltipData.WithButton(
                "add",
                AddRuneToCraftingRecipe,
                () => Recipe.Count < runeCraftingConfig.craftingSlots
            ),
            new(InventoryFilter.Rarities, UsableTiers)
        );
        // Help opens unasked only while this saved flag is false. The flag is registered right
        // after the popup is shown, without waiting for the player to close it.
        if (BlessingsManager.Saved.WasFirstTimeCrafting)
            return;
        OpenHelpPopup();
        BlessingsManager.Saved.RegisterWasFirstTimeCrafting();
    }

    public void Close()
    {
        ResetUiState();
        content.Active = false;
        Inventory.Close();
        Section.LoadSectionTopBar();
        Section.ReturnToBlessingsContext();
        BlessingsManager.Saved.ClearNewRunesReceived(BlessingsSaveDataHandler.AllGoddesses);
    }

    /// <summary>Back to an empty recipe, with the runes that the player holds now.</summary>
    public void StartOver()
    {
        ResetUiState();
        Inventory.RefreshRunes(completeRefresh: true);
    }

    public RuneElement SpawnNewRuneElement(RuneConfig runeConfig, UiNode parent, bool hasTooltip) =>
        parent.Add(new RuneElement(onTile: false).Fill()).Initialize(Inventory, runeConfig, new(hasTooltip));

    protected override void OnEnable()
    {
        content.Active = helpPopup.Active = false;
        popupCanvas.DestroyChildren();
        ResetUiState();
    }

    private void OpenHelpPopup() => helpPopup.Show();

    private void AddRuneToCraftingRecipe(RuneElement runeElement)
    {
        if (Array.Find(runeSlots, slot => !slot.IsFilled) is not { } free)
        {
            DebugUtils.Log("No empty slots found. Cannot add rune.", DebugTag);
            return;
        }
        Audio.Play("RuneCraftEquip");
        free.AddRune(SpawnNewRuneElement(runeElement.Config, free.RuneContainer, hasTooltip: true), runeElement);
        EnableInventoryRuneElement(runeElement, false);
        ShowRecipe();
    }

    private void RuneRemovedFromCraftingRecipe(RuneElement runeElement)
    {
        Audio.Play("ButtonClick");
        EnableInventoryRuneElement(runeElement, true);
        ShowRecipe();
    }

    /// <summary>A rune that lies on the pentagram keeps its tile in the inventory, dimmed and deaf to taps.</summary>
    private static void EnableInventoryRuneElement(RuneElement runeElement, bool shouldEnable)
    {
        runeElement.Interactable = runeElement.BlocksRaycasts = shouldEnable;
        runeElement.Alpha = shouldEnable ? 1 : 0.3f;
    }

    private void ShowRecipe()
    {
        var recipe = Recipe;
        EnableCraftButton(recipe.Count > 0);
        pentagram.KillTweens();
        // Math.Max avoids a division by zero when the config gives no slots. Three runes with five
        // slots fade the pentagram to 0.6.
        pentagram.Fade((float)recipe.Count / Math.Max(1, runeCraftingConfig.craftingSlots), 0.5f);
        chances.Active = recipe.Count > 0;
        if (recipe.Count == 0)
            return;
        UpdateSuccessChanceLabel(GetSuccessChance());
        // The returned tier is already one above the recipe's best but counts from 0, while the
        // label counts from 1. Tiers 1, 1 and 0 give tier 2 and a chance of 2 / (3 * 1), shown as
        // tier 3 at 67 percent.
        if (GetTierAndProbability(recipe) is var (tier, chance))
            UpdateTierChanceLabel(tier + 1, chance);
    }

    private void UpdateSuccessChanceLabel(float chance) =>
        successChanceLabel.Text = WithChance("rune_crafting_success_chance", chance);

    private void UpdateTierChanceLabel(int tier, float chance) =>
        rarityChanceLabel.Text = WithChance("rune_crafting_tier_chance", chance)
            .Replace(TierSubstring, tier.ToString());

    // Rounded up as a decimal, since 0.15 as a float is a hair more than 15 percent.
    private static string WithChance(string key, float chance) =>
        GetTranslation(key).Replace(ChanceSubstring, Math.Ceiling((decimal)chance * 100).ToString());

    private void EnableCraftButton(bool shouldEnable)
    {
        craftButton.Interactable = shouldEnable;
        craftButton.Face.Color = ColorUtils.ColorFromHex(shouldEnable ? ButtonEnabledColorHex : ButtonDisabledColorHex);
        craftButton.Caption.Style = shouldEnable ? Fonts.Title.Outlined : Fonts.Title.In(Color.Black);
    }

    private void ResetUiState()
    {
        // Each filled slot raises its event here, which enables its tile and redraws the recipe.
        // Empty slots raise nothing, so the ShowRecipe below is what sets the button and labels
        // when no rune was laid.
        Array.ForEach(runeSlots, slot => slot.RemoveRune());
        ShowRecipe();
        EndRitual();
    }

    /// <summary>
    /// ResetSlot raises no event, so the inventory tiles stay dimmed and the button and labels keep
    /// their state until something else updates them.
    /// </summary>
    private void ClearAllCraftingSlots() => Array.ForEach(runeSlots, slot => slot.ResetSlot());

    /// <summary>
    /// CraftRune comes here before it pays, so the runes of a craft that is called off are not
    /// spent.
    /// </summary>
    private void CallOff(string reasonKey)
    {
        StartOver();
        message.Show(GetTranslation(reasonKey));
    }
}
