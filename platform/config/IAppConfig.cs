namespace Tallowfen.Platform;

/// <summary>What is published about the app itself, such as the versions that players should update from.</summary>
public interface IAppConfig
{
    string GetJson(string key, string defaultValue);
}
