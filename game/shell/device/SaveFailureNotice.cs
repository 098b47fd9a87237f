namespace Tallowfen.Velmora.Shell;

/// <summary>Tells the player that progress can't be saved for now, once for each spell of saves that fail.</summary>
public static class SaveFailureNotice
{
    private static Canvas? canvas;

    public static void Show()
    {
        var shown = canvas.Exists() ? canvas : canvas = Scenes.Keep(new Canvas(Layers.Device).Named("SaveFailure"));
        shown.Add(new ShortNotice("notice_cannot_save"));
    }
}
