namespace OrvelSDK.Economy.Runtime;

/// <summary>Keeps the balance of every resource, and fronts the store.</summary>
public sealed partial class EconomyManager : OrvelModule<EconomyManager, EconomyCallbacks>
{
    public const string SaveDataId = "economy";

    private readonly List<CurrencyAttractor> attractors = [];

    // The very first grant is announced before it is saved, and its listeners must see the record it goes into.
    private EconomyData? unsavedData;

    protected override string Id => "Economy";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    public IReadOnlyList<CurrencyAttractor> GetActiveAttractors() => attractors;

    /// <summary>An attractor that registers twice is held twice.</summary>
    public void RegisterCurrencyAttractor(CurrencyAttractor attractor)
    {
        if (attractor.Currencies is { Count: > 0 })
            attractors.Add(attractor);
    }

    public void RemoveCurrencyAttractor(CurrencyAttractor attractor) => attractors.Remove(attractor);

    internal void ForgetCurrencyAttractor(CurrencyAttractor attractor) =>
        attractors.RemoveAll(other => other == attractor);

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        FollowAccount(AuthenticationManager.Instance.Callbacks);
        OrvelManager.Instance.Callbacks.OnInitialization += Initialize;
        SaveDataManager.Instance.RegisterMerge<EconomyData>(
            SaveDataId,
            EconomyData.Merge,
            () => Callbacks.OnBalancesReplaced?.Invoke(),
            EconomyData.Settle
        );
    }

    protected override void Update() => elements.Update();

    private EconomyData GetData() =>
        SaveDataManager.Instance.GetData<EconomyData>(SaveDataId) ?? (unsavedData ??= new());

    private void Save(EconomyData data)
    {
        unsavedData = null;
        data.Forget();
        SaveDataManager.Instance.SaveData(SaveDataId, data);
    }
}
