/*
 * Drives one goddess's shrine from the saved blessings. Awake picks the figure and calls Refresh,
 * which asks whether she is unlocked and whether her unlock was already animated, and sets the
 * vines, slots, name and sparkles from the answers. An unlock that was not yet animated leads on
 * to PlayUnlock. Focus and name hiding are set from outside and kept as state, so that a later
 * Refresh still respects them.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>A goddess in the grove: overgrown while she is locked, and then showing her slots and runes.</summary>
public sealed partial class GoddessShrine : Node
{
    public const string TapLayer = "Shrines";

    private const float VinesDissolveTime = 1.2f;

    /// <summary>
    /// Kept so that Refresh and OnDisable can stop it, as it writes the vines' Dissolve and the
    /// label's scale over time.
    /// </summary>
    private Tween? unlockSequence;
    /// <summary>
    /// Remembered because Refresh also decides whether the label shows, and would otherwise bring
    /// back a hidden name.
    /// </summary>
    private bool isNameHidden;

    public GoddessShrine(GoddessConfig config)
    {
        Config = config;
        Layout();
    }

    public GoddessConfig Config { get; }
    public bool IsFocused { get; private set; }
    public IReadOnlyList<ShrineSlot> Slots => slots;

    public bool IsUnlocked() => Config.IsUnlocked();

    public void Refresh()
    {
        // Comes before the resets below, which a running sequence would overwrite on its next
        // step.
        unlockSequence?.Kill();
        var isUnlocked = IsUnlocked();
        // Gives three states: locked has vines and no slots, unlocked but not animated has both
        // until the vines dissolve, and freed has slots only.
        var isFreed = isUnlocked && BlessingsManager.Saved.GetGoddessSaveData(Config.id).animatedUnlock;
        (lockedVisual.Active, lockedVisual.Dissolve) = (!isFreed, 0);
        slotsContainer.Active = halo.Active = isUnlocked;
        labelContainer.Active = isUnlocked && !isNameHidden;
        sparkles.Rate = isUnlocked ? 2.5f : 0;
        if (isUnlocked)
        {
            UpdateSlots();
            // Undoes the zero scale that an unlock sequence leaves when it is killed before its
            // last step. PlayUnlock sets it to zero again if it runs.
            labelContainer.Scale = Vector2.One;
            nameLabel.Text = BlessingsManager.GetGoddessName(Config.id);
            tokenIcon.Sprite = BlessingsManager.GetGoddessTokenIcon(Config.id);
            if (!isFreed)
                PlayUnlock();
        }
        UpdateFocusInfo();
    }

    /// <summary>
    /// With updateSortingLayer false the renderers stay in their present layer until
    /// UpdateSortingLayer is called, while the info and notification icons change at once.
    /// </summary>
    public void SetFocus(bool focused, bool updateSortingLayer)
    {
        IsFocused = focused;
        UpdateFocusInfo();
        if (updateSortingLayer)
            UpdateSortingLayer();
    }

    /// <summary>While another shrine is in close-up, this one's name would only peek out from behind its panels.</summary>
    public void HideName(bool hidden)
    {
        isNameHidden = hidden;
        labelContainer.Active = IsUnlocked() && !hidden;
    }

    public void UpdateSortingLayer()
    {
        var layer = IsFocused
            ? BlessingsEnvironment.AboveDefaultSortingLayer
            : BlessingsEnvironment.DefaultSortingLayer;
        // Inactive renderers are included because vines, stones and runes are switched on later
        // without another call here, and would then appear in the wrong layer.
        foreach (var renderer in FindAll<Renderer>(includeInactive: true))
            renderer.SortingLayer = layer;
    }

    public void Sparkle(int count, Vector2 position) => bursts.Burst(count, position);

    protected override void Awake()
    {
        var figure = IsUnlocked() ? $"goddess_{Config.id}" : $"goddess_empty_{Config.id}";
        spriteRenderer.Sprite = SpritesManager.GetSpriteById(BlessingsManager.Atlas, figure);
        Refresh();
    }

    protected override void OnDisable() => unlockSequence?.Kill();

    private void UpdateSlots()
    {
        // Indexed by slot id below, so the save needs at least as many slots as the shrine has
        // stones.
        var saved = BlessingsManager.Saved.GetGoddessSaveData(Config.id).slots;
        for (var slotId = 0; slotId < slots.Length; slotId++)
            slots[slotId].Initialize(Config.id, saved[slotId]);
    }

    private void UpdateFocusInfo()
    {
        // The two icons sit at nearly the same spot, and focus decides between them, so they never
        // show together.
        info.Active = IsFocused;
        notification.Active = !IsFocused && BlessingsManager.GoddessHasNotification(Config.id);
    }

    // Recorded first, so that leaving halfway never plays it again.
    private void PlayUnlock()
    {
        BlessingsManager.Saved.RegisterGoddessUnlockAnimated(Config.id);
        Audio.Play("GoddessUnlocked");
        labelContainer.Scale = Vector2.Zero;
        leaves.Burst(36);
        // The vines take 1.2 seconds to go from whole at 0 to dissolved at 1, then 40 sparkles
        // burst from the halo, and only then does the name grow from nothing in 0.2 seconds.
        unlockSequence = this.Sequence()
            .Append(this.Animate(0, 1, VinesDissolveTime, value => lockedVisual.Dissolve = value).Ease(Ease.Linear))
            .AppendCallback(() => Sparkle(40, halo.Position))
            .Append(labelContainer.ScaleTo(1, 0.2f).Ease(Ease.OutBack));
    }
}
