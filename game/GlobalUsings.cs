global using static OrvelSDK.LocalizationManager;
global using Tallowfen.Velmora.MainMenu.Sections.Shop;
