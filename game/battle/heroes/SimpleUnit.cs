namespace Tallowfen.Velmora.Entities.Units;

/// <summary>A hero who only stands and breathes, for scenes that show the deck. It is placed by its feet.</summary>
public sealed class SimpleUnit : Image
{
    private readonly int unitId;

    public SimpleUnit(UnitTemplate template)
    {
        unitId = template.UnitId;
        var frames = Sprites.Frames(UnitTemplate.Atlas, template.Key);
        (Size, Pivot) = (frames[0].Size, frames[0].Pivot);
        this.Flipping(frames, 0.5f).Breathing();
    }

    public int GetUnitId() => unitId;
}
