namespace Tallowfen.Velmora.Heroes;

/// <summary>A golden rim behind a card that is part of a swap. It is made hidden.</summary>
public sealed class CardGlow : Box
{
    public CardGlow()
        : base(Palette.Gold.WithAlpha(0.45f), new(46)) =>
        this.Fill(-16).Hidden().With(new Box(Palette.Gold, new(38)).Fill(8)).Pulsing(1.02f, 0.4f);
}
