/*
 * Shows one slot as two stacked renderers, the stone and above it the rune. The shrine calls
 * Initialize for each slot when it refreshes an unlocked goddess, and that sets both from the
 * save; AnimateSlotUnlock makes just the stone appear over time and then calls back.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>A stone on a shrine's plinth: there once its slot is unlocked, and holding the slot's rune.</summary>
public sealed class ShrineSlot : Node
{
    private readonly SpriteRenderer slotVisual = new() { Order = 2 };
    private readonly SpriteRenderer runeVisual = new() { Order = 3 };
    private Tween? appearing;

    public ShrineSlot() => this.Scaled(0.56f).With(slotVisual, runeVisual.Scaled(0.8f));

    public void Initialize(int goddessId, SlotSaveData slotSaveData)
    {
        slotVisual.Sprite = BlessingsManager.GetGoddessSlotIcon(goddessId);
        slotVisual.Active = slotSaveData.unlocked;
        slotVisual.Dissolve = 0;
        // Off unless a rune is found, so an emptied slot doesn't keep showing its former rune.
        runeVisual.Active = false;
        if (slotSaveData.unlocked && BlessingsManager.GetRuneById(slotSaveData.runeId) is { } rune)
            runeVisual.ShowRune(goddessId, rune.tier).Active = true;
    }

    public void AnimateSlotUnlock(float duration, Action callback)
    {
        (slotVisual.Active, slotVisual.Dissolve) = (true, 1);
        // A stone outside any shrine still appears, only without sparkles.
        FindInParents<GoddessShrine>()?.Sparkle(14, Position);
        appearing = this.Animate(1, 0, duration, value => slotVisual.Dissolve = value)
            .Ease(Ease.Linear)
            .OnComplete(callback);
    }

    protected override void OnDisable() => appearing?.Kill();
}
