global using Tallowfen.Harness;
global using Tallowfen.Velmora;
global using Tallowfen.Velmora.Shop;
global using Xunit;
