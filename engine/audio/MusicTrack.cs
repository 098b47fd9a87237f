/*
 * Streams one looping piece from a copy of its file in memory, adding it to the mixer's buffer.
 * AddTo first uses up the delay as silence, then decodes in blocks and moves the gain a step per
 * sample, which makes both the fade in and the fade out. FadeOut only turns that step negative;
 * the mixer drops the track once IsFinished holds.
 */
using NVorbis;

namespace Tallowfen.Engine;

/// <summary>A stereo piece, decoded as it plays and looped without a gap.</summary>
internal sealed class MusicTrack : IDisposable
{
    private const int SamplesPerSecond = Mixer.SampleRate * Mixer.Channels;
    private const float FadeIn = 0.15f;

    private readonly byte[] file;
    private readonly float volume;
    private readonly float[] decoded = new float[4096];
    private VorbisReader reader;
    private int silenceLeft;
    private float gain;
    private float gainStep = 1 / (FadeIn * SamplesPerSecond);

    public MusicTrack(string path, float volume, float delay, float startTime)
    {
        this.volume = volume;
        file = File.ReadAllBytes(path);
        reader = Open();
        // Rounded to whole stereo pairs before doubling, or left and right could swap.
        silenceLeft = (int)(delay * Mixer.SampleRate) * Mixer.Channels;
        if (startTime > 0)
            reader.SeekTo(TimeSpan.FromSeconds(startTime % reader.TotalTime.TotalSeconds));
    }

    /// <summary>
    /// A new track also has no gain, but its step is positive, so it doesn't count as finished.
    /// </summary>
    public bool IsFinished => gainStep < 0 && gain <= 0;

    /// <summary>
    /// The steeper fade wins, so a later, longer request can't slow one under way. The minimum of
    /// 0.02 seconds avoids dividing by zero.
    /// </summary>
    public void FadeOut(float seconds) =>
        gainStep = Math.Min(gainStep, -1 / (Math.Max(seconds, 0.02f) * SamplesPerSecond));

    public void AddTo(Span<float> output, float categoryVolume)
    {
        var silence = Math.Min(silenceLeft, output.Length);
        silenceLeft -= silence;
        for (output = output[silence..]; !output.IsEmpty && !IsFinished; )
        {
            var count = reader.ReadSamples(decoded, 0, Math.Min(decoded.Length, output.Length));
            // At the end of the piece the next pass reads from its beginning, with the gain
            // unchanged.
            if (count == 0)
            {
                reader.Dispose();
                reader = Open();
            }
            for (var i = 0; i < count; i++)
            {
                gain = Math.Clamp(gain + gainStep, 0, 1);
                output[i] += decoded[i] * gain * volume * categoryVolume;
            }
            output = output[count..];
        }
    }

    public void Dispose() => reader.Dispose();

    private VorbisReader Open() => new(new MemoryStream(file), closeOnDispose: true);
}
