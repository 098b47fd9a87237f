global using System.CommandLine;
global using Tallowfen.Desktop;
global using Tallowfen.Harness;
global using Tallowfen.Tools;
