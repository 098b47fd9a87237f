namespace OrvelSDK.Authentication;

/// <summary>How an account operation ended.</summary>
public sealed record TaskResult(TaskResult.Result state, string? error = null)
{
    public enum Result
    {
        Success,
        Failed,
        AlreadyLinked,
    }

    public static TaskResult Success { get; } = new(Result.Success);

    public bool Succeeded => state == Result.Success;

    public static TaskResult Failed(string error) => new(Result.Failed, error);
}
