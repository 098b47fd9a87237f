/*
 * Sums effects and music into one interleaved stereo buffer and limits the result. Requests add
 * voices and tracks to two lists, which Fill drains on the host's audio calls, so the gate lock
 * guards both lists. Effects are decoded whole by Connect and shared by their voices, while each
 * music track decodes itself as it is mixed. Before Connect, requests still raise Played and
 * update CurrentMusic, but queue nothing to be heard.
 */
using System.Collections.Concurrent;
using NVorbis;

namespace Tallowfen.Engine;

/// <summary>Mixes effects and music into 44.1 kHz stereo. Until a host connects a sound card, nothing is decoded.</summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int CopiesOfOneEffect = 3;
    /// <summary>
    /// Counted in mono samples, as Voice.Position is: 2756 of them, or about 62 ms.
    /// </summary>
    private const int RetriggerGap = SampleRate / 16;
    private const float Crossfade = 0.4f;
    private const float Ceiling = 0.95f;

    private readonly Dictionary<string, string> effectFiles;
    private readonly Dictionary<string, string> musicFiles;
    /// <summary>
    /// Filled by Connect's background task while Play may be reading it, hence the concurrent
    /// dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, float[]> effects = [];
    private readonly List<Voice> voices = [];
    private readonly List<MusicTrack> tracks = [];
    private readonly Lock gate = new();
    private bool isConnected;
    private float limiterGain = 1;

    internal Mixer(string folder)
    {
        effectFiles = ContentFiles.Index(Path.Combine(folder, "sfx"), ".ogg");
        musicFiles = ContentFiles.Index(Path.Combine(folder, "music"), ".ogg");
    }

    /// <summary>Raised with the id of every effect and piece asked for, heard or not.</summary>
    public event Action<string>? Played;

    internal float[] Volumes { get; } = [1, 1];
    internal string? CurrentMusic { get; private set; }

    /// <summary>Tells the mixer that <see cref="Fill"/> will be called, and decodes the effects in the background.</summary>
    public Task Connect()
    {
        isConnected = true;
        return Task.Run(() =>
        {
            foreach (var (id, path) in effectFiles)
                effects[id] = Decode(path);
        });
    }

    /// <summary>Writes the next interleaved samples. Safe to call from the sound card's thread.</summary>
    public void Fill(Span<float> output)
    {
        // Tracks and voices add to what is there, so the buffer must start silent.
        output.Clear();
        lock (gate)
        {
            foreach (var track in tracks)
                track.AddTo(output, Volumes[(int)AudioCategory.Music]);
            tracks.RemoveAll(static track => track.IsFinished);
            foreach (var voice in voices)
                voice.AddTo(output, Volumes[(int)AudioCategory.Sfx]);
            voices.RemoveAll(static voice => voice.Position >= voice.Samples.Length);
        }

        // A limiter: it ducks at once under a peak and lets go slowly.
        foreach (ref var sample in output)
        {
            // The gain recovers by 2 per second, counted over both channels. A sample of 1.9 pulls
            // it to 0.5 and comes out at 0.95; full gain then returns after about a quarter of a
            // second.
            limiterGain = Math.Min(
                Math.Min(1, limiterGain + 2f / (SampleRate * Channels)),
                Ceiling / Math.Max(Math.Abs(sample), Ceiling)
            );
            sample *= limiterGain;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            tracks.ForEach(track => track.Dispose());
            tracks.Clear();
        }
    }

    internal bool HasSound(string id) => effectFiles.ContainsKey(id);

    internal void Play(string id)
    {
        // Announcing comes first, so Played is raised even for an effect that isn't decoded yet,
        // which is then dropped rather than queued.
        if (!Announce(id, effectFiles) || !effects.TryGetValue(id, out var samples))
            return;
        lock (gate)
        {
            var copies = 0;
            foreach (var voice in voices)
            {
                // Voices of one effect share one array, so comparing references finds its copies.
                // A request is dropped if any copy began within the gap, or if three are already
                // sounding.
                if (voice.Samples == samples && (voice.Position < RetriggerGap || ++copies == CopiesOfOneEffect))
                    return;
            }
            voices.Add(new(samples));
        }
    }

    internal void PlayMusic(string id, float volume, float delay, float startTime)
    {
        if (id == CurrentMusic || !Announce(id, musicFiles))
            return;
        // This clears CurrentMusic, so the new id must be set after it. The old track stays listed
        // and fades under the new one.
        StopMusic(Crossfade);
        CurrentMusic = id;
        if (!isConnected)
            return;
        Log.Guard(() =>
        {
            // Built before the lock is taken, so that reading and opening the file doesn't hold up
            // Fill.
            var track = new MusicTrack(musicFiles[id], volume, delay, startTime);
            lock (gate)
                tracks.Add(track);
        });
    }

    internal void StopMusic(float fadeSeconds)
    {
        CurrentMusic = null;
        lock (gate)
            tracks.ForEach(track => track.FadeOut(fadeSeconds));
    }

    private bool Announce(string id, Dictionary<string, string> files)
    {
        if (files.ContainsKey(id))
            Played?.Invoke(id);
        else
            Log.Error($"There is no sound called {id}.");
        return files.ContainsKey(id);
    }

    /// <summary>Effects are mono; of any other file only the first channel is kept.</summary>
    private static float[] Decode(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        // Samples are interleaved, so with two channels the indexes 0, 2, 4 and so on are the
        // first channel.
        return reader.Channels == 1 ? samples : [.. samples.Where((_, index) => index % reader.Channels == 0)];
    }

    private sealed class Voice(float[] samples)
    {
        public float[] Samples => samples;
        public int Position { get; private set; }

        public void AddTo(Span<float> output, float volume)
        {
            // Position moves one mono sample for each stereo pair written, so the output length
            // must be even.
            for (var i = 0; i < output.Length && Position < samples.Length; i += Channels, Position++)
            {
                output[i] += samples[Position] * volume;
                output[i + 1] += samples[Position] * volume;
            }
        }
    }
}
