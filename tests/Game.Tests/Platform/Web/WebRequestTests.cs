/*
 * Runs the engine's web requests against a content host that serves the fixture directory on this
 * machine. Each test gets a fresh content host and headless game, since xUnit builds the class
 * anew for each one. A test may set a fault on a path, then starts requests through the game's
 * runtime and steps frames until they end. The network answers in real time while time-outs follow
 * the stepped clock, so the two have to be driven with care.
 */
using Platform.Hosting;
using Platform.Web;
using TestServer.Content;
using Wait = Game.Tests.Framework.Net.Wait;

namespace Game.Tests.PlatformWeb;

/// <summary>The engine's web requests against the loopback content host, over real HTTP.</summary>
public class WebRequestTests : IDisposable
{
    const string Map = "/qz2/Channel/channel_map.txt";

    readonly ContentHost mHost = ContentHost.Start(0, Game.Tests.Framework.Configuration.TestArchives.FixtureDir);
    readonly HeadlessHost mGame = new();

    public void Dispose()
    {
        mHost.Stop();
        mGame.Dispose();
    }

    string Url(string path) => new Uri(mHost.Address, path).ToString();

    /// <summary>
    /// Read from the directory the host serves, so the expected text follows the fixture if that
    /// changes.
    /// </summary>
    static string MapText => File.ReadAllText(Path.Combine(Game.Tests.Framework.Configuration.TestArchives.FixtureDir, "site", "qz2", "Channel", "channel_map.txt"));

    WebRequest Done(WebRequest request)
    {
        Wait.Until(() => request.IsDone, () => mGame.Step(), "the request");
        return request;
    }

    [Fact]
    public void A_get_gives_status_bytes_and_text_and_completes_on_the_main_thread()
    {
        int thread = -1;
        var request = mGame.Runtime.Web.Get(Url(Map + "?ver=1"), 6);
        // The handler is added before any frame is stepped, so it is in place when the request
        // completes inside Done. The start value -1 matches no real thread id.
        request.Completed += r => thread = Environment.CurrentManagedThreadId;

        Done(request);

        Assert.True(request.IsSuccess);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal(MapText, request.Text);
        Assert.Equal(request.Bytes.Length, request.ReceivedBytes);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(0, mGame.Runtime.Web.RunningCount);
    }

    [Fact]
    public void A_head_succeeds_without_a_body_and_a_missing_file_is_a_failure_with_its_status()
    {
        var head = Done(mGame.Runtime.Web.Head(Url(Map)));
        var missing = Done(mGame.Runtime.Web.Get(Url("/qz2/Channel/none.txt")));

        Assert.True(head.IsSuccess);
        Assert.Empty(head.Bytes);
        Assert.False(missing.IsSuccess);
        Assert.Equal(404, missing.ResponseCode);
        // A 404 is still an answer from the server, so it shows in the status and leaves Error
        // null; Error is for requests that got none.
        Assert.Null(missing.Error);
        Assert.Equal(["HEAD " + Map, "GET /qz2/Channel/none.txt"], mHost.Requests);
    }

    /// <summary>
    /// A 503 is an answer: its code is kept and Error stays null. A closed connection gives no
    /// answer: the code is 0 and Error is set.
    /// </summary>
    [Theory]
    [InlineData(503, false, 503)]
    [InlineData(null, true, 0)]
    public void Faulted_paths_fail_with_the_fault_status_or_no_status(int? status, bool close, int code)
    {
        mHost.Faults.Set(Map, new ContentFault { Status = status, Close = close });

        var request = Done(mGame.Runtime.Web.Get(Url(Map)));

        Assert.False(request.IsSuccess);
        Assert.Equal(code, request.ResponseCode);
        Assert.Equal(close, request.Error != null);
    }

    [Fact]
    public void A_stalled_body_shows_its_progress_then_times_out_by_the_clock()
    {
        mHost.Faults.Set(Map, new ContentFault { StallAfterBytes = 5 });
        var request = mGame.Runtime.Web.Get(Url(Map), timeout: 6);

        // Stepping by zero lets the bytes arrive in real time without using up the 6 seconds, so
        // the 5.9 and 0.2 below fall on either side of the limit.
        Wait.Until(() => request.ReceivedBytes == 5, () => mGame.Step(0), "the first bytes");
        Assert.Equal(5f / System.Text.Encoding.UTF8.GetByteCount(MapText), request.Progress, 3);
        mGame.Step(5.9f);
        Assert.False(request.IsDone);

        mGame.Step(0.2f);
        Done(request);
        Assert.Equal("timeout", request.Error);
        Assert.False(request.IsSuccess);
    }

    [Fact]
    public void An_aborted_request_ends_without_success_and_a_finished_one_stays_as_it_was()
    {
        // The delay of 30 seconds keeps this request open while the other one finishes, so that
        // Abort meets one pending and one completed request.
        mHost.Faults.Set(Map, new ContentFault { Delay = TimeSpan.FromSeconds(30) });
        var stalled = mGame.Runtime.Web.Get(Url(Map));
        var fine = Done(mGame.Runtime.Web.Get(Url("/qz2/Channel/channel_ver.txt")));

        stalled.Abort();
        fine.Abort();
        Done(stalled);

        Assert.Equal("aborted", stalled.Error);
        Assert.False(stalled.IsSuccess);
        Assert.True(fine.IsSuccess);
    }

    [Fact]
    public void A_coroutine_waits_for_a_request_it_yields()
    {
        string? text = null;
        // The runner creates its root object in the host's scene, so a scene has to be loaded
        // first.
        mGame.LoadScene("Main", _ => { });

        RoutineRunner.RunToEnd(mGame, Fetch());

        Assert.Equal("1", text!.Trim());

        System.Collections.IEnumerator Fetch()
        {
            var request = mGame.Runtime.Web.Get(Url("/qz2/Channel/channel_ver.txt"));
            // The coroutine resumes only when the request is done, so Text can be read on the next
            // line without a check.
            yield return request;
            text = request.Text;
        }
    }
}
