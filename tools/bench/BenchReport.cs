namespace Tallowfen.Tools;

/// <summary>Prints figures as they come, and counts the targets that they meet.</summary>
internal sealed class BenchReport
{
    private int targets;
    private int met;

    public static void Note(string what, double value, string unit) =>
        Console.WriteLine($"{what, -58}{value, 10:0.###} {unit}");

    public void AtMost(string what, double value, double target, string unit) =>
        Judge(what, value, unit, value <= target, $"at most {target}");

    public void AtLeast(string what, double value, double target, string unit) =>
        Judge(what, value, unit, value >= target, $"at least {target}");

    /// <summary>A target that this run could not measure, which counts as not met.</summary>
    public void NotMeasured(string what)
    {
        targets++;
        Console.WriteLine($"{what, -58}{"-", 10} {"", -6} {"", -14} not measured");
    }

    public void PrintTotal() => Console.WriteLine($"{met} of {targets} targets met");

    private void Judge(string what, double value, string unit, bool isMet, string target)
    {
        targets++;
        met += isMet ? 1 : 0;
        Console.WriteLine($"{what, -58}{value, 10:0.###} {unit, -6} {target, -14} {(isMet ? "met" : "MISSED")}");
    }
}
