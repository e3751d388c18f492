using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild main window: the own guild (data: a <see cref="FamilySelfValue"/>) with its five buildings, each a
/// button named after its id that raises that id with the building, and the way to the other guilds
/// ("Open_family_list"). Until its own screen exists it shows the guild's name, level, members and notice only.
/// </summary>
public class ArmyGroupMainWin : ArmyWin
{
    public const string OpenFamilyList = "Open_family_list";
    static readonly int[] Buildings =
        [ArmyGroupBuilding.Hall, ArmyGroupBuilding.Temple, ArmyGroupBuilding.Dungeon, ArmyGroupBuilding.Shop, ArmyGroupBuilding.Activity];

    readonly Dictionary<int, Node> mBuildings = [];
    UILabel? mName, mLevel, mMembers, mNotice;

    protected override void Bind()
    {
        mName = OndraHelper.GetLabel(this, "Info/NameLabel");
        mLevel = OndraHelper.GetLabel(this, "Info/LevelLabel");
        mMembers = OndraHelper.GetLabel(this, "Info/MemberLabel");
        mNotice = OndraHelper.GetLabel(this, "Info/NoticeLabel");
        foreach (var id in Buildings)
        {
            var name = id.ToString(CultureInfo.InvariantCulture);
            if (OndraHelper.GetNode(this, "Buildings/" + name) is not { } node) continue;
            mBuildings[id] = node;
            node.GetComponent<UIButton>()?.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                OpenBuildID(id);
            });
        }
        OndraHelper.GetButton(this, "OtherBtn")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Raise(OpenFamilyList, null);
        });
    }

    /// <summary>Opens a building as if it were clicked: its id as the event, its record as the data.</summary>
    public void OpenBuildID(int id)
    {
        EnsureBound();
        if ((mData as FamilySelfValue)?.GetTeachInfo(id) is { } building) Raise(id.ToString(CultureInfo.InvariantCulture), building);
    }

    /// <summary>Raises or clears the red dot of the building button <paramref name="name"/> (its id as text).</summary>
    public void UpDataBtn(string name, bool isShow)
    {
        EnsureBound();
        if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || !mBuildings.TryGetValue(id, out var node)) return;
        if (isShow) RedDotBadge.Raise(node, 0);
        else RedDotBadge.Clear(node);
    }

    protected override void CommitData()
    {
        if (mData is not FamilySelfValue self) return;
        var info = self.familyInfo;
        mName?.Text = UILabel.Escape(info.family_name ?? "");
        mLevel?.Text = "等级：" + info.level;
        mMembers?.Text = "成员：" + info.cur_player + "/" + info.max_player;
        mNotice?.Text = UILabel.Escape(info.inner_desc ?? "");
        foreach (var (id, node) in mBuildings)
        {
            var building = self.GetTeachInfo(id);
            OndraHelper.GetLabel(node, "LvLabel")?.Text = building == null ? "" : "Lv." + building.lv;
        }
    }
}
