namespace Tallowfen.Velmora.Stages;

/// <summary>The land that a stage lies in, which chooses its backdrops.</summary>
public enum Region
{
    Meadow,
    Marsh,
    Snowfield,
    Ashlands,
}

public static class Regions
{
    private const int StagesPerRegion = 5;

    extension(Region region)
    {
        /// <summary>The region as sprite ids spell it: "meadow".</summary>
        public string Id => region.ToString().ToLowerInvariant();

        /// <summary>Past the last region the road starts over.</summary>
        public static Region OfStage(int stageId) =>
            (Region)(Math.Max(stageId, 0) / StagesPerRegion % Enum.GetValues<Region>().Length);
    }
}
