/*
 * Runs a level-up from the button's tap to the refreshed page. LevelUpOrShop makes the purchase,
 * then LevelUpRoutine flies particles to the cost icons, waits for them and calls ShowNewLevel.
 * The data has therefore changed before the page shows it. EndLevelUpAnimation gives input back,
 * and OnDisable calls it too, for a page closed halfway.
 */
namespace Tallowfen.Velmora.Heroes;

public sealed partial class UnitInfoPanel
{
    /// <summary>Not raised when the page is closed in the middle of the animation.</summary>
    public event Action? OnLevelUpAnimationCompleted;

    private void LevelUpOrShop(int unitId)
    {
        var paid = Units.GetLevelUpCost(unitId) ?? [];
        if (!Units.LevelUp(unitId))
        {
            ShopManager.OpenShop();
            return;
        }
        Section.UpdateInventoryCardsUI();
        // Without this a second tap could buy another level while the first is still being shown.
        canvasGroup.BlocksRaycasts = false;
        StartRoutine(LevelUpRoutine(unitId, Units.GetLevelUpCost(unitId) ?? paid));
    }

    private IEnumerator LevelUpRoutine(int unitId, List<OrvelResource> price)
    {
        Audio.Play("UnitLevelUp");
        var flying = 0;
        foreach (var resource in price.Where(static resource => resource.amount > 0))
        {
            // Counts the flights still under way, and each callback takes one off. If no amount is
            // above zero, the wait below is over at once.
            flying++;
            var (from, to) =
                resource.id == EconomyCurrencies.hc
                    ? (currencyHandler!.GetAttractorPosition(), currencyCostIcon.Position)
                    : (shardProgressBar.Position, shardCostIcon.Position);
            particlesContainer
                .Add(new CurrencyParticles())
                .Play(resource.id, from, to, resource.amount, null, _ => flying--);
        }
        yield return Wait.Until(() => flying == 0);

        ShowNewLevel(unitId);
        EndLevelUpAnimation();
        OnLevelUpAnimationCompleted?.Invoke();
    }

    private void ShowNewLevel(int unitId)
    {
        // UpdateUI overwrites the rows, so the old texts are kept to find which stats changed.
        var before = Array.ConvertAll(statList, static row => row.ValueText);
        UpdateUI(unitId);
        showcase.Celebrate();
        levelPlate.PopIn();
        foreach (var (row, previous) in statList.Zip(before))
        {
            if (row.ValueText != previous)
                row.Celebrate();
        }
    }

    private void EndLevelUpAnimation()
    {
        particlesContainer.DestroyChildren();
        canvasGroup.BlocksRaycasts = true;
    }
}
