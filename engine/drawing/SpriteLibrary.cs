using System.Collections.Concurrent;

namespace Tallowfen.Engine;

/// <summary>Owns the sprites. Once a window asks for it, a background thread rasterises them ahead of need.</summary>
internal sealed class SpriteLibrary(string folder) : IDisposable
{
    private const int BackdropsKept = 6;

    // Half the size that they have by design, which most of them are drawn at or below: a quarter of the pixels, and
    // sharp enough to stand in for a frame or two until the size drawn is made.
    private const float WarmUpMagnification = 0.5f;

    private readonly Dictionary<string, Dictionary<string, string>> files = Directory.Exists(folder)
        ? Directory
            .GetDirectories(folder)
            .ToDictionary(atlas => Path.GetFileName(atlas), atlas => ContentFiles.Index(atlas, ".svg"))
        : [];
    private readonly ConcurrentDictionary<string, Sprite> loaded = [];
    private readonly Dictionary<(string Atlas, string Name), Sprite[]> animations = [];
    private readonly List<Sprite> recentBackdrops = [];

    // A stack, so that what a scene has just asked for goes ahead of the general warm-up; each is in it once.
    private readonly BlockingCollection<(Sprite Sprite, int Level)> wanted = new(new ConcurrentStack<(Sprite, int)>());
    private readonly HashSet<(Sprite, int)> waiting = [];
    private readonly CancellationTokenSource closing = new();
    private Thread? rasteriser;

    public IEnumerable<string> Atlases => files.Keys.Order();

    /// <summary>Pixels per screen unit.</summary>
    public float Density { get; set; } = 1;

    public IEnumerable<string> IdsIn(string atlas) => files[atlas].Keys.Order();

    public Sprite? Find(string atlas, string id)
    {
        if (!files.TryGetValue(atlas, out var paths) || !paths.TryGetValue(id, out var path))
            return null;
        var sprite = Load(path);
        if (rasteriser is null)
            return sprite;

        // What a scene has just asked for is likely to be drawn soon, so it goes ahead of the rest.
        if (sprite.IsBackdrop)
            KeepRecent(sprite);
        if (!sprite.HasPixels)
            Want(sprite, sprite.LevelOf(WarmUpMagnification));
        return sprite;
    }

    public Sprite[] Frames(string atlas, string name)
    {
        if (animations.TryGetValue((atlas, name), out var known))
            return known;
        var frames = new List<Sprite>();
        for (
            var frame = Sprites.Get(atlas, name + "_0");
            frame is not null;
            frame = Find(atlas, $"{name}_{frames.Count}")
        )
            frames.Add(frame);
        return animations[(atlas, name)] = [.. frames];
    }

    /// <summary>
    /// Once the background thread runs, pixels not yet made at this size are made there, and the nearest size that is
    /// made stands in meanwhile; only a sprite with none is made on the spot.
    /// </summary>
    public Raster GetRaster(Sprite sprite, float magnification)
    {
        if (sprite.IsBackdrop)
            KeepRecent(sprite);
        var level = sprite.LevelOf(magnification);
        if (rasteriser is null)
            return sprite.GetRaster(Density, level);
        var ready = sprite.ReadyRaster(Density, level, out var isExact);
        if (isExact)
            return ready!;
        if (ready is null)
            return sprite.GetRaster(Density, level);
        Want(sprite, level);
        return ready;
    }

    public void StartRasterising()
    {
        if (rasteriser is not null)
            return;
        rasteriser = new(Rasterise) { IsBackground = true, Priority = ThreadPriority.BelowNormal };
        rasteriser.Start();
    }

    public void Dispose()
    {
        closing.Cancel();
        rasteriser?.Join();
        foreach (var sprite in loaded.Values)
            sprite.DropRasters();
    }

    private Sprite Load(string path) => loaded.GetOrAdd(path, static path => new(path));

    private void Want(Sprite sprite, int level)
    {
        lock (waiting)
            if (waiting.Add((sprite, level)))
                wanted.Add((sprite, level));
    }

    private void Make((Sprite Sprite, int Level) wish)
    {
        lock (waiting)
            waiting.Remove(wish);
        wish.Sprite.Prepare(Density, wish.Level);
    }

    private void KeepRecent(Sprite backdrop)
    {
        recentBackdrops.Remove(backdrop);
        recentBackdrops.Add(backdrop);
        if (recentBackdrops.Count <= BackdropsKept)
            return;
        recentBackdrops[0].DropRasters();
        recentBackdrops.RemoveAt(0);
    }

    private void Rasterise()
    {
        using var warmUp = files.Values.SelectMany(atlas => atlas.Values).GetEnumerator();
        while (!closing.IsCancellationRequested)
        {
            try
            {
                if (wanted.TryTake(out var wish))
                    Make(wish);
                else if (!warmUp.MoveNext())
                    Make(wanted.Take(closing.Token));
                else if (Load(warmUp.Current) is { IsBackdrop: false } sprite)
                    sprite.Prepare(Density, sprite.LevelOf(WarmUpMagnification));
            }
            catch (Exception)
            {
                // A broken picture fails again where it is drawn, and is reported there.
            }
        }
    }
}
