namespace OrvelSDK;

public static class SpritesManager
{
    /// <summary>None, and an error in the log, when the atlas has no such sprite.</summary>
    public static Sprite? GetSpriteById(string containerId, string? spriteId) =>
        Sprites.Get(containerId, spriteId ?? "");
}
