namespace Tallowfen.Engine;

/// <summary>Sprites by atlas and id. An atlas is a folder of the art.</summary>
public static class Sprites
{
    public static IEnumerable<string> Atlases => Runtime.Current.Sprites.Atlases;

    public static IEnumerable<string> IdsIn(string atlas) => Runtime.Current.Sprites.IdsIn(atlas);

    /// <summary>For a sprite that may rightly be absent.</summary>
    public static Sprite? Find(string atlas, string id) => Runtime.Current.Sprites.Find(atlas, id);

    /// <summary>For a sprite that should be there: logs an error when it is not.</summary>
    public static Sprite? Get(string atlas, string id)
    {
        var sprite = Find(atlas, id);
        if (sprite is null)
            Log.Error($"There is no sprite {id} in the atlas {atlas}.");
        return sprite;
    }

    /// <summary>The frames "name_0", "name_1" and so on; there must be a first.</summary>
    public static Sprite[] Frames(string atlas, string name) => Runtime.Current.Sprites.Frames(atlas, name);
}
