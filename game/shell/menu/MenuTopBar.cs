namespace Tallowfen.Velmora.MainMenu;

public static class MenuTopBar
{
    /// <summary>Gives a bar what the menu's sections have in common: coins, settings and energy.</summary>
    public static void SetUpForMenu(this TopBarController bar)
    {
        bar.Initialize();
        bar.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc);
        bar.AddElement<SettingsButton>().SetUp(MainMenuController.Instance.OpenSettingsPopup);
        EnergyManager.Instance.AddTopBarElement(bar, openPopupOnClick: true);
    }
}
