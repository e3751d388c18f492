/*
 * Sends the model's requests to the loopback server and checks the model's state, the events
 * raised and the recorded toasts and dialogs. The order of calls matters: a reply of the test's
 * own is written before the request is sent, Next waits for the request to arrive, and Replied
 * waits until none is outstanding. Most tests start with the screen closed, so that its own
 * loading does not mix with the request under test.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.MatchMagical;

/// <summary>The magic match's replies over loopback where they can go wrong: keys a reply lacks, worship refusals,
/// the creation reply and a failed bracket that keeps the one held.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MatchMagicalModelTests
{
    /// <summary>
    /// The observer is added before the request goes out, so the event cannot be missed. The result
    /// stays null if no event comes or it carries another type.
    /// </summary>
    static MatchMagicalVO? Week(MatchMagicalScreen match, string body)
    {
        MatchMagicalVO? week = null;
        match.Model.AddObserver(MatchMagicalEventType.GET_MATCH_MAGICAL_RESULT, data => week = data as MatchMagicalVO);
        match.Answer(21, 1, body);
        match.Model.DoGetMatchMagicalRequest();
        match.Next(21, 1);
        match.Replied();
        return week;
    }

    /// <summary>
    /// The second body's worship list has one entry, so the used count reads 1 and the allowed
    /// count falls to 0. The third has the keys but with the wrong types or null, and they read as
    /// 0 too.
    /// </summary>
    [Theory]
    [InlineData("{\"actionResult\": {\"result\": 1}}", 0, 0, 0, 0)]
    [InlineData("{\"actionResult\": {\"result\": 1}, \"sign_status\": 2, \"worship\": [1], \"lefttime\": 5}", 2, 1, 0, 5)]
    [InlineData("{\"actionResult\": {\"result\": 1}, \"sign_status\": \"x\", \"worship\": \"none\", \"lefttime\": null}", 0, 0, 0, 0)]
    public void A_week_reply_missing_its_keys_reads_them_as_0(string body, int sign, int used, int allowed, int left)
    {
        using var match = new MatchMagicalScreen(open: false);
        var week = Week(match, body);
        Assert.NotNull(week);
        Assert.Equal((sign, used, allowed, left), (week.sign_status, week.worship[0], week.worship[1], week.lefttime));
        // None of the bodies holds the champions, yet both members must be there, empty, rather
        // than null.
        Assert.Empty(week.wchamp);
        Assert.Equal(0, week.last_champ.hero_id);
    }

    [Fact]
    public void A_worship_refused_with_status_0_toasts_the_servers_text_and_a_gold_shortage_only_its_alert()
    {
        using var match = new MatchMagicalScreen(open: false);
        var done = 0;
        match.Model.AddObserver(MatchMagicalEventType.WORSHIP_CHAMP_RESULT, _ => done++);
        match.Answer(21, 7, "{\"result\": 0, \"status\": 0, \"msg\": \"今日已膜拜\"}");
        match.Model.DoWorshipChampRequest(new ASObject { ["ctype"] = 0 });
        match.Next(21, 7);
        match.Replied();
        Assert.Equal(["今日已膜拜"], match.Toasts);
        Assert.Empty(match.Hooks.Matching("ShowMessage:"));

        // Drops the first refusal's calls, so the exact comparison below sees only the second's.
        match.Hooks.Calls.Clear();
        match.Answer(21, 7, "{\"result\": 0, \"status\": 99902, \"msg\": \"元宝不足\"}");
        match.Model.DoWorshipChampRequest(new ASObject { ["ctype"] = 1 });
        match.Next(21, 7);
        match.Replied();
        // The whole call list is compared, so toasting the server's text beside the alert would
        // fail.
        Assert.Equal(["ShowGoldShortage"], match.Hooks.Calls);
        // Counted over both refusals: neither may raise the success event.
        Assert.Equal(0, done);
    }

    [Fact]
    public void The_worship_toast_names_the_gain_of_the_option_sent()
    {
        using var match = new MatchMagicalScreen(open: false);
        // Set by hand because no week reply has been loaded; the toast for ctype 0 takes its 5
        // from here.
        match.Model.Gcum = 5;
        match.Model.DoWorshipChampRequest(new ASObject { ["ctype"] = 0 });
        match.Next(21, 7);
        match.Replied();
        Assert.Equal(["膜拜成功，恭喜获得5耐力值"], match.Toasts);
    }

    [Fact]
    public void A_failed_bracket_keeps_the_held_one_and_a_second_replaces_the_first_whole()
    {
        using var match = new MatchMagicalScreen();
        Assert.Equal(4, match.Model.MagicBattleReviseVO.Count);
        match.Answer(21, 4, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"未开放\"}}");
        match.Model.DoMagicBattleReviseRequest();
        match.Next(21, 4);
        match.Replied();
        Assert.Equal((4, 3600), (match.Model.MagicBattleReviseVO.Count, match.Model.LeftTiem));
        Assert.Contains("ShowMessage:未开放", match.Hooks.Calls);

        match.Answer(21, 4, "{\"actionResult\": {\"result\": 1}, \"listvo\": [{\"round\": 777705, \"battle_info\": []}]}");
        match.Model.DoMagicBattleReviseRequest();
        match.Next(21, 4);
        match.Replied();
        // One stage replaces all four instead of joining them, and the missing lefttime reads as 0
        // instead of keeping 3600.
        Assert.Equal([777705], match.Model.MagicBattleReviseVO.Select(s => s.round));
        Assert.Equal(0, match.Model.LeftTiem);
    }

    [Fact]
    public void A_creation_reply_opens_the_screen()
    {
        using var match = new MatchMagicalScreen(open: false);
        match.Model.DoCreatMatchMagicalRequest();
        match.Next(21, 8);
        // Nothing here shows the module, so this bracket request comes from the screen that the
        // creation reply opened.
        match.Next(21, 4);
        Assert.Equal(ModuleName.MatchMagical, ModuleManager.Current?.Name);
    }

    [Fact]
    public void The_lineup_refresh_asks_first_and_its_success_reloads_the_week()
    {
        using var match = new MatchMagicalScreen(open: false);
        // With no stages the screen opens on the sign-up page, which is the page this test needs.
        match.Answer(21, 4, "{\"actionResult\": {\"result\": 1}, \"listvo\": [], \"lefttime\": 0}");
        match.Open();
        match.Next(21, 1);
        match.Replied();
        var sign = match.Sign;
        // Status 2 makes the sign button refresh the line-up, which asks before it sends.
        sign.Data = new MatchMagicalVO { sign_status = 2, worship = [0, 0] };
        sign.OnClickSign();
        match.Settle(0.2f);
        var ask = Assert.Single(match.World.Scene.Live<Alert>());
        Assert.Equal(MatchMagicalPanel.RefreshAsk, ask.uiText!.Text);
        ask.OnClickYes();
        match.Next(21, 3);
        match.Replied();
        // The second week request is the reload that follows the successful refresh.
        match.Next(21, 1);
        Assert.Contains("更换成功", match.Toasts);
    }
}
