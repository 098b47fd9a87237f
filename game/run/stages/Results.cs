/*
 * A node can end in Retreat; a stage cannot, and starts at None.
 */
namespace Tallowfen.Velmora.Stages;

public enum NodeResult
{
    Victory,
    Defeat,
    Retreat,
}

public enum StageResult
{
    None,
    Victory,
    Defeat,
}
