namespace Tallowfen.Velmora.Elements;

/// <summary>How an attacking element fares against a defending one.</summary>
public enum ElementRelationship
{
    NoEffect,
    Normal,
    Weak,
    Strong,
}

/// <summary>The configuration "Elements".</summary>
public sealed class ElementsConfig
{
    public Dictionary<int, string> elements = [];

    /// <summary>By attacking element, then by defending element.</summary>
    public Dictionary<int, Dictionary<int, ElementRelationship>> elementRelationships = [];

    /// <summary>By the relationship's number.</summary>
    public Dictionary<int, float> elementRelationshipMultipliers = [];
}
