/*
 * Keeps a list of behaviours for each per-frame callback, and queues for those waiting to start or
 * to be destroyed. A behaviour stores its own slot in each list, so it can be removed without a
 * search. BeginFrame must come first in a frame, as it closes the gaps that removals left and sets
 * the counts that Update and LateUpdate walk. Whatever is enabled after that is appended beyond
 * those counts and waits for the next frame.
 */
using System.Reflection;

namespace Tallowfen.Engine;

/// <summary>Calls the per-frame callbacks of active behaviours, in the order in which they were enabled.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Filled once per type, so that reflection isn't repeated each time a behaviour is enabled.
    /// </summary>
    private static readonly Dictionary<Type, (bool Start, bool Update, bool LateUpdate)> Overrides = [];

    private readonly Queue<Behaviour> starting = [];
    private readonly List<Behaviour?> updating = [];
    private readonly List<Behaviour?> lateUpdating = [];
    private readonly Queue<Behaviour> doomed = [];
    private int updatesDue;
    private int lateUpdatesDue;

    public void Add(Behaviour behaviour, bool needsStart)
    {
        var overrides = OverridesOf(behaviour.GetType());
        if (needsStart && overrides.Start)
            starting.Enqueue(behaviour);
        if (overrides.Update)
        {
            behaviour.UpdateSlot = updating.Count;
            updating.Add(behaviour);
        }
        if (overrides.LateUpdate)
        {
            behaviour.LateUpdateSlot = lateUpdating.Count;
            lateUpdating.Add(behaviour);
        }
    }

    // Leaves a gap, as the lists may be in use; the next frame closes it.
    public void Remove(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot >= 0)
            updating[behaviour.UpdateSlot] = null;
        if (behaviour.LateUpdateSlot >= 0)
            lateUpdating[behaviour.LateUpdateSlot] = null;
        // A slot of -1 means not listed, so a second removal can't clear a slot that now belongs
        // to another behaviour.
        behaviour.UpdateSlot = behaviour.LateUpdateSlot = -1;
    }

    public void DestroyAtEndOfFrame(Behaviour behaviour) => doomed.Enqueue(behaviour);

    /// <summary>Starts the newcomers and fixes who is updated in this frame.</summary>
    public void BeginFrame()
    {
        // Start may enable more behaviours, and this loop starts those too. One disabled while it
        // waited is skipped by StartOnce and queued again when next enabled.
        while (starting.TryDequeue(out var behaviour))
            behaviour.StartOnce();
        updatesDue = CloseGaps(updating, static (behaviour, slot) => behaviour.UpdateSlot = slot);
        lateUpdatesDue = CloseGaps(lateUpdating, static (behaviour, slot) => behaviour.LateUpdateSlot = slot);
    }

    public void Update()
    {
        for (var i = 0; i < updatesDue; i++)
            updating[i]?.Run(Behaviour.Callback.Update);
    }

    public void LateUpdate()
    {
        for (var i = 0; i < lateUpdatesDue; i++)
            lateUpdating[i]?.Run(Behaviour.Callback.LateUpdate);
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var behaviour))
            behaviour.DestroyNow();
    }

    private static int CloseGaps(List<Behaviour?> list, Action<Behaviour, int> moved)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } behaviour)
                continue;
            // Moves survivors down in order and tells each its new slot: in [A, null, C], C goes
            // from 2 to 1 and the count is 2.
            if (kept != i)
            {
                list[kept] = behaviour;
                moved(behaviour, kept);
            }
            kept++;
        }
        list.RemoveRange(kept, list.Count - kept);
        return kept;
    }

    private static (bool Start, bool Update, bool LateUpdate) OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out var overrides))
            Overrides[type] = overrides = (Has(type, "Start"), Has(type, "Update"), Has(type, "LateUpdate"));
        return overrides;

        // The lookup finds the most derived version, so a callback still declared by Behaviour is
        // the empty one and needn't be called.
        static bool Has(Type type, string callback) =>
            type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Behaviour);
    }
}
