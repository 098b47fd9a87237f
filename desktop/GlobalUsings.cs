global using Tallowfen.Platform;
