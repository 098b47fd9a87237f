namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>Where runes fly when a reward is collected. It shows no amount.</summary>
public sealed class RunesAttractor : CurrencyAttractor
{
    public override List<string> Currencies { get; set; } = [Constants.RuneId];

    public override Vector2 GetAttractorPosition() => Position;

    public override void UpdateCurrencyAmount(long amount) { }
}
