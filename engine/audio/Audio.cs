namespace Tallowfen.Engine;

public enum AudioCategory
{
    Music,
    Sfx,
}

/// <summary>Sounds and music by id. An id with no file is logged as an error.</summary>
public static class Audio
{
    /// <summary>The id of the music that is playing and not fading out.</summary>
    public static string? CurrentMusic => Runtime.Current.Mixer.CurrentMusic;

    public static bool IsMusicPlaying => CurrentMusic is not null;

    public static bool HasSound(string id) => Runtime.Current.Mixer.HasSound(id);

    public static void Play(string id) => Runtime.Current.Mixer.Play(id);

    /// <summary>Loops a piece in place of the one before. A piece that is already playing plays on.</summary>
    public static void PlayMusic(string id, float volume = 1, float delay = 0, float startTime = 0) =>
        Runtime.Current.Mixer.PlayMusic(id, volume, delay, startTime);

    public static void StopMusic(float fadeSeconds = 0) => Runtime.Current.Mixer.StopMusic(fadeSeconds);

    public static float GetVolume(AudioCategory category) => Runtime.Current.Mixer.Volumes[(int)category];

    public static void SetVolume(AudioCategory category, float volume) =>
        Runtime.Current.Mixer.Volumes[(int)category] = volume;
}
