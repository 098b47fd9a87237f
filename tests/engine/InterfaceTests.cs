/*
 * Exercises the interface nodes through an EngineHost, which shows them, moves time on and plays
 * the part of a finger. Layout tests read sizes straight after a change, while the input and popup
 * tests tap or drag first and then let time pass. Buttons made by Counting all add to one clicks
 * field, so a test can tell that a touch reached nothing as well as that it reached something. The
 * last test renders a real picture and looks at a pixel.
 */
using SkiaSharp;

namespace Tallowfen.Tests.Engine;

public sealed class InterfaceTests : IDisposable
{
    private static readonly TextStyle Plain = new(40, Color.Black, IsBold: false);

    private readonly EngineHost host = new();
    private int clicks;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Anchors_and_layouts_are_up_to_date_whenever_they_are_read()
    {
        UiNode first = new UiNode().Sized(100, 50),
            rest = new UiNode().Tall(20).Flexible(),
            inner = new UiNode().Fill(5);
        host.Show(new Row(10).Padded(20).DockTop(200, sideMargin: 40).With(first, rest.With(inner)));
        // Worked out on a 1080 by 1920 screen with y going up. The row spans 40 to 1040 and 1720
        // to 1920, and its padding leaves 60 to 1020 and 1740 to 1900. The first child is 50 tall
        // and centred on 1820, which gives 1795 to 1845.
        Assert.Equal(new(new(60, 1795), new(160, 1845)), first.ScreenRect);
        // The flexible child takes what is left after the first child and the gap of 10, so 170 to
        // 1020, and the fill's margin of 5 trims each side.
        Assert.Equal(new(new(175, 1815), new(1015, 1825)), inner.ScreenRect);

        first.Active = false;
        // A hidden child gives up both its width and its gap: 1020 - 60 = 960, less 5 on each
        // side. No frame is stepped in between, so reading the width has to bring the layout up to
        // date.
        Assert.Equal(950, inner.Width);
    }

    [Fact]
    public void A_column_grows_with_the_text_in_a_nested_group()
    {
        var label = new Label(Plain, "one").Wide(200);
        var column = host.Show(new Column().With(new Row().With(label)));
        var oneLine = column.Height;

        label.Text = "one <b>two</b> <color=#FF0000>three</color> four five six";
        // At a width of 200 the longer text wraps to three lines, and the height must pass up
        // through the row to the column.
        Assert.Equal(3 * oneLine, column.Height, 0.1f);
    }

    [Fact]
    public void Text_shrinks_to_its_box_but_only_so_far()
    {
        var label = new Label(Plain, "Shrinking").Sized(160, 50);
        // The preferred size is that of the unshrunk text, so it can be wider than the box while
        // the label still fits by shrinking.
        Assert.True(label.PreferredSize().X > 160);
        Assert.False(label.Overflows);

        label.Width = 100;
        Assert.True(label.Overflows);
        Assert.Equal(new Label(Plain, "12").Width * 0.8f, new Label(Plain, "<size=80%>12").Width, 0.01f);
    }

