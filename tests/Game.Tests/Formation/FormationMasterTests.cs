using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The lineup screen's intensify master over the sample player against the test server: opening, master
/// levels and their texts, the treasure tabs' refusal, and the rise a one-key strengthen floats.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FormationMasterTests : IDisposable
{
    readonly FormationScreen mWorld = new();

    public void Dispose() => mWorld.Dispose();

    UIFormationIntensifyMasterPanel Panel => (UIFormationIntensifyMasterPanel)mWorld.Screen.IntensifyMasterPanel!;

    /// <summary>Slot 1 wears exactly the four pieces 20001-20004, at the given strengthen levels, and no treasure.</summary>
    void Wear(params int[] levels)
    {
        var global = mWorld.Player.Global;
        foreach (var equip in global.GetEquipsByHPos(1)) equip.hpos = 0;
        foreach (var treasure in global.GetTreasuresByHPos(1)) treasure.hpos = 0;
        for (var i = 0; i < 4; i++)
        {
            var equip = global.Equips.Single(e => e.etid == 20001 + i);
            (equip.hpos, equip.level) = (1, levels[i]);
        }
    }

    void OpenMaster()
    {
        mWorld.Open(FormationOpenType.Equip);
        mWorld.Tap("Lineup/HeroPanel/HeroAttribute/IntensifyMaster");
        mWorld.Scene.Step();
        mWorld.Scene.Step();
    }

    /// <summary>The master is not modal so that the row under it stays in reach: its board covered the tops of that
    /// row's buttons.</summary>
    [Fact]
    public void The_masters_board_ends_above_the_lineups_button_row_and_holds_its_close_button()
    {
        Wear(5, 50, 60, 70);
        OpenMaster();
        float Top(UIWidget w) => w.WorldCorners.Max(c => c.Y);
        float Bottom(UIWidget w) => w.WorldCorners.Min(c => c.Y);
        var board = Panel.Node.Find("Board")!.GetComponent<UIWidget>()!;
        foreach (var path in new[] { "Attribute/OneKeyIntensify", "Attribute/AutoEquip", "IntensifyMaster" })
        {
            var button = mWorld.Find("Lineup/HeroPanel/HeroAttribute/" + path).GetComponent<UIWidget>()!;
            Assert.True(Bottom(board) >= Top(button), $"the board reaches down to {Bottom(board)}, over {path} from {Top(button)}");
        }
        var close = Panel.Node.Find("Close")!.GetComponent<UIWidget>()!;
        Assert.InRange(Bottom(close), Bottom(board) + 4, Top(board));
    }

    [Theory]
    // Lowest level, the master level, its title, the cells' target and the right label's start.
    [InlineData(5, 0, "装备强化大师0级", 10, "装备强化大师1级\n四件装备强化到10级")]
    [InlineData(12, 1, "装备强化大师1级", 20, "装备强化大师2级\n四件装备强化到20级")]
    [InlineData(40, 3, "装备强化大师3级", 40, "已达上限")]
    public void The_master_level_follows_the_lowest_piece_and_labels_the_next_level(int lowest, int level, string title, int target, string right)
    {
        Wear(lowest, 50, 60, 70);
        OpenMaster();
        Assert.True(Panel.Node.ActiveSelf);
        Assert.Equal((level, level), (Panel.Level(IntensifyMasterType.EquipStrength), Panel.GetNowMasterLevel("equip")));
        Assert.Equal(title, Panel.Title);
        Assert.StartsWith(right, Panel.Right);
        var cells = Panel.Items.Where(c => c.Node.ActiveSelf).ToList();
        Assert.Equal(4, cells.Count);
        Assert.Equal(lowest + "/" + target, cells.Single(c => ((EquipValue)c.Data!).level == lowest).Progress);
        mWorld.Find("Lineup/HeroPanel/HeroAttribute/IntensifyMaster");
        Assert.NotNull(Panel.Node.Find("Equip/Desctiption"));
    }

    [Fact]
    public void The_attribute_lines_sum_the_levels_reached_in_seven_digits_with_percent_for_rates()
    {
        Wear(40, 40, 40, 40);
        OpenMaster();
        // Three levels of 500, 1000 and 1500 life, 100 to 300 attack and 20 to 60 thousandths of life bonus.
        Assert.Equal("装备强化大师3级\n四件装备强化到40级\n生命+3000\n攻击+600\n" + XmlModel.Get<XmlNumericBaseCell>(11)!.display + "+12%", Panel.Left);
        Assert.Equal("1.5", UIFormationIntensifyMasterPanel.G7(1.5f));
        Assert.Equal("1234567", UIFormationIntensifyMasterPanel.G7(1234567f));
    }

    [Fact]
    public void Three_pieces_toast_and_keep_the_master_closed_and_a_treasure_tab_without_two_treasures_rolls_back()
    {
        Wear(10, 10, 10, 10);
        mWorld.Player.Global.Equips.Single(e => e.etid == 20004).hpos = 0;
        mWorld.Open(FormationOpenType.Equip);
        mWorld.Tap("Lineup/HeroPanel/HeroAttribute/IntensifyMaster");
        Assert.Contains(FormationController.NeedFourEquips, mWorld.Toasts);
        Assert.False(Panel.Node.ActiveSelf);
        mWorld.Player.Global.Equips.Single(e => e.etid == 20004).hpos = 1;
        mWorld.Tap("Lineup/HeroPanel/HeroAttribute/IntensifyMaster");
        mWorld.Scene.Step();
        mWorld.Scene.Tap(Panel.Node.Find("Top")!.Children[2]);
        Assert.Contains(UIFormationIntensifyMasterPanel.TreasureStrengthRefusal, mWorld.Toasts);
        Assert.True(Panel.Node.Find("Top")!.Children[0].GetComponent<UIToggle>()!.value);
        Assert.Equal("装备强化大师1级", Panel.Title);
    }

    [Fact]
    public void One_key_strengthen_toasts_and_the_open_master_floats_its_rise_a_second_and_a_half_later()
    {
        Wear(5, 5, 5, 5);
        mWorld.Answer("3-23-master.json", 3, 23);
        OpenMaster();
        Assert.Equal(0, Panel.Level(IntensifyMasterType.EquipStrength));
        mWorld.Tap("Lineup/HeroPanel/HeroAttribute/Attribute/OneKeyIntensify");
        mWorld.Settle("the one-key reply");
        mWorld.Until(() => mWorld.Toasts.Contains("一键强化成功"), "the one-key toast");
        Assert.Equal(1, Panel.Level(IntensifyMasterType.EquipStrength));
        // Floating texts queue: the lineup's own attribute change may go first, so the rise comes 1.5 s or more later.
        var seconds = 0f;
        while (!mWorld.Scene.Live<UILabel>().Any(l => l.Text.Contains(UIFormationIntensifyMasterPanel.LevelUp, StringComparison.Ordinal)))
        {
            Assert.True(seconds < 8, "the master's rise never floated");
            mWorld.Scene.Step(0.05f);
            seconds += 0.05f;
        }
        Assert.True(seconds >= 1.45f, "floated after " + seconds + " s");
    }
}
