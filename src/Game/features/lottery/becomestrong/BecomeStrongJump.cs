using Platform.Diagnostics;

namespace Game;

/// <summary>
/// Where a task's, an achievement's or a guide entry's "go" button leads: the module its row names, with the preset
/// that module reads when it opens. The name comes from configuration text, so only the names of the table below and
/// the client's own module names are opened; any other opens nothing and is logged.
/// </summary>
public static class BecomeStrongJump
{
    /// <summary>The daily task that always leads to the activity hub's box-opening page.</summary>
    public const int BoxActivityTask = 2;
    public const string EliteDungeon = "EliteDungeon";

    static readonly HashSet<string> sPresetNames = ["Shop", "Friend", "ArmyGroup", "Sign", "HandUp", "Formation", "Treasure", "Bag", "Dungeon"];

    /// <summary>The module name and tab preset a row names; the empty name for anything that is not such a row.</summary>
    public static (string Name, int Type) Target(object? row) => row switch
    {
        XmlEveryday { id: BoxActivityTask } task => (ModuleName.MoreActivity, task.module_type),
        XmlEveryday task => (task.module_name ?? "", task.module_type),
        XmlAchievement achievement => (achievement.module_name ?? "", achievement.module_type),
        XmlBestrong guide => (guide.module_name ?? "", guide.module_type),
        _ => ("", 0),
    };

    /// <summary>Applies the row's preset and opens its module; returns the module asked for, or null when nothing opens.</summary>
    public static string? Jump(object? row)
    {
        var (name, type) = Target(row);
        if (name.Length == 0) return null;
        if (!sPresetNames.Contains(name) && !ModuleName.IsKnown(name))
        {
            Log.Warning("Task jump refused: no module named \"" + name + "\"");
            return null;
        }
        if (row is XmlEveryday { id: BoxActivityTask }) ModelManager.GetModel<MoreActivityModel>().defaultModule = ModuleName.BoxActivity;
        var module = Preset(name, type);
        if (module == ModuleName.HandUp) ShowHandUp();
        else ModuleManager.Show(module);
        return module;
    }

    static string Preset(string name, int type)
    {
        switch (name)
        {
            case "Shop": ModelManager.GetModel<ShopModel>().ShowType = type; return ModuleName.Shop;
            case "Friend": FriendModel.ShowType = type; return ModuleName.Friend;
            case "ArmyGroup": ArmyGroupModel.ShowType = type; return ModuleName.ArmyGroup;
            case "Sign": ModelManager.GetModel<MoreActivityModel>().defaultModule = ModuleName.Sign; return ModuleName.MoreActivity;
            case "HandUp": return ModuleName.HandUp;
            case "Formation": FormationLineupController.FormationOpenType = (FormationOpenType)type; return ModuleName.Formation;
            case "Treasure": BagModel.DefaultOpen = 1; return ModuleName.Bag;
            case "Bag": BagModel.DefaultOpen = type; return ModuleName.Bag;
            case "Dungeon": ModelManager.GetModel<DungeonModel>().TabType = type; return ModuleName.Dungeon;
            default: return name;
        }
    }

    /// <summary>The elite-stage jump of an achievement: the stage screen opens its elite tab on the stage of the
    /// target the record's count names (the first target when none does).</summary>
    public static void EliteJump(List_taskValue? record)
    {
        if (record == null) return;
        var row = BecomeStrongRows.Achievement(record.id);
        int k = BecomeStrongRows.EliteStageIndex(row, record.num);
        var dungeon = ModelManager.GetModel<DungeonModel>();
        dungeon.NodeId = 0;
        dungeon.EliteOpenID = BecomeStrongRows.ToInt(BecomeStrongRows.Target(row, k));
        ModuleManager.Show(ModuleName.Dungeon);
    }

    /// <summary>
    /// Back to the idle battle: the city shows its panel again. The panel lives in the city rather than in a module of
    /// its own, so the task screen closes itself.
    /// </summary>
    public static void ShowHandUp()
    {
        ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.SHOW_HAND_UP, null);
        if (ModuleManager.Current?.Name == ModuleName.BecomeStrong) ModuleManager.Hide();
    }
}
