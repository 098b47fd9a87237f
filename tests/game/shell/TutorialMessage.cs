namespace Tallowfen.Tests.Shell;

/// <summary>Where a player may tap a tutorial's message.</summary>
internal static class TutorialMessage
{
    /// <summary>A grid of points over the message, a little inside its edges.</summary>
    public static IEnumerable<Vector2> Points(Rect message)
    {
        const float Inset = 20;
        var inner = message.Expanded(-Inset);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 5; column++)
            yield return inner.Min + inner.Size * new Vector2(column / 4f, row / 2f);
    }

    /// <summary>A tap on any point of the message stays in its tutorial, on no button, and so reaches nothing beneath.</summary>
    public static void AssertCatchesTaps(TutorialCommandBox box)
    {
        var tutorial = box.FindInParents<TutorialCanvas>();
        foreach (var point in Points(box.ShownRect!.Value))
        {
            var hit = Pointer.Raycast(point);
            Assert.True(
                hit?.FindInParents<TutorialCanvas>() == tutorial && hit?.FindInParents<Button>() is null,
                $"A tap on the message at {point} reaches {hit}"
            );
        }
    }
}
