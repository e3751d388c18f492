/*
 * Checks the awakening-skill views by attaching them to the scene of an AwakeSkillWorld, giving
 * them a record through Data and stepping a frame so that they draw. Taps go through the world,
 * and what a view reports is read back from its Events and Toasted lists. Cell and Appoint do the
 * setup for the slot cell and the appoint view, and Colored builds the expected text from the
 * skill table, so quality colours are not repeated in the tests. The hero card and the skill
 * detail popup are reached statically and must be closed before the world is disposed.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth.Awake;

/// <summary>The skill slot cell, the appoint view, the new-skill popup, the skill detail popup and the awakening-skill
/// block of the hero card, over the test tables.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AwakeSkillViewsTests : IDisposable
{
    readonly AwakeSkillWorld mWorld = new();

    public void Dispose()
    {
        // Both popups are held statically, outside the world's own fields, and would otherwise
        // stay behind for the next test. The detail popup may not exist, hence the null check.
        HeroPopup.Hide();
        AwakeHeroSkillPopup.Instance?.Close();
        mWorld.Dispose();
    }

    /// <summary>
    /// The label text is the colour code of the skill's quality followed by the chosen text. The id
    /// must be in the table, or the lookup throws.
    /// </summary>
    static string Colored(int id, Func<XmlHeroAwakenSkill, string> text) =>
        ColorConfig.GetColorStr(XmlModel.Get<XmlHeroAwakenSkill>(id)!.quality) + text(XmlModel.Get<XmlHeroAwakenSkill>(id)!);

    /// <summary>
    /// Builds the cell from its real template, with the handler attached before any tap so that its
    /// events land in the world's list. The step after setting Data lets the cell draw.
    /// </summary>
    AwakeSkillItemRenderer Cell(AwakenSkillVO record)
    {
        var node = AssetManager.LoadAtModule(AwakeSkillItemRenderer.TemplateName, ModuleName.Awake)!.Instantiate(mWorld.Scene.Root);
        var cell = node.GetComponent<AwakeSkillItemRenderer>()!;
        cell.eventHandler = (type, data) => mWorld.Events.Add((type, data));
        cell.Data = record;
        mWorld.Step();
        return cell;
    }

    /// <summary>
    /// An opening level of 0 leaves the lock's label empty, while 3 gives "突破" and "3级" on two
    /// lines. In the last case the label is still written although its lock is hidden.
    /// </summary>
    [Theory]
    // A slot that no level opens, a locked one, an open one holding a skill.
    [InlineData(0, 0, true, "", false)]
    [InlineData(0, 3, true, "[ff0000]突破\n3级", false)]
    [InlineData(61, 1, false, "[ff0000]突破\n1级", true)]
    public void A_slot_cell_shows_its_lock_with_the_opening_level_until_it_holds_a_skill(int id, int lvOpen, bool locked, string label, bool washable)
    {
        var record = new AwakenSkillVO { id = id, place = 2, lvOpen = lvOpen, level = 1 };
        var cell = Cell(record);
        Assert.Equal(1.3f, cell.Node.LocalScale.X, 3);
        Assert.Equal(locked, AwakeSkillWorld.Node(cell, "lock").ActiveSelf);
        Assert.Equal(label, AwakeSkillWorld.Text(cell, "lock/Label"));
        // The goods cell is inactive while the slot is locked, and a search without
        // includeInactive would not find it.
        var goods = cell.Node.GetComponentInChildren<UIGoodsItemRenderer>(includeInactive: true)!;
        Assert.Equal(!locked, goods.Node.ActiveSelf);
        Assert.False(goods.Node.Find("Name")!.ActiveSelf);
        Assert.Equal(washable, OndraHelper.GetButton(cell, "BtnAwakeWash")!.isEnabled);

        mWorld.Tap(AwakeSkillWorld.Node(cell, "BtnAwakeWash"));
        // The tap is made in the locked cases too: a disabled button must report nothing, and an
        // open slot must pass on the very record it was given.
        Assert.Equal(washable ? [(AwakeEventType.ON_CLICK_AWAKEN_SKILL, (object?)record)] : [], mWorld.Events);
        // The remaining steps tap the skill's icon, which is hidden in a locked slot.
        if (!washable) return;
        mWorld.Tap(goods.Node);
        mWorld.Step();
        // A tap on the icon opens the detail popup for the held skill, apart from the wash event
        // checked above.
        Assert.Equal(61, ((AwakenSkillVO)AwakeHeroSkillPopup.Instance!.Data!).id);
    }

    /// <summary>
    /// Opens the appoint view on a record and steps once, so that the candidate cells exist before
    /// a test reads them.
    /// </summary>
    AwakeSkillChooseCanvas Appoint(AwakenSkillVO record)
    {
        var view = mWorld.Attach<AwakeSkillChooseCanvas>("AwakeSkillChooseCanvas");
        view.Data = record;
        mWorld.Step();
        return view;
    }

    /// <summary>
    /// One flag for each candidate in cell order, so a single comparison shows both which cell is
    /// marked and that no other is.
    /// </summary>
    static bool[] Selected(AwakeSkillChooseCanvas view) => [.. view.Cells.Select(c => c.Node.Find("Selected")!.ActiveSelf)];

    [Fact]
    public void Appointing_without_a_choice_only_toasts_and_a_tapped_candidate_becomes_the_one_chosen_and_sent()
    {
        var record = AwakeSkillWorld.Slot(1, wash: 62);
        // Starts the record with the value that stands for appointing; the check for 1 after the
        // first confirm shows that it was left untouched.
        record.skid = AwakeSkillRandomCanvas.AppointSkid;
        var view = Appoint(record);
        Assert.Equal("请选择想要替换的技能", AwakeSkillWorld.Text(view, "Background/Canvas/Tips"));
        Assert.Equal("[ffff00]确认替换", AwakeSkillWorld.Text(view, "Background/Canvas/BtnWash/Label"));
        Assert.Equal("20", AwakeSkillWorld.Text(view, "Background/Canvas/BtnWash/Sprite/Gold/Label"));
        Assert.Equal(8, view.Cells.Count);
        Assert.All(view.Cells, c => Assert.False(c.Node.Find("OverLay")!.ActiveSelf));
        var confirm = AwakeSkillWorld.Node(view, "Background/Canvas/BtnWash");

        // Confirming with nothing chosen must stop at the toast: no event is sent and the record
        // stays as it was.
        mWorld.Tap(confirm);
        Assert.Equal([AwakeSkillChooseCanvas.NothingChosen], mWorld.Toasted);
        Assert.Empty(mWorld.Events);
        Assert.Equal(1, record.skid);

        // Two candidates are tapped in turn to show that the second choice replaces the first: of
        // cells 3 and 5, only 5 stays marked.
        mWorld.Tap(view.Cells[3].Node);
        mWorld.Tap(view.Cells[5].Node);
        Assert.Equal([false, false, false, false, false, true, false, false], Selected(view));
        mWorld.Tap(confirm);
        // Confirming writes the chosen skill's id into the same record and sends that record, so
        // the listener finds the choice in skid.
        Assert.Equal(66, record.skid);
        Assert.Equal([(AwakeEventType.ON_CLICK_CHOOSE_AWAKEN_SKILL, (object?)record)], mWorld.Events);
    }

    [Fact]
    public void The_new_skill_popup_shows_the_skill_with_its_description_and_hides_on_ok()
    {
        var popup = mWorld.Attach<AwakeSkillPopup>("AwakeSkillPopup");
        popup.Data = new AwakenSkillVO { id = 63, level = 1, place = 1 };
        mWorld.Step();
        Assert.Equal("[ffff00]恭喜你获得如下突破技", AwakeSkillWorld.Text(popup, "Background/Canvas/LabelDesc"));
        Assert.Equal("[ffff00]确定", AwakeSkillWorld.Text(popup, "Background/Canvas/BtnOK/Label"));
        // The lambda ignores its row: the colour comes from the table but the description is
        // spelled out, so a wrongly filled-in percentage would be caught.
        Assert.Equal(Colored(63, r => "物防提升6%"), AwakeSkillWorld.Text(popup, "Background/Canvas/Skill/Desc/Label"));
        var goods = AwakeSkillWorld.Node(popup, "Background/Canvas/Skill").GetComponentInChildren<UIGoodsItemRenderer>()!;
        Assert.Equal((-210f, 10f), (goods.Node.LocalPosition.X, goods.Node.LocalPosition.Y));
        Assert.Equal(XmlModel.Get<XmlHeroAwakenSkill>(63)!.name, goods.Node.Find("Name")!.GetComponent<UILabel>()!.Text);
        mWorld.Tap(AwakeSkillWorld.Node(popup, "Background/Canvas/BtnOK"));
        // The popup is hidden, not destroyed, so its node can still be read here.
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void An_item_cells_awakening_skill_opens_one_detail_popup_that_shows_the_latest_skill_and_closes()
    {
        // Goes through the general item entry point, which must recognise an awakening skill by
        // its type and open this popup.
        UIGoodsItemRenderer.ShowItem(new AwakenSkillVO { id = 64 });
        mWorld.Step();
        var popup = AwakeHeroSkillPopup.Instance!;
        Assert.Equal(Colored(64, r => "法防提升6%"), AwakeSkillWorld.Text(popup, "Main/Skill/Desc/Label"));
        // While one popup is open, Show returns it with the new skill instead of stacking a
        // second; the count of live popups confirms it.
        Assert.Same(popup, AwakeHeroSkillPopup.Show(new AwakenSkillVO { id = 65 }));
        mWorld.Step();
        Assert.Equal(Colored(65, r => r.awaken_skill_info), AwakeSkillWorld.Text(popup, "Main/Skill/Desc/Label"));
        Assert.Single(mWorld.Scene.Live<AwakeHeroSkillPopup>());
        mWorld.Tap(AwakeSkillWorld.Node(popup, "Close"));
        // Closing must clear the static reference as well as remove the popup, or a later Show
        // would reuse a dead one.
        Assert.Null(AwakeHeroSkillPopup.Instance);
        Assert.Empty(mWorld.Scene.Live<AwakeHeroSkillPopup>());
    }

    [Fact]
    public void The_hero_cards_block_lists_each_skill_with_its_icon_frame_and_the_description_beside_the_name()
    {
        // The hero is made by hand with two skills, so the number and order of rows are known: row
        // 0 belongs to skill 61, row 1 to 66.
        var hero = new HeroValue { htid = 10006, hero_id = 1031, hero_level = 70, relive_level = 5, qua = 5, awaken_lv = 3, hpos = 1, is_on = 1,
            awaken_skill = [new AwakenSkillVO { id = 61, level = 1 }, new AwakenSkillVO { id = 66, level = 1 }] };
        var popup = HeroPopup.Show(hero, HeroPopup.Back, null, HeroPopup.Type.Owner, null, null)!;
        mWorld.StepFor(0.1f);
        var block = popup.Node.Find("Panel/LayoutBox/AwakeHeroSkill")!.GetComponent<AwakeHeroSkillDesc>()!;
        Assert.Equal("突破技", AwakeSkillWorld.Text(block, "Head/Label"));
        Assert.Equal(2, block.Rows.Count);
        for (int i = 0; i < 2; i++)
        {
            var row = block.Rows[i].GetComponent<AwakeHeroSkillDescItemRenderer>()!;
            int id = hero.awaken_skill[i].id;
            var xml = XmlModel.Get<XmlHeroAwakenSkill>(id)!;
            var title = OndraHelper.GetLabel(row, "Title")!;
            var desc = OndraHelper.GetLabel(row, "Desc")!;
            Assert.Equal(Colored(id, r => r.name), title.Text);
            Assert.Equal(xml.awaken_skill_info, desc.Text);
            // The printed width is rounded up to whole units before the description is placed. A
            // title 80.3 wide counts as 81, which leaves the description 409 of the 490 and starts
            // it 86 to the right of the title.
            float titleWidth = MathF.Ceiling(title.PrintedSize.X);
            Assert.Equal(490 - titleWidth, desc.Width);
            Assert.Equal(title.Node.LocalPosition.X + titleWidth + 5, desc.Node.LocalPosition.X);
            // Icon, frame and background follow from the table row: quality 3, for instance, gives
            // frame_color_3 and item_frame_3.
            Assert.Equal((xml.awaken_skill_icon, "frame_color_" + xml.quality, "item_frame_" + xml.quality, 38),
                (OndraHelper.GetSprite(row, "Flag")!.SpriteName, OndraHelper.GetSprite(row, "Flag/frame")!.SpriteName,
                    OndraHelper.GetSprite(row, "Flag/frame/Sprite")!.SpriteName, OndraHelper.GetSprite(row, "Flag/frame/Sprite")!.Width));
        }
        // Stacked downwards, the second row below the first.
        Assert.True(block.Rows[1].LocalPosition.Y < block.Rows[0].LocalPosition.Y);
    }
}
