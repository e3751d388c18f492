using System.Collections;

namespace Game;

// The automatic fills, the slots and the five-star confirmation texts. Each kind has its request type, its fill
// limit, the toast for an empty fill and the two confirmation texts.
public partial class DragonSmeltController
{
    sealed record SmeltKind(int Major, int Type, int Limit, string Empty, string Head, string Tail);

    static readonly SmeltKind[] Kinds =
    [
        new(ResourceType.HeroBid, 1, 10, "目前没有符合分解条件的英雄", "5星[-]英雄", "多余的英雄可用于同名英雄的进阶，确定要分解吗?"),
        new(ResourceType.EquipBid, 2, 10, "目前没有符合分解条件的装备", "5星[-]装备", "分解后可获得养魂木，是否要分解?"),
        new(ResourceType.TreasureBid, 3, 5, "目前没有符合分解条件的宝物", "5星[-]宝物", "分解后可获得精炼5星宝物的宝物精华，是否要分解?"),
    ];

    /// <summary>Items above this quality ask for a confirmation before they are decomposed.</summary>
    const int ConfirmAbove = 4;

    static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    static SmeltKind? Kind(int major) => Array.Find(Kinds, k => k.Major == major);

    public void OnClickHero() => Fill(ResourceType.HeroBid);

    public void OnClickEquip() => Fill(ResourceType.EquipBid);

    public void OnClickTreasure() => Fill(ResourceType.TreasureBid);

    /// <summary>Repeats the fill of the current kind; nothing in treasure mode.</summary>
    public void OnMutiAdd()
    {
        if (mMajorType == ResourceType.EquipBid) OnClickEquip();
        else if (mMajorType == ResourceType.HeroBid) OnClickHero();
    }

    void Fill(int major)
    {
        AudioManager.PlayButtonSound();
        var kind = Kind(major)!;
        if (major == ResourceType.TreasureBid || (mSelectItems.Count > 0 && DragonSelectController.KindOf(mSelectItems[0]) != major)) mSelectItems = [];
        Enable(mBtnSmelt, false);
        SetTweenScale(mTweenScale, false);
        mType = kind.Type;
        MojoyType = major;
        ClearTips();
        var chosen = new HashSet<int>(mSelectItems.Cast<object>().Select(DragonSelectController.InstanceId));
        var candidates = Candidates(major).Where(c => !chosen.Contains(DragonSelectController.InstanceId(c.Item)));
        foreach (var (item, _) in candidates.OrderBy(c => c.Key).Take(Math.Max(0, kind.Limit - mSelectItems.Count))) mSelectItems.Add(item);
        DrawSlots();
        mSmelt_list = SmeltListOf(mSelectItems);
        if (mSelectItems.Count == 0)
        {
            LabelAlert.Show(kind.Empty, null);
            return;
        }
        Enable(mBtnSmelt, true);
        SetTweenScale(mTweenScale, true);
    }

    /// <summary>What a fill may take, in the player's order, with its order key: the hero row's aptitude, else the
    /// row's quality.</summary>
    static IEnumerable<(object Item, int Key)> Candidates(int major) => major switch
    {
        ResourceType.HeroBid => Player.Heroes.Where(DragonRules.CanFill).Select(h => ((object)h, XmlModel.Get<XmlHero>(h.hero_id)?.qualifications ?? 0)),
        ResourceType.EquipBid => Player.GetBackupEquips().Where(DragonRules.CanSmelt)
            .Select(e => ((object)DragonRules.Snapshot(e), XmlModel.Get<XmlItemArm>(e.item_id)?.quality ?? 0)),
        _ => Player.Treasures.Where(DragonRules.CanFill).Select(t => ((object)t, XmlModel.Get<XmlItemTreasure>(t.item_id)?.quality ?? 0)),
    };

    void DrawSlots()
    {
        for (int i = 0; i < mMaterialRenders.Length; i++)
        {
            if (i < mSelectItems.Count) SetMaterial(i);
            else mMaterialRenders[i].SetData(null);
        }
    }

    /// <summary>Slot <paramref name="i"/> shows choice item <paramref name="i"/> when it is of the kind's record type;
    /// a five-star item joins the confirmation.</summary>
    void SetMaterial(int i)
    {
        var item = mSelectItems[i];
        if (DragonSelectController.KindOf(item) != mMajorType) return;
        mMaterialRenders[i].SetData(item);
        int id = item switch { HeroValue h => h.hero_id, CopyEquipValue e => e.item_id, TreasureValue t => t.item_id, _ => 0 };
        if (Row(mMajorType, id).Quality <= ConfirmAbove) return;
        mNeedTip = 1;
        SetTips(id);
    }

    static (string Name, int Quality) Row(int major, int id) => major switch
    {
        ResourceType.HeroBid when XmlModel.Get<XmlHero>(id) is { } x => (x.name ?? "", x.quality),
        ResourceType.EquipBid when XmlModel.Get<XmlItemArm>(id) is { } x => (x.name ?? "", x.quality),
        ResourceType.TreasureBid when XmlModel.Get<XmlItemTreasure>(id) is { } x => (x.name ?? "", x.quality),
        _ => ("", 0),
    };

    /// <summary>Adds row <paramref name="id"/>'s bracketed name in its quality colour; the name is drawn literally.</summary>
    void SetTips(int id)
    {
        var kind = Kind(mMajorType)!;
        var (name, quality) = Row(mMajorType, id);
        mStrDesc = "你要分解的是" + ColorConfig.OrangeString + kind.Head + "\n";
        mStrNeedTips += ColorConfig.FormatText(Platform.UI.UILabel.Escape("[" + name + "]"), ColorConfig.GetColorStr(quality)) + ",";
        mStrEnd = "\n" + kind.Tail;
    }

    static string SmeltListOf(ArrayList items) =>
        string.Concat(items.Cast<object>().Select(i => DragonSelectController.InstanceId(i).ToString(System.Globalization.CultureInfo.InvariantCulture) + ","));
}
