namespace Tallowfen.Platform;

/// <summary>What remote configuration and event analytics both stand on.</summary>
public interface IServicePlatform
{
    /// <summary>Whether the two services can be used.</summary>
    Task<bool> CheckDependencies();
}
