/*
 * A tab that shows a hero's picture and element and, when tapped, asks the popup to select its
 * unit id. It doesn't colour itself: the popup answers by calling SetAsSelected on its tabs, which
 * keeps the choice in one place.
 */
namespace Tallowfen.Velmora.Cards;

/// <summary>A hero's tab in the list of the run's upgrades.</summary>
public sealed class StageUnitPortrait : AnimatedButton
{
    private readonly Box background = new(Palette.Sand, Shapes.Card with { Lip = 10 });
    private readonly Image icon = new Image().Sized(168).At(0, 6);
    private readonly Image elementIcon = new Image().Sized(56).At(Anchor.TopLeft, 18, -14);
    /// <summary>
    /// Null until Initialize, and a tap before then does nothing.
    /// </summary>
    private StageUpgradesPopup? controller;

    public StageUnitPortrait() => this.Sized(152, 176).On(background).With(icon, elementIcon).OnTap(UnitSelected);

    public int UnitId { get; private set; }

    public void Initialize(StageUpgradesPopup controller, int unitId, UnitBaseData unitBaseData)
    {
        (this.controller, UnitId) = (controller, unitId);
        icon.Sprite = unitBaseData.GetSprite();
        // The first element decides the icon; a hero with none gets no sprite.
        elementIcon.Sprite = unitBaseData.elements is [var element, ..]
            ? ElementsManager.GetElementSpriteFromId(element)
            : null;
    }

    public void SetAsSelected(bool selected) => background.Color = selected ? Palette.Gold : Palette.Sand;

    public void UnitSelected() => controller?.SelectUnitId(UnitId);
}
