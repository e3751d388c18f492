using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The wash window opened by a test scene (nothing in the game opens it yet) over the test server's wash and keep
/// answers: the rows of a piece never washed, a result beside the bonuses with its arrows and the ceiling mark,
/// keeping and cancelling, and the wash type the toggles give.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WashWindowTests : IDisposable
{
    readonly EquipWorld mWorld = new("wash");

    GlobalModel Player => mWorld.Player;

    public WashWindowTests()
    {
        // The armour: life and physical defence, each ceiling "10,100,20" (160 at level 35).
        ConfigRows.Add(new XmlItemArm
        {
            id = EquipRows.Armour, name = "玄铁甲", quality = 4, minor_type = 3, major_type = 1, head_icon = "equip_甲", base_hp = 800, grow_hp = 12050,
            base_physical_defend = 40, grow_physical_defend = 250, forge_able = 1, forge_hp_limit = "10,100,20", forge_physical_defend_limit = "10,100,20",
            forge_atklast_limit = "10,10,5",
        });
        Player.Direct.Add(new DirectValue { etid = 900, item_id = EquipSuccinctWin.WashStone, num = 7, major_type = 6 });
    }

    public void Dispose() => mWorld.Dispose();

    EquipSuccinctWin Open(EquipValue equip)
    {
        var win = AssetManager.LoadAtModule(EquipSuccinctWin.TemplateName, ModuleName.Equip)!.Instantiate(mWorld.Scene.Root).GetComponent<EquipSuccinctWin>()!;
        win.Data = equip;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return win;
    }

    static string[] Row(UIBonusesItemRenderer row) =>
        [.. new[] { "NameLabel", "Num", "AddLabel", "MaxLabel" }.Select(p => row.Node.Find(p)!.GetComponent<UILabel>()!.Text)];

    static string? Arrow(UIBonusesItemRenderer row) => row.Node.Find("Arrow") is { ActiveSelf: true } a ? a.GetComponent<UISprite>()!.SpriteName : null;

    [Fact]
    public void A_piece_never_washed_shows_its_base_rows_with_plus_0_and_their_ceilings_and_two_empty_rows()
    {
        var armour = EquipRows.Own(Player, 1002, EquipRows.Armour, level: 35, hpos: 1);
        var win = Open(armour);
        Assert.Equal(["[4A190A]生命:", ((int)EquipHelper.CalculateEquipAttribute(armour).hp).ToString(), "[0033ff](+0)", "[ff0000](最大160)[-]"], Row(win.Rows[0]));
        Assert.Equal("[4A190A]物防:", Row(win.Rows[1])[0]);
        Assert.Equal("[ff0000](最大160)[-]", Row(win.Rows[1])[3]);
        // A cell left over: no name, its base value hidden.
        Assert.Equal(["[4A190A]", "0", "", ""], Row(win.Rows[2]));
        Assert.False(win.Rows[2].Node.Find("Num")!.ActiveSelf);
        Assert.False(win.Rows[3].Node.Find("Num")!.ActiveSelf);
        Assert.Equal("x7", win.Node.Find("SuccinctIcon/SurplusNum")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(2, win.WashType);
        Assert.False(win.ShowsResult);
    }

    [Fact]
    public void A_result_shows_beside_the_bonuses_with_arrows_and_max_then_is_kept_or_dropped()
    {
        var armour = EquipRows.Own(Player, 1002, EquipRows.Armour, level: 35, hpos: 1);
        armour.property_add = new AttributeAddValue { hp_area = 160, phy_def = 20 };
        var win = Open(armour);
        win.Node.Find("BottomPanel/GoldPanel/Toggle")!.GetComponent<UIToggle>()!.value = true;
        Assert.Equal(3, win.WashType);
        win.Node.Find("SuccinctGroup/SuccinctFiveBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
        var sent = mWorld.Next();
        Assert.Equal(("3-3", 1002, 3, 5), (sent.Key, (int)sent.Args!["etid"]!, (int)sent.Args["wtype"]!, (int)sent.Args["proc"]!));
        mWorld.Settle();
        mWorld.Scene.Step();

        Assert.True(win.ShowsResult);
        // Life at its ceiling: a positive result reads Max, no arrow; defence falls; final damage rises below its ceiling.
        Assert.Equal(["[0033ff](+160", "[ff0000]Max)[-]"], Row(win.Rows[0])[2..]);
        Assert.Null(Arrow(win.Rows[0]));
        Assert.Equal(["[0033ff](+20", "[ff0000]-8)"], Row(win.Rows[1])[2..]);
        Assert.Equal("down_arrow", Arrow(win.Rows[1]));
        Assert.Equal(["[4A190A]最终伤害:", "0", "[0033ff](0", "[009933]+5)"], Row(win.Rows[2]));
        Assert.Equal("up_arrow", Arrow(win.Rows[2]));
        Assert.Equal("洗练X5", win.Node.Find("ReplaceGroup/SuccinctNBtn/Label")!.GetComponent<UILabel>()!.Text);

        win.OnClickCancel();
        Assert.False(win.ShowsResult);
        Assert.Equal(2, win.Rows.Count(r => Row(r)[0] != "[4A190A]"));

        // A wash within the hold of the last one is a double tap.
        mWorld.Scene.StepFor(ReplyGate.HoldSeconds);
        win.Node.Find("SuccinctGroup/SuccinctOneBtn")!.GetComponent<UIButton>()!.onClick.Invoke();
        mWorld.Next();
        mWorld.Settle();
        win.OnClickReplace();
        Assert.Equal("3-4", mWorld.Next().Key);
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.False(win.ShowsResult);
        Assert.Equal(12, win.Data!.property_add!.phy_def);
        Assert.Equal(12, Player.GetEquipByTID(1002)!.property_add!.phy_def);
        Assert.Equal("[0033ff](+12)", Row(win.Rows[1])[2]);
    }

    [Fact]
    public void While_a_result_is_shown_the_life_row_shows_even_for_a_piece_without_life()
    {
        ConfigRows.Add(new XmlItemArm { id = 3397, name = "短刀", quality = 4, minor_type = 2, major_type = 1, base_attack = 30, forge_able = 1 });
        var rows = EquipSuccinctWin.BuildRows(new EquipValue { item_id = 3397, level = 1, property_add = new AttributeAddValue() }, new AttributeAddValue(), true);
        Assert.Equal(["生命:", "攻击:"], rows.Select(r => r.name));
        Assert.Equal(["攻击:"], EquipSuccinctWin.BuildRows(new EquipValue { item_id = 3397, level = 1, property_add = new AttributeAddValue() }, null, false).Select(r => r.name));
    }
}
