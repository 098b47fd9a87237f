/*
 * Plays the hero's arrival, departure and upgrade effects. Spawning and despawning go through
 * Teleport, which hands back a delayed sequence for the caller to fill with its own scaling of
 * bodyContainer, while upgrading builds a plain fade. Flash opens all three by lighting flashVfx.
 * A new teleport kills spawnSequence and a new flash kills flashSequence, so that an older run of
 * the same kind stops writing to the same nodes.
 */
namespace Tallowfen.Velmora.Entities.Units;

public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}

// These all run on unscaled time, as they are also seen while the battle is paused.
public sealed partial class Unit
{
    private const float TeleportDelay = 0.3f;

    private Tween? spawnSequence;
    private Tween? flashSequence;

    public void ChangeAnimatorUpdateMode(AnimatorUpdateMode updateMode) =>
        animator.IsUnscaled = updateMode == AnimatorUpdateMode.UnscaledTime;

    public void SpawnUnit(bool playVfx)
    {
        Active = true;
        if (!playVfx)
            return;
        var teleport = Teleport("UnitSpawn");
        teleport
            .Insert(0, bodyContainer.ScaleY(1, 0.15f).From(2))
            .Insert(0.02f, bodyContainer.ScaleX(1, 0.12f).From(0.1f))
            .Insert(0.2f, flashVfx.Fade(0, 0.05f))
            .OnStart(() => bodyContainer.Scale = new(0.1f, 0));
        // Hides the body through the 0.3 second delay; OnStart then gives it the narrow, flat
        // shape that the tweens open up.
        bodyContainer.Scale = Vector2.Zero;
    }

    public void PlayDespawnVfx()
    {
        // The dial sits outside bodyContainer, so the shrinking body would leave it standing.
        activeAbilityCooldownBar?.Active = false;
        vfxResolver.HideAllVfx();
        Teleport("UnitDespawn")
            .Insert(0, bodyContainer.ScaleY(2, 0.15f).From(1))
            .Insert(0, bodyContainer.ScaleX(0.1f, 0.12f).From(1))
            .OnComplete(() => Active = false);
    }

    public void PlayUpgradedVfx()
    {
        Flash("UpgradedVfx", "UnitUpgraded");
        flashSequence = this.Sequence()
            .Insert(0, flashVfx.Fade(1, 0.1f).From(0))
            .Insert(0.3f, flashVfx.Fade(0, 0.05f))
            .Unscaled()
            .OnComplete(() => flashVfx.Active = false);
    }

    private Sequence Teleport(string sound)
    {
        Flash("TeleportVfx", sound);
        spawnSequence?.Kill();
        var sequence = this.Sequence().Delay(TeleportDelay).Unscaled().OnComplete(() => flashVfx.Active = false);
        spawnSequence = sequence;
        return sequence;
    }

    private void Flash(string vfxName, string sound)
    {
        VfxPool.Instance.PlayOnce(vfxName, Position, 1.25f);
        Audio.Play(sound);
        flashSequence?.Kill();
        (flashVfx.Active, flashVfx.Alpha) = (true, 1);
    }
}
