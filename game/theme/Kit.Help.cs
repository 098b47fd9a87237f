namespace Tallowfen.Velmora.Theme;

public static partial class Kit
{
    /// <summary>A line of a help popup: a small picture, made of parts placed around its middle, beside a sentence.</summary>
    public static Row HelpLine(string key, params IEnumerable<Behaviour> picture) =>
        Row(
                20,
                new UiNode().Sized(260, 200).With(picture),
                Text(key, Fonts.Body.Sized(36)).Aligned(TextAlign.Left).Sized(470, 210)
            )
            .Sized(Theme.Dialog.InnerWidth, 230)
            .On(Inset());
}
