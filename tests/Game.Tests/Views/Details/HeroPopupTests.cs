/*
 * Checks the hero popup: its labels, skills, unions, buttons, awaken shortcut and help. Most tests
 * build a HeroValue with Guan, pass it to Open and look at nodes by path after one frame; some
 * call HeroPopup.Show again to see the open view rebound to a new hero or new flags. The user in
 * GlobalModel supplies the player's level, main hero and chosen skills, so tests that need another
 * user call InitUser again before opening. The constructor's level 60 lies above the awaken gate
 * of 50 that it also registers.
 */
using Game.PartHeroPopup;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Details;

[Collection(GlobalStateCollection.Name)]
public sealed class HeroPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mGlobal;

    public HeroPopupTests()
    {
        DetailRows.Add();
        ConfigRows.Add(new XmlOpenConditions { id = "Awake", name = "突破", open_point = 50, point_out = "50级开启" });
        mGlobal = ModelManager.GetModel<GlobalModel>();
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 60, ["hero_id"] = 1001 });
    }

    public void Dispose() => mScene.Dispose();

    HeroPopup Open(HeroValue hero, string flags = HeroPopup.Back, HeroPopup.Type type = HeroPopup.Type.Owner, List<int>? unions = null,
        TypeEventHandler? handler = null)
    {
        // Only a popup of type Other gets an attribute record; for the owner's hero that argument
        // is null.
        var popup = HeroPopup.Show(hero, flags, handler, type, type == HeroPopup.Type.Other ? new AttributeValue { hp = 1 } : null, unions)!;
        mScene.Step();
        return popup;
    }

    static Node Find(HeroPopup popup, string path) => popup.Node.Find(path)!;

    static string[] Words(HeroPopup popup) =>
        popup.Buttons.Select(b => (string)((ASObject)b.GetComponent<PopupBtnItemRendererController>()!.Data!)["type"]!).ToArray();

    /// <summary>
    /// The defaults of level 70, relive 5 and qua 5 sit exactly on the awaken requirements.
    /// </summary>
    static HeroValue Guan(int hpos = 0, int isOn = 8) =>
        new() { htid = 7, hero_id = DetailRows.Guan, hero_level = 70, relive_level = 5, qua = 5, hpos = hpos, is_on = isOn };

    [Fact]
    public void A_hero_from_its_row_shows_level_zero_its_own_skills_help_fragments_and_no_detail()
    {
        // This overload takes a config row instead of a hero record, and the popup builds its own
        // Data from it with the progress values at zero.
        var popup = HeroPopup.Show(XmlModel.Get<XmlHero>(DetailRows.Guan), "Back|DropSearch", null, HeroPopup.Type.Owner, null, null)!;
        mScene.Step();
        Assert.Equal((0, 0, 0), (popup.Data!.hero_level, popup.Data.relive_level, popup.Data.hpos));
        Assert.Equal("+0", Find(popup, "Panel/HeroInfo/Attribute/Relive").GetComponent<UILabel>()!.Text);
        Assert.Equal("等级: 0/60", Find(popup, "Panel/HeroInfo/Attribute/Level").GetComponent<UILabel>()!.Text);
        Assert.True(Find(popup, "Border/Top/Question").ActiveSelf);
        Assert.False(Find(popup, "Panel/HeroInfo/Detail").ActiveSelf);
        var piece = Find(popup, "Panel/HeroInfo/Piece");
        Assert.True(piece.ActiveSelf);
        Assert.Equal("[ff0000]拥有碎片: 0/80", piece.GetComponent<UILabel>()!.Text);
        var skill = Find(popup, "Panel/LayoutBox/Skill").GetComponent<HeroSkill>()!;
        Assert.Equal((9101, 9102), (SkillId(skill.normal!), SkillId(skill.rage!)));
        // The cast picks the config-row overload, where a missing row returns null instead of
        // opening a view.
        Assert.Null(HeroPopup.Show((XmlHero?)null, "Back", null, HeroPopup.Type.Owner, null, null));
    }

    static int SkillId(HeroSkillText text) => (int)((ASObject)text.Data!)["skillid"]!;

    [Fact]
    public void Enough_fragments_read_green()
    {
        // Exactly the 80 needed, so the test pins that reaching the requirement already counts as
        // enough; 0 of 80 reads red.
        mGlobal.AddHeroDebris(new HeroDebrisValue { etid = 5, id = 1701, num = 80 });
        var popup = Open(Guan());
        Assert.Equal("[00ff00]拥有碎片: 80/80", Find(popup, "Panel/HeroInfo/Piece").GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void The_players_main_hero_in_slot_one_has_no_help_no_fragments_the_detail_mark_and_the_chosen_skills()
    {
        // Replaces the constructor's user, making this hero the main one and giving it a chosen
        // normal skill but no rage skill.
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["level"] = 60, ["hero_id"] = DetailRows.Guan, ["normalskill_id"] = 9201 });
        var popup = Open(Guan(hpos: 1, isOn: 1));
        Assert.False(Find(popup, "Border/Top/Question").ActiveSelf);
        Assert.False(Find(popup, "Panel/HeroInfo/Piece").ActiveSelf);
        Assert.True(Find(popup, "Panel/HeroInfo/Detail").ActiveSelf);
        var skill = Find(popup, "Panel/LayoutBox/Skill").GetComponent<HeroSkill>()!;
        // The rage skill was never chosen: the row's.
        Assert.Equal((9201, 9102), (SkillId(skill.normal!), SkillId(skill.rage!)));
        Assert.True(Find(popup, "BtnAwake").ActiveSelf);
    }

    /// <summary>
    /// An empty list and a null one differ: the empty list still counts as given and hides the
    /// awaken button, while null leaves it visible. An id in the list lights the matching union,
    /// here 2102 for the second.
    /// </summary>
    public static TheoryData<string, HeroPopup.Type, List<int>?, bool, bool[]> UnionCases => new()
    {
        { "own hero, no lineup", HeroPopup.Type.Owner, null, true, [false, false] },
        { "other player's, none active", HeroPopup.Type.Other, [], false, [false, false] },
        { "other player's, one active", HeroPopup.Type.Other, [2102], false, [false, true] },
        { "other player's, no list", HeroPopup.Type.Other, null, true, [false, false] },
    };

    [Theory]
    [MemberData(nameof(UnionCases))]
    public void Another_players_fetters_are_the_servers_and_a_given_list_hides_the_awaken_button(string what, HeroPopup.Type type, List<int>? unions, bool awake, bool[] active)
    {
        var popup = Open(Guan(isOn: 1), type: type, unions: unions);
        var shown = Find(popup, "Panel/LayoutBox/Union").GetComponent<HeroUnion>()!.DataProvider!;
        Assert.True(awake == Find(popup, "BtnAwake").ActiveSelf, what);
        Assert.Equal(active, shown.Select(u => u.isActive));
    }

    [Theory]
    [InlineData("Replace|Setdown", new[] { "Replace", "Setdown" })]
    [InlineData("Back", new[] { "Back" })]
    [InlineData("Back|Strengthen|Relive", new[] { "Back", "Strengthen", "Relive" })]
    public void The_flags_make_the_buttons_in_order_under_the_bottom_grid(string flags, string[] words)
    {
        var popup = Open(Guan(), flags);
        Assert.Equal(words, Words(popup));
        // Only the last three path segments are compared, so the check does not depend on where
        // the scene hangs the popup.
        Assert.All(popup.Buttons, b => Assert.Equal("HeroPopup(Clone)/Border/Bottom", b.Parent!.Path.Split('/').TakeLast(3).Aggregate((a, c) => a + "/" + c)));
        // A second opener's flags replace the buttons.
        HeroPopup.Show(Guan(), "Back", null, HeroPopup.Type.Owner, null, null);
        // The words are read before the next frame, so the button list must be replaced within
        // Show itself.
        Assert.Equal(["Back"], Words(popup));
        mScene.Step();
        // Destroyed nodes are filtered out so that only the remaining live button is counted.
        Assert.Single(Find(popup, "Border/Bottom").Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// DropSearch keeps its plain name while the other reported events carry the Hero prefix; Back
    /// closes without reporting.
    /// </summary>
    public static TheoryData<string, string?> Events => new()
    {
        { "Replace", "HeroReplace" }, { "Setdown", "HeroSetdown" }, { "Relive", "HeroRelive" },
        { "Strengthen", "HeroStrengthen" }, { "DropSearch", "DropSearch" }, { "Back", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_button_reports_its_event_with_the_hero_then_closes(string word, string? expected)
    {
        var told = new List<(string, object?)>();
        var hero = Guan();
        var popup = Open(hero, word, handler: (type, data) => told.Add((type, data)));
        mScene.Tap(popup.Buttons[0].Find("Label")!);
        Assert.Equal(expected == null ? [] : [(expected, (object?)hero)], told);
        Assert.Null(HeroPopup.Instance);
    }

    /// <summary>
    /// Each refused row falls short in one value only: player level 40 against 50, hero level 69
    /// against 70, relive 4 against 5, or stars 4 against 5. The last row meets the hero limits
    /// exactly.
    /// </summary>
    public static TheoryData<int, int, int, int, string?> AwakeCases => new()
    {
        { 40, 70, 5, 5, "突破50级开启" },
        { 60, 69, 5, 5, "5星英雄，且达到70级以及进阶+5才可进行突破" },
        { 60, 70, 4, 5, "5星英雄，且达到70级以及进阶+5才可进行突破" },
        { 60, 70, 5, 4, "5星英雄，且达到70级以及进阶+5才可进行突破" },
        { 60, 70, 5, 5, null },
    };

    [Theory]
    [MemberData(nameof(AwakeCases))]
    public void The_awaken_button_needs_its_level_gate_and_a_five_star_hero_at_level_70_and_relive_5(int player, int level, int relive, int stars, string? toast)
    {
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["level"] = player, ["hero_id"] = 1001 });
        var hero = new HeroValue { htid = 9, hero_id = DetailRows.Guan, hero_level = level, relive_level = relive, qua = stars, is_on = 1 };
        var popup = Open(hero);
        var awake = Find(popup, "BtnAwake");
        // The icon reflects the player's level alone: at player level 60 it looks enabled even for
        // a level 69 hero, whom the click then refuses.
        Assert.Equal(player < 50 ? "awake_icon_disable" : "awake_icon", awake.GetComponent<UISprite>()!.SpriteName);
        UIEventListener.Get(awake).onClick!(awake);
        mScene.Step();
        if (toast == null)
        {
            // Success hands the hero's htid to the awaken model and closes the popup.
            Assert.Equal(9, ModelManager.GetModel<AwakeModel>().HeroTid);
            Assert.Null(HeroPopup.Instance);
            return;
        }
        Assert.Equal(toast, Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        Assert.NotNull(HeroPopup.Instance);
    }

    [Fact]
    public void The_awakened_skills_show_for_a_hero_that_has_them_and_hide_again_for_one_that_has_not()
    {
        var awakened = Guan();
        awakened.awaken_skill = [new AwakenSkillVO { id = 62 }, new AwakenSkillVO { id = 61 }];
        var popup = Open(awakened);
        var section = Find(popup, "Panel/LayoutBox/AwakeHeroSkill");
        Assert.True(section.ActiveSelf);
        Assert.Equal(2, section.GetComponent<AwakeHeroSkillDesc>()!.Rows.Count);
        HeroPopup.Show(Guan(), "Back", null, HeroPopup.Type.Owner, null, null);
        // The node was fetched before the second Show, so this proves that the reused view hides
        // its old section, and does so without waiting for a frame.
        Assert.False(section.ActiveSelf);
    }

    [Fact]
    public void The_awaken_shortcut_scrolls_with_the_card_and_goes_with_it_out_of_the_window()
    {
        var popup = Open(Guan(isOn: 1));
        var awake = Find(popup, "BtnAwake");
        var scroll = Find(popup, "Panel").GetComponent<UIScrollView>()!;
        // The resting height is kept so that State reports offsets from it instead of absolute
        // positions.
        var rest = awake.LocalPosition.Y;
        (float, float, bool) State() => (awake.LocalPosition.Y - rest, awake.GetComponent<UIPanel>()!.Alpha, awake.GetComponent<UIBoxCollider>()!.Enabled);
        scroll.MoveRelative(new System.Numerics.Vector3(0, 100, 0));
        mScene.Step();
        Assert.Equal((100f, 1f, true), State());
        // Moves add up: 100 and then 460 make 560, where the button is transparent and its
        // collider is off, so it cannot be hit while unseen. Moving back by 560 must restore both.
        scroll.MoveRelative(new System.Numerics.Vector3(0, 460, 0));
        mScene.Step();
        Assert.Equal((560f, 0f, false), State());
        scroll.MoveRelative(new System.Numerics.Vector3(0, -560, 0));
        mScene.Step();
        Assert.Equal((0f, 1f, true), State());
    }

    [Fact]
    public void Help_opens_one_dialog_per_hero_text_the_detail_mark_closes_and_no_voice_clip_hides_the_sound_mark()
    {
        var popup = Open(Guan(hpos: 2, isOn: 2));
        Assert.False(Find(popup, "Panel/HeroInfo/Sound").ActiveSelf);
        var help = Find(popup, "Border/Top/Question");
        UIEventListener.Get(help).onClick!(help);
        mScene.Step();
        Assert.Single(mScene.Live<Alert>());
        var detail = Find(popup, "Panel/HeroInfo/Detail");
        UIEventListener.Get(detail).onClick!(detail);
        // No frame is stepped here, so the handler itself must clear the instance.
        Assert.Null(HeroPopup.Instance);
    }
}
