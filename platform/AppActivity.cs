namespace Tallowfen.Platform;

/// <summary>Whether the game is in the background, as the host reports it.</summary>
public sealed class AppActivity
{
    /// <summary>True on going to the background, false on coming back.</summary>
    public event Action<bool>? PauseChanged;

    public bool IsPaused
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            PauseChanged?.Invoke(value);
        }
    }
}
