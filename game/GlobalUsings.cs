global using static OrvelSDK.LocalizationManager;
global using Tallowfen.AbilitySystem.Targeting.TargetingTypes;
global using Tallowfen.Game;
global using Tallowfen.Velmora.Account;
global using Tallowfen.Velmora.Entities.Units;
global using Tallowfen.Velmora.MainMenu.Sections.Shop;
global using ShopManager = Tallowfen.Velmora.Shop.ShopManager;
