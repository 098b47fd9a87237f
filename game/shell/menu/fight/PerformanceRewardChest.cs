/*
 * Shows one star's chest and passes a tap on to the fight section. SetUp derives the look, the
 * input and the shake from whether the star is earned and the chest collected. A collection that
 * succeeds comes back through the stage card, which calls SetUp again with the new state.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>The chest under a star: grey until the star is earned, then restless until it is collected.</summary>
public sealed class PerformanceRewardChest : UiNode
{
    private readonly string boxId;
    private readonly UiNode glow = new UiNode().With(Kit.Glow(300), Kit.Rays(290)).Hidden();
    private readonly Image chestImage = new Image().Sized(180);
    private readonly AnimatedButton button = new AnimatedButton().Fill().Named("chest");

    private Sequence? shakeSequence;
    private int stageId;
    private int chestIndex;
    /// <summary>
    /// Kept between calls to SetUp, so a refresh doesn't restart a shake that was turned off.
    /// </summary>
    private bool disableShake;

    public PerformanceRewardChest(string boxId)
    {
        this.boxId = boxId;
        this.Sized(200, 180).With(glow, button.With(chestImage));
    }

    public event Action? OnCollectionRequested;

    /// <summary>Raised when the ceremony of its rewards has ended.</summary>
    public event Action? OnCollectionCompleted;

    /// <summary>
    /// The glow doubles as the state: it is on just while the star is earned and the chest
    /// uncollected.
    /// </summary>
    public bool IsCollectable => glow.Active;

    public void SetUp(bool isUnlocked, bool isColected, int stageId, int chestIndex)
    {
        (this.stageId, this.chestIndex) = (stageId, chestIndex);
        glow.Active = isUnlocked && !isColected;
        // The opened sprite needs both flags, so a chest without its star stays closed and grey.
        chestImage.Sprite = ResourceLook.SpriteOf(boxId + (isUnlocked && isColected ? "_opened" : "_closed"));
        chestImage.Saturation = isUnlocked ? 1 : 0;
        button.Interactable = IsCollectable;
        button.SetOnClick(CollectReward);
        EnableShakeAnimation(!disableShake);
    }

    public void CollectReward()
    {
        if (!IsCollectable)
            return;
        KillSequence();
        OnCollectionRequested?.Invoke();
        // The section checks the save data again and may give nothing, in which case the callback
        // does not run.
        FightSectionController.Instance.CollectStagePerformanceReward(
            stageId,
            chestIndex,
            () => OnCollectionCompleted?.Invoke()
        );
    }

    public void PlayShake()
    {
        // An earlier loop must end first, or two would turn the same image.
        KillSequence();
        // One round takes 1.1 seconds, of which the first 0.3 are a rest, and it ends upright so
        // that the loop joins smoothly.
        shakeSequence = this.Sequence()
            .AppendInterval(0.3f)
            .Append(chestImage.Rotate(-10, 0.1f))
            .Append(chestImage.Rotate(10, 0.2f))
            .Append(chestImage.Rotate(-10, 0.2f))
            .Append(chestImage.Rotate(10, 0.2f))
            .Append(chestImage.Rotate(0, 0.1f))
            .Forever();
    }

    public void KillSequence()
    {
        shakeSequence?.Kill();
        // A loop killed in mid-swing would leave the chest tilted.
        chestImage.Rotation = 0;
    }

    /// <summary>
    /// Separate from Interactable, which SetUp sets, so a refresh does not lift this block.
    /// CollectReward can still be called directly.
    /// </summary>
    public void EnableInput(bool enable) => button.Enabled = enable;

    public void EnableShakeAnimation(bool enabled)
    {
        disableShake = !enabled;
        if (enabled && IsCollectable)
            PlayShake();
        else
            KillSequence();
    }
}
