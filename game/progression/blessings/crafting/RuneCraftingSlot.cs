/*
 * Holds one rune of the recipe as a pair: the copy on show, which the slot destroys, and the
 * inventory tile it stands for, which the slot only hands back. AddRune sets both and starts the
 * hovering. RemoveRune empties the slot and reports the tile through the event, while ResetSlot
 * empties it silently.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

/// <summary>A point of the pentagram. A rune hovers over it until it is taken back or crafted.</summary>
public sealed class RuneCraftingSlot : UiNode
{
    private readonly Box runeShadow = new Box(Palette.Ink.WithAlpha(0.7f), new(Shapes.Round)).Sized(90, 24).At(0, -54);
    private readonly Button removeButton;
    private RuneElement? runeElement;
    private RuneElement? storedRuneElement;

    public RuneCraftingSlot()
    {
        var socket = new Box(Palette.Ink, Shapes.Pill with { OutlineColor = Palette.Gold }).Sized(156);
        var cross = Kit.Pill(Palette.Red).Sized(64).With(Kit.Icon("close", 44));
        removeButton = Kit.Tappable(cross, RemoveRune).Named("remove").Sized(96).At(74, 66);
        this.Sized(156).With(socket.With(Kit.Icon("plus", 56).Faded(0.2f)), runeShadow, RuneContainer, removeButton);
        ResetSlot();
    }

    /// <summary>Carries the inventory's element that the rune came from.</summary>
    public event Action<RuneElement>? OnRuneElementRemovedFromSlot;

    public UiNode RuneContainer { get; } = new UiNode().Sized(136);

    public RuneConfig? Rune => runeElement?.Config;
    public bool IsFilled => runeElement is not null;

    /// <summary>The copy on show.</summary>
    public RuneElement? GetRuneElement() => runeElement;

    /// <summary>The inventory's element that the copy stands for.</summary>
    public RuneElement? GetStoredRuneElement() => storedRuneElement;

    /// <summary>
    /// Expects an empty slot: it overwrites both references without destroying an earlier copy, so
    /// the caller looks for a slot that is not filled.
    /// </summary>
    public void AddRune(RuneElement copy, RuneElement inventoryElement)
    {
        (runeElement, storedRuneElement) = (copy, inventoryElement);
        removeButton.Active = RuneContainer.Active = runeShadow.Active = true;
        RuneContainer.PopIn();
        // This loop and the shadow's have no end of their own, so ResetSlot has to kill them and
        // restore the resting position and scale.
        RuneContainer.MoveLocalY(4, 1).Ease(Ease.Linear).Forever(LoopType.Yoyo);
        runeShadow.ScaleTo(0.8f, 1).Ease(Ease.Linear).Forever(LoopType.Yoyo);
    }

    public void RemoveRune()
    {
        if (GetStoredRuneElement() is not { } stored)
            return;
        // The slot is emptied before the event is raised, because the listener reads the recipe
        // again and must not find this rune in it. The tile was kept in a local, as ResetSlot
        // clears the field.
        ResetSlot();
        OnRuneElementRemovedFromSlot?.Invoke(stored);
    }

    /// <summary>Empties the slot and tells nobody.</summary>
    public void ResetSlot()
    {
        runeElement?.Destroy();
        runeElement = storedRuneElement = null;
        ResetRuneContainer();
        HideSlotUI();
    }

    /// <summary>
    /// Hides the button and the shadow but leaves the rune itself in view, unlike ResetSlot.
    /// </summary>
    public void HideSlotUI()
    {
        ResetRemoveButton();
        ResetRuneShadow();
    }

    private void ResetRemoveButton() => removeButton.Active = false;

    private void ResetRuneContainer() => RuneContainer.Hidden().At(0, 0).KillTweens();

    private void ResetRuneShadow() => runeShadow.Hidden().Scaled(1).KillTweens();
}
