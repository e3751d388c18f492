/*
 * Exercises the city's marquee and its team invitations. For the marquee, one test draws table
 * lines directly and another builds a bare strip in a ViewScene and steps its clock by hand. The
 * invitation tests run a CityWorld that already holds one invitation, from 880002: Invite pushes
 * more from the server, OpenPopup clicks the city's button and CellOf finds a sender's row. Popup
 * list, city model and button must agree after each answer, so they are checked together.
 */
using System.Numerics;
using Game;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;
using TestServer;

namespace Game.Tests.Chat;

/// <summary>The city's marquee on a stepped clock, and the team invitations from push to popup against the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CitySocialTests
{
    /// <summary>
    /// The colour tags matter: a table line is shown with its markup working, while a queued chat
    /// message has its brackets escaped.
    /// </summary>
    static XmlBroadcast Line(int id) => new() { id = id, content = "[ffff00]第" + id + "条[-]" };

    [Fact]
    public void A_table_line_is_picked_among_all_rows_with_equal_chance_and_none_without_rows()
    {
        using var scene = new ViewScene();
        var rows = Enumerable.Range(1, 4).Select(Line).ToList();
        var seen = new Dictionary<int, int>();
        // 800 draws over four rows give about 200 each, with a standard deviation near 12. The
        // range of 120 to 280 is more than six deviations wide on either side, so chance alone
        // hardly ever fails it, yet a clearly favoured row would.
        for (var i = 0; i < 800; i++)
        {
            var id = BroadcastController.PickLine(rows)!.id;
            seen[id] = seen.GetValueOrDefault(id) + 1;
        }
        Assert.Equal([1, 2, 3, 4], seen.Keys.Order());
        Assert.All(seen.Values, n => Assert.InRange(n, 120, 280));
        Assert.Equal(7, BroadcastController.PickLine([Line(7)])!.id);
        Assert.Null(BroadcastController.PickLine([]));
    }

    [Fact]
    public void Queued_marquee_lines_scroll_back_to_back_and_a_table_line_follows_after_a_second()
    {
        using var scene = new ViewScene();
        ConfigRows.Add(Line(1));
        var chat = ModelManager.GetModel<ChatModel>();
        var queue = chat.GetMessages(ChatChannel.Broadcast)!;
        // Both lines are queued before the controller exists, so they have to come before the
        // table row added above.
        queue.Add(new ChatMessageValue { channelId = 1, msg = "一号[ff0000]红[-]" });
        queue.Add(new ChatMessageValue { channelId = 1, msg = "二号" });
        var strip = new Node("Broadcast", scene.Root);
        var panel = new Node("Panel", strip);
        panel.AddComponent<UIPanel>();
        var label = new Node("Label", panel).AddComponent<UILabel>();
        label.Overflow = UILabelOverflow.ResizeFreely;
        label.FontSize = 20;
        label.Pivot = UIPivot.Right;
        strip.AddComponent<BroadcastController>();
        scene.Step();

        var shown = new List<(string Text, float Delay, float Duration)>();
        // Reads the tween together with the text, so it must run right after a line appears,
        // before the next line sets its own delay and duration.
        void Note() => shown.Add((label.Text, label.Node.GetComponent<TweenPosition>()!.delay, label.Node.GetComponent<TweenPosition>()!.duration));
        Note();
        // The pivot is the label's right edge, so x = Width + 320 puts the left edge at 320. The
        // run ends with the right edge at -320.
        Assert.Equal(new Vector3(label.Width + 320, -13, 0), label.Node.GetComponent<TweenPosition>()!.from);
        for (var line = 0; line < 2; line++)
        {
            var text = label.Text;
            // Ends as soon as the text changes. The bound of 6000 steps, 300 seconds of stepped
            // time, keeps a stuck marquee from hanging the test.
            for (var t = 0; t < 6000 && label.Text == text; t++) scene.Step(0.05f);
            Note();
        }
        Assert.Equal(["一号[[]ff0000]红[[]-]", "二号", "[ffff00]第1条[-]"], shown.Select(s => s.Text));
        Assert.Equal([0f, 0f, 1f], shown.Select(s => s.Delay));
        // A line is taken out of the queue once used, which is what lets the table line have its
        // turn.
        Assert.Empty(queue);
        var last = label.Node.GetComponent<TweenPosition>()!;
        Assert.Equal(new Vector3(-320, -13, 0), last.to);
        // The duration follows the text width: a label 80 wide takes 400 / Speed seconds.
        Assert.Equal((label.Width + 320) / BroadcastController.Speed, last.duration, 3);
    }

    /// <summary>
    /// Cells without data or not active are passed over, so the row returned is one on screen.
    /// First throws if the user has no row.
    /// </summary>
    static UICityInviteRender CellOf(CityInvitePopup popup, int userId)
    {
        var cells = new List<UICityInviteRender>();
        popup.Node.GetComponentsInChildren(cells);
        return cells.First(c => c.Node.ActiveInHierarchy && (c.Data as CityInviteValue)?.user_id == userId);
    }

    static CityInvitePopup OpenPopup(CityWorld world)
    {
        var button = OndraHelper.GetButton(ModuleManager.CityBottom!, "InviteButton")!;
        // The button is active only while there are invitations, so this also waits for the first
        // one to arrive.
        world.Until(() => button.Node.ActiveSelf, "the invite button");
        button.OnClick();
        world.Settle(0.3f);
        // Fails on a second popup as well as on none.
        return Assert.Single(world.Scene.Live<CityInvitePopup>());
    }

    /// <summary>
    /// Notes the count before pushing, taking a missing list as 0, and waits for exactly one more.
    /// When it returns, the model holds the invitation, but the popup may still need frames to draw
    /// it.
    /// </summary>
    static void Invite(CityWorld world, int user, string team)
    {
        var count = world.Model.Invites?.Count ?? 0;
        Wait.Done(world.Player.Server.PushAsync(new PushFrame(100, 120,
            new ASObject { ["user_id"] = user, ["nickname"] = "[ff0000]队长" + user, ["wealth_id"] = 3, ["team_id"] = team })));
        world.Until(() => world.Model.Invites!.Count == count + 1, "the invitation");
    }

    [Fact]
    public void An_invitation_lights_the_button_and_accepting_joins_drops_it_and_closes_on_success()
    {
        using var world = new CityWorld();
        var popup = OpenPopup(world);
        world.Until(() => popup.Node.FindChild("Label")!.GetComponent<UILabel>()!.Text == "受邀次数：4/5", "the invite count");
        var first = CellOf(popup, 880002);
        Assert.Equal("[00ffff]队长[-] [ffff00]邀请您加入", OndraHelper.GetLabel(first, "Nickname")!.Text);
        Assert.Equal("藏宝图", OndraHelper.GetLabel(first, "ItemName")!.Text);
        Assert.Equal(2, OndraHelper.GetNode(first.Node, "Stars")!.Children.Count(s => s.ActiveSelf));

        Invite(world, 880003, "team-8");
        world.Settle(0.2f);
        Assert.Equal(2, popup.DataProvider!.Count);
        // Clears the requests recorded so far, so the join read below stems from this click.
        world.Player.Drain();
        OndraHelper.GetButton(first, "Confirm")!.OnClick();
        // The row leaves the list at the click, before any reply. The popup itself closes only
        // once the join has succeeded.
        Assert.Single(popup.DataProvider);
        var join = world.Player.Next(38, 4).Args!;
        Assert.Equal((3, "team-7", 0), ((int)join["fuben_id"]!, (string)join["team_id"]!, (int)join["invite_id"]!));
        world.Until(() => popup.Node.IsDestroyed, "the popup closing on the join");
        Assert.Single(world.Model.Invites!);
    }

    [Fact]
    public void A_refused_join_keeps_the_popup_and_declining_the_last_one_hides_the_button_only()
    {
        using var world = new CityWorld();
        // A reply file in the player's folder takes the place of the server's answer to 38-4, so
        // it must be there before Confirm is clicked.
        File.WriteAllText(Path.Combine(world.Player.Folder, "38-4.json"),
            """{ "body": { "result": 0, "status": 0, "msg": "队伍已满" } }""");
        var popup = OpenPopup(world);
        Invite(world, 880003, "team-8");
        world.Settle(0.2f);
        OndraHelper.GetButton(CellOf(popup, 880002), "Confirm")!.OnClick();
        world.Until(() => world.Scene.Live<LabelAlert>().Any(t => t.label!.Text == "队伍已满"), "the refusal");
        world.Settle(0.2f);
        Assert.False(popup.Node.IsDestroyed);
        var button = OndraHelper.GetButton(ModuleManager.CityBottom!, "InviteButton")!;
        // The invitation from 880003 is still open, so the button has to stay.
        Assert.True(button.Node.ActiveSelf);
        OndraHelper.GetButton(CellOf(popup, 880003), "Cancel")!.OnClick();
        world.Settle(0.2f);
        Assert.Empty(popup.DataProvider!);
        Assert.False(button.Node.ActiveSelf);
        Assert.Equal(new Vector3(0, 465, 0), button.Node.LocalPosition);
        // An empty list alone doesn't close the popup; only a successful join or declining all
        // does so in these tests.
        Assert.False(popup.Node.IsDestroyed);
    }

    [Fact]
    public void Declining_all_says_so_empties_the_list_hides_the_button_and_closes_without_a_request()
    {
        using var world = new CityWorld();
        var popup = OpenPopup(world);
        Invite(world, 880004, "team-9");
        world.Player.Drain();
        popup.OnClickClear();
        world.Settle(0.3f);
        Assert.True(popup.Node.IsDestroyed);
        Assert.Empty(world.Model.Invites!);
        Assert.False(OndraHelper.GetButton(ModuleManager.CityBottom!, "InviteButton")!.Node.ActiveSelf);
        Assert.Contains(world.Scene.Live<LabelAlert>(), t => t.label!.Text == CityInvitePopup.Declined);
        // Declining is settled on the client. Command 10 is exempt; any other request to 38 since
        // the drain would fail the test.
        Assert.DoesNotContain(world.Player.Drain(), r => r.Dest == 38 && r.Cmd != 10);
    }
}
