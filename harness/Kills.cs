namespace Tallowfen.Harness;

/// <summary>A game killed between two of its writes.</summary>
public static class Kills
{
    extension(HeadlessGame game)
    {
        /// <summary>Plays on, then starts again with every write that followed the first one of the key undone.</summary>
        public void RestartAsIfKilledAfterWriting(string key, Action play)
        {
            Dictionary<string, string?> before = [];
            var isKilled = false;
            game.Device.Writing += Keep;
            game.Device.Wrote += Kill;
            play();
            game.Device.Writing -= Keep;
            game.Device.Wrote -= Kill;

            game.Quit();
            foreach (var (written, text) in before)
                game.Device.Store(written, text ?? "null");
            game.Launch();
            game.WaitForStartUp();

            void Keep(string written, string? _)
            {
                if (isKilled)
                    before.TryAdd(written, game.Device.Stored(written));
            }
            void Kill(string written, string? _) => isKilled |= written == key;
        }
    }
}
