namespace Tallowfen.Harness;

/// <summary>
/// Taps, drags and turns the wheel at random, as a restless child would, and after each stretch checks for the harm
/// that it may have done: an error in the log, a negative balance, or a screen with no way on.
/// </summary>
public sealed class RandomPlay(HeadlessGame game, int seed)
{
    /// <summary>How long a screen may offer nothing to tap before it counts as a dead end.</summary>
    public const float MostSecondsWithoutWayOut = 60;

    private const int FramesBetweenChecks = 30;

    private readonly Rng rng = new(seed);
    private float secondsWithoutWayOut;

    private int framesChecked;

    public int Frames { get; private set; }
    public int Actions { get; private set; }

    /// <summary>The longest that the screen offered nothing to tap, and what was on it then.</summary>
    public float LongestWithoutWayOut { get; private set; }
    public string LongestWithoutWayOutScreen { get; private set; } = "";

    /// <summary>Plays so many frames, and throws at the first harm, saying where it happened.</summary>
    public void Play(int frames)
    {
        game.Stepped += Count;
        try
        {
            for (var start = Frames; Frames - start < frames; )
                PlayOnce();
        }
        finally
        {
            game.Stepped -= Count;
        }
    }

    private void Count() => Frames++;

    private void PlayOnce()
    {
        try
        {
            if (rng.Next(12) == 0)
                Act();
            else
                game.Step();
            if (Frames - framesChecked >= FramesBetweenChecks)
                Check();
        }
        catch (Exception error) when (error is not SurvivalException)
        {
            throw new SurvivalException($"After {Frames} frames and {Actions} actions: {error.Message}", error);
        }
    }

    private void Act()
    {
        Actions++;
        var targets = Reachable();
        switch (rng.Next(20))
        {
            // Mostly what a player would reach for, so that play goes somewhere.
            case < 12 when targets.Count > 0:
                game.TapAt(rng.Pick(targets).ScreenRect.Center);
                break;
            case < 16:
                game.TapAt(RandomPoint());
                break;
            case < 19:
                game.Drag(RandomPoint(), RandomPoint(), rng.Range(0.05f, 0.6f));
                break;
            default:
                game.Wheel(RandomPoint(), rng.Range(-3, 3));
                break;
        }
    }

    /// <summary>The buttons within reach, and the stops of the map that can be chosen, which take taps of their own.</summary>
    private List<UiNode> Reachable()
    {
        List<UiNode> targets = [.. game.TappableButtons];
        if (Scenes.Find<StageMapController>() is { } map)
            targets.AddRange(map.PossibleSelections.Select(node => (UiNode)node.UI).Where(game.CanTap));
        return targets;
    }

    private Vector2 RandomPoint() => new(rng.Range(0, Screen.Width), rng.Range(0, Screen.Height));

    private void Check()
    {
        if (EconomyManager.Instance.GetAllCurrencies().Find(currency => currency.balance < 0) is { } negative)
            throw new SurvivalException(
                $"The balance of {negative.currencyId} is {negative.balance}. {game.DescribeScreen()}"
            );

        var seconds = (Frames - framesChecked) * game.FrameTime;
        framesChecked = Frames;
        secondsWithoutWayOut = Reachable().Count > 0 ? 0 : secondsWithoutWayOut + seconds;
        if (secondsWithoutWayOut > LongestWithoutWayOut)
            (LongestWithoutWayOut, LongestWithoutWayOutScreen) = (secondsWithoutWayOut, game.DescribeScreen());
        if (secondsWithoutWayOut > MostSecondsWithoutWayOut)
            throw new SurvivalException(
                $"Nothing could be tapped for {secondsWithoutWayOut:0} s. {game.DescribeScreen()}"
            );
    }
}

/// <summary>Harm that random play did to the game.</summary>
public sealed class SurvivalException(string message, Exception? cause = null) : Exception(message, cause);
