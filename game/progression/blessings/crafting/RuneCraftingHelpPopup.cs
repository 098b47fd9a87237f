/*
 * Builds a static dialog of three illustrated lines: laying runes, reaching a higher tier and
 * losing runes. The crafting controller shows the same instance on the first visit and from the
 * help button, so the closing button calls Hide and does not destroy it.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

/// <summary>Explains crafting in three pictures.</summary>
public sealed class RuneCraftingHelpPopup : SimplePopup
{
    /// <summary>
    /// The second picture follows the crafting rule: two runes of tier 1 have no lesser rune among
    /// them, so GetTierAndProbability gives tier 2 with a chance of 1. Change the picture if that
    /// rule changes.
    /// </summary>
    public RuneCraftingHelpPopup() =>
        ContentContainer.Add(
            new Dialog("crafting", Palette.Purple).With(
                Kit.Column(
                    16,
                    Kit.HelpLine(
                        "rune_crafting_help_recipe",
                        Kit.Picture(BlessingsManager.Atlas, "pentagram").Sized(190),
                        RuneIcon.Sample(goddessId: 1, tier: 0, 64).At(0, 66),
                        RuneIcon.Sample(goddessId: 2, tier: 0, 64).At(66, 22),
                        RuneIcon.Sample(goddessId: 3, tier: 0, 64).At(42, -56)
                    ),
                    Kit.HelpLine(
                        "rune_crafting_help_tiers",
                        RuneIcon.Sample(goddessId: 1, tier: 1, 72).At(-86, 34),
                        RuneIcon.Sample(goddessId: 1, tier: 1, 72).At(-86, -34),
                        Kit.Icon("arrow_right", 56).At(-16, 0),
                        RuneIcon.Sample(goddessId: 1, tier: 2, 112).At(68, 0).Pulsing()
                    ),
                    Kit.HelpLine(
                        "rune_crafting_help_failure",
                        RuneIcon.Sample(goddessId: 3, tier: 2, 140).Rotated(12),
                        Kit.Icon("cross", 80).At(52, -44)
                    )
                ),
                Kit.Button("got_it", ButtonStyle.Primary, Hide)
            )
        );
}
