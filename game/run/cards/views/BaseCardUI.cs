namespace Tallowfen.Velmora.Cards;

/// <summary>A playing card that shows a choice and reports a tap on it.</summary>
public abstract partial class BaseCardUI : UiNode
{
    public VelmoraCard Card { get; private set; } = null!;

    /// <summary>Without an action the card can't be tapped.</summary>
    public virtual void Initialize(VelmoraCard card, Action<VelmoraCard>? clickAction)
    {
        Card = card;
        button.Enabled = clickAction is not null;
        button.SetOnClick(() => clickAction?.Invoke(Card));
    }

    /// <summary>Stands the heroes in the window, each before their element's colour, and names them.</summary>
    protected void ShowHeroes(IReadOnlyList<UnitBaseData> heroes)
    {
        skies.DestroyChildren();
        portraitsHolder.DestroyChildren();
        for (var i = 0; i < heroes.Count; i++)
        {
            skies.Add(Sky(heroes[i], i, heroes.Count));
            portraitsHolder.Add(Portrait(heroes[i], i, heroes.Count));
        }
        characterNameLabel.Key = heroes is [var only] ? only.nameKey : "upgrade_ceremony_multiple_chars";
    }
}
