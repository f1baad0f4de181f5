/*
 * Renders the leaderboards as one HTML document, built on the server for each request to the root
 * path. The handler that Map registers starts a StringBuilder from Head, walks the boards in
 * force, and asks the store for the top rows of one period per table. Table turns those rows into
 * markup, and Encode escapes text before it enters the page. The queries run one after another and
 * the response is made only once the document is complete, so a store failure surfaces before any
 * of the page is sent.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints;
using Swish.Server.Storage;

namespace Swish.Server.Page;

/// <summary>
/// <c>GET /</c>: the public leaderboards, the top ten of every board all-time and this week (a daily board: today), as plain HTML and
/// CSS. Every player-made text is HTML-encoded, and the page forbids scripts outright in its security policy.
/// </summary>
internal static class BoardPage
{
    public const int Rows = 10;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/", async (HttpContext context, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock) =>
        {
            // Read once before the loop, so the weekly tables and their captions name the same
            // week even if midnight passes while the queries run.
            var monday = Weeks.StartOf(clock.GetUtcNow());
            var html = new StringBuilder(Head);
            foreach (var board in options.Value.BoardsInForce)
            {
                html.Append(CultureInfo.InvariantCulture, $"""<section class="board" id="{Encode(board.Id)}"><h2>{Encode(board.Heading)}</h2><div class="tables">""");
                if (board.Daily)
                {
                    // The caption and the period key come from this one value, so a daily table
                    // can't be labelled with one day and filled from another.
                    var today = Days.Of(clock.GetUtcNow());
                    Table(html, "daily", $"Today, {today:d MMMM}: each player's first game", await store.TopAsync(board.Id, Days.Period(today), Rows, context.RequestAborted));
                }
                else
                {
                    Table(html, "all-time", "All time", await store.TopAsync(board.Id, Periods.AllTime, Rows, context.RequestAborted));
                    Table(html, "weekly", $"This week, from {monday:d MMMM}", await store.TopAsync(board.Id, Weeks.Period(monday), Rows, context.RequestAborted));
                }

                html.Append("</div></section>");
            }

            html.Append("</main><footer>Weeks start on Monday and days at 00:00 UTC.</footer></body></html>");
            // The browser may load nothing but inline styles, which the style element in Head
            // needs. A stylesheet, image or script added to the page stays blocked until this
            // policy allows it.
            context.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'";
            context.Response.Headers.XContentTypeOptions = "nosniff";
            return Results.Content(html.ToString(), "text/html; charset=utf-8");
        });
    }

    /// <summary>
    /// The kind goes into the class attribute unencoded, so pass only fixed words, as the callers
    /// here do; the caption is encoded.
    /// </summary>
    private static void Table(StringBuilder html, string kind, string caption, IReadOnlyList<BoardRow> rows)
    {
        html.Append(CultureInfo.InvariantCulture, $"""<table class="{kind}"><caption>{Encode(caption)}</caption><thead><tr><th>#</th><th>Player</th><th>Score</th><th>Date</th></tr></thead><tbody>""");
        // An empty board still gets a table body: one cell spanning the four columns of the
        // header. Adding a column means changing that span too.
        if (rows.Count == 0)
        {
            html.Append("""<tr class="empty"><td colspan="4">No scores yet</td></tr>""");
        }

        foreach (var row in rows)
        {
            // Already markup, so it goes into the row below without Encode; a row with no replay
            // adds nothing.
            var watch = row.Replay is { } id ? $"""<a class="replay" href="{Encode(ReplayEndpoints.PathOf(id))}" download>replay</a>""" : "";
            // The invariant culture fixes the form of numbers, so 1234567 reads 1,234,567 on any
            // machine. The date is taken in UTC to agree with the footer: a score at 01:30 on 4
            // March, offset +02:00, shows 3 March. Automatic direction lets a right-to-left name
            // run its own way.
            html.Append(CultureInfo.InvariantCulture, $"""<tr><td class="rank">{row.Rank}</td><td class="name" dir="auto">{Encode(row.Name)}</td><td class="score">{row.Score:N0}</td><td class="date">{row.Date.UtcDateTime:yyyy-MM-dd}{watch}</td></tr>""");
        }

        html.Append("</tbody></table>");
    }

    /// <summary>
    /// Quotes are escaped as well as angle brackets and ampersands, so the result also fits inside
    /// the double-quoted attributes above.
    /// </summary>
    private static string Encode(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// Leaves body and main open for Map to close after the last board. The column widths go by
    /// position, so they depend on the order of the cells in Table.
    /// </summary>
    private const string Head = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Swish leaderboards</title>
        <style>
        :root { color-scheme: dark; }
        body { margin: 0; font: 16px/1.4 "DejaVu Sans", system-ui, sans-serif; background: #10192b; color: #e8eefc; }
        header { padding: 24px 32px 8px; background: linear-gradient(90deg, #ff7a18, #d9480f); color: #fff; }
        header h1 { margin: 0; font-size: 36px; letter-spacing: 2px; }
        header p { margin: 4px 0 16px; opacity: .9; }
        main { padding: 16px 32px; display: grid; gap: 24px; }
        .board h2 { margin: 8px 0; font-size: 24px; color: #ffb36b; }
        .tables { display: flex; flex-wrap: wrap; gap: 24px; }
        table { border-collapse: collapse; table-layout: fixed; min-width: 340px; flex: 1; background: #182441; border-radius: 8px; overflow: hidden; }
        th:nth-child(1) { width: 1.6em; }
        th:nth-child(3) { width: 5em; text-align: right; }
        th:nth-child(4) { width: 6.6em; }
        caption { text-align: left; padding: 6px 0; font-weight: bold; color: #9fb3de; }
        th, td { padding: 6px 10px; text-align: left; }
        th { background: #22325a; font-size: 13px; text-transform: uppercase; letter-spacing: 1px; color: #9fb3de; }
        tbody tr:nth-child(even) { background: #1d2b4d; }
        td.rank { color: #ffb36b; font-weight: bold; }
        td.score { text-align: right; font-variant-numeric: tabular-nums; font-weight: bold; }
        td.date { color: #9fb3de; font-size: 14px; }
        a.replay { display: block; color: #ffb36b; font-size: 12px; }
        td.name { overflow-wrap: anywhere; }
        tr.empty td { color: #9fb3de; font-style: italic; }
        footer { padding: 8px 32px 24px; color: #9fb3de; font-size: 13px; }
        </style></head>
        <body><header><h1>SWISH</h1><p>The best flicks on every court.</p></header><main>
        """;
}
