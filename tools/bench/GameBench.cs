using System.Diagnostics;

namespace Tallowfen.Tools;

/// <summary>The whole game's figures: its menu screens drawn in the window, and many runs played in one process.</summary>
internal static class GameBench
{
    private const int Runs = 30;
    private const int StageId = 3;

    private static readonly string[] Sections = ["fight", "heroes", "blessings", "shop"];

    public static void Run(BenchReport report)
    {
        MeasureMenus(report);
        MeasureRuns(report);
    }

    /// <summary>
    /// Each section of the main menu, idle, drawn in turns with the bare loop; and the longest frame after the start-up
    /// panel, the first sight of each section and of the popups that a player meets from the menu included. Outside
    /// the comparisons the game keeps to real time, as in the window, so that the sprites are made in the background at
    /// the pace that they would be there.
    /// </summary>
    private static void MeasureMenus(BenchReport report)
    {
        using var window = new GameWindow(BenchCommand.Size) { WaitsForDisplay = false };
        using var game = new HeadlessGame();
        Saves.MidGame(game.Device);
        FrameRenderer.WarmUp(window.Pixels.Width, window.Pixels.Height);
        var renderer = new FrameRenderer();
        var (opening, frame) = ("fight section", Stopwatch.StartNew());
        Dictionary<string, double> longest = [];
        game.Stepped += RealTime;
        game.Launch();
        game.WaitForStartUp();
        using var bare = new BareSkiaLoop();
        foreach (var section in Sections)
        {
            opening = section + " section";
            game.Tap(section);
            game.Wait(3);
            if (game.CanTap("got_it"))
                game.Tap("got_it");
            game.Wait(1);
            foreach (var popup in MenuPopups.All.Where(popup => popup.Section == section))
            {
                opening = popup.Name;
                popup.Visit(game);
            }
            game.Stepped -= RealTime;
            FrameSamples engine = new(),
                yardstick = new();
            for (var round = 0; round < 10; round++)
            {
                engine.Add(30, GameFrame);
                yardstick.Add(30, () => bare.Draw(window));
            }
            game.Stepped += RealTime;
            frame.Restart();
            report.AtMost(
                $"{section} section, a frame against the bare loop",
                engine.Median / yardstick.Median,
                1.5,
                "times"
            );
            if (section == "fight")
                report.AtMost("  allocated per idle frame", engine.BytesPerFrame, 1024, "bytes");
        }
        game.Stepped -= RealTime;
        var (where, most) = longest.MaxBy(place => place.Value);
        report.AtMost($"the longest frame after start-up, in the {where}", most, 50, "ms");
        var (popupWhere, popupMost) = longest
            .Where(place => !place.Key.EndsWith(" section"))
            .MaxBy(place => place.Value);
        BenchReport.Note($"  and while popups are first seen, in the {popupWhere}", popupMost, "ms");

        void GameFrame()
        {
            game.Step();
            Draw();
        }

        // A frame's update and drawing count together; then it waits for its turn, as the window's loop does.
        void RealTime()
        {
            Draw();
            var spent = frame.Elapsed.TotalMilliseconds;
            if (GameManager.Instance.IsInitialized && Scenes.Find<MainLoadingPanel>() is null)
                longest[opening] = Math.Max(spent, longest.GetValueOrDefault(opening));
            if (spent < 1000 / 60.0)
                Thread.Sleep(TimeSpan.FromMilliseconds(1000 / 60.0 - spent));
            frame.Restart();
        }

        void Draw()
        {
            renderer.Draw(window.BeginFrame(), window.Pixels.Width, window.Pixels.Height);
            window.Present();
            window.Finish();
        }
    }

    /// <summary>Whole stages one after another with no window, as the tests and the tools play them.</summary>
    private static void MeasureRuns(BenchReport report)
    {
        using var game = HeadlessGame.Start(
            Saves.NoTutorials
                + Saves.StagesUpTo(StageId, collected: true)
                + Saves.DeckAtLevel(9, 1, 2, 3, 4, 5)
                + Saves.Balances(("hc", 1000), ("energy", 10_000))
        );
        var (played, watch) = (0, new Stopwatch());
        game.Stepped += () => played++;
        List<double> resident = [],
            managed = [];
        for (var run = 0; run < Runs; run++)
        {
            watch.Start();
            game.StartStage(StageId);
            game.PlayStage();
            game.LeaveRun();
            watch.Stop();

            // A hero unlocked, or the rating prompt.
            for (game.Wait(1); game.CanTap("close"); game.Wait(1))
                game.Tap("close");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            resident.Add(Process.GetCurrentProcess().WorkingSet64 / 1e6);
            managed.Add(GC.GetTotalMemory(forceFullCollection: true) / 1e6);
        }
        report.AtLeast(
            "a headless stage against real time",
            played * game.FrameTime / watch.Elapsed.TotalSeconds,
            100,
            "times"
        );
        BenchReport.Note("managed heap after the first five runs", managed[..5].Average(), "MB");
        BenchReport.Note("  and after the last five", managed[^5..].Average(), "MB");
        report.AtMost(
            $"growth of resident memory over {Runs} runs",
            resident[^5..].Average() - resident[..5].Average(),
            10,
            "MB"
        );
    }
}
