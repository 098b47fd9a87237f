namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>Something that an ability launches. It goes back to its pool when it is switched off.</summary>
public abstract class Spawnable : Node
{
    /// <summary>The battle's pictures: shots, bursts, effects and their particles.</summary>
    public const string Atlas = "Battle";

    /// <summary>How far into a flash its last frame begins.</summary>
    protected const float LastFrameStart = 0.62f;

    protected static SpawnablesPool Pool => SpawnablesPool.Instance;

    /// <summary>What it delivers. Its shooter is not destroyed before it ends.</summary>
    protected Shot Shot { get; private set; }

    protected Ability Ability => Shot.Ability;

    protected void Launch(in Shot shot)
    {
        Shot = shot;
        shot.Handler.AddDependent();
    }

    protected void End()
    {
        Shot.Handler?.RemoveDependent();
        Shot = default;
        Active = false;
    }

    protected override void OnDisable() => SpawnablesPool.Current?.AddSpawnableToPool(Name, this);

    /// <summary>The frame to show in an endless loop.</summary>
    protected static Sprite? Looping(Sprite[] frames, float age, float framesPerSecond) =>
        frames.ElementAtOrDefault((int)(age * framesPerSecond) % Math.Max(1, frames.Length));

    /// <summary>The frame to show in a flash, which hurries to its second frame and lingers there.</summary>
    protected static Sprite? Flashing(Sprite[] frames, float progress) =>
        frames.ElementAtOrDefault(
            progress switch
            {
                < 0.18f => 0,
                < LastFrameStart => 1,
                _ => 2,
            }
        );
}
