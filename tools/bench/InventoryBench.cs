namespace Tallowfen.Tools;

/// <summary>
/// The frames of the runes inventory with 500 new runes in it, from the tap that opens it to the end of a long scroll,
/// against the frames of the grove behind it.
/// </summary>
internal static class InventoryBench
{
    private const int RuneKinds = 100;
    private const int EachKind = 5;

    public static void Run(BenchReport report)
    {
        using var window = new GameWindow(BenchCommand.Size) { WaitsForDisplay = false };
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(8) + Saves.Shrine());
        foreach (var rune in BlessingsManager.GetAllRunes().Take(RuneKinds))
            EconomyManager.Instance.Give(BlessingsManager.CreateRuneResource(rune.id, EachKind));
        var (width, height) = window.Pixels;
        FrameRenderer.WarmUp(width, height);
        var renderer = new FrameRenderer();
        game.OpenBlessings();
        FrameSamples.Of(120, Frame);
        var grove = FrameSamples.Of(120, Frame);

        var button = Scenes.Find<InventoryAccessButton>()!.ScreenRect.Center;
        game.Runtime.Pointer.Press(button);
        game.Runtime.Pointer.Release(button);
        // The tap lands in the first frame and is let go in the second.
        var opening = FrameSamples.Of(2, Frame);
        FrameSamples.Of(58, Frame);
        if (BlessingsSectionController.Instance.Inventory.Runes.Count is var listed and not RuneKinds * EachKind)
            throw new InvalidOperationException($"The inventory lists {listed} runes.");
        var inside = Screen.Center with { Y = Screen.Height * 0.3f };
        var scrolling = new FrameSamples();
        for (var notch = 0; notch < 240; notch++)
        {
            game.Runtime.Pointer.Move(inside);
            game.Runtime.Pointer.Wheel(notch < 160 ? -1 : 2);
            scrolling.Add(1, Frame);
        }

        // A stutter is a frame that the eye catches: one that takes the time of two at 60 frames a second.
        const double Stutter = 33.3;
        BenchReport.Note("the grove with 500 runes in hand, median frame", grove.Median, "ms");
        report.AtMost("  the frame that opens the inventory", opening.Percentile(100), Stutter, "ms");
        BenchReport.Note("  scrolling the 500 runes, median frame", scrolling.Median, "ms");
        BenchReport.Note("  and its 95th percentile", scrolling.Percentile(95), "ms");
        report.AtMost("  and its longest", scrolling.Percentile(100), Stutter, "ms");

        void Frame()
        {
            game.Step();
            renderer.Draw(window.BeginFrame(), width, height);
            window.Present();
            window.Finish();
        }
    }
}
