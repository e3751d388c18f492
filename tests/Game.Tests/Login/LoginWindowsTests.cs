/*
 * Checks the channel, agreement and age windows by opening their templates in a LoginScene and
 * pressing their nodes. Channel tests go through OpenChannels, which stores the remembered
 * servers, records the chosen names in mChosen and opens the window; Top and Cells then read what
 * it shows. The server clock and the agreement index are static, so Dispose puts both back for the
 * tests that follow.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Login;

[Collection(GlobalStateCollection.Name)]
public sealed class LoginWindowsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces it with a scene for another package. Dispose closes
    /// whichever is held at the end.
    /// </summary>
    LoginScene mScene = new();
    readonly List<string> mChosen = new();
    /// <summary>
    /// The clock as it was before the test, read when the class is created and restored in Dispose.
    /// </summary>
    readonly long mClock = TimeHelper.ServerTime;

    public void Dispose()
    {
        mScene.Dispose();
        TimeHelper.ServerTime = mClock;
        ProtocolController.mIndex = ProtocolController.UserAgreement;
    }

    /// <summary>
    /// A null name leaves that remembered place empty. The records are set before the window opens
    /// because it fills its top cells from them, and the observer is added first so that no choice
    /// is missed.
    /// </summary>
    Node OpenChannels(string? last1, string? last2)
    {
        if (last1 != null) mScene.Model.LastChannel1 = LoginScene.Remembered(last1);
        if (last2 != null) mScene.Model.LastChannel2 = LoginScene.Remembered(last2);
        mScene.Model.AddObserver(LoginEventType.SET_CHANNEL, d => mChosen.Add(((ChannelValue)d!).name));
        var window = mScene.Open("Modules/Login/ChannelWindow");
        mScene.Step(2);
        return window;
    }

    static UIChannelItemRenderer Top(Node window, int n) => window.Find("LastChannel/Channel" + n)!.GetComponent<UIChannelItemRenderer>()!;

    /// <summary>
    /// Only active children count, since the layout can hold cells that are not in use. The result
    /// is in the order of the layout.
    /// </summary>
    static List<UIChannelItemRenderer> Cells(Node window) =>
        window.Find("ScrollView/Layout")!.GetComponent<UIListLayoutTiled>()!.Children
            .Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIChannelItemRenderer>()!).ToList();

    static string Names(Node window) => string.Join(" ", Cells(window).Select(c => ((ChannelValue)c.Data!).name));

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("白名单一服", null, true, false)]
    [InlineData("白名单一服", "本地一服", true, true)]
    public void The_top_cells_show_the_remembered_servers(string? last1, string? last2, bool first, bool second)
    {
        var window = OpenChannels(last1, last2);

        Assert.Equal((first, second), (Top(window, 1).Node.ActiveSelf, Top(window, 2).Node.ActiveSelf));
        if (first) Assert.Equal("白名单一服", Top(window, 1).label!.Text);
        // The list itself is the same in all three cases: remembered servers appear at the top in
        // addition to their place in it.
        Assert.Equal("本地一服 白名单一服 白名单二服 白名单三服 白名单四服 白名单五服", Names(window));
    }

    [Fact]
    public void A_pressed_server_is_marked_chosen_with_notice_and_the_window_hides()
    {
        var window = OpenChannels("白名单一服", "本地一服");
        // Index 3 is the fourth cell, after 本地一服, 白名单一服 and 白名单二服, and so holds 白名单三服.
        var third = Cells(window)[3];

        mScene.Click(third.Node);

        Assert.Equal(["白名单三服"], mChosen);
        Assert.Equal("白名单三服", mScene.Model.ChannelValue.name);
        Assert.Equal("127.0.0.3", Config.Host);
        Assert.False(window.ActiveSelf);
        // Neither remembered server was pressed, so both top records have to lose their mark.
        Assert.Equal((false, false), (((ChannelValue)Top(window, 1).Data!).isSelected, ((ChannelValue)Top(window, 2).Data!).isSelected));

        // The window was hidden, not destroyed, so it can be shown again. The mark must then sit
        // on one cell only, with the normal and selected looks never on together.
        window.SetActive(true);
        mScene.Step(2);
        Assert.Equal(["白名单三服"], Cells(window).Where(c => c.select!.ActiveSelf).Select(c => ((ChannelValue)c.Data!).name));
        Assert.All(Cells(window), c => Assert.Equal(!c.select!.ActiveSelf, c.normal!.ActiveSelf));
    }

    [Fact]
    public void A_pressed_top_cell_chooses_the_loaded_server_of_its_name_and_marks_it_in_the_list()
    {
        var window = OpenChannels("白名单二服", "本地一服");

        mScene.Click(Top(window, 2).Node);

        var chosen = mScene.Model.ChannelValue;
        // The same object as in the loaded list, not the remembered copy. The prehost checked next
        // shows why it matters: it comes from the loaded record.
        Assert.Same(mScene.Model.GetChannelByName("本地一服"), chosen);
        Assert.Equal("http://127.0.0.1:" + mScene.Down.Port, chosen.prehost);
        Assert.Equal(["本地一服"], mChosen);
        Assert.True(((ChannelValue)Top(window, 2).Data!).isSelected);
        Assert.False(((ChannelValue)Top(window, 1).Data!).isSelected);
        Assert.True(chosen.isSelected);
        Assert.False(mScene.Model.GetChannelByName("白名单二服")!.isSelected);
    }

    [Fact]
    public void A_pressed_top_cell_whose_server_is_no_longer_listed_chooses_the_remembered_record()
    {
        // 旧服 is in no loaded list, so the lookup by name finds nothing and the remembered record
        // itself is chosen.
        var window = OpenChannels("旧服", null);

        mScene.Click(Top(window, 1).Node);

        Assert.Same(mScene.Model.LastChannel1, mScene.Model.ChannelValue);
        Assert.Equal("127.0.0.1", Config.Host);
        // No listed server may be marked, as the chosen one is not among them.
        Assert.DoesNotContain(mScene.Model.ChannelCollection.Cast<ChannelValue>(), s => s.isSelected);
    }

    [Fact]
    public void Reopening_after_the_server_clock_moved_lists_the_servers_opened_since()
    {
        // The scene made with the class is closed before another takes its place, as only the new
        // one is reached by Dispose.
        mScene.Dispose();
        mScene = new LoginScene("PACKAGE_QZ2_LOCAL");
        TimeHelper.ServerTime = 4_000_000_000;
        var window = OpenChannels(null, null);
        Assert.Equal("白名单一服 白名单二服 白名单三服", Names(window));

        window.SetActive(false);
        // The fourth server opens between the two clock values. It appears only because showing
        // the window again builds the list anew with the current time.
        TimeHelper.ServerTime = 4_080_000_000;
        window.SetActive(true);
        mScene.Step(2);

        Assert.Equal("白名单一服 白名单二服 白名单三服 白名单四服", Names(window));
    }

    [Theory]
    [InlineData(ProtocolController.PrivacyPolicy, "1", "2")]
    [InlineData(ProtocolController.UserAgreement, "2", "1")]
    public void The_agreement_window_shows_the_requested_text_and_its_button_destroys_it(int index, string shown, string hidden)
    {
        // Set before opening, since the window picks its text by this index.
        ProtocolController.mIndex = index;
        var window = mScene.Open("Modules/Login/ProtocolWindow");
        mScene.Step(2);

        foreach (var view in new[] { "ScrollView", "Title", "Outline" })
        {
            Assert.True(window.Find(view + shown)!.ActiveSelf, view + shown);
            Assert.False(window.Find(view + hidden)!.ActiveSelf, view + hidden);
        }
        mScene.Click(window.Find("Bottom/Button")!);
        Assert.True(window.IsDestroyed);
        // Closing puts the index back to the user agreement, which the privacy policy row shows,
        // as it started from the other value.
        Assert.Equal(ProtocolController.UserAgreement, ProtocolController.mIndex);
    }

    [Fact]
    public void The_age_tips_window_shows_its_notice_until_its_button_destroys_it()
    {
        var window = mScene.Open("Modules/Login/AgeWindow");
        mScene.Step(2);

        Assert.All(new[] { "ScrollView", "Title1", "Outline1" }, v => Assert.True(window.Find(v)!.ActiveInHierarchy));
        mScene.Click(window.Find("Bottom/Button")!);
        Assert.True(window.IsDestroyed);
    }
}
