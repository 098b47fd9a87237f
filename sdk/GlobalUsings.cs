global using OrvelSDK.Analytics;
global using OrvelSDK.Authentication;
global using OrvelSDK.Economy.Runtime;
global using static OrvelSDK.LocalizationManager;
global using OrvelSDK.Popups;
global using OrvelSDK.Privacy;
global using OrvelSDK.RemoteConfig;
global using OrvelSDK.SaveData;
global using Tallowfen.Platform;
