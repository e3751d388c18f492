/*
 * Checks the treasure popups: which of the two forms opens, which buttons it offers, what a button
 * reports, and how the crystal and sublimation shortcuts show, lie and act. Worn builds a
 * treasure; Open shows it through TreasurePopup.Show, steps the scene once and returns whichever
 * form came up as a TreasureDetailPopup, whose nodes the tests read by path. The shortcuts also
 * depend on the player's level in GlobalModel. The constructor sets it to 60, and tests that need
 * a locked shortcut lower it before they open the popup.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Details;

[Collection(GlobalStateCollection.Name)]
public sealed class TreasurePopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public TreasurePopupTests()
    {
        DetailRows.Add();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 60 });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// A nonzero hero_id marks the treasure as worn. Crystals take positions from 1, odd ones Ruby
    /// and even ones Topaz, so three give Ruby, Topaz, Ruby; their hpos of 40 is the treasure's own
    /// etid.
    /// </summary>
    static TreasureValue Worn(int item, int level = 5, int stones = 0)
    {
        var treasure = new TreasureValue { etid = 40, item_id = item, level = level, hero_id = 1001, hpos = 1 };
        for (int i = 1; i <= stones; i++) treasure.listStone.Add(new TreasureStoneValue { etid = 70 + i, item_id = i % 2 == 1 ? DetailRows.Ruby : DetailRows.Topaz, position = i, hpos = 40 });
        return treasure;
    }

    TreasureDetailPopup Open(TreasureValue treasure, string flags = TreasurePopup.Normal, TypeEventHandler? handler = null)
    {
        TreasurePopup.Show(treasure, flags, handler);
        mScene.Step();
        // The full form is looked for first, then the plain one. The result is null if neither
        // opened, so the case that expects no popup calls Show directly.
        return (TreasureDetailPopup?)TreasureUnionPopup.Instance ?? TreasureBasePopup.Instance!;
    }

    /// <summary>
    /// Reads the words from the data bound to the drawn buttons, so their order on screen is
    /// checked too.
    /// </summary>
    static string[] Words(TreasureDetailPopup popup) =>
        popup.Buttons.Select(b => (string)((ASObject)b.GetComponent<PopupBtnItemRendererController>()!.Data!)["type"]!).ToArray();

    [Fact]
    public void Kinds_below_seven_get_the_full_popup_the_others_the_plain_one_with_strengthen_alone_and_no_row_nothing()
    {
        // Item 1 has no table row, so neither form may open.
        TreasurePopup.Show(new TreasureValue { item_id = 1 });
        Assert.Null(TreasureUnionPopup.Instance ?? (object?)TreasureBasePopup.Instance);
        var plain = Open(Worn(DetailRows.ExpTreasure));
        Assert.IsType<TreasureBasePopup>(plain);
        Assert.Equal(["Strengthen"], Words(plain));
        // Even when asked for through the plain popup's own Show, a blade gets the full one: the
        // kind decides, not the entry point.
        TreasureBasePopup.Show(Worn(DetailRows.Blade), TreasurePopup.Normal);
        Assert.NotNull(TreasureUnionPopup.Instance);
    }

    /// <summary>
    /// With hero_id 0 the flags in ALL shrink to Confirm, while an explicit "Back|DropSearch" is
    /// kept. Four buttons use cells 150 wide; one or two use 200.
    /// </summary>
    public static TheoryData<int, string, int, string[], float> Buttons => new()
    {
        { DetailRows.Blade, TreasurePopup.ALL, 1001, ["Replace", "Setdown", "Strengthen", "Refine"], 150 },
        { DetailRows.Blade, TreasurePopup.Normal, 1001, ["Strengthen", "Refine"], 200 },
        { DetailRows.Blade, TreasurePopup.ALL, 0, ["Confirm"], 200 },
        { DetailRows.ExpTreasure, TreasurePopup.ALL, 0, ["Confirm"], 200 },
        { DetailRows.ExpTreasure, "Back|DropSearch", 1001, ["Back", "DropSearch"], 200 },
        { DetailRows.Blade, "Back|DropSearch", 0, ["Back", "DropSearch"], 200 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_buttons_follow_the_flags_and_a_display_record_only_confirms_or_looks(int item, string flags, int heroId, string[] words, float width)
    {
        var treasure = Worn(item);
        // Overrides the 1001 that Worn sets; 0 turns the treasure into a display record.
        treasure.hero_id = heroId;
        var popup = Open(treasure, flags);
        Assert.Equal(words, Words(popup));
        Assert.Equal(width, popup.Buttons[0].Parent!.GetComponent<UIGrid>()!.cellWidth);
        // The button's sprite must be narrower than its cell, or neighbouring buttons would touch.
        Assert.All(popup.Buttons, b => Assert.InRange(b.Find("Button")!.GetComponent<UISprite>()!.Width, 1, width - 1));
    }

    /// <summary>
    /// The fourth column is the reported event and the fifth the toast. The event is the word with
    /// "Treasure" in front, except DropSearch, which is reported as it is. Null in both means that
    /// the popup closes without a report.
    /// </summary>
    public static TheoryData<int, string, int, string?, string?> Events => new()
    {
        { DetailRows.Blade, "Replace", 5, "TreasureReplace", null },
        { DetailRows.Blade, "Setdown", 5, "TreasureSetdown", null },
        { DetailRows.Blade, "Strengthen", 5, "TreasureStrengthen", null },
        { DetailRows.Blade, "Refine", 5, "TreasureRefine", null },
        { DetailRows.Blade, "Refine", 4, null, "宝物需要达到5级才能进行精炼" },
        { DetailRows.Blade, "DropSearch", 5, "DropSearch", null },
        { DetailRows.Blade, "Confirm", 5, null, null },
        { DetailRows.ExpTreasure, "Refine", 5, null, null },
        { DetailRows.ExpTreasure, "Strengthen", 1, "TreasureStrengthen", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_button_reports_its_event_and_closes_but_refining_below_level_five_stays_open(int item, string word, int level, string? expected, string? toast)
    {
        var told = new List<(string, object?)>();
        var treasure = Worn(item, level);
        // The word doubles as the flags, so the button to tap is the first one.
        var popup = Open(treasure, word, (type, data) => told.Add((type, data)));
        mScene.Tap(popup.Buttons[0].Find("Label")!);
        Assert.Equal(expected == null ? [] : [(expected, (object?)treasure)], told);
        // A toast goes with a refusal, and then the popup must still be open; without one, neither
        // form may remain.
        if (toast != null)
        {
            Assert.Equal(toast, Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
            Assert.NotNull(TreasureUnionPopup.Instance);
        }
        else Assert.Null(TreasureUnionPopup.Instance ?? (object?)TreasureBasePopup.Instance);
    }

    /// <summary>
    /// The crystal shortcut has two conditions, failed one at a time: the blade with Confirm lacks
    /// the Strengthen flag, and the seal has that flag in the last row but not the quality. The
    /// sublimation shortcut ignores the flags, as the blade's two rows show.
    /// </summary>
    [Theory]
    [InlineData(DetailRows.Blade, TreasurePopup.Normal, true, true)]
    [InlineData(DetailRows.Blade, "Confirm", false, true)]
    [InlineData(DetailRows.Seal, TreasurePopup.Normal, false, false)]
    [InlineData(DetailRows.Seal, "Replace|Setdown|Strengthen", false, false)]
    public void The_crystal_shortcut_needs_quality_four_and_strengthen_and_sublimation_a_cost(int item, string flags, bool stone, bool upgrade)
    {
        var popup = Open(Worn(item), flags);
        Assert.Equal((stone, upgrade), (popup.Node.Find("Content/UnionInfo/TreasureStone")!.ActiveSelf, popup.Node.Find("Content/UnionInfo/TreasureUpgrade")!.ActiveSelf));
    }

    /// <summary>
    /// The shortcuts are children of UnionInfo, so their own heights rise as it sinks below a
    /// longer crystal block. This keeps them at nearly the same place: -94 + 497 = 403, -193.5 +
    /// 600 = 406.5 and -227 + 629 = 402.
    /// </summary>
    public static TheoryData<int, bool, float, float, Vector2, Vector2> Crystals => new()
    {
        { 0, false, 0, -94, new(-261, 497), new(-261, 392) },
        { 2, true, -69, -193.5f, new(-261, 600), new(-261, 489) },
        { 3, true, -100, -227, new(-261, 629), new(-261, 518) },
    };

    [Theory]
    [MemberData(nameof(Crystals))]
    public void The_crystal_block_and_what_lies_below_follow_the_crystal_count(int stones, bool shown, float line, float union, Vector2 stone, Vector2 upgrade)
    {
        var popup = Open(Worn(DetailRows.Blade, stones: stones));
        var info = popup.Node.Find("Content/StoneInfo")!;
        Assert.Equal(shown, info.ActiveSelf);
        // The line's height matters only while the block is shown; the 0 in the row without
        // crystals is not compared.
        if (shown) Assert.Equal(line, info.Find("Line")!.LocalPosition.Y);
        Assert.Equal(union, popup.Node.Find("Content/UnionInfo")!.LocalPosition.Y);
        Vector2 At(string path) { var p = popup.Node.Find(path)!.LocalPosition; return new(p.X, p.Y); }
        Assert.Equal((stone, upgrade), (At("Content/UnionInfo/TreasureStone"), At("Content/UnionInfo/TreasureUpgrade")));
        if (stones == 0) return;
        var holes = info.Find("Attribute")!.Children.Select(h => h.GetComponent<UILabel>()!).ToList();
        // Labels follow the crystal positions: Ruby at 1 gives the attack line, Topaz at 2 the
        // critical one. Hole labels beyond the crystal count stay inactive, hence the count of
        // active ones.
        Assert.Equal("[FFFF00]攻击 +150", holes[0].Text);
        Assert.Equal("[FFFF00]暴击 +3.5%", holes[1].Text);
        Assert.Equal(stones, holes.Count(h => h.Node.ActiveSelf));
    }

    /// <summary>The two shortcut marks once sat on each other ("50级 升华" over the crystal mark): locked, so that the
    /// lock and the level show, their drawn parts (the glow behind aside) stay apart in every crystal layout.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_locked_shortcut_marks_are_drawn_apart(int stones)
    {
        // Level 1 is below both opening levels, so both shortcuts are locked. It is set before
        // Open, ahead of the popup being drawn.
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 1 });
        var popup = Open(Worn(DetailRows.Blade, stones: stones));
        // Starts from the mark's own sprite, centred on its node, and grows by its active
        // children. Both marks share one parent, whose space is used, so the two rectangles can be
        // compared directly.
        UIRect Drawn(string path)
        {
            var mark = popup.Node.Find(path)!;
            var sprite = mark.GetComponent<UISprite>()!;
            var drawn = UIRect.FromCenter(mark.LocalPosition.X, mark.LocalPosition.Y, sprite.Width, sprite.Height);
            foreach (var part in mark.Children.Where(c => c.ActiveSelf && c.Name != "Shine"))
                drawn = drawn.Encapsulate(UIBounds.Calculate(mark.Parent!, part));
            return drawn;
        }
        var stone = Drawn("Content/UnionInfo/TreasureStone");
        var upgrade = Drawn("Content/UnionInfo/TreasureUpgrade");
        // Confirms that the lock's level is really on show; without it the overlap check would
        // measure a smaller mark than intended.
        Assert.True(popup.Node.Find("Content/UnionInfo/TreasureUpgrade/Number")!.ActiveSelf, "the sublimation mark shows its opening level");
        Assert.True(stone.Intersect(upgrade).IsEmpty, $"crystal mark {stone} and sublimation mark {upgrade} overlap");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_shortcuts_leave_the_cards_grade_readable_and_a_locked_one_names_itself_once(int stones)
    {
        // Level 40: crystals open (30), sublimation still locked (50).
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 40 });
        var popup = Open(Worn(DetailRows.Blade, stones: stones));
        // The grade and the shortcuts hang under different parents, so their bounds are taken in
        // the space of Content, which contains them both.
        var content = popup.Node.Find("Content")!;
        var grade = UIBounds.Calculate(content, popup.Node.Find("Content/TreasureBodyRender(Clone)/Qualification")!);
        foreach (var shortcut in new[] { "TreasureStone", "TreasureUpgrade" })
        {
            var button = UIBounds.Calculate(content, popup.Node.Find("Content/UnionInfo/" + shortcut)!);
            Assert.True(grade.Intersect(button).IsEmpty, $"the grade {grade} lies under the {shortcut} shortcut {button}");
        }
        // At level 40 the crystal shortcut is open and needs its caption, while the locked one
        // must hide its own or the name would appear twice.
        Assert.True(popup.Node.Find("Content/UnionInfo/TreasureStone/Caption")!.ActiveSelf);
        Assert.False(popup.Node.Find("Content/UnionInfo/TreasureUpgrade/Caption")!.ActiveSelf, "the locked plate already reads 升华");
    }

    [Fact]
    public void A_kind_without_attributes_says_so_under_its_headings()
    {
        var popup = Open(Worn(DetailRows.ExpTreasure));
        var block = popup.Node.Find("Content/AttributeInfo")!.GetComponent<Game.PartTreasurePopup.TreasureAttribute>()!;
        // Both headings get the "none" text, so a kind without attributes does not leave them
        // standing over blank space.
        Assert.Equal(TreasureDetailPopup.NoneText, block.normalAttribute!.Text);
        Assert.Equal(TreasureDetailPopup.NoneText, block.unlockAttribute!.Text);
    }

    /// <summary>
    /// The first two rows each break one rule: player level 40 is under the gate of 50, and
    /// treasure level 4 is under 5. The last row meets both.
    /// </summary>
    public static TheoryData<int, int, string?> Upgrades => new()
    {
        { 40, 5, "宝物升华50级开启" },
        { 60, 4, "宝物需要强化等级5级或以上才能升华" },
        { 60, 5, null },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Sublimation_needs_its_gate_and_level_five(int player, int level, string? toast)
    {
        // Changes the level on the user already in the model, before the popup opens.
        GlobalModel.GetUser().level = player;
        var popup = Open(Worn(DetailRows.Blade, level));
        var button = popup.Node.Find("Content/UnionInfo/TreasureUpgrade")!;
        // The click handler is called directly, so the result does not depend on what a tap at
        // that place would hit.
        UIEventListener.Get(button).onClick!(button);
        mScene.Step();
        if (toast == null)
        {
            // When both rules pass, the sign is that the popup has closed; a refusal leaves it
            // open under its toast.
            Assert.Null(TreasureUnionPopup.Instance);
            return;
        }
        Assert.Equal(toast, Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        Assert.NotNull(TreasureUnionPopup.Instance);
    }

    [Fact]
    public void The_crystal_shortcut_hands_the_treasure_to_the_crystal_module()
    {
        var treasure = Worn(DetailRows.Blade);
        var popup = Open(treasure);
        var button = popup.Node.Find("Content/UnionInfo/TreasureStone")!;
        // The normal icon shows that the shortcut is unlocked at level 60, so the click is
        // expected to go through.
        Assert.Equal("stone_icon_normal", button.GetComponent<UISprite>()!.SpriteName);
        UIEventListener.Get(button).onClick!(button);
        var model = ModelManager.GetModel<TreasureStoneModel>();
        // The model must hold this very treasure and also have its selected flag set, and the
        // popup must have closed behind it.
        Assert.True((treasure, true) == (model.SelectedTreasure, model.IsSelectedTreasure));
        Assert.Null(TreasureUnionPopup.Instance);
    }
}
