/*
 * Plays out a craft whose outcome is already settled: result is the new rune, or null for a
 * failure. Ritual is a coroutine that gathers the runes from their slots through MoveRunes, swaps
 * them for the result's lights in Flash, shows the outcome in Reveal and then opens the matching
 * popup. EndRitual can cut in at any step, and leaves the shared lights dark and the spawn point
 * empty.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

public sealed partial class RuneCraftingController
{
    private IEnumerator Ritual(List<RuneConfig> recipe, RuneConfig? result)
    {
        EnableCraftButton(false);
        // The overlay takes the pointer from here until the popup opens, even while it isn't
        // white.
        craftingFullScreenOverlay.CatchesPointer = true;
        Array.ForEach(runeSlots, slot => slot.HideSlotUI());
        craftingVFX.Active = true;
        // Not waited for, so it pulses alongside the moves below. Its 2.5 seconds outlast their 2
        // and end half a second into the flash.
        pentagramGlow
            .Sequence()
            .Append(Glow(0.5f, 0.25f))
            .Append(Glow(0, 0.5f))
            .Append(Glow(0.5f, 0.25f))
            .Append(Glow(0, 0.5f))
            .Append(Glow(1, 1).Ease(Ease.InCubic));
        yield return MoveRunes(rune => [rune.MoveY(25, 1).Relative()]);
        yield return MoveRunes(rune =>
            [rune.Move(craftingSpawnPosition.Position, 1), rune.ScaleTo(0, 1).Ease(Ease.InQuad)]
        );
        yield return Flash();
        yield return Wait.Seconds(1);
        Reveal(result);
        yield return Wait.Seconds(1);

        craftingFullScreenOverlay.CatchesPointer = false;
        if (result is not null)
            popupCanvas.Add(new RuneCraftingSuccessPopup()).Initialize(this, result);
        else
            popupCanvas.Add(new RuneCraftingFailurePopup()).Initialize(this, recipe);

        Tween Glow(float alpha, float seconds) => pentagramGlow.Fade(alpha, seconds).Ease(Ease.InOutSine);
    }

    /// <summary>
    /// Every motion goes in at 0, so all the runes move at once and the sequence lasts as long as
    /// its longest motion. Empty slots have no element and are passed over.
    /// </summary>
    private Sequence MoveRunes(Func<RuneElement, Tween[]> motions)
    {
        var together = craftingSpawnPosition.Sequence();
        foreach (
            var motion in runeSlots.Select(slot => slot.GetRuneElement()).OfType<RuneElement>().SelectMany(motions)
        )
            together.Insert(0, motion);
        return together;
    }

    private IEnumerator Flash()
    {
        yield return craftingFullScreenOverlay.Fade(1, 1.5f).Ease(Ease.InQuad);
        craftingVFX.Active = false;
        // Waits for the overlay to be fully white, so the player doesn't see the runes vanish or
        // the lights behind the result come on.
        ClearAllCraftingSlots();
        craftingResultVFX.Active = true;
        resultSparks.Rate = 40;
        // Not waited for: the white clears in 1.5 seconds while the lights go on growing for 3.
        craftingFullScreenOverlay.Fade(0, 1.5f);
        yield return craftingResultVFX.ScaleTo(1.5f, 3).From(0.5f).Ease(Ease.Linear);
    }

    private void Reveal(RuneConfig? result)
    {
        resultSparks.Rate = 0;
        if (result is not null)
        {
            SpawnNewRuneElement(result, craftingSpawnPosition, hasTooltip: false).PopIn();
            resultSparks.Burst(50, color: BlessingsManager.GetRuneTierColor(result.tier));
            return;
        }
        craftingResultVFX.Active = false;
        pentagramGlow.Fade(0, 0.8f);
        craftingFailureVFX.Burst(40);
    }

    /// <summary>Puts out every light of the ritual, wherever it has got to.</summary>
    private void EndRitual()
    {
        // Comes first, as a ritual still running would light again what the lines below put out.
        StopRoutines();
        foreach (var light in (ReadOnlySpan<Node>)[pentagram, pentagramGlow, craftingFullScreenOverlay])
            light.Faded(0).KillTweens();
        craftingFullScreenOverlay.CatchesPointer = false;
        craftingVFX.Active = false;
        craftingResultVFX.Hidden().KillTweens();
        craftingSpawnPosition.KillTweens();
        // Takes away the rune that Reveal leaves here after a success.
        craftingSpawnPosition.DestroyChildren();
    }
}
