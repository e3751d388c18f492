/*
 * Checks the equipment popups behind EquipPopup.Show, which picks a suit or a base popup by the
 * item. Tests build a record with Worn and pass it to Open, which shows it, steps one frame and
 * returns the live instance as their common EquipDetailPopup type. The user in GlobalModel, level
 * 20 unless a test changes it, drives the level cap and the forge gate, while equipment added to
 * that model drives the suit count and the better-piece flag. Tests therefore prepare the model
 * before they open the popup that reads it.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Draw;

namespace Game.Tests.Views.Details;

[Collection(GlobalStateCollection.Name)]
public sealed class EquipPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mGlobal;

    public EquipPopupTests()
    {
        DetailRows.Add();
        mGlobal = ModelManager.GetModel<GlobalModel>();
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 20 });
    }

    public void Dispose() => mScene.Dispose();

    static string Text(Component popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Reads the word from the data bound to each button rather than from its caption, in the order
    /// of Buttons, so comparisons also check the order.
    /// </summary>
    static string[] Words(EquipDetailPopup popup) =>
        popup.Buttons.Select(b => (string)((ASObject)b.GetComponent<PopupBtnItemRendererController>()!.Data!)["type"]!).ToArray();

    /// <summary>
    /// The etid is derived from the item id, so different items get different ids, but two records
    /// of the same item share one.
    /// </summary>
    EquipValue Worn(int item, int hpos = 2, int level = 5, int evolve = 0) =>
        new() { etid = 100 + item, item_id = item, hero_id = 1001, hpos = hpos, level = level, evolve_lv = evolve };

    [Fact]
    public void A_suit_piece_opens_the_suit_popup_any_other_the_base_popup_and_no_row_nothing()
    {
        EquipPopup.Show(new EquipValue { item_id = 1 }, EquipPopup.None, null, EquipPopup.Type.Owner);
        // The coalescing yields whichever instance exists, so a null result proves that neither
        // popup opened. The cast gives the two types a common one.
        Assert.Null(EquipBasePopup.Instance ?? (object?)EquipSuitPopup.Instance);
        EquipPopup.Show(Worn(DetailRows.PlainSword), EquipPopup.None, null, EquipPopup.Type.Owner);
        EquipPopup.Show(Worn(DetailRows.SuitHelm), EquipPopup.None, null, EquipPopup.Type.Owner);
        // Both instances are alive together: opening a suit piece does not close a base popup.
        Assert.NotNull(EquipBasePopup.Instance);
        Assert.NotNull(EquipSuitPopup.Instance);
    }

    /// <summary>
    /// The last column is the grid's cell width: 200 for one or two buttons, 150 for four. A hero
    /// id of 0 makes a display record, which reduces the full flag set to Back alone.
    /// </summary>
    public static TheoryData<int, string, int, string[], float> Buttons => new()
    {
        { DetailRows.PlainSword, EquipPopup.All, 1001, ["Replace", "Setdown", "Strengthen", "Forge"], 150 },
        { DetailRows.PlainSword, "Forge|Strengthen", 1001, ["Forge", "Strengthen"], 200 },
        { DetailRows.PlainSword, EquipPopup.All, 0, ["Back"], 200 },
        { DetailRows.SuitHelm, EquipPopup.All, 1001, ["Replace", "Setdown", "Strengthen", "Forge"], 150 },
        // A display record keeps buttons that only look: the handbook's where-to-obtain lookup.
        { DetailRows.SuitHelm, "Back|DropSearch", 0, ["Back", "DropSearch"], 200 },
    };

    EquipDetailPopup Open(EquipValue record, string flags, EquipPopup.Type type = EquipPopup.Type.Owner, TypeEventHandler? handler = null)
    {
        EquipPopup.Show(record, flags, handler, type);
        mScene.Step();
        // A base popup that is still open wins over a suit popup, so a test that needs both must
        // open the suit piece first.
        return (EquipDetailPopup?)EquipBasePopup.Instance ?? EquipSuitPopup.Instance!;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_buttons_follow_the_flags_in_order_and_a_display_record_only_looks(int item, string flags, int heroId, string[] words, float width)
    {
        var record = Worn(item);
        record.hero_id = heroId;
        var popup = Open(record, flags);
        Assert.Equal(words, Words(popup));
        var grid = popup.Buttons[0].Parent!;
        Assert.Equal(width, grid.GetComponent<UIGrid>()!.cellWidth);
        // The distance from first to last button is one cell less than the count: four buttons at
        // 150 span 450, and a single button spans 0.
        Assert.Equal(width * (words.Length - 1), popup.Buttons[^1].LocalPosition.X - popup.Buttons[0].LocalPosition.X, 3);
        // Neighbours keep a gap, in a narrow row too.
        Assert.All(popup.Buttons, b => Assert.InRange(b.Find("Button")!.GetComponent<UISprite>()!.Width, 1, width - 1));
        // The two popups keep their buttons under differently named nodes, so the parent's name
        // also shows which template was used.
        Assert.Equal(item == DetailRows.SuitHelm ? "Bottom" : "ButtonGrid", grid.Name);
    }

    /// <summary>
    /// Forge is reported as EquipForce, and the test pins that exact string. A null means that the
    /// button closes the popup without calling the handler.
    /// </summary>
    public static TheoryData<string, string?> Events => new()
    {
        { "Replace", "EquipReplace" }, { "Setdown", "EquipSetdown" }, { "Strengthen", "EquipStrengthen" },
        { "Forge", "EquipForce" }, { "DropSearch", "DropSearch" }, { "Back", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_button_reports_its_event_with_the_record_then_closes(string word, string? expected)
    {
        var told = new List<(string, object?)>();
        var record = Worn(DetailRows.SuitSword);
        var popup = Open(record, word, handler: (type, data) => told.Add((type, data)));
        mScene.Tap(popup.Buttons[0].Find("Label")!);
        Assert.Equal(expected == null ? [] : [(expected, (object?)record)], told);
        Assert.Null(EquipSuitPopup.Instance);
    }

    [Fact]
    public void The_level_line_is_capped_at_twice_the_player_level_for_the_owner_only()
    {
        var record = Worn(DetailRows.SuitSword, level: 3);
        var owner = Open(record, EquipPopup.None);
        // The cap of 40 is twice the level 20 that the constructor gives the user.
        Assert.Equal("[4a190a]等级: 3/40\n攻击: +165[1e64c8]\n", Text(owner, "Content/EquipInfo/Attribute/Label"));
        // This opens the base popup beside the suit popup, so the owner view is still there to be
        // read afterwards. Another player's item shows a bare level without a cap.
        var other = Open(Worn(DetailRows.PlainSword, level: 3), EquipPopup.None, EquipPopup.Type.Other);
        Assert.StartsWith("[8c4628]等级: 3\n", Text(other, "EquipInfo/Attribute/Label"));
        Assert.Equal("[4a190a]攻击: +15", Text(owner, "Content/EquipInfo/AttributeGrow/Label"));
    }

    /// <summary>
    /// One piece lights no tier, two light the first and four light all three. The last row has the
    /// same four pieces in the model, yet nothing lights because the popup is of type Other.
    /// </summary>
    [Theory]
    [InlineData(new[] { DetailRows.SuitHelm }, EquipPopup.Type.Owner, 0)]
    [InlineData(new[] { DetailRows.SuitHelm, DetailRows.SuitSword }, EquipPopup.Type.Owner, 1)]
    [InlineData(new[] { DetailRows.SuitHelm, DetailRows.SuitSword, DetailRows.SuitArmour, DetailRows.SuitBoots }, EquipPopup.Type.Owner, 3)]
    [InlineData(new[] { DetailRows.SuitHelm, DetailRows.SuitSword, DetailRows.SuitArmour, DetailRows.SuitBoots }, EquipPopup.Type.Other, 0)]
    public void The_tiers_light_up_by_the_pieces_the_wearer_has_on(int[] worn, EquipPopup.Type type, int activeTiers)
    {
        foreach (var item in worn) mGlobal.AddEquip(Worn(item));
        // These boots sit in slot 3 while the inspected helm is in slot 2, so they must not count:
        // with only the helm worn in slot 2, one part is lit, not two.
        mGlobal.AddEquip(Worn(DetailRows.SuitBoots, hpos: 3));
        var popup = Open(Worn(DetailRows.SuitHelm), EquipPopup.None, type);
        var parts = popup.Node.Find("Content/SuitInfo/Parts")!.Children.Select(c => c.GetComponent<UIEquipSuitItemRender>()!).ToArray();
        var lit = type == EquipPopup.Type.Owner ? worn.Length : 0;
        Assert.Equal(lit, parts.Count(p => p.Highlight));
        for (int t = 1; t <= 3; t++)
        {
            var title = popup.Node.Find("Content/SuitInfo/Attribute" + t + "/Title")!.GetComponent<UILabel>()!;
            var active = t <= activeTiers;
            // Colour and text effect are compared as a pair, and Assert.True is used so that a
            // failure can name the tier.
            Assert.True((active ? ColorConfig.Green : ColorConfig.Gray, active ? UITextEffect.Outline : UITextEffect.None) == (title.Color, title.Effect), "tier " + t);
        }
        Assert.Equal("赤霄套装", Text(popup, "Content/SuitInfo/Name"));
    }

    [Fact]
    public void The_tier_texts_alternate_columns_and_skip_unknown_or_broken_entries()
    {
        var popup = Open(Worn(DetailRows.SuitHelm), EquipPopup.None);
        // Entries fill Value1 and Value2 in turn, each ending in its own line break, so a skipped
        // entry that still took a place would show as a swapped column or an extra line.
        Assert.Equal(("生命: +3000\n", "攻击: +150\n"), (Text(popup, "Content/SuitInfo/Attribute1/Value1"), Text(popup, "Content/SuitInfo/Attribute1/Value2")));
        Assert.Equal(("物防: +200\n", "暴击: +5%\n"), (Text(popup, "Content/SuitInfo/Attribute2/Value1"), Text(popup, "Content/SuitInfo/Attribute2/Value2")));
    }

    /// <summary>
    /// Level 3 expects the block to be visible with an empty text: visibility follows the evolution
    /// level, not whether there is anything to list.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "攻击: +180")]
    [InlineData(2, true, "暴击: +3.5%")]
    [InlineData(3, true, "")]
    public void The_evolution_block_shows_from_level_one_and_pushes_the_suit_down(int evolve, bool shown, string text)
    {
        var popup = Open(Worn(DetailRows.SuitHelm, evolve: evolve), EquipPopup.None);
        var forge = popup.Node.Find("Content/ForgeInfo")!;
        var suit = popup.Node.Find("Content/SuitInfo")!;
        Assert.Equal(shown, forge.ActiveSelf);
        if (!shown)
        {
            Assert.Equal(System.Numerics.Vector3.Zero, suit.LocalPosition);
            return;
        }
        var value = forge.Find("Attribute/Value1")!.GetComponent<UILabel>()!;
        Assert.Equal(text, value.Text);
        Assert.Equal("evolve_" + evolve, forge.Find("Attribute/Quality")!.GetComponent<UISprite>()!.SpriteName);
        // The suit section moves down by the printed height of the evolution text plus 114, so a
        // text 30 high puts it at -144. Measuring the label keeps this valid for the empty text
        // too.
        Assert.Equal(-value.PrintedSize.Y - 114, suit.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Each refused row breaks one condition only: the player's level, an item without evolution,
    /// or the strengthen level. The last row sits exactly on the limit of 5 and passes.
    /// </summary>
    public static TheoryData<int, int, int, string?> ForgeCases => new()
    {
        { 20, DetailRows.SuitHelm, 9, "装备锻造30级开启" },
        { 40, DetailRows.SuitSword, 9, "该装备无法锻造" },
        { 40, DetailRows.SuitHelm, 4, "装备强化等级到达5级才能进锻造" },
        { 40, DetailRows.SuitHelm, 5, null },
    };

    [Theory]
    [MemberData(nameof(ForgeCases))]
    public void The_forge_shortcut_refuses_below_its_gate_without_evolution_or_below_level_five(int playerLevel, int item, int level, string? toast)
    {
        GlobalModel.GetUser().level = playerLevel;
        var popup = Open(Worn(item, level: level), EquipPopup.All);
        var forge = popup.Node.Find("Content/EquipInfo/Forge")!;
        // The handler is called directly instead of through a tap. That also reaches the icon of
        // the suit sword, which is hidden, and its handler must still refuse with a toast.
        UIEventListener.Get(forge).onClick!(forge);
        mScene.Step();
        if (toast == null)
        {
            Assert.Empty(mScene.Live<LabelAlert>());
            // Success closes the popup without a toast, whereas a refusal leaves it open beneath
            // the toast.
            Assert.Null(EquipSuitPopup.Instance);
            return;
        }
        Assert.Equal(toast, Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        Assert.NotNull(EquipSuitPopup.Instance);
    }

    /// <summary>
    /// Level 30 is the first level that unlocks: the lock flag and the number go off together and
    /// the shine comes on.
    /// </summary>
    [Theory]
    [InlineData(20, "forge_icon_disable", true)]
    [InlineData(30, "forge_icon_normal", false)]
    public void The_forge_shortcut_looks_locked_with_its_level_until_the_gate_opens(int playerLevel, string sprite, bool locked)
    {
        GlobalModel.GetUser().level = playerLevel;
        var forge = Open(Worn(DetailRows.SuitHelm), "Strengthen").Node.Find("Content/EquipInfo/Forge")!;
        Assert.True(forge.ActiveSelf);
        Assert.Equal((sprite, locked, !locked, locked), (forge.GetComponent<UISprite>()!.SpriteName, forge.Find("OpenFlag")!.ActiveSelf,
            forge.Find("Shine")!.ActiveSelf, forge.Find("Number")!.ActiveSelf));
        // The icon needs both the Strengthen flag and an item that can evolve: the helm loses it
        // under Replace, and the suit sword lacks it even under Strengthen.
        Assert.False(Open(Worn(DetailRows.SuitHelm), "Replace").Node.Find("Content/EquipInfo/Forge")!.ActiveSelf);
        Assert.False(Open(Worn(DetailRows.SuitSword), "Strengthen").Node.Find("Content/EquipInfo/Forge")!.ActiveSelf);
    }

    [Fact]
    public void Help_opens_one_dialog_per_equipment_drop_text_and_replace_carries_the_better_piece_flag()
    {
        var popup = Open(Worn(DetailRows.SuitHelm), "Replace|Setdown");
        var help = popup.Node.Find("Border/Top/Question")!;
        UIEventListener.Get(help).onClick!(help);
        mScene.Step();
        Assert.Equal(2, mScene.Live<Alert>().Count);

        ConfigRows.Add(new XmlItemArm { id = 3199, name = "神盔", quality = 6, minor_type = 1 });
        // The better helm is held at hpos 0 and must be in the model before the popup is opened
        // again, because the flag comes from comparing against it.
        mGlobal.AddEquip(new EquipValue { etid = 901, item_id = 3199, hpos = 0 });
        popup = Open(Worn(DetailRows.SuitHelm), "Replace");
        Assert.Equal(true, ((ASObject)popup.Buttons[0].GetComponent<PopupBtnItemRendererController>()!.Data!)["change"]);
        var display = Worn(DetailRows.SuitHelm);
        display.etid = 0;
        popup = Open(display, "Replace");
        // With an etid of 0 the key must be absent, not merely false, hence the check on the key
        // itself.
        Assert.False(((ASObject)popup.Buttons[0].GetComponent<PopupBtnItemRendererController>()!.Data!).ContainsKey("change"));
    }
}
