namespace OrvelSDK.Authentication;

/// <summary>Names the device that last linked the account. It travels in the cloud saved game, so other devices see it.</summary>
public sealed class AuthenticationData
{
    public string? guid;
}
