/*
 * Builds the pick sheet's controls: a side tab that opens the list of held upgrades, and a button
 * that starts the refresh ad.
 */
namespace Tallowfen.Velmora.Cards;

public sealed partial class PickCardsCeremony
{
    private readonly StageUpgradesPopup unitsUpgradesPopup = new();
    private readonly Button unitsUpgradesButton;
    private readonly Button refreshButton;

    public PickCardsCeremony()
        : base("upgrade_ceremony_title", Palette.Purple)
    {
        Content.With(
            unitsUpgradesButton = Kit.SideTab("stage_map_upgrades", "cards", Anchor.TopLeft, OpenUnitsUpgradesPopup),
            refreshButton = Kit.Button("refresh", ButtonStyle.Ad, RefreshCards).Wide(420).At(0, -480)
        );
        // Joins the sheet itself, not Content, so blocking Content's input leaves the popup alone.
        Add(unitsUpgradesPopup);
    }
}
