using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One building of the guild main window (data: its <see cref="FamilyTeachInfoValue"/>; the cell is named after the
/// building's id): its name and level, a red dot by the rules of its building and, for the leader and the deputy when
/// the guild has the points, a level-up button. The building reports "Open_building_win", the level-up
/// "Upgrade_building", both with the record.
/// </summary>
public class UIArmyBuildItemRenderer : UIItemRenderer
{
    public const string OPEN_BUILDING_WIN = "Open_building_win";
    public const string UPGRADE_BUILDING = "Upgrade_building";
    /// <summary>The lottery wheel's guild coin, which lights the activity building.</summary>
    public const int GuildCoin = 12137;
    const int ActivitySlot = 25;
    static readonly Vector3 DotPlace = new(-8, 15, 0);

    public UIButton? buildBtn, lvUpBtn;
    public UILabel? buildName, lvLabel;
    public UISprite? mTittle;

    protected override void Start()
    {
        buildBtn = OndraHelper.GetButton(this, "BuildBtn");
        buildName = OndraHelper.GetLabel(this, "BuildName");
        lvLabel = OndraHelper.GetLabel(this, "LvLabel");
        lvUpBtn = OndraHelper.GetButton(this, "LvUpBtn");
        mTittle = OndraHelper.GetSprite(this, "Title");
        buildBtn?.onClick.Add(OnBuild);
        lvUpBtn?.onClick.Add(OnLevelUp);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FamilyTeachInfoValue record) return;
        var row = XmlModel.Get<XmlBpBexp>(record.tid);
        buildName?.Text = row?.name ?? "";
        lvLabel?.Text = "Lv." + record.lv;
        var global = ModelManager.GetModel<GlobalModel>();
        var guild = ModelManager.GetModel<ArmyGroupModel>().MyFamilyData;
        lvUpBtn?.Node.SetActive(CanLevelUp(global.User.family_place, guild?.familyInfo.allscore ?? 0, record, row));
        if (Node.Name == ArmyGroupBuilding.Shop.ToString(CultureInfo.InvariantCulture)) return;
        SetFlag(HasRedDot(Node.Name, record, global.User, global.GetDirectByID(GuildCoin)?.num ?? 0, TimeHelper.DeviceNow()), 0);
    }

    /// <summary>Whether the level-up button shows: for the leader or the deputy, a building that can be raised, whose
    /// next level has points set (<c>max</c> not 0) that the guild's points reach.</summary>
    public static bool CanLevelUp(int place, int allscore, FamilyTeachInfoValue record, XmlBpBexp? row) =>
        place is FamilyPlace.Leader or FamilyPlace.Deputy && allscore >= record.max && record.max != 0 && row?.canLevelup == 1;

    /// <summary>The red dot of the cell named <paramref name="name"/>: the hall until the player has devoted, the temple
    /// until he has worshipped, the dungeon while fights are left, the activities while the guild war or the wheel wants
    /// him (counter 25, a guild coin, the record's status) and on Mondays before 18:00. The shop has none.</summary>
    public static bool HasRedDot(string name, FamilyTeachInfoValue record, UserValue user, long coins, DateTime now) => name switch
    {
        "200001" => user.GetExtIcon(ArmyGroupModel.HallSlot) == 0,
        "200002" => user.GetExtIcon(ArmyGroupModel.TempleSlot) == 0,
        "200003" => user.GetExtIcon(ArmyGroupModel.FubenSlot) >= 1,
        "200005" => user.GetExtIcon(ActivitySlot) >= 1 || coins >= 1 || record.status == 1
            || now.DayOfWeek == DayOfWeek.Monday && now.Hour < 18,
        _ => false,
    };

    /// <summary>Raises or clears the cell's red dot, a badge under its title; a number of 1 or more shows in it.</summary>
    public void SetFlag(bool flag, int num)
    {
        var title = mTittle?.Node ?? Node.Find("Title");
        if (title == null) return;
        if (!flag)
        {
            RedDotBadge.Clear(title);
            return;
        }
        int? depth = Node.GetComponent<UISprite>() is { } own ? own.Depth + 1 : null;
        RedDotBadge.Raise(title, num, DotPlace, depth);
    }

    public bool HasFlag => (mTittle?.Node ?? Node.Find("Title")) is { } title && RedDotBadge.Has(title);

    void OnBuild()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(OPEN_BUILDING_WIN, Data);
    }

    void OnLevelUp()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(UPGRADE_BUILDING, Data);
    }
}
