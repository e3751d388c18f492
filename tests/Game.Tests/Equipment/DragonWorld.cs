using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The forge hall's tests' world: the equipment world over the "dragon" fixtures (decomposing and recasting answered
/// by the listed ids), with hero, equipment, treasure and fashion rows that say what may be decomposed or recast,
/// and helpers to own items and open the hall.
/// </summary>
sealed class DragonWorld : IDisposable
{
    // Heroes by aptitude: 1101 (3 stars, 10), 1102 (4, 12), 1103 (5, 15), 1104 (5, 16, a name with a colour tag),
    // 1105 (2, 8, not decomposable).
    public const int Plain = 1101, Purple = 1102, Orange = 1103, Tagged = 1104, Kept = 1105;
    // Equipment: 3401 (quality 3, decomposable and recastable), 3402 (quality 5, both), 3403 (quality 2, neither).
    public const int Blade = 3401, Crown = 3402, Stick = 3403;
    // Treasures: 5101 (quality 3, smeltable, not recastable), 5102 (4, both), 5103 (5, both), 5104 (2, smeltable).
    public const int Seal = 5101, Mirror = 5102, Pearl = 5103, Bead = 5104;
    public const int Robe = 2201;

    public readonly EquipWorld World = new("dragon");

    public DragonWorld()
    {
        ConfigRows.Add(Hero(Plain, "张角", 3, 10), Hero(Purple, "李典", 4, 12), Hero(Orange, "吕布", 5, 15), Hero(Tagged, "[ff0000]貂蝉", 5, 16),
            Hero(Kept, "小兵", 2, 8, decompose: 0));
        ConfigRows.Add(Arm(Blade, "玄铁刀", 3, 1), Arm(Crown, "紫金冠", 5, 1), Arm(Stick, "木棍", 2, 0));
        ConfigRows.Add(Treasure(Seal, "玉玺", 3, smelt: 1, reborn: 0), Treasure(Mirror, "铜镜", 4, 1, 1), Treasure(Pearl, "明珠", 5, 1, 1), Treasure(Bead, "木珠", 2, 1, 0));
        ConfigRows.Add(new XmlDress { id = Robe, name = "锦袍", quality = 4, can_recast = 1, head_icon = "dress_robe" });
    }

    public ViewScene Scene => World.Scene;
    public GlobalModel Player => World.Player;

    static XmlHero Hero(int id, string name, int quality, int qualifications, int decompose = 1) =>
        new() { id = id, name = name, quality = quality, qualifications = qualifications, decompose_able = decompose, head_icon = "h" + id };

    static XmlItemArm Arm(int id, string name, int quality, int able) =>
        new() { id = id, name = name, quality = quality, qualifications = 10, decompose_able = able, can_smelt = able, major_type = 1, minor_type = 2, head_icon = "equip_刀" };

    static XmlItemTreasure Treasure(int id, string name, int quality, int smelt, int reborn) =>
        new() { id = id, name = name, quality = quality, qualifications = 10, can_smelt = smelt, can_reborn = reborn, minor_type = 1, head_icon = "treasure_" + id };

    public HeroValue OwnHero(int htid, int row, int isOn = 8, int relive = 0, int locked = 0, int level = 1) =>
        Add(Player.Heroes, new HeroValue { htid = htid, hero_id = row, hero_name = "", is_on = isOn, relive_level = relive, isLock = locked, hero_level = level });

    public EquipValue OwnEquip(int etid, int row, int level = 1, int hpos = 0) => EquipRows.Own(Player, etid, row, level: level, hpos: hpos);

    public TreasureValue OwnTreasure(int etid, int row, int level = 0, int refine = 0, int hpos = 0) =>
        Add(Player.Treasures, new TreasureValue { etid = etid, item_id = row, level = level, refine = refine, hpos = hpos });

    static T Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return item;
    }

    public DragonController Open(int flag = 1)
    {
        DragonController.OPEN_FLAG = flag;
        ModuleManager.Show(ModuleName.Dragon);
        for (int i = 0; i < 3; i++) Scene.Step();
        return ModuleManager.Current!.GetComponent<DragonController>()!;
    }

    /// <summary>Taps <paramref name="node"/> and steps a frame.</summary>
    public void Tap(Node node)
    {
        Scene.Tap(node);
        Scene.Step();
    }

    public static bool Enabled(Node root, string path) => root.Find(path)!.GetComponent<UIButton>()!.isEnabled;

    public static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    public void Dispose()
    {
        DragonSelectController.Instance?.OnClickClose();
        DragonRewardPopupController.Instance?.Close();
        DragonController.OPEN_FLAG = 1;
        World.Dispose();
    }
}
