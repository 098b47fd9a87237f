namespace Tallowfen.Tests;

/// <summary>Rows of a merge's table, each record written as JSON with single quotes.</summary>
internal static class MergeTable
{
    public static T Read<T>(string text) => Json.Deserialize<T>(text.Replace('\'', '"'))!;

    /// <summary>The merge of the three versions equals the expected record, field by field.</summary>
    public static void Check<T>(Func<T, T, T, T> merge, string shared, string local, string cloud, string expected)
    {
        var merged = merge(Read<T>(shared), Read<T>(local), Read<T>(cloud));
        Assert.Equal(Json.Serialize(Read<T>(expected)), Json.Serialize(merged));
    }
}

/// <summary>A merge's table runs in an engine of its own, as reading a record may log or ask the clock.</summary>
public abstract class MergeTableTests : IDisposable
{
    private readonly EngineHost engine = new();

    public void Dispose() => engine.Dispose();
}
