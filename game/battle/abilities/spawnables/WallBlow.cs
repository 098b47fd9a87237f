namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>A monster's claw, bite or slam, seen where it lands: on the battlements in front of it.</summary>
public sealed class WallBlow(string art) : Instant(art, seconds: 0.35f)
{
    public override void Run()
    {
        Position = Position.WithY(BattleController.Instance.Wall.Top);
        VfxPool.Instance.RaiseDust(Position, puffs: 2);
        base.Run();
    }
}
