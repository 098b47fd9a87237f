/*
 * Checks that the economy's list of attractors follows an object as it is shown, hidden and
 * destroyed. The list is fetched once, so it has to update in place.
 */
namespace Tallowfen.Tests.Sdk;

public class AttractorTests
{
    [Fact]
    public void An_attractor_is_listed_while_it_is_shown_and_never_once_destroyed()
    {
        using var sdk = new SdkHost();
        sdk.Start();
        var listed = EconomyManager.Instance.GetActiveAttractors();

        // This target names no currency and must stay off the list.
        sdk.Show(new Target());
        var coins = sdk.Show(new Target { Currencies = ["hc"] });
        Assert.Equal([coins], listed);

        coins.Active = false;
        Assert.Empty(listed);

        coins.Active = true;
        // Repeated registration must not leave extra entries that outlive the object.
        for (var again = 0; again < 3; again++)
            coins.RegisterAsAttractor();
        coins.Destroy();
        sdk.Step();
        Assert.Empty(listed);
    }

    private sealed class Target : CurrencyAttractor
    {
        public override List<string> Currencies { get; set; } = [];

        public override Vector2 GetAttractorPosition() => Position;

        public override void UpdateCurrencyAmount(long amount) { }
    }
}
