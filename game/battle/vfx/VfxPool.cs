using System.Runtime.InteropServices;

namespace Tallowfen.Velmora.Battle;

/// <summary>The battle's effect visuals by name, made once and reused, with its damage numbers and sparks.</summary>
public sealed partial class VfxPool : Node, ISingleton
{
    private readonly Dictionary<string, List<VfxElement>> availableElements = [];
    private readonly Dictionary<int, string> numberTexts = [];

    public bool VfxExist(string vfxName) => templates.ContainsKey(vfxName);

    public VfxElement? InstantiateEffectVfx(string id, Vector2 position)
    {
        if (availableElements.GetValueOrDefault(id) is not [.., var element] idle)
            return templates.TryGetValue(id, out var template) ? Add(template().Named(id), position) : null;
        idle.RemoveAt(idle.Count - 1);
        (element.Position, element.Active) = (position, true);
        return element;
    }

    /// <summary>Shows a visual that ends by itself.</summary>
    public void PlayOnce(string id, Vector2 position, float scale = 1) =>
        InstantiateEffectVfx(id, position)?.Initialize(scale);

    public void AddSpawnableToPool(string id, VfxElement element) => availableElements.GetOrAdd(id).Add(element);

    /// <summary>False when the crowd of numbers has no room for it.</summary>
    public bool InstantiateDmgVfx(Vector2 position, string value, bool isHeal, bool isCritial)
    {
        var color = isHeal
            ? (isCritial ? CriticalHealColor : RegularHealColor)
            : (isCritial ? CriticalDamageColor : RegularDamageColor);
        return dmgVfx.Show(value, position, color, isCritial ? 1.5f : 1);
    }

    /// <summary>The number and the sparks of a hit that landed.</summary>
    public void ShowHit(Vector2 position, int amount, bool isCritical)
    {
        var text = CollectionsMarshal.GetValueRefOrAddDefault(numberTexts, amount, out _) ??= amount.ToString();
        if (InstantiateDmgVfx(position, text, isHeal: false, isCritical))
            sparks.Burst(isCritical ? 6 : 2, position);
    }

    public void ShowMiss(Vector2 position) => InstantiateDmgVfx(position, "miss", isHeal: false, isCritial: false);

    public void RaiseDust(Vector2 position, int puffs) => dust.Burst(puffs, position);
}
