using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;

namespace Swish.Server.Http;

/// <summary>
/// Limits per client address: requests of any kind and registrations, counted per instance. The address is the
/// connection's, or the one a trusted proxy forwards; an <c>X-Forwarded-For</c> from anyone else is ignored.
/// </summary>
internal static class RequestLimits
{
    /// <summary>The rate limiting policy of registering a player.</summary>
    public const string Registrations = "registrations";

    public static IServiceCollection AddRequestLimits(this IServiceCollection services)
    {
        services.AddOptions<ForwardedHeadersOptions>().Configure<IOptions<ServerOptions>>((forwarded, options) =>
        {
            // The framework's defaults trust the loopback; with no proxy named, the header is believed from nobody.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            var proxies = options.Value.ForwardedHeaders.KnownProxies;
            forwarded.ForwardedHeaders = proxies.Count > 0 ? ForwardedHeaders.XForwardedFor : ForwardedHeaders.None;
            foreach (var proxy in proxies)
            {
                forwarded.KnownProxies.Add(IPAddress.Parse(proxy));
            }
        });
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, _) => new ValueTask(ErrorResponses.WriteAsync(
                rejected.HttpContext,
                StatusCodes.Status429TooManyRequests,
                "too many requests",
                retryAfterSeconds: rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)) : 60));
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            {
                // Load balancers probe the health check often; it costs nothing, so it is never limited.
                if (context.Request.Path.Equals("/health", StringComparison.Ordinal))
                {
                    return RateLimitPartition.GetNoLimiter("health");
                }

                return PerMinute(context, Settings(context).RequestsPerClientPerMinute);
            });
            limiter.AddPolicy(Registrations, context => PerMinute(context, Settings(context).RegistrationsPerClientPerMinute));
        });
        return services;
    }

    public static IApplicationBuilder UseRequestLimits(this IApplicationBuilder app) => app.UseForwardedHeaders().UseRateLimiter();

    private static ServerOptions Settings(HttpContext context) => context.RequestServices.GetRequiredService<IOptions<ServerOptions>>().Value;

    private static RateLimitPartition<string> PerMinute(HttpContext context, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(
            context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
            _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 });
}
