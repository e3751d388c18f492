/*
 * Checks how the friend model merges reply pages into one list, when it asks the server and when
 * it shows what it has, and what a friend request sends. The paging table calls AddPage directly
 * on a prepared list, while the server tests go through DoGetFriend and DoSendFriendMail with a
 * sample player and wait for the reply. Observers count the announced lists, and RecordingHooks
 * collects the toasts. Two small checks cover the online-first order and the gift's day text.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;

namespace Game.Tests.City.Social;

/// <summary>The friend model: its paging of the friend list, and its requests against the test server's dest 13.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FriendModelTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Ids run upward from first. The paging test starts loaded friends at 100 and reply records at
    /// 1, so no id occurs in both.
    /// </summary>
    static List<MyFriendValue> Friends(int count, int first = 1) =>
        Enumerable.Range(first, count).Select(id => new MyFriendValue { user_id = id, nickname = "友" + id }).ToList();

    // (entries loaded, of them a "more" entry, records of the reply, its page, page appended last)
    //   -> (entries after, "more" at the end, page counter after starting from 2, notified, toast)
    [Theory]
    [InlineData(0, false, 10, 1, 0, 11, true, 2, true, false)]     // a full first page ends with "more"
    [InlineData(0, false, 4, 1, 0, 4, false, 2, true, false)]      // a short one does not
    [InlineData(11, true, 3, 2, 1, 14, true, 2, true, false)]      // the next page goes before a new "more"
    [InlineData(11, true, 10, 1, 1, 11, true, 2, true, false)]     // the page appended last adds nothing, "more" comes back
    [InlineData(11, true, 0, 2, 1, 11, true, 1, false, true)]      // an empty page past the end keeps the list
    [InlineData(0, false, 0, 1, 0, 0, false, 1, false, false)]     // no friends at all: no toast
    public void A_reply_page_is_appended_once_and_the_list_ends_with_one_more_entry(
        int loaded, bool hasMore, int records, int pageId, int appendedLast, int after, bool moreAfter, int pageAfter, bool notified, bool toast)
    {
        var model = ModelManager.GetModel<FriendModel>();
        model.CreatFriendList();
        // The loaded count includes the "more" entry, so 11 with "more" means ten friends and one
        // marker.
        foreach (var friend in Friends(hasMore ? loaded - 1 : loaded, 100)) model.mFriendList!.Add(friend);
        if (hasMore) model.mFriendList!.Add(new MyFriendValue { status = MyFriendValue.MORE });
        model.addToFriendListPage = appendedLast;
        // Starting from 2 makes it visible that an empty reply takes the counter back to 1, while
        // a page with records leaves it alone.
        model.page = 2;
        var told = 0;
        model.AddObserver(FriendEventType.SET_FRIEND_LIST, _ => told++);
        using var hooks = new RecordingHooks();

        model.AddPage(Friends(records), pageId);

        var list = model.mFriendList!.Cast<MyFriendValue>().ToList();
        // For the third row the old marker goes, three records join the ten friends and a new
        // marker follows: 10 + 3 + 1 = 14.
        Assert.Equal(after, list.Count);
        // On page 1 four records bring no marker and ten do; on page 2 even three records are
        // followed by one.
        Assert.Equal(moreAfter, list.LastOrDefault()?.status == MyFriendValue.MORE);
        Assert.True(list.Count(f => f.status == MyFriendValue.MORE) <= 1);
        Assert.Equal(pageAfter, model.page);
        Assert.Equal(notified ? 1 : 0, told);
        // An announced page leaves the list valid. An empty one keeps it invalid, so a later
        // DoGetFriend asks the server again.
        Assert.Equal(!notified, model.invalidate);
        Assert.Equal(toast ? ["ShowToast:没有更多好友"] : [], hooks.Matching("ShowToast"));
    }

    [Fact]
    public void Pages_come_from_the_server_until_an_empty_one_and_a_valid_list_is_shown_without_asking()
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        var model = ModelManager.GetModel<FriendModel>();
        var shown = new List<ListCollection>();
        model.AddObserver(FriendEventType.SET_FRIEND_LIST, data => shown.Add((ListCollection)data!));
        model.CreatFriendList();
        model.DoGetFriend(new ASObject { ["page_id"] = 1 });
        Assert.Equal(1, Convert.ToInt32(player.Next(13, 1).Args!["page_id"]));
        player.Until(() => shown.Count == 1, "page 1");
        // Ten friends and the "more" entry.
        Assert.Equal(11, model.mFriendList!.Count);

        // The list is valid now, so the observer is called within this call, without waiting, and
        // no request goes out.
        model.DoGetFriend(new ASObject { ["page_id"] = 1 });
        Assert.Equal(2, shown.Count);
        Assert.Empty(player.Drain());

        using var hooks = new RecordingHooks();
        foreach (var next in new[] { 2, 3 })
        {
            model.page = next;
            // Without this the model would show the list it holds instead of asking for the next
            // page.
            model.invalidate = true;
            model.DoGetFriend(new ASObject { ["page_id"] = next });
            player.Next(13, 1);
        }
        // Only the empty page 3 brings a toast, so waiting for it lets both replies arrive before
        // the list is checked.
        player.Until(() => hooks.Matching("ShowToast").Count == 1, "the empty page");
        // Page 2 adds ten friends to the first ten, with one marker at the end: 21. Page 3 adds
        // nothing, is not announced and takes the counter from 3 back to 2.
        Assert.Equal(21, model.mFriendList.Count);
        Assert.Equal(3, shown.Count);
        Assert.Equal(2, model.page);
        Assert.Same(model.mFriendList, shown[^1]);
    }

    [Theory]
    [InlineData(883001)]
    [InlineData("883001")]
    public void A_friend_request_goes_out_with_the_id_as_the_caller_gave_it(object id)
    {
        using var player = new SamplePlayer(mScene);
        player.Drain();
        using var hooks = new RecordingHooks();
        ModelManager.GetModel<FriendModel>().DoSendFriendMail(new ASObject { ["suser_id"] = id, ["content"] = "加个好友" });
        var sent = player.Next(13, 6).Args!;
        // Compared as objects, so an id given as a string must arrive as a string and a number as
        // a number.
        Assert.Equal(id, sent["suser_id"]);
        Assert.Equal("加个好友", sent["content"]);
        player.Until(() => hooks.Matching("ShowToast").Count == 1, "the answer");
        Assert.Equal(["ShowToast:好友请求已发送"], hooks.Matching("ShowToast"));
    }

    [Fact]
    public void The_online_first_order_puts_online_friends_before_the_others()
    {
        var list = new List<MyFriendValue> { new() { user_id = 1, onls = 0 }, new() { user_id = 2, onls = 1 }, new() { user_id = 3, onls = 0 }, new() { user_id = 4, onls = 1 } };
        list.Sort(new FriendModel.FriendReverserClass());
        // Only the online flags are compared, because List.Sort does not keep the order of equal
        // entries.
        Assert.Equal([1, 1, 0, 0], list.Select(f => f.onls));
        Assert.Null(new FriendModel().GetMyFriends(1));
    }

    /// <summary>
    /// The rows sit on both edges: 0 and 7 still have a text, while -1 and 8 give null, not an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData(0, "[00FF33]今天[-]")]
    [InlineData(1, "[00FF33]一天前[-]")]
    [InlineData(7, "[00FF33]七天前[-]")]
    [InlineData(8, null)]
    [InlineData(-1, null)]
    public void A_gift_says_how_many_days_ago_it_came(int status, string? text) => Assert.Equal(text, UIReceiveEndeItemRenderer.DayText(status));
}
