namespace Tallowfen.Harness;

// Everything here goes through the real pointer path, so a covered or disabled button can't be tapped.
public partial class EngineHost
{
    private const float Patience = 15;

    /// <summary>The buttons that a tap on their middle would reach now.</summary>
    public List<Button> TappableButtons => Scenes.FindAll<Button>().FindAll(CanTap);

    /// <summary>The text of every label on show.</summary>
    public List<string> Texts => [.. Scenes.FindAll<Label>().Select(label => label.Text).Where(text => text != "")];

    public void TapAt(Vector2 screenPoint)
    {
        Runtime.Pointer.Press(screenPoint);
        Runtime.Pointer.Release(screenPoint);
        Step(2);
    }

    /// <summary>Taps the middle of a widget three times in one batch of events, as an impatient player does.</summary>
    public void TapThrice(UiNode target)
    {
        var middle = target.ScreenRect.Center;
        for (var tap = 0; tap < 3; tap++)
        {
            Runtime.Pointer.Press(middle);
            Runtime.Pointer.Release(middle);
        }
    }

    /// <summary>Waits until the widget is at rest and within reach, scrolling to it if need be, then taps its middle.</summary>
    public void Tap(UiNode target) => Tap(() => target, target.ToString());

    /// <summary>Taps the button with this name, or this text on it, once there is one within reach.</summary>
    public void Tap(string nameOrText) =>
        Tap(
            () => ButtonsCalled(nameOrText) is var buttons ? buttons.Find(CanTap) ?? buttons.LastOrDefault() : null,
            nameOrText
        );

    /// <summary>Whether a tap on its middle would reach it now.</summary>
    public bool CanTap(UiNode target)
    {
        var middle = target.ScreenRect.Center;
        if (!target.IsActiveInHierarchy || !Screen.Bounds.Contains(middle) || Pointer.Raycast(middle) is not { } hit)
            return false;
        if (target.FindInParents<Button>() is { } button)
            return button.TakesPresses && hit.FindInParents<Button>() == button;
        for (Node? node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
                return true;
        }
        return false;
    }

    public bool CanTap(string nameOrText) => ButtonsCalled(nameOrText).Exists(CanTap);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Runtime.Pointer.Press(from);
        Step();
        var frames = (int)MathF.Ceiling(seconds / FrameTime);
        for (var frame = 1; frame <= frames; frame++)
        {
            Runtime.Pointer.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Runtime.Pointer.Release(to);
        Step();
    }

    /// <summary>Positive notches scroll back towards the start.</summary>
    public void Wheel(Vector2 screenPoint, float notches)
    {
        Runtime.Pointer.Move(screenPoint);
        Runtime.Pointer.Wheel(notches);
        Step();
    }

    public string DescribeScreen() =>
        $"Scenes: {string.Join(", ", Scenes.Loaded)}. Within reach: {string.Join(", ", TappableButtons.Select(button => button.Name))}.";

    private static List<Button> ButtonsCalled(string nameOrText) =>
        Scenes
            .FindAll<Button>()
            .FindAll(button =>
                button.Name == nameOrText || button.FindAll<Label>().Exists(label => label.Text == nameOrText)
            );

    private void Tap(Func<UiNode?> find, string what)
    {
        var deadline = Time.Realtime + Patience;
        UiNode? target = null;
        while (Time.Realtime < deadline)
        {
            target = find();
            var before = target?.ScreenRect.Center;
            Step();
            if (target is null || Vector2.Distance(before!.Value, target.ScreenRect.Center) > 2)
                continue;
            if (CanTap(target))
            {
                TapAt(target.ScreenRect.Center);
                return;
            }
            ScrollTowards(target);
        }
        var hit = target is null ? null : Pointer.Raycast(target.ScreenRect.Center);
        throw new TimeoutException(
            $"Could not tap {what} ({(target is null ? "not there" : $"the pointer meets {hit}")}). {DescribeScreen()}"
        );
    }

    private void ScrollTowards(UiNode target)
    {
        if (!target.IsActiveInHierarchy || target.FindInParents<ScrollView>() is not { } view)
            return;
        var away = target.ScreenRect.Center - view.ScreenRect.Center;
        var distance = view.Content.Width > view.Width ? -away.X : away.Y;
        if (Math.Abs(distance) > 100)
            Wheel(view.ScreenRect.Center, distance / 200);
    }
}
