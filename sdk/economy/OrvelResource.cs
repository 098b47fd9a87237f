namespace OrvelSDK.Economy.Runtime;

/// <summary>An amount of one resource: what every price and reward is made of.</summary>
public sealed class OrvelResource(string id, long amount)
{
    public string id = id;
    public long amount = amount;

    public override string ToString() => $"{amount} {id}";
}
