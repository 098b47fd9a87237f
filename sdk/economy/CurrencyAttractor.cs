namespace OrvelSDK.Economy.Runtime;

/// <summary>A place on screen that collected rewards fly to. Overrides of its lifecycle call the base first.</summary>
public abstract class CurrencyAttractor : UiNode
{
    /// <summary>The resources it stands for. With none, it does not register.</summary>
    public abstract List<string> Currencies { get; set; }

    /// <summary>A rewards ceremony is showing and will say when the amount changes.</summary>
    public bool IsCeremonyOpened { get; private set; }

    /// <summary>The world position that flying icons head for.</summary>
    public abstract Vector2 GetAttractorPosition();

    public abstract void UpdateCurrencyAmount(long amount);

    public void SetCeremonyOpened(bool opened)
    {
        IsCeremonyOpened = opened;
        if (!opened)
            OnCeremonyClosed();
    }

    public void RegisterAsAttractor() => EconomyManager.Current?.RegisterCurrencyAttractor(this);

    protected virtual void OnCeremonyClosed() { }

    protected override void OnEnable() => RegisterAsAttractor();

    protected override void OnDisable() => EconomyManager.Current?.RemoveCurrencyAttractor(this);

    protected override void OnDestroy() => EconomyManager.Current?.ForgetCurrencyAttractor(this);
}
