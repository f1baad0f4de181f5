/*
 * Fills a loopback server's boards through the game's HTTP calls, then has headless Chromium load
 * the public page twice: once to dump the DOM and once to take a screenshot. Regex helpers narrow
 * the DOM from a board's section to one of its tables and then to its rows, which are compared
 * with the scores posted. The screenshot is checked only for being a PNG of plausible size.
 */
using System.Text.RegularExpressions;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Loopback;

/// <summary>The public leaderboard page, loaded in a real headless browser.</summary>
public sealed partial class PublicPageTests
{
    [SkippableFact]
    public async Task The_page_shows_the_top_ten_of_every_board_as_plain_text_without_script()
    {
        var chromium = HeadlessChromium.Find();
        // Fourteen players register from one address within moments, so the limit is raised to
        // 100; replays are switched off because the scores are posted without one.
        await using var server = await LoopbackServer.StartAsync("--Swish:RegistrationsPerClientPerMinute", "100", "--Swish:Verification:RequireReplay", "false");
        using var client = server.Client();
        // Twelve players score 100 to 1200, two more than the page lists, so Player 01 and Player
        // 02 must drop out.
        for (var i = 1; i <= 12; i++)
        {
            await GameCalls.StoredScoreAsync(client, await GameCalls.RegisterAsync(client, $"Player {i:00}"), i * 100, "g");
        }

        // The name is markup on purpose: it has to come back as text in a row, while the dump
        // holds no script tag.
        await GameCalls.StoredScoreAsync(client, await GameCalls.RegisterAsync(client, "<script>alert(1)"), 50, "g", "swish_sudden_death");
        var mahsa = await GameCalls.RegisterAsync(client, "مهسا");
        await GameCalls.StoredScoreAsync(client, mahsa, 40, "g", "swish_sudden_death");
        await GameCalls.StoredScoreAsync(client, mahsa, 640, "d1", "swish_daily");
        // The higher second daily score must not replace the first: the daily table is expected to
        // keep 640.
        await GameCalls.StoredScoreAsync(client, mahsa, 900, "d2", "swish_daily");

        var dom = await HeadlessChromium.RunAsync(chromium, server.Address, "--dump-dom");
        var shot = Path.Combine(Path.GetTempPath(), $"swish-board-page-{Guid.NewGuid():N}.png");
        await HeadlessChromium.RunAsync(chromium, server.Address, $"--screenshot={shot}");

        var timeAttack = Section(dom, "swish_time_attack");
        // Range(3, 10) is 3 to 12; reversed, it starts at "Player 12 1,200" and ends at "Player 03
        // 300". N0 groups digits by the culture of the test process.
        Assert.Equal(
            Enumerable.Range(3, 10).Reverse().Select(i => $"Player {i:00} {i * 100:N0}"),
            Rows(Table(timeAttack, "all-time")));
        Assert.Equal(Rows(Table(timeAttack, "all-time")), Rows(Table(timeAttack, "weekly")));
        Assert.Equal(["<script>alert(1) 50", "مهسا 40"], Rows(Table(Section(dom, "swish_sudden_death"), "all-time")));
        Assert.Contains("No scores yet", Table(Section(dom, "swish_challenges"), "all-time"), StringComparison.Ordinal);
        Assert.Equal(["مهسا 640"], Rows(Table(Section(dom, "swish_daily"), "daily")));
        Assert.DoesNotContain("<script", dom, StringComparison.OrdinalIgnoreCase);

        var png = await File.ReadAllBytesAsync(shot);
        File.Delete(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.True(png.Length > 20_000, $"a page of three boards makes a picture of more than 20 kB, not {png.Length} bytes");
    }

    /// <summary>
    /// Without a match the group is an empty string, so a missing section shows up later as missing
    /// rows or text.
    /// </summary>
    private static string Section(string dom, string board) =>
        Regex.Match(dom, $"""<section class="board" id="{board}">(.*?)</section>""", RegexOptions.Singleline).Groups[1].Value;

    private static string Table(string section, string kind) =>
        Regex.Match(section, $"""<table class="{kind}">(.*?)</table>""", RegexOptions.Singleline).Groups[1].Value;

    /// <summary>Each body row as "name score", with the HTML entities the browser wrote turned back into text.</summary>
    private static IEnumerable<string> Rows(string table) =>
        RowPattern().Matches(table).Select(m => $"{System.Net.WebUtility.HtmlDecode(m.Groups[1].Value)} {m.Groups[2].Value}");

    [GeneratedRegex("""<td class="name" dir="auto">(.*?)</td><td class="score">(.*?)</td>""", RegexOptions.Singleline)]
    private static partial Regex RowPattern();
}
