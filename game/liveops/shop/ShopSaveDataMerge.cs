using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Shop;

/// <summary>
/// How the shop's records of two computers join. Within one repetition of a window the purchases of both count; a later repetition, or an offer's cooldown that ended on one of them, starts afresh and wins.
/// </summary>
public static class ShopSaveDataMerge
{
    public static ShopSaveData Merge(ShopSaveData shared, ShopSaveData local, ShopSaveData cloud) =>
        new()
        {
            sections = Maybe(
                local.sections,
                cloud.sections,
                Entries<int, SectionSaveData>(
                    shared.sections,
                    local.sections,
                    cloud.sections,
                    static (_, was, mine, theirs) => Merge(was, mine, theirs)
                )
            ),
            elements = Maybe(
                local.elements,
                cloud.elements,
                Entries<int, List<ElementSaveData>>(
                    shared.elements,
                    local.elements,
                    cloud.elements,
                    static (_, was, mine, theirs) => Entries(was, mine, theirs, static element => element.id, Merge)
                )
            ),
        };

    // A record that held no sections, or no offers, keeps none, as the shop reads that as nothing saved.
    private static Dictionary<int, T>? Maybe<T>(
        Dictionary<int, T>? local,
        Dictionary<int, T>? cloud,
        Dictionary<int, T> merged
    ) => local is null && cloud is null ? null : merged;

    private static SectionSaveData Merge(SectionSaveData? shared, SectionSaveData local, SectionSaveData cloud)
    {
        if (local.repeatCount != cloud.repeatCount)
            return local.repeatCount > cloud.repeatCount ? local : cloud;
        var was = shared?.repeatCount == local.repeatCount ? shared : null;
        var refreshed = Changed(
            was?.refreshEndOfCooldown,
            local.refreshEndOfCooldown,
            cloud.refreshEndOfCooldown,
            Later
        );
        // A refresh draws a new pick, which the other side's older pick must not join.
        if (refreshed != was?.refreshEndOfCooldown && refreshed is not null)
            return refreshed == local.refreshEndOfCooldown ? local : cloud;
        return new()
        {
            repeatCount = local.repeatCount,
            // A pick is drawn once for each repetition; where each side drew its own, this computer's stands.
            activeElements = Changed(
                was?.activeElements,
                local.activeElements,
                cloud.activeElements,
                same: SameItems<int>()
            ),
            refreshEndOfCooldown = refreshed,
        };
    }

    private static ElementSaveData Merge(ElementSaveData? shared, ElementSaveData local, ElementSaveData cloud)
    {
        if (local.repeatCount != cloud.repeatCount)
            return local.repeatCount > cloud.repeatCount ? local : cloud;
        var was = shared?.repeatCount == local.repeatCount ? shared : null;
        // Once a cooldown that the shared version waited for is over, the collects count from 0 again.
        var (mineRestarted, theirsRestarted) = (Restarted(was, local), Restarted(was, cloud));
        if (mineRestarted != theirsRestarted)
            return mineRestarted ? local : cloud;
        return new()
        {
            id = local.id,
            repeatCount = local.repeatCount,
            collectedCount = Count(
                mineRestarted ? 0 : was?.collectedCount ?? 0,
                local.collectedCount,
                cloud.collectedCount
            ),
            endOfCooldown = Changed(was?.endOfCooldown, local.endOfCooldown, cloud.endOfCooldown, Later),
        };
    }

    private static bool Restarted(ElementSaveData? shared, ElementSaveData side) =>
        shared?.endOfCooldown is { } waited && side.endOfCooldown != waited;
}
