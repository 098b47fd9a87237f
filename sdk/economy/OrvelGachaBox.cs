namespace OrvelSDK.Economy.Runtime;

/// <summary>A set of weighted bundles, one of which is drawn when the box is opened.</summary>
public sealed class OrvelGachaBox(List<GachaBundle> bundles)
{
    public List<GachaBundle> bundles = bundles;

    public OrvelGachaBox()
        : this([]) { }

    /// <summary>Gives the drawn bundle's own list, not a copy. Without any weight the first bundle wins.</summary>
    public List<OrvelResource> OpenBox() =>
        (Rng.Unseeded().PickWeighted(bundles, static each => each.weight) ?? bundles.FirstOrDefault())?.bundle ?? [];
}

public sealed class GachaBundle
{
    public int weight;
    public List<OrvelResource> bundle = [];
}
