namespace OrvelSDK.Economy.Runtime;

/// <summary>The resource ids that the economy names itself. It keeps a balance for any other id just the same.</summary>
public static class EconomyCurrencies
{
    public const string hc = nameof(hc);
    public const string energy = nameof(energy);
    public const string shard_unit_1 = nameof(shard_unit_1);
    public const string shard_unit_2 = nameof(shard_unit_2);
    public const string shard_unit_3 = nameof(shard_unit_3);
    public const string shard_unit_4 = nameof(shard_unit_4);
    public const string shard_unit_5 = nameof(shard_unit_5);

    public static readonly string[] currencies =
    [
        hc,
        energy,
        shard_unit_1,
        shard_unit_2,
        shard_unit_3,
        shard_unit_4,
        shard_unit_5,
    ];
}
