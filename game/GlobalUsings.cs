global using OrvelSDK;
global using OrvelSDK.Analytics;
global using OrvelSDK.Authentication;
global using OrvelSDK.Economy.Runtime;
global using OrvelSDK.RemoteConfig;
global using OrvelSDK.SaveData;
global using Tallowfen.Platform;
global using Tallowfen.Velmora.Stages;
