/*
 * Leads from the menu to a paid level-up: the heroes tab, the hero's inventory card, its info card
 * and the button on the info popup. The three methods from PointAtHero on each point at a control
 * and subscribe to it, and their handlers unsubscribe before anything else. They share the id
 * "unit", so one hole travels between the controls.
 */
namespace Tallowfen.Velmora.Tutorials;

public sealed partial class LevelUpTutorialHandler
{
    /// <summary>
    /// Searched for at each use; it throws unless exactly one card has the hero's id.
    /// </summary>
    private UnitInventoryCard InventoryCard =>
        Heroes.UnitInventoryCards.Single(card => card.UnitId == targetLevelUpUnit.id);

    // The chests may have held less than was estimated. Nothing is recorded then, so the lesson comes once it can be paid.
    private void LeadToHeroes()
    {
        if (EconomyManager.Instance.CanAfford(UnitsManager.Instance.GetLevelUpCost(targetLevelUpUnit.id)!))
            LeadToSection(Heroes, Tabs[MenuSections.Heroes], "heroes", "level_up_tuto_hero_section");
        else
            Leave();
    }

    private void PointAtHero()
    {
        var target = InventoryCard;
        commandBox.HideCommand();
        // Only the target can be tapped, so no other hero's card can be opened.
        Heroes.UnitInventoryCards.ForEach(card => card.EnableButton(card == target));
        // Scrolling comes before pointing, because the hole is placed where the card is then.
        Heroes.BringIntoView(target);
        target.OnCardSelected += InventoryCardSelected;
        PointAt("unit", target, Margin, then: () => SayBeside(target, "level_up_tuto_level_up_unit"));
    }

    private void InventoryCardSelected()
    {
        InventoryCard.OnCardSelected -= InventoryCardSelected;
        InventoryCard.EnableButton(false);
        stepsController.NextStep();
    }

    private void PointAtInfoCard()
    {
        commandBox.HideCommand();
        hand.StopClickRequest();

        // The card is still popping up, and the hole has to go where its button will rest.
        Heroes.InforCard.KillTweens(complete: true);
        Heroes.InforCard.LevelUpButton.Clicked += InventoryLevelUpSelected;
        PointAt("unit", Heroes.InforCard.LevelUpButton, Margin, new(40, -20));
    }

    private void InventoryLevelUpSelected()
    {
        Heroes.InforCard.LevelUpButton.Clicked -= InventoryLevelUpSelected;
        stepsController.NextStep();
    }

    private void PointAtPurchase()
    {
        var page = Heroes.InfoPopup;
        hand.StopClickRequest();
        page.LevelUpButton.Enabled = true;
        page.LevelUpButton.Clicked += InfoLevelUpSelected;
        // The step ends with the animation and not with the tap, so both events are needed.
        page.OnLevelUpAnimationCompleted += LevelUpCompleted;
        PointAt("unit", page.LevelUpButton, Margin, new(200, -10));
    }

    private void InfoLevelUpSelected()
    {
        Heroes.InfoPopup.LevelUpButton.Clicked -= InfoLevelUpSelected;
        // Prevents a second purchase while the animation plays.
        Heroes.InfoPopup.LevelUpButton.Enabled = false;
        StopPointing("unit");
    }

    private void LevelUpCompleted()
    {
        Heroes.InfoPopup.OnLevelUpAnimationCompleted -= LevelUpCompleted;
        stepsController.NextStep();
    }
}
