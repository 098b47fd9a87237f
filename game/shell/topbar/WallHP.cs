namespace Tallowfen.TopBar;

/// <summary>The wall's health in the current run.</summary>
public sealed class WallHP : UiNode, ITopBarElement
{
    private const float CounterWidth = 350;

    private readonly Label healthLabel = new(Fonts.Number.Outlined);
    private Func<int>? readHealth;
    private int maxHealth;
    private int currentHealth;

    public WallHP() =>
        this.Sized(CounterWidth, 100).With(Kit.Counter(Kit.Picture("Ui", "heart"), healthLabel, CounterWidth));

    public TopBarSlot Slot => TopBarSlot.Status;

    /// <param name="maxHealth">Shown after the stroke.</param>
    /// <param name="readHealth">Gives the wall's health as it is now.</param>
    public void SetUp(int maxHealth, Func<int> readHealth)
    {
        (this.maxHealth, this.readHealth) = (maxHealth, readHealth);
        SetHealth(currentHealth = readHealth());
    }

    public void SetHealth(int amount) => healthLabel.Text = $"{amount}/<size=80%>{maxHealth}";

    /// <summary>Counts up or down to the wall's health.</summary>
    public void UpdateHealth()
    {
        var previous = currentHealth;
        currentHealth = readHealth?.Invoke() ?? previous;
        StopRoutines();
        StartRoutine(CountUp.Steps(previous, currentHealth, CountUp.CounterSeconds, step => SetHealth((int)step)));
    }

    protected override void OnEnable()
    {
        if (readHealth is not null)
            SetHealth(currentHealth = readHealth());
    }
}
