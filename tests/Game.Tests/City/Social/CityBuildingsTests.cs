/*
 * Drives the farmland, quest, shortcut panel, reward card, slider, countdown and friend detail
 * classes without their real templates. Make and Button build just the child paths a component
 * looks up, the component is then added, and a scene step lets it start before the test clicks,
 * sets values or moves time on. Cells report through eventHandler, which the tests turn into a
 * count or a list of strings. The scene belongs to one test and is disposed after it; the models
 * and the module manager are reached through static access, hence the shared collection.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The city-building shells nothing opens yet, on nodes built here: the farmland's requests, the shortcut
/// panel, the reward card's animation, and the cells' sliders and countdowns.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityBuildingsTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>A node at <paramref name="path"/> below <paramref name="root"/>, made with its parents as needed.</summary>
    static Node Make(Node root, string path)
    {
        // An existing child is reused and only missing ones are created, so "Slider/Reduce" asked
        // for after "Slider" hangs below the same slider node.
        var node = root;
        foreach (var name in path.Split('/')) node = node.FindChild(name) ?? new Node(name, node);
        return node;
    }

    static UIButton Button(Node root, string path)
    {
        var node = Make(root, path);
        node.AddComponent<UIBoxCollider>();
        return node.AddComponent<UIButton>();
    }

    [Fact]
    public void The_farmland_requests_go_out_with_their_arguments_and_the_list_remembers_its_area()
    {
        using var player = new SamplePlayer(mScene);
        // Drops the requests that came in earlier, so that the checks below concern the ones made
        // here.
        player.Drain();
        var model = ModelManager.GetModel<MineModel>();
        model.RequestFarmlandList(3, 7);
        model.RequestAttackFarm(3, 7, 2);
        model.RequestGiveupFarm(3, 7, 4);
        model.RequestProtectFarm(3, 7, 5, 1);
        // Sorting by key keeps the comparison independent of the order in which the model fills in
        // its arguments. The calls pass the place first and the area second: (3, 7) becomes
        // area_id=7,place_id=3.
        string Args(int cmd) => string.Join(",", player.Next(10, cmd).Args!.OrderBy(p => p.Key).Select(p => p.Key + "=" + p.Value));
        Assert.Equal("area_id=7,place_id=3", Args(1));
        Assert.Equal("area_id=7,place_id=3,pos=2", Args(2));
        Assert.Equal("area_id=7,place_id=3,pos=4", Args(3));
        Assert.Equal("area_id=7,place_id=3,pos=5,type=1", Args(4));
        Assert.Equal(7, model.curArea);
        // The quest call is expected only to hand back its argument object; the empty drain after
        // it checks that no further request was seen.
        Assert.Equal(new ASObject { ["probe_id"] = 12 }, ModelManager.GetModel<QuestModel>().RequestOpenQuestView(12));
        Assert.Empty(player.Drain());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_shortcut_panel_shows_the_service_gift_only_while_there_is_one_and_opens_the_first_charge_page(int gift, bool shown)
    {
        // Set before the controller is added, since the button's visibility is read after the
        // controller's first frame.
        GlobalModel.GetUser().service_gift = gift;
        var root = new Node("Twinkle", mScene.Root);
        var service = Button(root, "Center/ServiceGift");
        var first = Button(root, "Center/FirstCharge");
        var close = Button(root, "Center/Close");
        root.AddComponent<TwinkleController>();
        mScene.Step();
        Assert.Equal(shown, service.Node.ActiveSelf);

        // The click has two effects: it stores the page to start on in the activity model, and it
        // opens the module that hosts that page.
        first.onClick.Invoke();
        Assert.Equal("FirstCharge", ModelManager.GetModel<MoreActivityModel>().defaultModule);
        Assert.Equal(MoreActivityController.Module, ModuleManager.Current?.Name);
        close.onClick.Invoke();
        // A node may be marked for removal first and be gone later, so either state counts as
        // closed.
        Assert.True(root.IsDestroying || root.IsDestroyed);
    }

    [Fact]
    public void The_reward_card_slides_in_stays_then_slides_out_fading_and_is_removed()
    {
        var node = new Node("QuestReward", mScene.Root);
        var panel = node.AddComponent<UIPanel>();
        var popup = node.AddComponent<QuestRewardPopup>();
        mScene.Step();
        // Time since this call: at 0.1 s the card is still below its place and half transparent,
        // at 0.3 s it rests at zero, at 1.2 s it has not moved, at 1.45 s it is above zero and
        // fading, and by 1.75 s it is removed.
        popup.PlayAnimation(1f);
        mScene.Step(0.1f);
        Assert.InRange(node.LocalPosition.Y, -99f, -1f);
        Assert.InRange(panel.Alpha, 0.01f, 0.99f);
        mScene.StepFor(0.2f);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.Equal(1f, panel.Alpha);
        mScene.StepFor(0.9f);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        mScene.StepFor(0.25f);
        Assert.True(node.LocalPosition.Y > 0);
        Assert.True(panel.Alpha < 1f);
        mScene.StepFor(0.3f);
        Assert.True(node.IsDestroying || node.IsDestroyed);
    }

    [Fact]
    public void An_expedition_share_follows_slider_and_steps_within_its_bounds_and_reports_each_change()
    {
        var root = new Node("Row", mScene.Root);
        var slider = Make(root, "Slider").AddComponent<UISlider>();
        var count = Make(root, "Count/Label").AddComponent<UILabel>();
        var reduce = Button(root, "Slider/Reduce");
        var increase = Button(root, "Slider/Increase");
        var cell = root.AddComponent<UIWallExpeditionRender>();
        var changes = 0;
        // Counts a report only if it has the CHANGE type and carries the cell itself as its data.
        cell.eventHandler = (type, data) => changes += type == UIWallExpeditionRender.CHANGE && data == cell ? 1 : 0;
        cell.Data = new object();
        mScene.Step();
        cell.Value = 99;
        // The value is a whole percentage and the slider a fraction of one, so 99 shows as 0.99
        // and "99 %".
        Assert.Equal((0.99f, "99 %"), (slider.value, count.Text));
        increase.onClick.Invoke();
        // This click starts from 100, so the value has to stop at its upper bound instead of
        // reaching 101.
        increase.onClick.Invoke();
        Assert.Equal(100, cell.Value);
        reduce.onClick.Invoke();
        Assert.Equal(99, cell.Value);
        // Moving the slider directly has to feed back into the value: 0.3 of 100 is 30.
        slider.value = 0.3f;
        Assert.Equal(30, cell.Value);
        // The values 99, 100, 99 and 30 account for four reports. The handler is attached before
        // Data is set and before the first frame, so a report made during set-up counts too.
        Assert.Equal(5, changes);
    }

    [Fact]
    public void A_refugee_row_steps_its_slider_by_a_twentieth()
    {
        var root = new Node("Row", mScene.Root);
        var slider = Make(root, "Slider").AddComponent<UISlider>();
        var increase = Button(root, "Slider/Increase");
        root.AddComponent<UIWallRefugeSoilderRender>();
        mScene.Step();
        // Set after the first frame, so the steps start from a known zero whatever the row did on
        // starting.
        slider.value = 0;
        increase.onClick.Invoke();
        increase.onClick.Invoke();
        // Two steps of 0.05 make 0.1; comparing four decimals leaves room for float rounding.
        Assert.Equal(0.1f, slider.value, 4);
    }

    [Fact]
    public void A_building_cool_down_counts_to_zero_then_shows_the_level_and_reports_once()
    {
        var root = new Node("Build", mScene.Root);
        var level = Make(root, "Level/num").AddComponent<UILabel>();
        var bar = Make(root, "ProgressBar");
        var progress = Make(root, "ProgressBar/progressBar").AddComponent<UIProgressBar>();
        var number = Make(root, "ProgressBar/numberLbl").AddComponent<UILabel>();
        var cell = root.AddComponent<UIProcessBuildItemRenderer>();
        var told = new List<string>();
        cell.eventHandler = (type, _) => told.Add(type);
        mScene.Step();
        cell.StartColdTime(3, 10);
        mScene.Step(1f);
        // Three of ten seconds remain, so the bar shows the elapsed share, (10 - 3) / 10 = 0.7.
        // The text still reads 3 after the first second.
        Assert.Equal(("00:00:03", 0.7f), (number.Text, progress.value));
        Assert.False(level.Node.Parent!.ActiveSelf);
        mScene.Step(1f);
        mScene.Step(1f);
        // At the end the bar and the level swap places: the level's parent node, hidden during the
        // countdown, comes back.
        Assert.False(bar.ActiveSelf);
        Assert.True(level.Node.Parent!.ActiveSelf);
        // One more second past the end shows that the time-out is not reported again.
        mScene.Step(1f);
        Assert.Equal([UIProcessBuildItemRenderer.CLICK_TIME_OUT], told);
    }

    [Fact]
    public void A_queue_countdown_hides_its_buttons_once_it_passes_zero()
    {
        var root = new Node("Queue", mScene.Root);
        Make(root, "Label").AddComponent<UILabel>();
        var add = Make(root, "add");
        var sub = Button(root, "sub");
        var cell = root.AddComponent<UIProcessBuildColdItemRenderer>();
        var told = new List<string>();
        cell.eventHandler = (type, _) => told.Add(type);
        cell.times = 1;
        mScene.Step();
        cell.StartCountdown();
        mScene.Step(1f);
        // Starting from 1, the first second only reaches zero, where the buttons stay; the next
        // one passes zero and hides them.
        Assert.True(sub.Node.ActiveSelf);
        mScene.Step(1f);
        Assert.False(sub.Node.ActiveSelf || add.ActiveSelf);
        cell.OnConfirmAdd(Alert.YES);
        cell.OnConfirmAdd(Alert.NO);
        // Of the two answers only YES leads to a report, so the list holds a single entry.
        Assert.Equal([UIProcessBuildColdItemRenderer.CLICK_ADD_TEAM], told);
    }

    [Fact]
    public void The_friend_details_close_only_hides_and_a_head_reports_itself_then_its_place()
    {
        var root = new Node("Detail", mScene.Root);
        var close = Button(root, "Canvas/btnClose");
        root.AddComponent<WallFriendDetailPopup>();
        var head = new Node("Head", mScene.Root) { LocalPosition = new Vector3(40, 10, 0) };
        var render = head.AddComponent<UIWallFriendDetailHeadRender>();
        var told = new List<object?>();
        render.eventHandler = (type, data) => told.Add(type + ":" + data);
        render.Data = "hero";
        mScene.Step();
        close.onClick.Invoke();
        mScene.Step();
        Assert.False(root.ActiveSelf);
        // Checked after a further frame, so a removal begun by the click would show here.
        Assert.False(root.IsDestroying || root.IsDestroyed);
        render.OnClick();
        // One click gives two reports in this order: the head's data, then its local position. The
        // expected text formats the same vector, so it does not depend on how numbers are written.
        Assert.Equal(["clickHead:hero", "clickHeadPos:" + new Vector3(40, 10, 0)], told);
    }
}
