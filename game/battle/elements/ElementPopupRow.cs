namespace Tallowfen.Velmora.Elements;

/// <summary>One element, with those that it is strong against, weak against and cannot harm.</summary>
public sealed class ElementPopupRow : Row
{
    private const float CellWidth = Dialog.InnerWidth / 4;
    private const float Margin = 60;

    private readonly Box background = Kit.Inset();
    private readonly Label nameLabel = new(Fonts.Small);
    private readonly ElementIcon mainIcon = new();
    private readonly UiNode strongContainer = Cell();
    private readonly UiNode weakContainer = Cell();
    private readonly UiNode noEffectContainer = Cell();

    public ElementPopupRow() =>
        this.On(background).With(Cell().With(nameLabel, mainIcon), strongContainer, weakContainer, noEffectContainer);

    public static Row Header() =>
        Kit.Row(0, Cell(), Heading("elements_strong"), Heading("elements_weak"), Heading("elements_no_effect"));

    /// <summary>
    /// The elements that a chart lists, in order: every id of the table but 0, which stands for none. Counting the
    /// entries instead would leave the last element out of a table that doesn't list 0.
    /// </summary>
    public static IEnumerable<int> Listed<T>(IReadOnlyDictionary<int, T>? byElement) =>
        byElement?.Keys.Where(id => id > 0).Order() ?? Enumerable.Empty<int>();

    public void Initialize(int elementId)
    {
        mainIcon.Setup(elementId, false);
        nameLabel.Text = ElementsManager.GetLocalizedElementNameFromId(elementId);
        background.Color = elementId % 2 == 1 ? Palette.Sand : Palette.Parchment;

        var defenders = Listed(ElementsManager.GetAllRelationshipsForElement(elementId))
            .ToLookup(defender => ElementsManager.GetElementRelationship(elementId, defender));
        AddRelationships([.. defenders[ElementRelationship.Strong]], strongContainer);
        AddRelationships([.. defenders[ElementRelationship.Weak]], weakContainer);
        AddRelationships([.. defenders[ElementRelationship.NoEffect]], noEffectContainer);
    }

    private static void AddRelationships(List<int> ids, UiNode container)
    {
        for (var i = 0; i < ids.Count; i++)
            container.Add(new ElementIcon().At(Spread.Offset(i, ids.Count, Margin), 0)).Setup(ids[i], false);
    }

    private static UiNode Cell() => new UiNode().Sized(CellWidth, 104);

    private static UiNode Heading(string key) => Cell().With(Kit.Text(key, Fonts.Small));
}
