/*
 * Shares one visual per name among all the effects that ask for it, by counting requests.
 * ShowEffectVfx takes an element from the VfxPool on the first request, and HideEffectVfx switches
 * it off on the last, which sends it back there. In between, LateUpdate keeps the elements on the
 * combatant, so every show needs its matching hide.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>Keeps effect visuals on its combatant: one of each name, for as long as any effect wants it.</summary>
public sealed class EffectVfxHandler : Component
{
    private const float VfxPosDiffZ = 0.0001f;

    /// <summary>
    /// An entry exists only while its count is 1 or more.
    /// </summary>
    private readonly Dictionary<string, (int Count, VfxElement Element)> activeVfx = [];
    private float vfxScale = 1;

    // Where the visuals were last put: most of a crowd stands still at the wall, and need not be moved.
    private (Vector2 Position, float Depth)? placedAt;

    public void Initialize(float vfxScale)
    {
        this.vfxScale = vfxScale;
        activeVfx.Clear();
    }

    public void ShowEffectVfx(string? vfxName)
    {
        if (string.IsNullOrEmpty(vfxName))
            return;
        if (activeVfx.TryGetValue(vfxName, out var shown))
            activeVfx[vfxName] = (shown.Count + 1, shown.Element);
        else if (VfxPool.Instance.InstantiateEffectVfx(vfxName, Node.Position) is { } element)
        {
            // The pool sets only the position, so the depth is set here.
            Place(element, Node.Position, Node.WorldDepth);
            element.Initialize(vfxScale);
            activeVfx[vfxName] = (1, element);
            // Forgetting the last place makes the next LateUpdate put every visual again, even if
            // the combatant has not moved.
            placedAt = null;
        }
        else
            Log.Warning("Vfx with name " + vfxName + " doesn't exist in the VfxPool.");
    }

    public void HideEffectVfx(string? vfxName)
    {
        if (vfxName is null || !activeVfx.Remove(vfxName, out var shown))
            return;
        // Remove has already taken the entry out, so it is put back while others still want it.
        // With two burns, the first hide leaves a count of 1 and the second switches the visual
        // off.
        if (shown.Count > 1)
            activeVfx[vfxName] = (shown.Count - 1, shown.Element);
        else
            shown.Element.Active = false;
    }

    public void HideAllVfx()
    {
        foreach (var (_, element) in activeVfx.Values)
            element.Active = false;
        activeVfx.Clear();
    }

    protected override void LateUpdate()
    {
        if (activeVfx.Count == 0)
            return;
        var here = (Node.Position, Node.WorldDepth);
        if (placedAt == here)
            return;
        placedAt = here;
        foreach (var (_, element) in activeVfx.Values)
            Place(element, here.Position, here.WorldDepth);
    }

    /// <summary>
    /// Smaller depths are nearer, so layer 0 lies 0.0001 in front of the combatant and layer 10
    /// lies 0.0011 in front. The added 1 keeps layer 0 from sharing the combatant's depth.
    /// </summary>
    private static void Place(VfxElement element, Vector2 position, float depth) =>
        (element.Position, element.Depth) = (position, depth - VfxPosDiffZ * (1 + element.Layer));
}
