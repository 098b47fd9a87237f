namespace OrvelSDK.Authentication;

/// <summary>What the comparison screen shows of each side.</summary>
public sealed record SyncData(List<SyncElementData> cloudData, List<SyncElementData> localData);

/// <summary>One value, named by a title or by a picture.</summary>
public sealed class SyncElementData(string title, string value, Sprite? groupSprite)
{
    public readonly Sprite? sprite;
    public readonly string title = title;
    public readonly string value = value;
    public readonly Sprite? groupSprite = groupSprite;

    public SyncElementData(Sprite? sprite, string value, Sprite? groupSprite)
        : this("", value, groupSprite) => this.sprite = sprite;
}
