/*
 * Works the heroes section by taps, as extension methods on the game. SelectHero goes through
 * OpenHeroes before it taps the hero's card, so it also works from a hero's page, and opening a
 * page, levelling and swapping all build on it.
 */
namespace Tallowfen.Harness;

/// <summary>Plays the heroes section.</summary>
public static class HeroesPlayer
{
    private static HeroesSectionController Section => HeroesSectionController.Instance;

    extension(HeadlessGame game)
    {
        /// <summary>Taps the heroes tab, which also leaves a hero's page.</summary>
        public HeroesSectionController OpenHeroes()
        {
            game.Tap("heroes");
            return Section;
        }

        public void SelectHero(int unitId) =>
            game.Tap(game.OpenHeroes().UnitInventoryCards.Single(card => card.UnitId == unitId));

        public UnitInfoPanel OpenHeroPage(int unitId)
        {
            game.SelectHero(unitId);
            // Either button leads to the same UnitInfoPanel; level_up is tapped only while the
            // card of the selected hero has that button active.
            game.Tap(Section.InforCard.LevelUpButton.Active ? "level_up" : "hero_info");
            return game.WaitFor<UnitInfoPanel>();
        }

        /// <summary>Buys one level, and stays on the hero's page.</summary>
        public void LevelUpHero(int unitId)
        {
            var page = game.OpenHeroPage(unitId);
            game.Tap(page.LevelUpButton);
            game.WaitUntil(() => game.CanTap("back"));
        }

        public void SwapHero(int unitIdToAdd, int unitIdToRemove)
        {
            game.SelectHero(unitIdToAdd);
            game.Tap("hero_select");
            // Single throws unless exactly one deck card has the id to remove.
            game.Tap(Section.DeckWidget.UnitCards.Single(card => card.UnitId == unitIdToRemove));
        }
    }
}
