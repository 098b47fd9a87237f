/*
 * Holds one deck slot, whose tap has two meanings. SetUp gives it the normal one, and the deck
 * widget swaps in the other while a hero is being replaced. Swing and glow mark that state.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>One slot of the deck. A tap opens its hero's page or, during a swap, gives the slot away.</summary>
public sealed class UnitDeckCard : AnimatedButton
{
    private const float Swing = 0.3f;

    private readonly CardGlow glow = new();
    private readonly HeroPortrait unitPortrait = new();
    private Tween? animateDeckCard;

    public UnitDeckCard() => this.Sized(176, 200).With(glow, unitPortrait.Fill());

    public int UnitId { get; private set; }

    public void SetUp(int unitId)
    {
        UnitId = unitId;
        unitPortrait.Show(UnitsManager.Instance.GetUnitBaseData(unitId)!);
        StopDeckCardAnimation();
        AddOpenInfoPopupListener();
    }

    public void AddChangeDeckListener() =>
        SetOnClick(() =>
        {
            // Reads UnitId at the tap. The call refills this slot through SetUp, so the portrait
            // that pops in afterwards is the new hero's.
            HeroesSectionController.Instance.OnChangeDeckFinished(UnitId);
            unitPortrait.PopIn();
        });

    public void AddOpenInfoPopupListener() =>
        SetOnClick(() => HeroesSectionController.Instance.OpenUnitInfoPopup(UnitId));

    public void AnimateDeckCard()
    {
        StopDeckCardAnimation();
        glow.Active = true;
        // Tilts to 5 degrees first, then swings by -10 and back, so between 5 and -5. The field is
        // reassigned so that Kill reaches the tween now running.
        animateDeckCard = Tilt(5).OnComplete(() => animateDeckCard = Tilt(-10).Relative().Forever(LoopType.Yoyo));
    }

    public void StopDeckCardAnimation()
    {
        animateDeckCard?.Kill();
        Rotation = 0;
        glow.Active = false;
    }

    private ValueTween Tilt(float degrees) => this.Rotate(degrees, Swing).Ease(Ease.InOutSine).Unscaled();
}
