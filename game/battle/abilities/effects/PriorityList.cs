namespace Tallowfen.AbilitySystem.Effects;

/// <summary>What effects compete for: a parameter and, for element shields, the element.</summary>
public readonly record struct PriorityData(int id, EffectParameterType parameterType);

/// <summary>The effects that compete for one parameter. The highest debuff wins; of anything else, the lowest value.</summary>
internal sealed class PriorityList(PriorityData key)
{
    private readonly List<PriorityEffect> ranking = [];

    public PriorityData Key => key;

    /// <summary>A newcomer ranks before its equals.</summary>
    public void Add(PriorityEffect instance)
    {
        var sign = key.parameterType == EffectParameterType.DamageDebuffValue ? -1 : 1;
        var place = 0;
        while (place < ranking.Count && sign * ranking[place].Value < sign * instance.Value)
            place++;
        ranking.Insert(place, instance);
    }

    /// <summary>Puts the best ready effect in charge. False when there is none.</summary>
    public bool Settle()
    {
        PriorityEffect? active = null;
        PriorityEffect? winner = null;
        for (var i = ranking.Count - 1; i >= 0; i--)
        {
            var instance = ranking[i];
            if (instance.IsCompleted)
            {
                ranking.RemoveAt(i);
                continue;
            }
            active = instance.IsActive ? instance : active;
            winner = instance.IsReady ? instance : winner;
        }

        if (active != winner)
        {
            active?.Deactivate();
            winner?.Activate();
        }
        return winner is not null;
    }
}
