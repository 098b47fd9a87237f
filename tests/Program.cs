namespace Tallowfen.Tests;

/// <summary>The test runner never comes through here; a test that needs a process to kill does.</summary>
internal static class Program
{
    private static void Main(string[] arguments) => Platform.KilledProcessTests.EarnUntilKilled(arguments[0]);
}
