/*
 * Checks the slot cell UILinkageSettingRender alone and the popup LinkageSettingPopup that shows
 * such a cell, in a bare ViewScene with the sample player logged in. Cell makes a slot cell from
 * its template and a hand-made LinkageCellValue, while the popup is opened by its static Show and
 * read through its static Instance. The constructor puts the user at level 80, above the gate of
 * 60, and one test lowers it again. As Instance outlives a test, Dispose has to remove an open
 * popup first.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>The linkage slot cell and the battle's setting popup over the archive's linkage rows (gate "Linkage" at 60).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LinkageSettingTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    /// <summary>
    /// The level is set only after the sample player exists, because its login supplies the user
    /// that GetUser returns.
    /// </summary>
    public LinkageSettingTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        GlobalModel.GetUser().level = 80;
    }

    /// <summary>
    /// The popup goes first, while its scene can still step and carry out the removal; the player
    /// follows, and the scene they both use is last.
    /// </summary>
    public void Dispose()
    {
        if (LinkageSettingPopup.Instance is { } popup) PopupManager.RemovePopup(popup.Node, true);
        mScene.Step();
        mPlayer.Dispose();
        mScene.Dispose();
    }

    static string Text(Node cell, string path) => cell.Find(path)!.GetComponent<UILabel>()!.Text;
    static string Sprite(Node cell, string path) => cell.Find(path)!.GetComponent<UISprite>()!.SpriteName ?? "";
    /// <summary>
    /// Asks for activity in the hierarchy, so a node under a hidden parent counts as not shown even
    /// if it is active itself.
    /// </summary>
    static bool Shown(Node cell, string path) => cell.Find(path)!.ActiveInHierarchy;
    static bool Enabled(Node cell, string path) => cell.Find(path)!.GetComponent<UIButton>()!.isEnabled;

    /// <summary>
    /// Data is set before the first step, so the cell has its value when the scene first runs it.
    /// The cells of one test all stay under the scene's root.
    /// </summary>
    UILinkageSettingRender Cell(LinkageCellValue value)
    {
        var node = AssetManager.LoadAtModule(UILinkageSettingRender.TemplateName, ModuleName.Linkage)!.Instantiate(mScene.Root);
        var cell = node.AddComponent<UILinkageSettingRender>();
        cell.Data = value;
        mScene.Step();
        return cell;
    }

    [Fact]
    public void A_slot_cell_draws_its_skill_or_the_empty_or_locked_look_and_reports_its_clicks()
    {
        var events = new List<(string, object?)>();
        var skill = new LinkageValue { id = 4, lv = 3, st = 1, pos = 2 };
        var set = Cell(new LinkageCellValue { pos = 2, openLV = 50, item = skill });
        // Clicks are kept in the order they arrive, so the later comparison checks their order as
        // well as their content.
        set.onTrigger = (type, data) => events.Add((type, data));
        var row = XmlModel.Get<XmlLinkage>(4)!;
        // The combo line is built from the slot number: slot 2 follows skill 1 at 50%, and the
        // popup test finds slot 3 following skill 2 at 30%.
        Assert.Equal(("技能2 " + ColorConfig.GetColorStr(row.quality) + "封魔", "施展技能1后50%连击出技能2"), (Text(set.Node, "Title/Label"), Text(set.Node, "Text/Label1")));
        Assert.Equal(LinkageHelper.GetDesc(row, 3), Text(set.Node, "Text/Label2"));
        Assert.Equal(("item_frame_5", "frame_color_5", "link_4", "3"), (Sprite(set.Node, "Head/Border"), Sprite(set.Node, "Head/Color"), Sprite(set.Node, "Head/Icon"), Text(set.Node, "Head/Level/Label")));
        Assert.Equal((true, false, false, true, true), (Shown(set.Node, "Head/Icon"), Shown(set.Node, "Head/Add"), Shown(set.Node, "Lock"), Enabled(set.Node, "Replace"), Enabled(set.Node, "Strengthen")));

        mScene.Tap(set.Node.Find("Strengthen")!);
        mScene.Tap(set.Node.Find("Head")!);
        mScene.Tap(set.Node.Find("Replace")!);
        // Strengthen hands over the skill alone, while Head and Replace both hand over the whole
        // cell value, slot number included.
        Assert.Equal([(LinkageEventType.CLICK_STRENGTHEN, (object?)skill), (LinkageEventType.CLICK_REPLACE, set.Data), (LinkageEventType.CLICK_REPLACE, set.Data)], events);

        // A locked slot hides its head and shows the opening level taken from openLV, here 75.
        // Both buttons are disabled.
        var locked = Cell(new LinkageCellValue { pos = 3, openLV = 75, isLock = true });
        Assert.Equal(("技能3 未装备", "75级", ""), (Text(locked.Node, "Title/Label"), Text(locked.Node, "Lock/Label"), Text(locked.Node, "Text/Label2")));
        Assert.Equal((false, true, false, false), (Shown(locked.Node, "Head"), Shown(locked.Node, "Lock"), Enabled(locked.Node, "Replace"), Enabled(locked.Node, "Strengthen")));
        // An open slot without a skill keeps its head but shows the Add mark for the icon, with
        // frame and colour 1.
        var empty = Cell(new LinkageCellValue { pos = 1, openLV = 0 });
        Assert.Equal(("技能1 未装备", "item_frame_1", "frame_color_1"), (Text(empty.Node, "Title/Label"), Sprite(empty.Node, "Head/Border"), Sprite(empty.Node, "Head/Color")));
        Assert.Equal((true, false, false), (Shown(empty.Node, "Head/Add"), Shown(empty.Node, "Head/Icon"), Shown(empty.Node, "Lock")));
    }

    [Fact]
    public void The_popup_shows_the_skill_at_level_one_without_buttons_and_goes_five_seconds_after_its_last_show()
    {
        // Skill id 0 stands for no skill, and Show then opens nothing.
        LinkageSettingPopup.Show(0, 2);
        Assert.Null(LinkageSettingPopup.Instance);

        LinkageSettingPopup.Show(4, 3);
        var popup = LinkageSettingPopup.Instance!;
        mScene.Step();
        var cell = popup.Item!.Node;
        Assert.Equal(new System.Numerics.Vector3(0, 90, 0), cell.LocalPosition);
        // Show is given only the skill and the slot, and the cell is drawn at level 1 whatever
        // level the player has.
        Assert.Equal(("1", LinkageHelper.GetDesc(XmlModel.Get<XmlLinkage>(4), 1), "施展技能2后30%连击出技能3"),
            (Text(cell, "Head/Level/Label"), Text(cell, "Text/Label2"), Text(cell, "Text/Label1")));
        Assert.Equal((false, false, false), (Shown(cell, "Replace"), Shown(cell, "Strengthen"), Shown(cell, "Lock")));

        // The second Show comes 4 seconds after the first and starts the five seconds again. At 8
        // seconds the popup is still there, 4 seconds after its last show; 1.2 seconds more make
        // 5.2, and it is gone.
        mScene.StepFor(4f);
        LinkageSettingPopup.Show(2, 1);
        Assert.Same(popup, LinkageSettingPopup.Instance);
        mScene.StepFor(4f);
        Assert.Equal((2, 1), (popup.Id, popup.Pos));
        // The cell taken at the first Show now has the title of skill 2, so a repeated Show
        // refills the same cell.
        Assert.Equal("技能1 " + ColorConfig.GetColorStr(5) + "破阵", Text(cell, "Title/Label"));
        mScene.StepFor(1.2f);
        Assert.Null(LinkageSettingPopup.Instance);
        Assert.Empty(mScene.Live<LinkageSettingPopup>());

        // Once the first popup has timed out, Show has to make a new one. This one is closed by
        // its button, well before its time is up.
        LinkageSettingPopup.Show(1, 1);
        var next = LinkageSettingPopup.Instance!;
        Assert.NotSame(popup, next);
        mScene.Step();
        mScene.Tap(next.Node.Find("Close")!);
        mScene.Step();
        Assert.Null(LinkageSettingPopup.Instance);
    }

    [Fact]
    public void Below_the_linkage_level_the_popup_only_toasts_the_open_condition()
    {
        // One below the gate of 60, the highest level that is still refused.
        GlobalModel.GetUser().level = 59;
        LinkageSettingPopup.Show(1, 1);
        Assert.Null(LinkageSettingPopup.Instance);
        Assert.Equal(["羁绊60级开启羁绊"], mScene.Live<LabelAlert>().Select(t => t.label!.Text));
    }
}
