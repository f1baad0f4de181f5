using System.Security.Cryptography;
using System.Text;
using Swish.Server.Http;

namespace Swish.Server.Security;

/// <summary>Guards the admin endpoints with the token of <c>Swish:AdminToken</c>.</summary>
internal static class AdminToken
{
    /// <summary>Returns when the request carries the configured admin token; 404 when none is configured (the endpoints are off), else 401.</summary>
    public static void Check(HttpRequest request, string? configured)
    {
        if (string.IsNullOrEmpty(configured))
        {
            throw new ApiError(StatusCodes.Status404NotFound, "not found");
        }

        // Both sides hashed first: equal lengths, so the comparison takes as long whatever was sent.
        var header = request.Headers.Authorization.ToString();
        var sent = header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header[7..].Trim() : "";
        if (!CryptographicOperations.FixedTimeEquals(SHA256.HashData(Encoding.UTF8.GetBytes(sent)), SHA256.HashData(Encoding.UTF8.GetBytes(configured))))
        {
            throw new ApiError(StatusCodes.Status401Unauthorized, "wrong or missing admin token");
        }
    }
}
