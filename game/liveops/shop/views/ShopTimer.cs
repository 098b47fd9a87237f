namespace Tallowfen.Velmora.Shop;

/// <summary>A clock and the time for which a section or an offer stays.</summary>
public sealed class ShopTimer : Row
{
    /// <param name="end">In UTC.</param>
    /// <param name="key">A text to put the time in.</param>
    public ShopTimer(DateTime end, string? key = null)
        : base(10) =>
        this.Tall(60)
            .Padded(new(12, 0, 26, 0))
            .On(Kit.Pill())
            .With(
                Kit.Icon("clock", 44),
                new Countdown(
                    Fonts.Small.In(Palette.Cream),
                    () => end - Clock.UtcNow,
                    key is null ? null : time => GetTranslation(key, time)
                )
            );
}