    [Fact]
    public void Only_a_reachable_button_takes_a_click()
    {
        var group = host.Show(new UiNode().With(Counting()));
        var cover = host.Show(new UiNode().Fill().Solid(), order: 1);
        // The cover is shown at a higher order and takes this tap.
        host.TapAt(Screen.Center);

        cover.BlocksRaycasts = false;
        group.Interactable = false;
        host.TapAt(Screen.Center);

        group.Interactable = true;
        // With the group usable again, a press on the button that is let go elsewhere must not
        // count either. The zero below covers all three attempts.
        host.Drag(Screen.Center, Vector2.Zero);
        Assert.Equal(0, clicks);

        host.TapAt(Screen.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_coasts_instead_of_clicking()
    {
        var buttons = Enumerable.Range(0, 30).Select(_ => Counting()).ToList();
        var view = host.Show(new ScrollView(new Column().With(buttons)).Sized(300, 500));

        host.Drag(Screen.Center, Screen.Center + new Vector2(0, 200));
        var released = view.Content.AnchoredPosition.Y;
        host.Wait(3);
        Assert.Equal(200, released, 20f);
        // The content must travel at least 50 further after the release, which only coasting can
        // give.
        Assert.True(view.Content.AnchoredPosition.Y > released + 50);
        Assert.Equal(0, clicks);
        Assert.False(host.CanTap(buttons[^1]));

        // CanTap has just said that the last button is out of reach, yet Tap gets to it. The
        // single click is therefore its own and not one left by the drag.
        host.Tap(buttons[^1]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_carousel_snaps_to_a_panel()
    {
        var carousel = host.Show(new Carousel(20).Sized(1080, 300));
        var panels = Enumerable.Range(0, 4).Select(_ => carousel.Content.Add(new UiNode().Sized(600, 300))).ToList();
        carousel.GoTo(1, animate: false);

        // A drag of 250 is less than half of a panel's 600, so going to whichever panel is nearest
        // would not be enough to reach panel 2.
        host.Drag(Screen.Center, Screen.Center - new Vector2(250, 0));
        host.Wait(1);
        Assert.Equal(2, carousel.Index);
        Assert.Equal(Screen.Center, panels[2].Position);
    }

    [Fact]
    public void A_popup_plays_on_stopped_time_and_takes_no_taps_while_it_leaves()
    {
        Time.Scale = 0;
        var popup = host.Show(new CountingPopup(Counting()));
        var events = new List<string>();
        popup.SetOnEndShowEvent(() => events.Add("shown"));
        popup.OnEndHide += () => events.Add("hidden");
        popup.Show();
        host.Wait(0.7f);

        popup.HideAndDestroy();
        // The second call must change nothing: "hidden" may appear only once in the events.
        popup.HideAndDestroy();
        // The tap lands where the button is while the popup is still on its way out.
        host.TapAt(Screen.Center);
        host.Wait(0.7f);
        Assert.Equal(["shown", "hidden"], events);
        Assert.Equal(0, clicks);
        Assert.False(popup.Exists());
    }

    [Fact]
    public void Pooled_screens_are_reused_until_they_have_lain_idle()
    {
        var pool = new TimedElements();
        host.Stepped += pool.Update;
        var first = Ask();
        host.Step();
        first.Active = false;
        host.Wait(14);
        Assert.Same(first, Ask());

        // The request at 14 seconds does not keep the hidden screen alive. Two more seconds bring
        // it to 16, past the idle limit, and the pool has to build another.
        host.Wait(2);
        Assert.False(first.Exists());
        Assert.NotSame(first, Ask());

        Node Ask() => pool.InstantiateAndGetObjById("screen", () => new Node().With(new Node()), null);
    }

    private Button Counting()
    {
        var button = new Button();
        button.Clicked += () => clicks++;
        return button;
    }

    private sealed class CountingPopup : SimplePopup
    {
        public CountingPopup(Button button) => ContentContainer.Add(button);
    }

    [Theory]
    [InlineData(TintMode.Multiply)]
    [InlineData(TintMode.Wash)]
    public void A_greyed_node_greys_the_tinted_pictures_in_it(TintMode mode)
    {
        var blue = new Color(0.2f, 0.4f, 1);
        host.Show(
            new UiNode { Saturation = 0 }
                .Fill()
                .With(new Image(Sprites.Get("Ui", "dot")) { Color = blue, TintMode = mode }.Sized(400))
        );

        using var picture = SKBitmap.Decode(new FrameRenderer().Screenshot(540, 960));
        var pixel = picture.GetPixel(270, 480);
        // Grey means that the three channels are nearly equal. The range below also rules out
        // black, which would pass this check without any picture being drawn.
        Assert.InRange(Math.Abs(pixel.Blue - pixel.Red) + Math.Abs(pixel.Blue - pixel.Green), 0, 3);
        Assert.InRange(pixel.Blue, 40, 255);
    }
}
