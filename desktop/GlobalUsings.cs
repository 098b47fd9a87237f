global using SDL;
global using Tallowfen.Platform;
global using Tallowfen.Velmora;
global using Tallowfen.Velmora.Shell;
global using static SDL.SDL3;
