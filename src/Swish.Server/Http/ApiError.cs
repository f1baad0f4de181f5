namespace Swish.Server.Http;

/// <summary>A request the server refuses: the status and the short text of the <c>{"error": ...}</c> answer.</summary>
internal sealed class ApiError(int status, string message, int? retryAfterSeconds = null) : Exception(message)
{
    public int Status { get; } = status;

    /// <summary>For a refusal that a later retry may overcome: the seconds to wait, sent as Retry-After.</summary>
    public int? RetryAfterSeconds { get; } = retryAfterSeconds;

    public static ApiError BadBody(string message) => new(StatusCodes.Status400BadRequest, message);
}
