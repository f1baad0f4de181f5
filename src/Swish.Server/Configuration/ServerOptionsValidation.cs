/*
 * Checks the bound server settings and gathers a message for each broken rule in one list, so an
 * operator sees several faults from a single run instead of only the first. The checks only read
 * the options and do not depend on each other. An empty list gives success; otherwise the whole
 * list goes into the failed result. Limits stand both in the conditions and in the message texts,
 * so a changed limit has to be changed in both.
 */
using System.Net;
using Microsoft.Extensions.Options;

namespace Swish.Server.Configuration;

/// <summary>Refuses to start on settings that would hand games a broken document or let no score through.</summary>
internal sealed class ServerOptionsValidation : IValidateOptions<ServerOptions>
{
    public ValidateOptionsResult Validate(string? name, ServerOptions options)
    {
        var faults = new List<string>();
        var remote = options.RemoteSettings;
        if (remote.Time is < 0 or > 59)
        {
            faults.Add($"Swish:RemoteSettings:Time must be 0 to 59 seconds, not {remote.Time}");
        }

        if (remote.BrisonetAdCount < 0 || remote.VantrelAdCount < 0)
        {
            faults.Add("Swish:RemoteSettings ad counts must not be negative");
        }

        // An empty board list passes: this loop adds nothing, and the duplicate check below
        // compares 0 with 0. The two tests in the loop are separate, so one board can add two
        // faults.
        foreach (var board in options.Boards)
        {
            if (string.IsNullOrWhiteSpace(board.Id) || board.MaxScore < 1)
            {
                faults.Add($"every board of Swish:Boards needs an Id and a MaxScore of at least 1 (\"{board.Id}\", {board.MaxScore})");
            }

            // Mode 0 passes only together with Daily: a board with Mode 0 and Daily false faults
            // here, as does one with Mode 4, whether daily or not.
            if (board.Mode is < 0 or > 3 || (board.Mode == 0 && !board.Daily))
            {
                faults.Add($"the board \"{board.Id}\" needs a Mode of 1 (Time Attack), 2 (Sudden Death) or 3 (Challenges); only a daily board takes any mode (0)");
            }
        }

        // Ids are compared by exact characters, so "Hoops" and "hoops" are two boards. The ids a,
        // b, a give 2 distinct against a count of 3, which is a fault.
        if (options.Boards.Select(b => b.Id).Distinct(StringComparer.Ordinal).Count() != options.Boards.Count)
        {
            faults.Add("Swish:Boards names a board id twice");
        }

        if (options.MaxScoresPerPlayerPerMinute < 1 || options.RequestsPerClientPerMinute < 1 || options.RegistrationsPerClientPerMinute < 1 || options.MaxBodyBytes < 1024)
        {
            faults.Add("Swish:MaxScoresPerPlayerPerMinute, RequestsPerClientPerMinute and RegistrationsPerClientPerMinute must be at least 1, MaxBodyBytes at least 1024");
        }

        var verification = options.Verification;
        if (verification.Workers < 0 || verification.QueueLength < 1 || verification.TimeLimitSeconds <= 0 || verification.MaxReplayBytes < 1024)
        {
            faults.Add("Swish:Verification needs Workers of 0 (one a core) or more, a QueueLength of at least 1, a TimeLimitSeconds above 0 and MaxReplayBytes of at least 1024");
        }

        if (options.StorePoolSize < 1)
        {
            faults.Add("Swish:StorePoolSize must be at least 1");
        }

        // The pattern matches only a token that is set, so null skips the rule, while a token of
        // 31 characters faults.
        if (options.AdminToken is { } admin && admin.Length < 32)
        {
            faults.Add("Swish:AdminToken must have at least 32 characters (openssl rand -base64 32 makes one)");
        }

        if (options.AnalyticsBatchesPerPlayerPerMinute < 1)
        {
            faults.Add("Swish:AnalyticsBatchesPerPlayerPerMinute must be at least 1");
        }

        var retention = options.Retention;
        if (retention.WeeklyBoardWeeks < 1 || retention.DailyBoardDays < 1 || retention.AnalyticsDays < 1 || retention.IntervalMinutes < 1 || retention.BatchRows < 1)
        {
            faults.Add("Swish:Retention:WeeklyBoardWeeks, DailyBoardDays, AnalyticsDays, IntervalMinutes and BatchRows must be at least 1 (last week's and yesterday's boards are always kept)");
        }

        foreach (var proxy in options.ForwardedHeaders.KnownProxies.Where(p => !IPAddress.TryParse(p, out _)))
        {
            faults.Add($"Swish:ForwardedHeaders:KnownProxies holds \"{proxy}\", which is no IP address");
        }

        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults);
    }
}
