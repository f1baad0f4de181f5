/*
 * Wraps the rest of the pipeline in a try block and writes a JSON body for whatever is thrown out
 * of it. Status code pages, registered inside that wrapper, cover responses that end with an error
 * status but no body. Both paths end in WriteBodyAsync, which fixes the shape of the answer.
 * UseJsonErrors has to be called before the middleware whose exceptions it should catch.
 */
using System.Text.Json;

namespace Swish.Server.Http;

/// <summary>
/// Turns every refusal into the same answer, <c>{"error": "short text"}</c>: the server's own, the web server's
/// (a body over the size limit), a route that does not exist, and anything unexpected (logged, never detailed).
/// </summary>
internal static class ErrorResponses
{
    public static IApplicationBuilder UseJsonErrors(this IApplicationBuilder app)
    {
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (ApiError error)
            {
                // The texts are the server's own, never a header or a body, so no token can reach the log.
                Log(context).LogInformation("Refused {Method} {Path}: {Status} {Error}", context.Request.Method, context.Request.Path, error.Status, error.Message);
                await WriteAsync(context, error.Status, error.Message, error.RetryAfterSeconds);
            }
            catch (BadHttpRequestException error)
            {
                // The status is kept, but the exception's own message is replaced by a fixed text.
                await WriteAsync(context, error.StatusCode, error.StatusCode == StatusCodes.Status413PayloadTooLarge ? "body too large" : "bad request");
            }
            catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
            {
                // Reached only while the client is still connected; after an abort the filter lets
                // the exception pass on, as nobody is left to answer.
                Log(context).LogError(error, "Request {Method} {Path} failed", context.Request.Method, context.Request.Path);
                await WriteAsync(context, StatusCodes.Status500InternalServerError, "internal error");
            }
        });
        app.UseStatusCodePages(async pages =>
        {
            var text = pages.HttpContext.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => "not found",
                StatusCodes.Status405MethodNotAllowed => "method not allowed",
                StatusCodes.Status415UnsupportedMediaType => "unsupported media type",
                _ => "request refused",
            };
            // Writes the body alone, since the status is already set and WriteAsync would clear
            // the response first.
            await WriteBodyAsync(pages.HttpContext.Response, text);
        });
        return app;
    }

    private static ILogger Log(HttpContext context) =>
        context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Swish.Server.Requests");

    public static async Task WriteAsync(HttpContext context, int status, string message, int? retryAfterSeconds = null)
    {
        // Once the headers are sent, neither status nor headers can change, and Clear would throw.
        // The response stays as far as it got.
        if (context.Response.HasStarted)
        {
            return;
        }

        // Drops headers and buffered output left by the failed handler. It must come before the
        // status and Retry-After are set, or it would wipe them too.
        context.Response.Clear();
        context.Response.StatusCode = status;
        if (retryAfterSeconds is { } seconds)
        {
            context.Response.Headers.RetryAfter = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        await WriteBodyAsync(context.Response, message);
    }

    private static Task WriteBodyAsync(HttpResponse response, string message)
    {
        response.ContentType = "application/json; charset=utf-8";
        // Serializing escapes quotes and control characters, so any message yields valid JSON.
        return response.WriteAsync(JsonSerializer.Serialize(new { error = message }, JsonSerializerOptions.Web));
    }
}
