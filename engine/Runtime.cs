namespace Tallowfen.Engine;

public sealed class Painter;

public sealed class Runtime
{
    public static Runtime Current { get; } = new();
    internal Rng Rng { get; } = new(1);
    internal TimeProvider Clock { get; } = TimeProvider.System;
    internal FrameTiming Timing { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal SingletonRegistry Singletons { get; } = new();
    internal SceneStack Scenes { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
}
