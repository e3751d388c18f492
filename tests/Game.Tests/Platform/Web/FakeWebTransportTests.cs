/*
 * Checks the fake web transport through the same request API that the game runtime offers. The
 * transport is handed to the headless host in its options; a test sets replies, stalls or failures
 * by path, sends requests through the runtime and steps frames until they finish. No server is
 * involved, so status, text, errors and the journal come from what the test set up.
 */
using Platform.Hosting;
using Platform.Web;
using Wait = Game.Tests.Framework.Net.Wait;

namespace Game.Tests.PlatformWeb;

/// <summary>The headless transport that screen tests use in place of a content host.</summary>
public sealed class FakeWebTransportTests : IDisposable
{
    readonly FakeWebTransport mWeb = new();
    readonly HeadlessHost mHost;

    public FakeWebTransportTests() => mHost = new HeadlessHost(new RuntimeOptions { Web = mWeb });

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// A request makes progress only as frames are stepped, so the wait steps the host between its
    /// checks of IsDone.
    /// </summary>
    WebRequest Done(WebRequest request)
    {
        Wait.Until(() => request.IsDone, () => mHost.Step(), "the request");
        return request;
    }

    [Fact]
    public void Set_paths_answer_by_path_whatever_the_query_and_every_request_is_journalled()
    {
        // The reply starts with a byte order mark, which must be gone from Text while the line
        // feed stays.
        mWeb.Reply("/qz2/Channel/channel_ver.txt", "\uFEFF7\n");
        mWeb.Reply("/qz2/Channel/channel_map.txt", "bad", status: 500);

        var version = Done(mHost.Runtime.Web.Get("http://cdn.test/qz2/Channel/channel_ver.txt?rnd=5"));
        var head = Done(mHost.Runtime.Web.Head("http://cdn.test/qz2/Channel/channel_ver.txt"));
        var broken = Done(mHost.Runtime.Web.Get("http://cdn.test/qz2/Channel/channel_map.txt?ver=7"));
        var missing = Done(mHost.Runtime.Web.Get("http://cdn.test/qz2/none"));

        Assert.Equal("7\n", version.Text);
        Assert.True(head.IsSuccess);
        Assert.Empty(head.Bytes);
        Assert.Equal((false, 500), (broken.IsSuccess, broken.ResponseCode));
        Assert.Equal((false, 404), (missing.IsSuccess, missing.ResponseCode));
        Assert.Equal(["GET /qz2/Channel/channel_ver.txt?rnd=5", "HEAD /qz2/Channel/channel_ver.txt",
            "GET /qz2/Channel/channel_map.txt?ver=7", "GET /qz2/none"], mWeb.Journal);
    }

    [Fact]
    public void A_stalled_path_waits_for_its_time_out_and_a_failing_one_ends_with_an_error()
    {
        mWeb.Stall("/slow");
        mWeb.Fail("/reset");
        var slow = mHost.Runtime.Web.Get("http://cdn.test/slow", timeout: 2);
        var reset = Done(mHost.Runtime.Web.Get("http://cdn.test/reset"));

        // The limit of 2 seconds runs on stepped time: 1.9 leaves the request open, and 0.2 more
        // makes 2.1 and ends it.
        mHost.Step(1.9f);
        Assert.False(slow.IsDone);
        mHost.Step(0.2f);
        Done(slow);

        Assert.Equal("timeout", slow.Error);
        Assert.Equal("connection reset", reset.Error);
        Assert.False(reset.IsSuccess);
    }
}
