global using OrvelSDK.Analytics;
global using OrvelSDK.RemoteConfig;
global using OrvelSDK.SaveData;
global using OrvelSDK;
global using Tallowfen.Platform;
