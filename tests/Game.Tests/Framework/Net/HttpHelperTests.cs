/*
 * Sends form posts to a small server inside the test process and checks both what arrives there
 * and what the callback gets. Results are handed over by UpdateManager frames, which the tests
 * step by hand, so no callback is expected until a frame runs. Most tests therefore start a
 * request, take it from the endpoint, then step frames until a result is recorded. The scheduler
 * is a shared instance, discarded before and after each test so that pending work does not carry
 * over.
 */
using System.Net;
using Game.Tests.Framework.Core;

namespace Game.Tests.Framework.Net;

/// <summary>Form posts to a real loopback endpoint, with results handed over by the scheduler's frames.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HttpHelperTests : IDisposable
{
    /// <summary>
    /// Limits waits in real time; the helper's own time-outs advance with the frame time given to
    /// Frame.
    /// </summary>
    static readonly TimeSpan Patience = Wait.Deadline;

    /// <summary>
    /// Paths are matched with their query string. An unlisted path such as /never gives null, which
    /// leaves the request unanswered.
    /// </summary>
    readonly TinyHttpServer endpoint = new(path => path switch
    {
        "/ok" or "/ok?user=li&sign=abc123sig&access_token=t0ken9" => (200, "hello 世界"),
        "/fail" => (500, "boom"),
        _ => null,
    });
    /// <summary>
    /// The thread is kept beside the text so that tests can show the callback ran on the thread
    /// stepping the frames.
    /// </summary>
    readonly List<(string Result, int Thread)> results = [];

    public HttpHelperTests() => UpdateManager.DisposeInstance();

    public void Dispose()
    {
        endpoint.Dispose();
        UpdateManager.DisposeInstance();
    }

    void Callback(object? result) => results.Add(((string)result!, Environment.CurrentManagedThreadId));

    static void Frame(float deltaTime = 0) => UpdateManager.GetInstance().Update(deltaTime);

    /// <summary>
    /// Steps frames of zero length, so waiting for a result brings no request closer to its
    /// time-out.
    /// </summary>
    void FramesUntilResult() => Wait.Until(() => results.Count > 0, () => Frame(), "the result");

    /// <summary>
    /// Blocks until the endpoint has a request and removes it, so the next call returns a later
    /// one.
    /// </summary>
    TinyHttpServer.Request NextRequest() =>
        endpoint.Requests.TryTake(out var request, Patience) ? request : throw new TimeoutException("no request arrived");

    /// <summary>
    /// Splits before decoding, so an escaped &amp; or = stays inside its value. A repeated field
    /// name would make ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> ParseForm(string body) => body.Split('&', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('='))
        .ToDictionary(p => WebUtility.UrlDecode(p[0]), p => WebUtility.UrlDecode(p[1]));

    [Fact]
    public void Fields_are_posted_in_their_order_as_a_standard_form()
    {
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/ok"), new() { ["a"] = "1", ["b"] = "x" }, Callback, 10000);
        var request = NextRequest();
        Assert.Equal("a=1&b=x", request.Body);
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        FramesUntilResult();
        Assert.Equal(("hello 世界", Environment.CurrentManagedThreadId), results.Single());
    }

    [Fact]
    public void A_value_with_separators_cannot_add_or_change_a_field()
    {
        // The value holds the form's separators along with a space, + and %, and one name is not
        // ASCII, so both names and values must be escaped.
        var fields = new Dictionary<string, string> { ["userName"] = "li", ["passWord"] = "p&w=1 +%", ["名"] = "值" };
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/ok"), fields, Callback, 10000);
        var body = NextRequest().Body;
        Assert.DoesNotContain("p&w", body);
        Assert.Equal(fields, ParseForm(body));
    }

    [Fact]
    public void The_logged_request_masks_secret_query_values_and_leaves_out_the_body()
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/ok?user=li&sign=abc123sig&access_token=t0ken9"),
            new() { ["passWord"] = "s3cr&t" }, Callback, 10000);
        NextRequest();
        FramesUntilResult();

        // The user value stays readable while sign and access_token are masked.
        Assert.Contains(logs.Messages(), m => m.Contains("/ok?user=li&sign=***&access_token=***"));
        // "s3cr" is the part of the password before its &, so it would show up whether the body
        // was logged raw or escaped.
        Assert.DoesNotContain(logs.Messages(), m => m.Contains("abc123sig") || m.Contains("t0ken9") || m.Contains("s3cr"));
    }

    public static TheoryData<Dictionary<string, string>?> NoFields() => new() { null, new Dictionary<string, string>() };

    [Theory]
    [MemberData(nameof(NoFields))]
    public void No_fields_post_an_empty_body(Dictionary<string, string>? fields)
    {
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/ok"), fields, Callback, 10000);
        Assert.Equal("", NextRequest().Body);
    }

    [Fact]
    public void An_error_status_reaches_the_callback_as_error_in_a_later_frame_on_the_main_thread()
    {
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/fail"), null, Callback, 10000);
        NextRequest();
        // No frame has run yet, so the list must be empty even if the response has already come
        // back.
        Assert.Empty(results);
        FramesUntilResult();
        Assert.Equal(("error", Environment.CurrentManagedThreadId), results.Single());
    }

    [Fact]
    public void A_refused_connection_reports_error()
    {
        // The address is read while the endpoint is alive; disposing it closes the port. The
        // endpoint is disposed again when the test ends, so it must bear a second call.
        var url = endpoint.Url("/ok");
        endpoint.Dispose();
        HttpHelper.CreatePostHttpResponse(url, null, Callback, 10000);
        FramesUntilResult();
        Assert.Equal("error", results.Single().Result);
    }

    [Fact]
    public void The_second_form_hands_back_the_fields_with_the_text_and_logs_no_request_line()
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        var fields = new Dictionary<string, string> { ["k"] = "v" };
        object? ok = null, failed = null;
        HttpHelper.CreatePostHttpResponse2(endpoint.Url("/ok"), fields, r => ok = r, 10000);
        HttpHelper.CreatePostHttpResponse2(endpoint.Url("/fail"), fields, r => failed = r, 10000);
        Wait.Until(() => ok != null && failed != null, () => Frame(), "both results");

        var result = Assert.IsType<ASObject>(ok);
        // The very dictionary passed in comes back, not a copy. A failure gives the bare text
        // "error", without the fields.
        Assert.Same(fields, result["request"]);
        Assert.Equal("hello 世界", result["response"]);
        Assert.Equal("error", failed);
        Assert.DoesNotContain(logs.Messages(), m => m.Contains("Request:"));
    }

    [Fact]
    public void A_server_that_never_answers_is_aborted_after_its_wait_of_frame_time_and_reports_nothing()
    {
        using var logs = new LogCapture();
        using var on = new LoggingOn();
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/never"), null, Callback, 10000);
        NextRequest(); // the time-out is registered before the request leaves
        // 9.9 s falls short of the 10,000 ms wait, and the next 0.1 s reaches it.
        Frame(9.9f);
        Assert.Empty(endpoint.ClosedUnanswered);
        Frame(0.1f);
        Assert.True(endpoint.ClosedUnanswered.TryTake(out _, Patience), "the request was not aborted");
        // These frames give a late callback its chance to run before the list is checked.
        for (int i = 0; i < 20; i++) Frame();
        Assert.Empty(results);
        Assert.Contains(logs.Messages(), m => m.StartsWith("HTTP http://127.0.0.1:") && m.EndsWith("/never timed out after 10000 ms and was aborted"));
    }

    [Fact]
    public void One_response_does_not_take_away_the_time_out_of_another_request()
    {
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/never"), null, Callback, 10000);
        NextRequest();
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/ok"), null, Callback, 10000);
        NextRequest();
        FramesUntilResult();
        // Covers the whole wait in one frame, since the frames before it had zero length. The
        // first request must still be aborted although the second has finished.
        Frame(10f);
        Assert.True(endpoint.ClosedUnanswered.TryTake(out _, Patience), "the waiting request lost its time-out");
        Assert.Single(results);
    }

    [Fact]
    public void A_request_without_a_callback_is_still_made()
    {
        // With no callback there is no result to wait for, so the body reaching the endpoint is
        // the evidence.
        HttpHelper.CreatePostHttpResponse(endpoint.Url("/ok"), new() { ["k"] = "v" }, null, 10000);
        Assert.Equal("k=v", NextRequest().Body);
    }
}
