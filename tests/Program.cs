namespace Tallowfen.Tests;

/// <summary>The test runner never comes through here; a test that needs a process of its own does.</summary>
internal static class Program
{
    private static void Main(string[] arguments)
    {
        switch (arguments)
        {
            case ["upload", var dataFolder, var cloudFolder, var uploads, var go]:
                Platform.CloudFolderProcessTests.UploadAtOnce(dataFolder, cloudFolder, int.Parse(uploads), go);
                break;
            case ["stall", var pipe]:
                Platform.CloudFolderProcessTests.Stall(pipe);
                break;
            default:
                Platform.KilledProcessTests.EarnUntilKilled(arguments[0]);
                break;
        }
    }
}
