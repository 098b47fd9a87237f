global using Tallowfen.AbilitySystem.Targeting.TargetingTypes;
global using Tallowfen.Game;
global using Tallowfen.Velmora;
global using Tallowfen.Velmora.Account;
global using Tallowfen.Velmora.Entities.Units;
global using ShopManager = Tallowfen.Velmora.Shop.ShopManager;
