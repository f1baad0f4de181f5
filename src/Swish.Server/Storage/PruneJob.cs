using System.Globalization;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;

namespace Swish.Server.Storage;

/// <summary>
/// Keeps the store from growing for ever: deletes weekly boards older than <see cref="RetentionSettings.WeeklyBoardWeeks"/>,
/// daily boards older than <see cref="RetentionSettings.DailyBoardDays"/>, the files of replays whose scores are on no board
/// and analytics events older than <see cref="RetentionSettings.AnalyticsDays"/>, in small batches, at start and then
/// every <see cref="RetentionSettings.IntervalMinutes"/>. Every instance may run it: the deletes do not collide.
/// </summary>
internal sealed class PruneJob(ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock, ILogger<PruneJob> log) : BackgroundService
{
    /// <summary>One pass over everything that may be pruned at the clock's present time; answers the rows deleted.</summary>
    public async Task<long> PruneAsync(CancellationToken cancel)
    {
        var settings = options.Value.Retention;
        var now = clock.GetUtcNow();
        var oldestKept = Weeks.StartOf(now).AddDays(-7 * settings.WeeklyBoardWeeks);
        var oldestDay = Days.Of(now).AddDays(-settings.DailyBoardDays);
        var deleted = 0L;
        foreach (var period in await store.PeriodsAsync(cancel))
        {
            if ((Weeks.TryParsePeriod(period, out var monday) && monday < oldestKept) || (Days.TryParsePeriod(period, out var day) && day < oldestDay))
            {
                deleted += await InBatchesAsync(batch => store.PrunePeriodAsync(period, batch, cancel), settings.BatchRows);
            }
        }

        deleted += await InBatchesAsync(batch => store.PruneReplaysAsync(batch, cancel), settings.BatchRows);
        deleted += await InBatchesAsync(batch => store.PruneEventsAsync(now.AddDays(-settings.AnalyticsDays), batch, cancel), settings.BatchRows);
        if (deleted > 0)
        {
            log.LogInformation("Pruned {Rows} rows: weekly boards before {Week}, daily boards before {Day}, replays on no board and analytics events before {Events:yyyy-MM-dd}", deleted, Weeks.Period(oldestKept), oldestDay.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), now.AddDays(-settings.AnalyticsDays));
        }

        return deleted;
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        while (!stoppingToken.IsCancellationRequested)
        {
            try
            {
                await PruneAsync(stoppingToken);
            }
            catch (Exception error) when (!stoppingToken.IsCancellationRequested)
            {
                // The store may be away for a moment; the next pass tries again.
                log.LogWarning(error, "Pruning failed; trying again in {Minutes} minutes", options.Value.Retention.IntervalMinutes);
            }

            try
            {
                await Task.Delay(TimeSpan.FromMinutes(options.Value.Retention.IntervalMinutes), clock, stoppingToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private static async Task<long> InBatchesAsync(Func<int, Task<int>> deleteBatch, int batch)
    {
        var total = 0L;
        int deleted;
        do
        {
            deleted = await deleteBatch(batch);
            total += deleted;
        }
        while (deleted >= batch);
        return total;
    }
}
