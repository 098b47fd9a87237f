/*
 * Compares the same scene drawn through the engine and drawn by BareSkiaLoop, in one window. Crowd
 * rebuilds the yardstick's sprites and labels as nodes and moves them by the same formulas, so the
 * ratio of the medians shows the cost of the engine's update and rendering. Both sides are warmed
 * up first, then sampled in alternate batches.
 */
namespace Tallowfen.Tools;

/// <summary>What the engine adds to drawing the yardstick's sprites and labels.</summary>
internal static class DrawingBench
{
    public static void Run(BenchReport report)
    {
        using var window = new GameWindow(BenchCommand.Size) { WaitsForDisplay = false };
        using var runtime = new Runtime(new());
        using var bare = new BareSkiaLoop();
        var renderer = new FrameRenderer();
        Scenes.Add(new Crowd());
        // Both results are discarded, so that one-time costs such as compiling methods and filling
        // caches stay out of the samples.
        FrameSamples.Of(600, EngineFrame);
        FrameSamples.Of(600, BareFrame);

        // In turns, so that whatever else the machine does falls on both alike.
        FrameSamples engine = new(),
            yardstick = new();
        for (var round = 0; round < 20; round++)
        {
            engine.Add(30, EngineFrame);
            yardstick.Add(30, BareFrame);
        }
        BenchReport.Note("500 sprites and 50 labels, bare Skia", yardstick.Median, "ms");
        report.AtMost("  through the engine", engine.Median / yardstick.Median, 1.5, "times");
        // The target is zero, so a single allocation on this thread in any of the 600 sampled
        // frames misses it.
        report.AtMost("  allocated per frame", engine.BytesPerFrame, 0, "bytes");

        void BareFrame() => bare.Draw(window);

        void EngineFrame()
        {
            // The step runs Crowd's Update, so a frame includes moving the nodes as well as
            // drawing them.
            runtime.Step(1 / 60f);
            renderer.Draw(window.BeginFrame(), window.Pixels.Width, window.Pixels.Height);
            window.Present();
            window.Finish();
        }
    }

    private sealed class Crowd : Node
    {
        private readonly Node sprites = new Node().With(
            Enumerable.Range(0, BareSkiaLoop.SpriteCount).Select(_ => new SpriteRenderer(BareSkiaLoop.Sprite))
        );
        private readonly Canvas labels = new Canvas().With(
            Enumerable
                .Range(0, BareSkiaLoop.LabelCount)
                .Select(index => new Label(BareSkiaLoop.LabelStyle, BareSkiaLoop.TextOf(index)))
        );

        public Crowd() => this.With(sprites, labels);

        protected override void Update()
        {
            var frame = (int)Time.Frame;
            for (var i = 0; i < sprites.Children.Count; i++)
            {
                // Sprites are placed in the world, so the shared screen position is converted
                // through the camera; the labels on the canvas take it as it is.
                sprites.Children[i].Position = Camera.Main.ScreenToWorld(BareSkiaLoop.PositionOf(i, frame));
                sprites.Children[i].Rotation = i + frame;
            }
            for (var i = 0; i < labels.Children.Count; i++)
                labels.Children[i].Position = BareSkiaLoop.PositionOf(i, frame);
        }
    }
}
