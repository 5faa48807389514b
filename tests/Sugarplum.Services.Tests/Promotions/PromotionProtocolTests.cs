/*
 * Checks the promotions, offerwall and events paths over HTTP: what they pay, keep, refuse and
 * forget. Each test opens a CoreHarness, with its own PromotionSettings where a limit or rate
 * matters, and sends raw JSON through Send, which Claim and Log wrap for the two common posts.
 * Replies are compared as exact text, so the names and order of the JSON fields are part of what
 * is tested. Daily claims, retention and rate limits are reached by advancing harness.Time.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Sugarplum.Services.Promotions;
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Promotions;

public sealed class PromotionProtocolTests
{
    private const string Installation = "install-0001";

    /// <summary>
    /// The rates 1.0 and 0.0 are the two ends where the outcome does not depend on chance, so the
    /// test is repeatable. An unfilled slot is 204 with no promotion to parse, not an error.
    /// </summary>
    [Theory]
    [InlineData(1.0, HttpStatusCode.OK)]
    [InlineData(0.0, HttpStatusCode.NoContent)]
    public async Task A_slot_is_filled_from_the_catalogue_unless_the_fill_rate_says_no(double fillRate, HttpStatusCode expected)
    {
        await using var harness = await CoreHarness.OpenAsync(promotions: new PromotionSettings { FillRate = fillRate });

        var (status, body) = await Send(harness, HttpMethod.Get, "promotions/fill");

        Assert.Equal(expected, status);
        if (expected == HttpStatusCode.OK)
            Assert.Contains(JsonNode.Parse(body)!["id"]!.GetValue<string>(), new[] { "wheel", "pinata", "colour-bomb", "daily" });
    }

    /// <summary>Each task pays once, a daily one again the next day by the service's calendar; the total is every credit paid.</summary>
    [Fact]
    public async Task The_offerwall_pays_each_task_once_and_a_daily_one_once_a_day()
    {
        // The total runs 10 for spin_today, 40 after three_stars adds 30, and 50 after spin_today
        // pays again the next day. The refused claims in between must add nothing, which the exact
        // totals prove.
        await using var harness = await CoreHarness.OpenAsync();

        var first = await Claim(harness, "spin_today");
        var again = await Claim(harness, "spin_today");
        var once = await Claim(harness, "three_stars");
        var unknown = await Claim(harness, "watch_everything");
        // The space makes the installation id invalid, so the claim is a bad request even though
        // the task exists.
        var stranger = await Send(harness, HttpMethod.Post, "offerwall/claims", """{"installation":"x y","task":"spin_today"}""");
        harness.Time.Advance(TimeSpan.FromDays(1));
        var tomorrow = await Claim(harness, "spin_today");
        // A day later the task that is not daily is still refused, so the new day reopens only the
        // daily ones.
        var onceAgain = await Claim(harness, "three_stars");
        var tasks = JsonNode.Parse((await Send(harness, HttpMethod.Get, "offerwall/tasks")).Body)!["tasks"]!.AsArray();

        Assert.Equal((HttpStatusCode.OK, """{"credits":10,"totalCredits":10}"""), first);
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        Assert.Equal((HttpStatusCode.OK, """{"credits":30,"totalCredits":40}"""), once);
        Assert.Equal(HttpStatusCode.NotFound, unknown.Status);
        Assert.Equal(HttpStatusCode.BadRequest, stranger.Status);
        Assert.Equal((HttpStatusCode.OK, """{"credits":10,"totalCredits":50}"""), tomorrow);
        Assert.Equal(HttpStatusCode.Conflict, onceAgain.Status);
        Assert.Equal(["play_today", "three_stars", "spin_today"], tasks.Select(task => task!["id"]!.GetValue<string>()));
    }

    /// <summary>Events and ratings that follow the rules are kept; the rest are dropped and counted, never refused whole.</summary>
    [Fact]
    public async Task A_batch_keeps_what_follows_the_rules_and_drops_the_rest()
    {
        await using var harness = await CoreHarness.OpenAsync();
        // The first two records are valid. The third has a name with capitals, spaces and
        // punctuation, the fourth a rating of 6, and the fifth lacks the version parameter, so two
        // are kept and three dropped.
        const string Records = """
            [{"Kind":"event","Name":"level_achieved","Value":1.0,"Parameters":{"level":"3"},"At":1},
             {"Kind":"feedback","Name":"rating","Value":4,"Parameters":{"level":"8","version":"1.2.3"},"At":2},
             {"Kind":"event","Name":"Level Achieved; DROP TABLE event_log","Parameters":{},"At":3},
             {"Kind":"feedback","Name":"rating","Value":6,"Parameters":{"level":"8","version":"1.2.3"},"At":4},
             {"Kind":"feedback","Name":"rating","Value":3,"Parameters":{"level":"8"},"At":5}]
            """;

        var reply = await Send(harness, HttpMethod.Post, "events", $$"""{"installation":"{{Installation}}","records":{{Records}}}""");

        Assert.Equal((HttpStatusCode.OK, """{"kept":2,"dropped":3}"""), reply);
        // The count is (events, ratings). One of each shows that the kept records went to their
        // own tables and not two to one.
        Assert.Equal((1L, 1L), await harness.Core.Promotions.CountAsync());
    }

    /// <summary>
    /// An empty batch is fine, but a missing records list, a malformed installation id and cut-off
    /// JSON are not. Unlike a bad record, these faults refuse the whole request.
    /// </summary>
    [Theory]
    [InlineData("""{"installation":"install-0001","records":[]}""", HttpStatusCode.OK)]
    [InlineData("""{"installation":"short","records":[]}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"installation":"install-0001"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"installation":""", HttpStatusCode.BadRequest)]
    [InlineData("TOO_MANY", HttpStatusCode.RequestEntityTooLarge)]
    public async Task A_batch_must_name_its_installation_and_stay_small(string body, HttpStatusCode expected)
    {
        await using var harness = await CoreHarness.OpenAsync();
        // Attribute arguments must be constants, so the row carries a marker and the body is built
        // here. One record more than RecordRules.LargestBatch is the smallest batch that must be
        // refused.
        if (body == "TOO_MANY")
            body = $$"""{"installation":"{{Installation}}","records":[{{string.Join(',', Enumerable.Repeat("""{"Kind":"event","Name":"e","At":0}""", RecordRules.LargestBatch + 1))}}]}""";

        Assert.Equal(expected, (await Send(harness, HttpMethod.Post, "events", body)).Status);
    }

    /// <summary>Events go after 90 days and ratings after a year, by default.</summary>
    [Fact]
    public async Task Records_are_kept_only_as_long_as_the_settings_say()
    {
        await using var harness = await CoreHarness.OpenAsync();
        await Log(harness, """{"Kind":"event","Name":"activate_app","At":0},{"Kind":"feedback","Name":"rating","Value":5,"Parameters":{"level":"9","version":"1.0"},"At":0}""");

        harness.Time.Advance(TimeSpan.FromDays(91));
        // This post both adds a second event and clears what is overdue. The first event is 91
        // days old and goes, the new one stays and the rating has time left, giving (1, 1). Both
        // events carry the same At, so age is counted from the service's clock and not from the
        // sender's value.
        await Log(harness, """{"Kind":"event","Name":"activate_app","At":0}""");
        var afterAQuarter = await harness.Core.Promotions.CountAsync();
        // 91 and 275 make 366 days: the rating is past its year and the second event, at 275 days,
        // past its 90.
        harness.Time.Advance(TimeSpan.FromDays(275));
        // An empty batch adds nothing but still triggers the clearing, so the count below is of
        // what survived.
        await Log(harness, "");

        Assert.Equal((1L, 1L), afterAQuarter);
        Assert.Equal((0L, 0L), await harness.Core.Promotions.CountAsync());
    }

    /// <summary>
    /// Three requests use up the allowance, the fourth gets 429, and after a full minute the
    /// address is served again.
    /// </summary>
    [Fact]
    public async Task An_address_that_asks_too_often_waits_for_the_next_minute()
    {
        await using var harness = await CoreHarness.OpenAsync(promotions: new PromotionSettings { RequestsPerAddressPerMinute = 3 });

        var replies = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
            replies.Add((await Send(harness, HttpMethod.Get, "offerwall/tasks")).Status);
        harness.Time.Advance(TimeSpan.FromMinutes(1));
        replies.Add((await Send(harness, HttpMethod.Get, "offerwall/tasks")).Status);

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429, HttpStatusCode.OK], replies);
    }

    [Fact]
    public async Task The_paths_answer_only_their_methods()
    {
        await using var harness = await CoreHarness.OpenAsync();

        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Send(harness, HttpMethod.Post, "promotions/fill", "{}")).Status);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Send(harness, HttpMethod.Get, "events")).Status);
    }

    private static Task<(HttpStatusCode Status, string Body)> Claim(CoreHarness harness, string task) =>
        Send(harness, HttpMethod.Post, "offerwall/claims", $$"""{"installation":"{{Installation}}","task":"{{task}}"}""");

    /// <summary>
    /// The records are pasted between the brackets as they stand, so a caller gives them
    /// comma-separated, and an empty string makes an empty list.
    /// </summary>
    private static Task<(HttpStatusCode Status, string Body)> Log(CoreHarness harness, string records) =>
        Send(harness, HttpMethod.Post, "events", $$"""{"installation":"{{Installation}}","records":[{{records}}]}""");

    /// <summary>
    /// Paths are relative and rely on the base address of the harness's client. Without json the
    /// request has no content at all, which the GET requests need.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Body)> Send(CoreHarness harness, HttpMethod method, string path, string? json = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var response = await harness.Client.Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
