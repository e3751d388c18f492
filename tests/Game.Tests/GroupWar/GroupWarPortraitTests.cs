/*
 * Makes single portrait cells from their templates on a test scene, binds hand-made values to them
 * and reads back sprites, colours and label text. Cell makes the node and steps the scene before a
 * test touches the component; assigning Data then drives the drawing, and a second assignment to
 * the same cell stands for its reuse. Each test instance owns one GroupWarPopups, which supplies
 * screen and scene and is released in Dispose.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's portrait cells: the portrait by the hero's row and quality, names coloured by it where the
/// cell colours them, and the record cell's result marks, also when a cell is reused.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarPortraitTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    T Cell<T>(string template) where T : Component
    {
        // A frame is played between making the node and handing out its component, so Data is
        // bound to a cell that has been through a step.
        var node = GroupWarViews.Make(template, mWar.Screen)!;
        mWar.Scene.Step();
        return node.GetComponent<T>()!;
    }

    [Fact]
    public void A_quality_5_hero_shows_its_plate_frame_and_portrait_and_the_name_in_its_colour_in_both_named_cells()
    {
        var hero = XmlModel.Get<XmlHero>(1005)!;
        Assert.Equal(5, hero.quality);
        var five = Cell<UIGroupWarFiveHeroRender>(UIGroupWarFiveHeroRender.Template);
        five.Data = new GroupWarStrongholdHeroValue { hero_id = 1005, name = "[ff0000]孙权" };
        var guest = Cell<UIGroupWarMemberHeroRender>(UIGroupWarMemberHeroRender.Template);
        guest.Data = new GroupWarMemberHeroValue { hero_id = 1005, nickname = "长风", ftype = 3 };
        foreach (UIGroupWarPortraitRender cell in new UIGroupWarPortraitRender[] { five, guest })
        {
            Assert.Equal(("frame_color_5", "item_frame_5"), (cell.mColor!.SpriteName, cell.mBorder!.SpriteName));
            Assert.Equal((UIGoodsItemRenderer.HeroHead(hero.head_icon), "HeadIcon"), (cell.mIcon!.SpriteName, cell.mIcon.Atlas?.Name));
            Assert.Equal(ColorConfig.GetColor(5), cell.mName!.Color);
        }
        // The bracket that would open a colour tag comes back as [[], so the name reads as typed
        // and cannot override the quality colour checked above.
        Assert.Equal(("[[]ff0000]孙权", "长风"), (five.mName!.Text, guest.mName!.Text));
    }

    [Fact]
    public void A_guest_whose_hero_has_no_row_keeps_the_previous_portrait_and_name()
    {
        var guest = Cell<UIGroupWarMemberHeroRender>(UIGroupWarMemberHeroRender.Template);
        guest.Data = new GroupWarMemberHeroValue { hero_id = 1005, nickname = "长风" };
        // No hero row has this id, so the whole value is passed over: the name stays 长风 too,
        // rather than a new name beside the old portrait.
        guest.Data = new GroupWarMemberHeroValue { hero_id = 999999, nickname = "无名" };
        Assert.Equal(("长风", "frame_color_5"), (guest.mName!.Text, guest.mColor!.SpriteName));
    }

    /// <summary>
    /// The name is ready-made markup with the guild's bracket already escaped. The head must show
    /// it unchanged; escaping it again would print the tags.
    /// </summary>
    static ASObject Head(bool win, string by) => new() { ["id"] = 1001, ["name"] = "[ffffff]长风\n[ff990e][[]百战军团]", ["win"] = win, ["by"] = by };

    public static TheoryData<bool, string, bool, string, bool> Marks => new()
    {
        // win, report key: tab shown, its picture, dark cover
        { true, "groupwar-1", true, "winTab", false },
        { true, "", true, "winTab", false },
        { false, "groupwar-1", true, "loseTab", true },
        { false, "", false, "loseTab", false },
    };

    [Theory, MemberData(nameof(Marks))]
    public void A_head_marks_its_result_and_a_reused_one_shows_the_win_tab_again(bool win, string by, bool tab, string picture, bool cover)
    {
        var head = Cell<UIGroupWarHeadRender>("GroupWarHeadRender");
        Assert.False(head.mImgBlack!.Node.ActiveSelf);
        // first a loss without a report (both marks hidden), then the case: a reused cell
        head.Data = Head(false, "");
        head.Data = Head(win, by);
        Assert.Equal((tab, picture, cover), (head.mWin!.Node.ActiveSelf, head.mWin.SpriteName, head.mImgBlack.Node.ActiveSelf));
        Assert.Equal("[ffffff]长风\n[ff990e][[]百战军团]", head.mName!.Text);
        // The head takes no quality from its value, so the expected frame colour is looked up from
        // hero row 1001.
        Assert.Equal("frame_color_" + XmlModel.Get<XmlHero>(1001)!.quality, head.mColor!.SpriteName);
    }
}
