/*
 * Holds a window's width and height, and reads them from the command line within fixed limits.
 */
using System.CommandLine;

namespace Tallowfen.Desktop;

public sealed record WindowSize(int Width, int Height)
{
    private const int Smallest = 100;
    private const int Largest = 8000;

    public int ScreenHeight => Screen.HeightFor(Width, Height);

    public static Option<WindowSize?> Option(string description) =>
        new("--size")
        {
            Description = description,
            HelpName = "WxH",
            CustomParser = given =>
            {
                // A side that is no number becomes 0, below the smallest allowed, so "540xabc"
                // fails the same check as "50x960".
                var sides = given
                    .Tokens[0]
                    .Value.Split('x')
                    .Select(side => int.TryParse(side, out var pixels) ? pixels : 0)
                    .ToList();
                // The pattern also wants exactly two sides, which refuses "540" and "540x960x2".
                if (sides is [>= Smallest and <= Largest, >= Smallest and <= Largest])
                    return new(sides[0], sides[1]);
                given.AddError($"--size takes a width and a height from {Smallest} to {Largest}, such as 540x960.");
                return null;
            },
        };
}
