/*
 * Drives RewardPreviewPopup through its static Show overloads on a ShopRig scene and reads the
 * outcome back from the popup's node tree by path. A test calls Show, lets Shown step the scene,
 * then checks labels, sprites, list cells or the handler's calls. The popup is reached through a
 * static Instance and the rows go into shared configuration, so the class belongs to the
 * global-state collection and disposes its rig after each test.
 */
using System.Collections;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>The reward preview over its shipped template: both ways to show it, the button styles, the count line,
/// a second Show, and confirm and close.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RewardPreviewTests : IDisposable
{
    readonly ShopRig mRig = new();

    public RewardPreviewTests()
    {
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", quality = 3 });
        ConfigRows.Add(new XmlResourceBaseCell { id = 2, name = "元宝", quality = 5 });
    }

    public void Dispose() => mRig.Dispose();

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Hidden children and renderers without data are dropped, so only cells that really show a
    /// reward are returned, in child order.
    /// </summary>
    static List<object?> Cells(RewardPreviewPopup popup) =>
        popup.Node.Find("Popup/RewardInfo/RewardPanel/ListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<UIItemRenderer>()!.Data).Where(d => d != null).ToList();

    RewardPreviewPopup Shown()
    {
        // Show alone does not make the popup readable, so the scene is stepped before Instance is
        // taken. If nothing opened, the caller gets null despite the non-null return type.
        mRig.Scene.Step();
        mRig.Scene.Step();
        return RewardPreviewPopup.Instance!;
    }

    [Fact]
    public void Null_rewards_make_an_empty_popup_or_with_the_list_form_nothing_at_all()
    {
        // The cast picks the overload; a bare null would fit both list types and not compile.
        RewardPreviewPopup.Show((List<ResourceValue>?)null, "标题", "", "", null, 0, true, "");
        mRig.Scene.Step();
        Assert.Null(RewardPreviewPopup.Instance);

        RewardPreviewPopup.Show((ArrayList?)null, "标题", "说明", "", null, 0, true, "");
        var popup = Shown();
        Assert.Empty(Cells(popup));
        // Nothing drawn: the template's own texts stay.
        Assert.Equal(("奖励预览", "可获得以下奖励"), (Text(popup, "Popup/Background/Title/TitleLabel"), Text(popup, "Popup/InfoLabel")));
    }

    [Fact]
    public void The_list_form_shows_currencies_as_themselves_and_other_rewards_as_their_records()
    {
        // No ctype is given here, yet the last assertion reads "resource" from this same object.
        var gold = new ResourceValue { bid = 9, id = 2, num = 100 };
        RewardPreviewPopup.Show([new ResourceValue { bid = 6, ctype = "item_consume", id = 12020, num = 5 }, gold], "第1天", "充值即可领取", "", null, 0, true, "");
        var cells = Cells(Shown());
        Assert.Equal(12020, Assert.IsType<DirectValue>(cells[0]).item_id);
        // The currency cell holds the caller's own object, while the item reward above became a
        // DirectValue whose item_id is the reward's id.
        Assert.Same(gold, cells[1]);
        Assert.Equal("resource", gold.ctype);
    }

    /// <summary>
    /// Colour 0 gives the Btn_B sprites and 1 the Btn_C ones. An empty caption falls back to the
    /// colour's own, 确定 or 领取, and any other caption wins, as in the last row where colour 0 shows
    /// 领取.
    /// </summary>
    [Theory]
    [InlineData(0, true, "", "Btn_B_s1", "Btn_B_s3", "Btn_B_s4", "确定")]
    [InlineData(0, false, "", "Btn_B_s1", "Btn_B_s3", "Btn_B_s4", "确定")]
    [InlineData(1, true, "", "Btn_C_s1", "Btn_C_s3", "Btn_C_s4", "领取")]
    [InlineData(1, false, "已领取", "Btn_C_s1", "Btn_C_s3", "Btn_C_s4", "已领取")]
    [InlineData(0, true, "领取", "Btn_B_s1", "Btn_B_s3", "Btn_B_s4", "领取")]
    public void A_blue_or_red_confirm_takes_its_look_caption_and_state(int color, bool enabled, string caption, string normal, string pressed, string disabled, string shown)
    {
        RewardPreviewPopup.Show(new ArrayList(), "", "", "", null, color, enabled, caption);
        var popup = Shown();
        var button = popup.Node.Find("Popup/Confirm")!.GetComponent<UIButton>()!;
        Assert.True(button.Node.ActiveInHierarchy);
        Assert.False(popup.Node.Find("Popup/NumTips")!.ActiveSelf);
        // The normal sprite is expected twice because hovering does not change the look.
        Assert.Equal((normal, normal, pressed, disabled, enabled), (button.NormalSprite, button.HoverSprite, button.PressedSprite, button.DisabledSprite, button.isEnabled));
        Assert.Equal(shown, Text(popup, "Popup/Confirm/Label"));
    }

    [Fact]
    public void Any_other_colour_shows_the_count_line_and_a_second_Show_replaces_every_value()
    {
        RewardPreviewPopup.Show(new ArrayList { new DirectValue { item_id = 12020, num = 1 } }, "豪华宝箱", "", "3", null, 2, true, "");
        var popup = Shown();
        Assert.False(popup.Node.Find("Popup/Confirm")!.ActiveSelf);
        Assert.True(popup.Node.Find("Popup/NumTips")!.ActiveInHierarchy);
        Assert.Equal("3", Text(popup, "Popup/NumTips/NumLabel"));

        var second = new ArrayList { new DirectValue { item_id = 12020, num = 2 }, new DirectValue { item_id = 12020, num = 3 } };
        // A Show while the popup is open returns that same popup, and one step is enough to redraw
        // it.
        Assert.Same(popup, RewardPreviewPopup.Show(second, "第二个", "", "7", null, 2, true, ""));
        mRig.Scene.Step();
        Assert.Equal("7", Text(popup, "Popup/NumTips/NumLabel"));
        Assert.Equal("第二个", Text(popup, "Popup/Background/Title/TitleLabel"));
        Assert.Equal(second.Cast<object>(), Cells(popup));
    }

    [Fact]
    public void Confirm_hands_the_rewards_to_the_handler_before_closing_and_close_calls_nothing()
    {
        var told = new List<object?>();
        var rewards = new ArrayList { new DirectValue { item_id = 12020, num = 1 } };
        RewardPreviewPopup.Show(rewards, "", "", "", sender => told.Add(sender), 0, true, "");
        var popup = Shown();
        mRig.Scene.Tap(popup.Node.Find("Popup/Confirm")!);
        Assert.Equal([rewards], told);
        Assert.Null(RewardPreviewPopup.Instance);

        RewardPreviewPopup.Show(rewards, "", "", "", sender => told.Add(sender), 0, true, "");
        mRig.Scene.Tap(Shown().Node.Find("Popup/Background/Close")!);
        // The single entry is the one left by the confirm above, so closing added none.
        Assert.Single(told);
        Assert.Null(RewardPreviewPopup.Instance);
    }
}
