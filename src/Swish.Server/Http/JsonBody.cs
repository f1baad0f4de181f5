using System.Text.Json;

namespace Swish.Server.Http;

/// <summary>Reads a request body as one JSON object, never more than the configured number of bytes.</summary>
internal static class JsonBody
{
    public static async Task<JsonElement> ReadObjectAsync(HttpRequest request, int maxBytes)
    {
        // A browser form cannot send this type without a script the page's origin allows.
        if (!request.HasJsonContentType())
        {
            throw new ApiError(StatusCodes.Status415UnsupportedMediaType, "Content-Type must be application/json");
        }

        if (request.ContentLength > maxBytes)
        {
            throw TooLarge();
        }

        // A body sent without a length (chunked) is read only up to the limit and one byte more.
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                throw TooLarge();
            }

            buffer.Write(chunk, 0, read);
        }

        try
        {
            using var document = JsonDocument.Parse(buffer.GetBuffer().AsMemory(0, (int)buffer.Length), new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw ApiError.BadBody("the body must be a JSON object");
            }

            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw ApiError.BadBody("the body is not valid JSON");
        }
    }

    private static ApiError TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "body too large");
}
