global using SDL;
global using static SDL.SDL3;
global using Tallowfen.Platform;
global using Tallowfen.Velmora;
global using Tallowfen.Velmora.Shell;
