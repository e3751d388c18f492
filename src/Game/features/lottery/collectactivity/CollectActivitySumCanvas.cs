using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One group of the bonus summary (<see cref="UIScriptBehaviour.Data"/>, a list of <see cref="CollectActivitySumValue"/>):
/// life, attack, both defences and the final damage pair that the group's lit entries and its handbook bonuses add to
/// every lineup hero. The group's handbook bonuses are those of the attribute reply's group 2 for heroes, 1 for
/// equipment and 3 for treasures.
/// </summary>
public class CollectActivitySumCanvas : UIScriptBehaviour
{
    public const string LineTemplate = "HeroBuffLabelItemRenderer", Description = "所有上阵英雄将永久加成";
    public static readonly int[] Attributes = [1, 2, 6, 7, 32, 34];

    CollectActivityModel? mModel;
    public int HP, AT, DF, MDF, FAT, FDF;
    protected string[] mArrStr = new string[6];
    protected string[] mArrStrNum = new string[6];
    UIGrid? mGridLbl;
    protected readonly List<Node> mLblGame = [];
    UILabel? mLblTittle;
    int mCollectType;
    bool mBound;

    public IReadOnlyList<string> Names => mArrStr;
    public IReadOnlyList<string> Values => mArrStrNum;
    public IReadOnlyList<Node> Lines => mLblGame;
    public int CollectType => mCollectType;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mModel = ModelManager.GetModel<CollectActivityModel>();
        mGridLbl = OndraHelper.Get<UIGrid>(this, "Grid");
        mLblTittle = OndraHelper.GetLabel(this, "Tittle/Label");
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetLabel(this, "LabelDesc")?.Text = Description;
        mLblTittle?.Text = "";
        base.Start();
    }

    /// <summary>The bonus field, title and handbook group of an entry's kind.</summary>
    static (string? Bonus, string Title, int Group)? Kind(CollectActivitySumValue entry) => entry.type switch
    {
        "hero" => (RuleText.Split(XmlModel.Get<XmlHero>(entry.id)?.list_attribute, ':')[0], "英雄狂人加成", 2),
        "item" => (XmlModel.Get<XmlItemArm>(entry.id)?.list_attribute3, "装备狂人加成", 1),
        "treasure" => (XmlModel.Get<XmlItemTreasure>(entry.id)?.list_attribute1, "宝物狂人加成", 3),
        _ => null,
    };

    int[] Sums() => [HP, AT, DF, MDF, FAT, FDF];

    void SetSums(int[] sums) => (HP, AT, DF, MDF, FAT, FDF) = (sums[0], sums[1], sums[2], sums[3], sums[4], sums[5]);

    protected override void CommitData()
    {
        Bind();
        var sums = new int[6];
        for (int i = 0; i < 6; i++) mArrStr[i] = mArrStrNum[i] = "";
        foreach (var entry in Data as System.Collections.IEnumerable ?? Array.Empty<object>())
        {
            if (entry is not CollectActivitySumValue value || Kind(value) is not var (bonus, title, group)) continue;
            mLblTittle?.Text = title;
            mCollectType = group;
            var parts = RuleText.Split(bonus, ',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int type) || !RuleText.TryInt(parts[1], out int amount)) continue;
            int slot = Array.IndexOf(Attributes, type);
            if (slot < 0) continue;
            mArrStr[slot] = UILabel.Escape(StoneText.Attribute(type)?.display_st ?? "") + ": ";
            sums[slot] += Adds(value, amount);
        }
        if (mModel?.ListHandbookAttributesDataValue.LastOrDefault(g => g != null && g.stype == mCollectType) is { } handbook)
            foreach (var bonus in handbook.list ?? [])
                if (bonus != null && Array.IndexOf(Attributes, bonus.type) is var slot and >= 0) sums[slot] += bonus.value;
        SetSums(sums);
        for (int i = 0; i < 6; i++) mArrStrNum[i] = "[00ff00]+" + Sums()[i];
        CreatSumBuff();
    }

    /// <summary>What a lit entry adds: an owned, activated hero its amount; an activated treasure its amount and the
    /// increment for each level above 1; an activated piece its amount times its level.</summary>
    static int Adds(CollectActivitySumValue entry, int amount) => entry.type switch
    {
        "hero" when entry.is_have == 1 && entry.activate == 1 => amount,
        "treasure" when entry.activate == 2 => amount + Math.Max(entry.level - 1, 0) * Increment(entry.id),
        "item" when entry.activate == 2 => amount * entry.level,
        _ => 0,
    };

    static int Increment(int treasure) =>
        RuleText.Split(XmlModel.Get<XmlItemTreasure>(treasure)?.add_attribute, ',') is { Length: > 1 } parts && RuleText.TryInt(parts[1], out int n) ? n : 0;

    /// <summary>The six attribute lines, drawn again from the names and values.</summary>
    public virtual void CreatSumBuff()
    {
        foreach (var line in mLblGame) line.DestroyImmediate();
        mLblGame.Clear();
        if (mGridLbl == null || AssetManager.LoadAtModule(LineTemplate, HeroBuffController.Module) is not { } template) return;
        for (int i = 0; i < 6; i++)
        {
            var line = template.Instantiate(mGridLbl.Node);
            line.LocalScale = Vector3.One;
            line.LocalPosition = Vector3.Zero;
            mLblGame.Add(line);
            line.GetComponent<UIScriptBehaviour>()?.Data = new ASObject { ["val"] = mArrStr[i], ["num"] = mArrStrNum[i] };
        }
        mGridLbl.Reposition();
    }
}
