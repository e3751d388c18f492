/*
 * Checks the equipment growth views against a SamplePlayer instead of hand-made rows, so the
 * expected numbers come from the sample data. The constructor builds the player over a fresh scene
 * and adds a module layer, and Dispose takes them down in reverse order. One test inspects the
 * data alone; the other two pick a worn piece with FirstWorn, load a view from its template, hand
 * it the piece, and step the scene until the view has drawn or the reply has arrived.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The growth views over the sample player as play serves them: the archive's price, stone and forge tables and the
/// play fixtures' replies for a worn piece.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipSampleWorldTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public EquipSampleWorldTests()
    {
        // The alert hook is global state, so a new one is put in place for each test before the
        // player is built; the collection attribute groups this class with the others that touch
        // such state.
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mScene.AddModuleLayer();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Returns the first worn piece whose row exists and passes the filter. First throws when
    /// nothing matches, so a change in the sample data shows up here and not as a null further on.
    /// </summary>
    EquipValue FirstWorn(Func<XmlItemArm, bool> fits) =>
        mPlayer.Global.Equips.First(e => e.hpos > 0 && XmlModel.Get<XmlItemArm>(e.item_id) is { } row && fits(row));

    /// <summary>The kind word each slot's pieces are named and drawn after (the slot marks "equiptype_1" to "_4").</summary>
    static readonly Dictionary<int, string> SlotKinds = new() { [1] = "盔", [2] = "剑刀枪戟", [3] = "甲", [4] = "靴" };

    [Fact]
    public void Every_lineup_hero_wears_one_piece_per_slot_each_of_its_slots_kind()
    {
        // Worn pieces are grouped by lineup position. The test expects positions 1 to 6, each with
        // slots 1 to 4 filled once: a second sword at a position would make the slot list 1, 2, 2,
        // 3 and fail.
        var worn = mPlayer.Global.Equips.Where(e => e.hpos > 0).GroupBy(e => e.hpos).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], worn.Select(g => g.Key).Order());
        foreach (var hero in worn)
        {
            var rows = hero.Select(e => XmlModel.Get<XmlItemArm>(e.item_id)!).ToList();
            Assert.Equal([1, 2, 3, 4], rows.Select(r => r.minor_type).Order());
            // The last character of the name decides both checks: a piece ending in 枪 belongs to
            // slot 2, because SlotKinds[2] contains it, and its icon must be "equip_枪".
            foreach (var row in rows)
                Assert.True(SlotKinds[row.minor_type].Contains(row.name![^1]) && row.head_icon == "equip_" + row.name[^1],
                    $"position {hero.Key}: {row.name} ({row.head_icon}) in slot {row.minor_type}");
        }
        // The bag's pieces are named after their slot too.
        Assert.All(mPlayer.Global.Equips.Select(e => XmlModel.Get<XmlItemArm>(e.item_id)!),
            row => Assert.Contains(row.name![^1], SlotKinds[row.minor_type]));
    }

    [Fact]
    public void The_sample_player_holds_three_of_the_four_stones_and_a_refine_of_a_worn_piece_lands()
    {
        // Comparing the whole list with true, true, true, false pins which stone is absent as well
        // as how many are held.
        Assert.Equal([true, true, true, false], RefineStones.Ids.Select(id => mPlayer.Global.GetDirectByID(id) != null));
        Assert.Equal([10, 50, 100, 500], RefineStones.Ids.Select(RefineStones.Exp));
        var equip = FirstWorn(_ => true);
        var panel = AssetManager.LoadAtModule(EquipSuccinctController.TemplateName, ModuleName.Equip)!.Instantiate(mScene.Root).GetComponent<EquipSuccinctController>()!;
        panel.Data = equip;
        mScene.Step();
        mScene.Step();
        // The level is read before the click because the same record is read again afterwards: the
        // wait passes once this very object shows one level more, so the reply has to update it in
        // place.
        int refine = equip.refine;
        panel.EventHandler(UIGoodsItemRenderer.ITEM_CLICK, panel.Stones[0].Item!.Data);
        // The effect plays in frame time before the record is stored.
        Game.Tests.Framework.Net.Wait.Until(() => equip.refine == refine + 1, () => mScene.Step(0.05f), "the refined piece");
        Assert.Contains("精炼等级提升↑", mScene.Live<LabelAlert>().Select(t => t.label!.Text));
    }

    [Fact]
    public void A_worn_piece_prices_its_strengthening_and_forges_on_its_line()
    {
        var equip = FirstWorn(row => row.evolve_id > 0);
        var strengthen = AssetManager.LoadAtModule(EquipStrengthenController.TemplateName, ModuleName.Equip)!.Instantiate(mScene.Root).GetComponent<EquipStrengthenController>()!;
        strengthen.Data = equip;
        mScene.Step();
        mScene.Step();
        // The sample price is 200 silver times the piece's level, so a piece at level 12 expects
        // the text for 2400.
        Assert.Equal(RuleText.Int(200 * equip.level), strengthen.Node.Find("Bottom/Once/Price")!.GetComponent<UILabel>()!.Text);
        Assert.NotEqual("", strengthen.Node.Find("Bottom/NowAttribute/Label")!.GetComponent<UILabel>()!.Text);

        GlobalModel.GetUser().silver = 100000;
        var model = ModelManager.GetModel<ForgeEquipModel>();
        // The forge view takes its piece from the model, so the selection is set before the view
        // is instantiated.
        model.SelectedEquip = equip;
        model.IsSelectedEquip = true;
        var forge = AssetManager.LoadAtModule("ForgeEquipView", ModuleName.ForgeEquip)!.Instantiate(ModuleManager.Parent).GetComponent<ForgeEquipController>()!;
        mScene.Step();
        // The view's line is filled by a reply, so the label, materials and price below can be
        // read only after OldEquip is set.
        mPlayer.Until(() => forge.OldEquip != null, "the forge line");
        Assert.Equal("锻造值 3/10", forge.Node.Find("Bottom/Exp")!.GetComponent<UILabel>()!.Text);
        Assert.NotEmpty(forge.Materials);
        Assert.Equal("{daoju_01}[FFFFFF]5000", forge.SilverText);
        forge.OnClickForge();
        // Either outcome ends the wait: the toast for one more point of forging value, or the
        // level-up popup. If neither shows, the wait fails the test.
        mPlayer.Until(() => mScene.Live<LabelAlert>().Any(t => t.label!.Text == "锻造成功！增加1点锻造值") || ForgeEquipLevelUpEffectPopup.Instance != null, "the forge");
    }
}
