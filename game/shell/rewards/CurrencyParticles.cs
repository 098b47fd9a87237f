namespace Tallowfen.Velmora.Rewards;

/// <summary>A handful of a resource's icons that scatter and then fly to a target.</summary>
public sealed class CurrencyParticles : UiNode
{
    private const int MaxParticles = 10;
    private const float Scatter = 110;
    private const float FlightTime = 1.5f;

    /// <summary>The callbacks are given the seconds that their particle took. A count of 0 shows and reports nothing.</summary>
    public void Play(
        string currencyId,
        Vector2 position,
        Vector2 attractorPosition,
        long particlesCount,
        Action<float>? onFirstParticleFinish = null,
        Action<float>? onLastParticleFinish = null
    )
    {
        Position = position;
        var look = ResourceLook.Of(currencyId);
        var size = currencyId.StartsWith(Constants.RuneId) ? 110 : 80;
        var count = Math.Min(particlesCount, MaxParticles);
        var finished = 0;

        var rng = Rng.Shared;
        for (var i = 0; i < count; i++)
        {
            var mid = position + new Vector2(rng.Range(-Scatter, Scatter), rng.Range(-Scatter, Scatter));
            Add(new CurrencyParticle(look, size))
                .Initialize(mid, attractorPosition, rng.Range(0, 0.3f), FlightTime, OnParticleFinish);
        }

        void OnParticleFinish(float seconds)
        {
            if (++finished == 1)
                onFirstParticleFinish?.Invoke(seconds);
            if (finished == count)
                onLastParticleFinish?.Invoke(seconds);
        }
    }
}
