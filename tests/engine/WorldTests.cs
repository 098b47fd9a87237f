/*
 * Runs the engine's world in a headless host and checks collisions, box queries, animation, the
 * camera, drawn pixels, sound and floating numbers. xUnit makes a new instance for each test, so
 * each has its own host, which Dispose closes. A test adds nodes, advances the host with Step or
 * Wait where time matters, and then reads the state, a decoded screenshot or a block of samples.
 * Positions are in world units with y pointing up the field, while screenshots are read in pixels.
 */
using SkiaSharp;

namespace Tallowfen.Tests.Engine;

public sealed class WorldTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fast_body_on_a_slow_frame_touches_everything_on_its_path_once_and_in_order()
    {
        // Contact heights follow from the sizes: the box's lower edge is at 2 - 0.05, and less the
        // body's radius of 0.1 that is 1.85. The far circle gives 5 - 0.2 - 0.1 = 4.70. The one
        // aside reaches in only to x = 0.8, so the body passes it.
        var far = Place("far", new CircleCollider("Enemy", 0.2f), 0, 5);
        Place("near", new BoxCollider("Enemy", new(2, 0.1f)), 0, 2);
        Place("aside", new CircleCollider("Enemy", 0.2f), 1, 3);
        Place("other layer", new CircleCollider("Wall", 1), 0, 3);
        var body = new Body(0.1f) { Layer = "Enemy", Velocity = new(0, 25) };
        var touched = new List<string>();
        body.Touched += other => touched.Add($"{other.Node.Name} {body.Node.Position.Y:0.00}");
        host.Add(new Node().With(body));

        (Time.Scale, host.FrameTime) = (2, 0.1f);
        // At double time a frame of 0.1 covers 25 * 0.2 = 5 units, which takes in both targets at
        // once. The further steps would reveal a second touch.
        host.Step(3);
        Assert.Equal(["near 1.85", "far 4.70"], touched);
        Assert.Equal(new(0, 4.8f), far.ClosestPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(0, "up")]
    [InlineData(-45, "diagonal")]
    [InlineData(45, "")]
    public void A_box_query_follows_its_rotation(float degrees, string expected)
    {
        Place("up", new CircleCollider("Enemy", 0.2f), 0, 2);
        Place("diagonal", new BoxCollider("Enemy", new(0.4f)), 1.5f, 1.5f);
        Place("off", new CircleCollider("Enemy", 0.2f), 0, 1).Enabled = false;
        var found = new List<Collider>();

        // The box reaches 2.5 up and 0.15 to each side. Turned by -45 degrees it points at (1.5,
        // 1.5), about 2.12 away, and by +45 it leans the other way and finds nothing. The disabled
        // collider lies in the upright box but must not be found.
        Physics.OverlapBox(Vector2.Zero, new(0.3f, 5), degrees, "Enemy", found);
        Assert.Equal(expected, string.Join(",", found.Select(collider => collider.Node.Name)));
    }

    [Fact]
    public void A_triggered_clip_plays_once_with_its_event_and_gives_way_to_the_flagged_one()
    {
        var shown = "";
        var strikes = 0;
        var animator = new Animator(
            Pose("Idle"),
            Pose("Walk"),
            Pose("Attack") with
            {
                Loops = false,
                Events = [(0.25f, () => strikes++)],
            }
        )
        {
            SecondLayer = [new("Walk", 1, _ => shown = "Fly")],
            Speed = 2,
        };
        host.Add(new Node().With(animator));
        animator.SetTrigger("Attack");
        animator.SetBool("Walk", true);
        // At speed 2 the attack is 0.8 through after 0.4 seconds, past its event at 0.25 but not
        // over. The flag for Walk is already set and has to wait.
        host.Wait(0.4f);
        Assert.Equal(("Attack", 1), (shown, strikes));

        // Another 0.2 seconds carry the attack past its end, so Walk takes over. The second layer
        // now has weight, and its own Walk clip writes "Fly" last.
        animator.SecondLayerWeight = 1;
        host.Wait(0.2f);
        Assert.Equal(("Walk", "Fly", 1), (animator.CurrentState, shown, strikes));

        Clip Pose(string name) => new(name, 1, _ => shown = name) { Loops = true };
    }

    [Fact]
    public void Visibility_follows_the_camera_without_any_drawing()
    {
        var sprite = host.Add(new SpriteRenderer(Sprites.Get("Ui", "dot")).At(0, 7));
        Assert.False(sprite.IsVisible);

        // No frame is stepped between the two checks, so visibility must be worked out when it is
        // asked for.
        host.Add(new Camera().At(0, 3));
        Assert.True(sprite.IsVisible);
        Assert.Equal(new(540, 1728), Camera.Main.WorldToScreen(sprite.Position));
    }

    [Fact]
    public void The_nearest_sprite_is_on_top_and_shows_through_a_hole_in_the_overlay()
    {
        // The lower depth is nearer: red at -1 covers white at 0 although white was added later.
        host.Add(Blot(Color.Red, depth: -1));
        host.Add(Blot(Color.White, depth: 0));
        host.Show(new Overlay(Color.Black).Fill().With(new Hole(50)));

        using var picture = SKBitmap.Decode(new FrameRenderer().Screenshot(540, 960));
        Assert.Equal(SKColors.Red, picture.GetPixel(270, 480));
        Assert.Equal(SKColors.Black, picture.GetPixel(270, 440));

        static SpriteRenderer Blot(Color color, float depth) =>
            new SpriteRenderer(Sprites.Get("Ui", "dot")) { Depth = depth }
                .Tinted(color)
                .Scaled(4);
    }

    [Fact]
    public void A_picture_with_a_wide_clear_rim_keeps_every_pixel()
    {
        var sprite = Sprites.Get("Battle", "SlowVfx_0")!;
        host.Show(new Overlay(Color.Black).Fill().With(new Image(sprite)));

        using var picture = SKBitmap.Decode(new FrameRenderer().Screenshot(Screen.Width, Screen.Height));
        using var own = SKBitmap.Decode(sprite.ToPng());
        var (left, top) = ((Screen.Width - own.Width) / 2, (Screen.Height - own.Height) / 2);
        var shown = 0;
        for (var y = 0; y < own.Height; y++)
        {
            for (var x = 0; x < own.Width; x++)
            {
                // The overlay behind the image is black, so a pixel should show its colour times
                // its alpha. The margin of 2 allows for rounding in the blend.
                var (want, got) = (own.GetPixel(x, y), picture.GetPixel(left + x, top + y));
                Assert.InRange(got.Red - want.Red * want.Alpha / 255, -2, 2);
                Assert.InRange(got.Green - want.Green * want.Alpha / 255, -2, 2);
                shown += got.Green > 0 ? 1 : 0;
            }
        }
        // Guards against a blank sprite, which would pass the comparison above: between a tenth
        // and half of its pixels must show some green.
        Assert.InRange(shown, own.Width * own.Height / 10, own.Width * own.Height / 2);
    }

    [Fact]
    public void The_mixer_never_clips_and_a_fade_ends_in_silence()
    {
        var mixer = host.Runtime.Mixer;
        // Blocks until the mixer has connected, for a minute at most, before any block is filled.
        Assert.True(((IAsyncResult)mixer.Connect()).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(1)));
        var tenth = new float[Mixer.SampleRate * Mixer.Channels / 10];
        Audio.PlayMusic("BattleMusic", startTime: 95.5f);
        // Effects this loud, started anew for each block on top of the music, would exceed full
        // scale if they were merely added up.
        Audio.SetVolume(AudioCategory.Sfx, 8);
        for (var block = 0; block < 10; block++)
        {
            Audio.Play("StageVictory");
            mixer.Fill(tenth);
            Assert.InRange(tenth.Max(Math.Abs), 0.05f, 0.96f);
        }

        Audio.SetVolume(AudioCategory.Sfx, 0);
        mixer.Fill(tenth);
        Assert.Contains(tenth, sample => sample != 0);
        Audio.StopMusic(0.05f);
        // The fade takes 0.05 seconds and ends inside this block of 0.1, so only the next one must
        // be all zeros.
        mixer.Fill(tenth);
        mixer.Fill(tenth);
        Assert.All(tenth, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Numbers_that_hail_on_one_spot_stay_apart_and_in_view_and_make_way_for_a_larger_one()
    {
        var numbers = host.Add(new FloatingNumbers(Fonts.Heading));
        var edge = new Vector2(Camera.Main.View.Max.X - 0.2f, 0);
        for (var hit = 0; hit < 200; hit++)
        {
            numbers.Show($"{hit * 7}", edge, Color.White);
            host.Step();
            List<Rect> shown = [.. numbers.Shown];
            Assert.NotEmpty(shown);
            // A rectangle overlaps itself, so exactly one match means that it touches no other.
            Assert.All(shown, room => Assert.Single(shown, other => other.Overlaps(room)));
            Assert.All(shown, room => Assert.True(room.Max.X <= Camera.Main.View.Max.X + 0.001f));
        }

        // The spot is crowded by now, so true means that the larger number was given room.
        Assert.True(numbers.Show("9999", edge, Color.White, scale: 1.5f));
    }

    private T Place<T>(string name, T collider, float x, float y)
        where T : Collider => host.Add(new Node().Named(name).At(x, y)).Attach(collider);
}
