/*
 * Passes news of combatants from whoever raises it to whoever has registered, through one static
 * event for each type. Listeners hear about every combatant and must pick out theirs from the
 * data, as Effect.CheckCondition does. Being static, the events hold on to a listener until it is
 * unregistered with an equal callback.
 */
namespace Tallowfen.AbilitySystem.Core;

public enum TriggerEventType
{
    OnEntityInitialized,
    OnEntityHit,
}

/// <summary>A combatant's state at the moment of an event.</summary>
public readonly record struct TriggerEventData(
    EntityType entityType,
    int entityId,
    int maxHealth,
    int currentHealth,
    int battleHitCount,
    int stageHitCount
);

/// <summary>Where battle records announce what conditional effects wait for.</summary>
public static class TriggerEvents
{
    public static event Action<TriggerEventData>? OnEntityInitialized;

    /// <summary>Damage or healing; the hit counts tell them apart.</summary>
    public static event Action<TriggerEventData>? OnEntityHit;

    /// <summary>
    /// Works on the callbacks registered when the call begins: one that unregisters itself
    /// meanwhile does not disturb the round.
    /// </summary>
    public static void Raise(TriggerEventType eventType, TriggerEventData data) =>
        (eventType == TriggerEventType.OnEntityHit ? OnEntityHit : OnEntityInitialized)?.Invoke(data);

    public static void RegisterCallback(TriggerEventType eventType, Action<TriggerEventData>? callback)
    {
        if (eventType == TriggerEventType.OnEntityHit)
            OnEntityHit += callback;
        else if (eventType == TriggerEventType.OnEntityInitialized)
            OnEntityInitialized += callback;
    }

    public static void UnregisterCallback(TriggerEventType eventType, Action<TriggerEventData>? callback)
    {
        if (eventType == TriggerEventType.OnEntityHit)
            OnEntityHit -= callback;
        else if (eventType == TriggerEventType.OnEntityInitialized)
            OnEntityInitialized -= callback;
    }

    /// <summary>
    /// A null list registers nothing. A type listed twice is registered twice, so the callback runs
    /// twice for each event.
    /// </summary>
    public static void RegisterCallbacks(TriggerEventType[]? eventTypes, Action<TriggerEventData>? callback)
    {
        foreach (var eventType in eventTypes ?? [])
            RegisterCallback(eventType, callback);
    }

    /// <summary>
    /// Takes off one registration per entry, so pass the same list and callback that were
    /// registered.
    /// </summary>
    public static void DeregisterCallbacks(TriggerEventType[]? eventTypes, Action<TriggerEventData>? callback)
    {
        foreach (var eventType in eventTypes ?? [])
            UnregisterCallback(eventType, callback);
    }
}
