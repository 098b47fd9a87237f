namespace Tallowfen.Harness;

/// <summary>Reads back what the game told its analytics.</summary>
public static class SentEvents
{
    /// <summary>For each event of this name so far, the values of some of its parameters, joined by spaces.</summary>
    public static List<string> Sent(this HeadlessGame game, string eventName, params string[] parameters) =>
        [
            .. game
                .Device.EventsNamed(eventName)
                .Select(sent => string.Join(' ', parameters.Select(id => sent.Parameters[id]))),
        ];
}
