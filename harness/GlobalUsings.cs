global using OrvelSDK.Analytics;
global using OrvelSDK.SaveData;
global using OrvelSDK;
global using Tallowfen.Platform;
