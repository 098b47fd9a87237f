/*
 * Drives the unlock popup from Open to Dismiss. Open resets what the last showing changed, since
 * the same nodes are used again, and the end of the show animation starts Reveal. That plays the
 * unlock, starts the portrait flipping between two sprites, and widens the panel for the details.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>Announces a hero whom a won stage has unlocked: a shadow stirs, bursts into colour, and is introduced.</summary>
public sealed partial class UnitUnlockedPopup : SimplePopup
{
    private const float AnimationSpeed = 0.4f;

    private int unitId;
    private Sprite? unit_0;
    private Sprite? unit_1;
    private Routine? reveal;
    private Tween? flip;

    public UnitUnlockedPopup()
    {
        ContentContainer.Add(Layout());
        SetOnEndShowEvent(PlayAnimation);
    }

    public void Open(int heroId)
    {
        unitId = heroId;
        var hero = UnitsManager.Instance.GetUnitBaseData(unitId)!;
        unit_0 = hero.GetSprite();
        // The second frame's name has '1' for each '0', so a sprite named x_0 pairs with x_1.
        unit_1 = SpritesManager.GetSpriteById(UnitBaseData.Atlas, hero.spriteName.Replace('0', '1'));
        // Stops the previous hero's flipping, which would put its sprites over the new portrait.
        flip?.Kill();
        showcase.Show(hero);
        ShowShadow();

        unitNameLabel.Text = hero.GetName();
        unitDescriptionLabel.Text = hero.GetDescription();
        elementIcon.Sprite = ElementsManager.GetElementSpriteFromId(hero.MainElement);
        unitDetailsContainer.Active = false;
        container.Height = ContainerOriginalHeight;
        Show();
    }

    public void Dismiss()
    {
        // The player may close the popup before the reveal is over.
        reveal?.Stop();
        UnitsManager.Instance.OnUnitUnlockPopupShown(unitId);
        Hide();
    }

    public void OpenInfo()
    {
        Dismiss();
        // Opening the section closes any hero page, so the page is opened after it.
        MainMenuController.Instance.FooterController.SelectSection(MenuSections.Heroes);
        HeroesSectionController.Instance.OpenUnitInfoPopup(unitId);
    }

    private void PlayAnimation() => reveal = StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        yield return Unlock();
        flip = showcase.Sequence().AppendInterval(AnimationSpeed).OnLoop(FlipPortrait).Forever();
        // Makes room first; the details appear when the 0.2 seconds of growth are over.
        container.SizeTo(container.Size.WithY(ContainerOriginalHeight + unitDetailsContainer.Height), 0.2f);
        yield return Wait.Seconds(0.2f);
        unitDetailsContainer.Active = true;
        unitDetailsContainer.ScaleTo(1, 0.3f).From(1.3f).Ease(Ease.OutBack);
    }

    private void FlipPortrait() => showcase.Portrait.Sprite = showcase.Portrait.Sprite == unit_0 ? unit_1 : unit_0;
}
