/*
 * Plays the slot's wobble, unlock and level-up animations, and holds each in its own field so that
 * OnDisable can kill it. The unlock and level-up sequences start by turning the section's input
 * off and hand it back in a final callback. Both ask the controller to update the slots partway,
 * at a moment chosen so that the change fits the movement on screen.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

public sealed partial class GoddessRuneSlot
{
    private Tween? ctaTween;
    private Tween? unlockSequence;
    private Tween? levelUpSequence;

    private static BlessingsSectionController Section => BlessingsSectionController.Instance;

    /// <summary>Wobbles to say that a rune may be put here.</summary>
    public void AnimateReplace(bool animate)
    {
        // The second tween loops forever, so it has to be killed before the rotation is reset or
        // it would go on turning the socket.
        ctaTween?.Kill();
        if (animate)
            ctaTween = socket.Rotate(5, 0.3f).Ease(Ease.InOutSine).OnComplete(Wobble);
        else
            socket.Rotation = 0;

        // The first tween has brought the socket to 5, so the yoyo swings between 5 and -5.
        // Storing it in ctaTween lets the next Kill reach the loop instead of the finished first
        // tween.
        void Wobble() => ctaTween = socket.Rotate(-5, 0.3f).Ease(Ease.InOutSine).Forever(LoopType.Yoyo);
    }

    /// <summary>The lock rattles and gives way, then the slot's stone appears on the shrine.</summary>
    public void AnimateUnlock()
    {
        Section.EnableInput(false);
        // The rattle and the socket's growth share the first 1.3 seconds and the shrink adds 0.3,
        // so the slots are updated after 1.6 seconds. Input returns later still, when the shrine's
        // own animation calls back.
        unlockSequence = this.Sequence()
            .Append(lockedContainer.PunchRotation(30, 1.3f).Ease(Ease.InCubic))
            .Join(socket.ScaleTo(1.2f, 1.3f).Ease(Ease.OutCubic))
            .Append(socket.ScaleTo(1, 0.3f).Ease(Ease.InQuart))
            .OnComplete(() =>
            {
                controller.UpdateSlots();
                sparks.Burst(24);
                controller.CurrentGoddessShrine.Slots[SlotId].AnimateSlotUnlock(0.8f, () => Section.EnableInput(true));
            });
    }

    /// <summary>The tier's label ducks behind the socket and comes back raised, as its colour wipes over the slot.</summary>
    public void AnimateLevelUp()
    {
        Section.EnableInput(false);
        // SlotTooltip starts this after the raise has been paid for, so the colour is that of the
        // tier State holds by then.
        var color = BlessingsManager.GetRuneTierColor(State.tier);
        // The wipe starts with no width at the left edge. It grows to the full size between 1.1
        // and 1.4 seconds, is pinned to the right, and shrinks to nothing there by 1.7, so it
        // crosses from left to right.
        flashVfxImage.Hidden().Tinted(color.WithAlpha(0.85f)).Sized(0, Height).Pinned(Anchor.Left);
        // The label reaches the socket's centre at 0.3 seconds, and the slots are updated there,
        // so its text changes out of sight before it returns at 1.1.
        levelUpSequence = this.Sequence()
            .Append(levelContainer.MoveLocalY(0, 0.3f).From(LevelY).OnComplete(controller.UpdateSlots))
            .Insert(0.3f, socket.ScaleTo(1.2f, 0.4f).Ease(Ease.InBack))
            .Insert(0.8f, socket.ScaleTo(1, 0.3f).Ease(Ease.InQuart).OnComplete(() => sparks.Burst(24, color: color)))
            .Insert(1.1f, levelContainer.MoveLocalY(LevelY, 0.3f).Ease(Ease.OutBack))
            .Insert(1.1f, flashVfxImage.SizeTo(Size, 0.3f).OnStart(() => flashVfxImage.Active = true))
            .Insert(1.4f, flashVfxImage.SizeTo(new(0, Height), 0.3f).OnStart(() => flashVfxImage.Pinned(Anchor.Right)))
            .OnComplete(() => Section.EnableInput(true));
    }

    /// <summary>
    /// A slot disabled halfway through an animation would come back with its label, socket or lock
    /// out of place, so these are put back by hand. The socket's rotation is reset by Initialize
    /// instead.
    /// </summary>
    protected override void OnDisable()
    {
        ctaTween?.Kill();
        unlockSequence?.Kill();
        levelUpSequence?.Kill();
        levelContainer.LocalPosition = new(0, LevelY);
        (socket.Scale, lockedContainer.Rotation) = (Vector2.One, 0);
    }
}
