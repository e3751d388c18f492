/*
 * Builds tabs with ToggleTabController.Show on a fresh ViewScene and reads back the nodes it made:
 * two plates, two captions, a badge and the toggle state. Plate sizes, grouping and the badge are
 * checked straight after Show, while captions and sprite names are read only once mScene.Step()
 * has run a frame. Later changes to isEnable or value are checked with no further step, so they
 * have to take effect inside the setter.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Controls;

/// <summary>
/// ToggleTabController.mInstance is static, so these tests join the shared collection, whose tests
/// xUnit does not run in parallel with one another.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TabButtonTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    static UILabel Label(UIToggle tab, string path) => tab.Node.Find(path)!.GetComponent<UILabel>()!;
    static UISprite Sprite(UIToggle tab, string path) => tab.Node.Find(path)!.GetComponent<UISprite>()!;

    [Fact]
    public void A_tab_is_sized_captioned_grouped_and_badged_as_asked()
    {
        var row = new Node("Tabs", mScene.Root);
        var tab = ToggleTabController.Show(row, "英雄", 7, 156, 66, false)!;
        Assert.Same(tab, ToggleTabController.mInstance);
        Assert.Same(row, tab.Node.Parent);
        Assert.Equal(7, tab.group);
        Assert.Equal(156, tab.Node.GetComponent<ToggleTabController>()!.labelWidth);
        foreach (var plate in new[] { "SpriteNormal", "SpriteSelect" })
            Assert.Equal((156, 66, Color.White), (Sprite(tab, plate).Width, Sprite(tab, plate).Height, Sprite(tab, plate).Color));
        var badge = tab.Node.Find(ToggleTabController.FlagName)!;
        Assert.Equal(new Vector3(68, 13, 0), badge.LocalPosition);
        Assert.False(badge.ActiveSelf);
        Assert.Null(tab.Node.GetComponent<UIDragScrollView>());

        // Captions come out 126 wide, 30 less than the labelWidth of 156 passed to Show.
        mScene.Step();
        foreach (var caption in new[] { "LabelNormal", "LabelSelect" })
            Assert.Equal((126, "英雄"), (Label(tab, caption).Width, Label(tab, caption).Text));
        Assert.Equal(("Btn_tabB_s1", "Btn_tabA_s1"), (Sprite(tab, "SpriteNormal").SpriteName, Sprite(tab, "SpriteSelect").SpriteName));
    }

    [Fact]
    public void Disabling_before_the_start_gives_the_grey_plate_to_both_states_and_enabling_later_restores_them()
    {
        var tab = ToggleTabController.Show(mScene.Root, "商店", 1, 120, 60, true)!;
        var controller = tab.Node.GetComponent<ToggleTabController>()!;
        Assert.NotNull(tab.Node.GetComponent<UIDragScrollView>());
        // Set before the first frame, so the tab's start must honour a state it was given earlier;
        // the change back to true then reaches a tab that is already running.
        controller.isEnable = false;
        mScene.Step();
        Assert.Equal(("Btn_tabB_s4", "Btn_tabB_s4"), (Sprite(tab, "SpriteNormal").SpriteName, Sprite(tab, "SpriteSelect").SpriteName));
        controller.isEnable = true;
        Assert.Equal(("Btn_tabB_s1", "Btn_tabA_s1"), (Sprite(tab, "SpriteNormal").SpriteName, Sprite(tab, "SpriteSelect").SpriteName));
    }

    [Fact]
    public void Tabs_of_one_group_are_exclusive_and_only_the_one_that_is_on_shows_its_select_pair()
    {
        var tabs = new[] { "背包", "宝物", "碎片" }.Select(c => ToggleTabController.Show(mScene.Root, c, 3, 156, 66, false)!).ToArray();
        // The first choice is made before the first frame and the second after it, so exclusivity
        // is tested across both stages.
        tabs[0].value = true;
        mScene.Step();
        tabs[2].value = true;
        Assert.Equal([false, false, true], tabs.Select(t => t.value));
        Assert.Equal([false, false, true], tabs.Select(t => t.Node.Find("SpriteSelect")!.ActiveSelf));
        Assert.Equal([false, false, true], tabs.Select(t => t.Node.Find("LabelSelect")!.ActiveSelf));
        Assert.Equal([true, true, false], tabs.Select(t => t.Node.Find("LabelNormal")!.ActiveSelf));
    }

    [Theory]
    [InlineData(156, 66)]
    [InlineData(116, 56)]
    [InlineData(220, 50)]
    public void The_selection_mark_sits_inside_the_plate_the_same_way_at_every_size(int width, int height)
    {
        var tab = ToggleTabController.Show(mScene.Root, "世界", 1, width, height, false)!;
        tab.value = true;
        mScene.Step();
        var mark = Sprite(tab, "SpriteSelect/Mark");
        // The mark's centre minus half its height is its lower edge; adding half the plate's
        // height measures that from the plate's bottom. At height 66 the plate ends at -33, so a
        // gap of 2.5 puts the mark's edge at -30.5.
        float bottomGap = mark.Node.LocalPosition.Y - mark.Height / 2f + height / 2f;
        // The 156 x 66 tab's mark is the look every row keeps: 2.5 above the bottom edge, 23 in from each side.
        Assert.Equal(2.5f, bottomGap, 3);
        // Widths 156, 116 and 220 give marks of 110, 70 and 174: the side margins stay fixed and
        // only the middle stretches.
        Assert.Equal(width - 46, mark.Width);
        Assert.True(mark.Node.ActiveInHierarchy);
    }
}
