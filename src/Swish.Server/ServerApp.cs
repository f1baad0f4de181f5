/*
 * Assembles the web application in one pass and returns it unstarted. Build first layers the
 * configuration, then registers the store, metrics, background services and Kestrel limits, and
 * after building the container adds middleware and routes. Later configuration sources override
 * earlier ones, hosted services start in the order they are registered, and middleware wraps
 * whatever is added after it, so the order of many lines here matters.
 */
using System.Diagnostics.Metrics;
using Microsoft.Extensions.Configuration.Json;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using OpenTelemetry.Metrics;
using Swish.Server.Configuration;
using Swish.Server.Endpoints;
using Swish.Server.Http;
using Swish.Server.Metrics;
using Swish.Server.Page;
using Swish.Server.Storage;
using Swish.Server.Verification;

namespace Swish.Server;

/// <summary>Builds the Swish server: configuration, storage, limits and endpoints.</summary>
/// <remarks>
/// Hosts can run it in-process: <c>var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--data-dir", dir]);
/// await app.StartAsync();</c> then read the bound address from <c>app.Urls</c>. The store is migrated on start.
/// </remarks>
public static class ServerApp
{
    /// <summary>Command-line switches that are shorter than their configuration keys.</summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--data-dir"] = $"{ServerOptions.Section}:{nameof(ServerOptions.DataDir)}",
    };

    /// <summary>A server ready to start, configured from appsettings.json, the environment and <paramref name="args"/>.</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);

        // Settings beside the program come first, so the working folder's file, the environment and the command line override them.
        var beside = new JsonConfigurationSource { Path = Path.Combine(AppContext.BaseDirectory, "appsettings.json"), Optional = true };
        // Roots the file provider at the absolute path. Without it the path would be looked up
        // under the content root and, being optional, silently skipped.
        beside.ResolveFileProvider();
        builder.Configuration.Sources.Insert(0, beside);
        // The builder has already read the arguments, but without the switch map. This second
        // reading puts the value of --data-dir under the DataDir key and, coming last, wins over
        // the environment.
        builder.Configuration.AddCommandLine(args, Switches);
        // Bad settings stop the host at start, or sooner if something reads the options first, as
        // creating the store does.
        builder.Services.AddOptions<ServerOptions>().Bind(builder.Configuration.GetSection(ServerOptions.Section)).ValidateOnStart();
        builder.Services.AddSingleton<IValidateOptions<ServerOptions>, ServerOptionsValidation>();
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<ServerMetrics>();
        builder.Services.AddSingleton(services => StoreFactory.Create(
            services.GetRequiredService<IConfiguration>(),
            services.GetRequiredService<IOptions<ServerOptions>>().Value,
            services.GetRequiredService<ServerMetrics>(),
            services.GetRequiredService<ILoggerFactory>().CreateLogger("Swish.Server.Storage")));
        // Hands out the SqlStore registered above, so both types resolve to one instance.
        builder.Services.AddSingleton<ISwishStore>(services => services.GetRequiredService<SqlStore>());
        builder.Services.AddOpenTelemetry().WithMetrics(metrics => metrics
            .AddMeter(ServerMetrics.MeterName, "Microsoft.AspNetCore.Hosting")
            .AddPrometheusExporter(prometheus => prometheus.ScrapeResponseCacheDurationMilliseconds = 0));
        // Added through the service provider because the view needs this application's own meter
        // factory, which exists only once the container is built.
        builder.Services.ConfigureOpenTelemetryMeterProvider((services, metrics) => metrics.AddView(ServerMetrics.OnlyFrom(services.GetRequiredService<IMeterFactory>())));
        // Registered ahead of the pool and the prune job so that the store is migrated before they
        // start.
        builder.Services.AddHostedService<StoreMigration>();
        builder.Services.TryAddSingleton<IReplayVerifier, GameReplayVerifier>();
        builder.Services.AddSingleton<VerificationPool>();
        // Resolves the singleton rather than registering the type again, so the host runs the same
        // pool that other services are given. The prune job below follows the same pattern.
        builder.Services.AddHostedService(services => services.GetRequiredService<VerificationPool>());
        builder.Services.AddSingleton<PruneJob>();
        builder.Services.AddHostedService(services => services.GetRequiredService<PruneJob>());
        builder.WebHost.ConfigureKestrel((context, kestrel) =>
        {
            kestrel.AddServerHeader = false;
            // Binds the section directly, without the validation that IOptions applies. An absent
            // section gives null, hence the default options.
            kestrel.Limits.MaxRequestBodySize = ScoreEndpoints.MaxBodyBytes(context.Configuration.GetSection(ServerOptions.Section).Get<ServerOptions>() ?? new ServerOptions());
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(NullPathGuard.Guard));
        });
        builder.Services.AddRequestLimits();

        var app = builder.Build();
        // Comes first so that it wraps the rate limiter and the endpoints, where an ApiError may
        // be thrown.
        app.UseJsonErrors();
        app.UseRequestLimits();
        StatusEndpoints.MapHealth(app);
        // Outside the /v1 group but still counted by the global limiter, which exempts only
        // /health.
        app.MapPrometheusScrapingEndpoint("/metrics");
        var v1 = app.MapGroup("/v1");
        StatusEndpoints.Map(v1);
        PlayerEndpoints.Map(v1);
        ScoreEndpoints.Map(v1);
        LeaderboardEndpoints.Map(v1);
        AnalyticsEndpoints.Map(v1);
        ReplayEndpoints.Map(v1);
        AdminEndpoints.Map(v1);
        BoardPage.Map(app);
        return app;
    }
}
