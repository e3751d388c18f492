namespace Game;

/// <summary>
/// The main hero's talent tree: holds the server's last (2,27) reply, builds the node list from the tree rows and the
/// learned entries, and sends the five talent requests. The node list is one object for the model's whole life, refilled
/// on every rebuild, so the talent screen and the attribute arithmetic that hold it always see the current nodes. The
/// player state fills it from its own login request before the talent screen ever opens.
/// </summary>
public partial class SkillTreeModel : Model
{
    const int Dest = 2, OpenCmd = 27, UpCmd = 28, ResetCmd = 29, ReplaceCmd = 30, GemCmd = 31;

    readonly SocketManager mSocketManager;
    readonly List<XmlTree> mXmls;
    readonly int mMaxLevel;
    GetHeroNatureListValue? mGetHeroNatureListValue;
    ListCollection? mSkillTreeListCollection;

    public SkillTreeModel()
    {
        mMaxLevel = 5;
        mSocketManager = SocketManager.GetInstance();
        mSocketManager.RegisterCallback(Dest, OpenCmd, OnOpenNatureTreeCallback, true);
        mSocketManager.RegisterCallback(Dest, UpCmd, OnUpNatureTreeCallback, true);
        mSocketManager.RegisterCallback(Dest, ResetCmd, OnResetNatureTreeCallback, true);
        mSocketManager.RegisterCallback(Dest, ReplaceCmd, OnReplaceNatureTreeCallback, true);
        mSocketManager.RegisterCallback(Dest, GemCmd, OnChangeGemPointCallback, true);
        mXmls = XmlModel.GetAll<XmlTree>();
    }

    /// <summary>The last (2,27) reply, null until one came.</summary>
    public GetHeroNatureListValue? GetHeroNatureListValue
    {
        get => mGetHeroNatureListValue;
        set => mGetHeroNatureListValue = value;
    }

    /// <summary>The tree's nodes (<see cref="SkillTreeItemValue"/>), null until the first build.</summary>
    public ListCollection? SkillTreeListCollection => mSkillTreeListCollection;

    /// <summary>The node list of the current login's model, without making one: none before a talent reply came.</summary>
    public static ListCollection? CurrentNodes() =>
        ModelManager.GetInstance().Get(nameof(SkillTreeModel)) is SkillTreeModel model ? model.mSkillTreeListCollection : null;

    public void DoOpenNatureTree() => mSocketManager.PushMessage(Dest, OpenCmd, null);

    public void DoUpNatureTree(int id) => mSocketManager.PushMessage(Dest, UpCmd, new ASObject { ["id"] = id });

    public void DoResetNatureTree() => mSocketManager.PushMessage(Dest, ResetCmd, null);

    /// <summary>Both 0 restore the hero's own skill of that kind (1 normal attack, 2 rage).</summary>
    public void DoReplaceNatureTree(int type, int skill_tpye, int id) =>
        mSocketManager.PushMessage(Dest, ReplaceCmd, new ASObject { ["type"] = type, ["skill_tpye"] = skill_tpye, ["id"] = id });

    /// <summary>Absorbs the crystals whose etids <paramref name="istr"/> joins by "|".</summary>
    public void DoChangeGemPoint(string istr) => mSocketManager.PushMessage(Dest, GemCmd, new ASObject { ["istr"] = istr });

    /// <summary>Rebuilds the node list in place: consecutive rows of one node key form a node, whose level is the highest
    /// learned row's (an ordinary node) or the learned entry's count (a repeatable node).</summary>
    public void InitSkillTreeListData(GetHeroNatureListValue? val)
    {
        mSkillTreeListCollection ??= new ListCollection();
        mSkillTreeListCollection.Clear();
        var learned = val?.listvo?.skill_tree ?? [];
        SkillTreeItemValue? node = null;
        foreach (var row in mXmls)
        {
            if (node == null || row.skill_tpye != node.skill_type)
            {
                node = new SkillTreeItemValue { skill_type = row.skill_tpye, belong = row.belong, skills = [row] };
                node.isSelected = ReferenceEquals(row, mXmls[0]);
                mSkillTreeListCollection.Add(node);
            }
            else node.skills.Add(row);
            foreach (var entry in learned)
            {
                if (entry == null || entry.id != row.id) continue;
                node.nowLevel = row.talent_lv > mMaxLevel ? entry.num : Math.Max(node.nowLevel, row.talent_lv);
            }
        }
    }

    /// <summary>The first node of the key of row <paramref name="id"/>; none when no row or node has it.</summary>
    public SkillTreeItemValue? GetSkillTreeItemByID(int id)
    {
        if (mSkillTreeListCollection == null || XmlModel.Get<XmlTree>(id) is not { } row) return null;
        foreach (var item in mSkillTreeListCollection)
            if (item is SkillTreeItemValue node && node.skill_type == row.skill_tpye) return node;
        return null;
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, OpenCmd, OnOpenNatureTreeCallback);
        mSocketManager.RemoveCallback(Dest, UpCmd, OnUpNatureTreeCallback);
        mSocketManager.RemoveCallback(Dest, ResetCmd, OnResetNatureTreeCallback);
        mSocketManager.RemoveCallback(Dest, ReplaceCmd, OnReplaceNatureTreeCallback);
        mSocketManager.RemoveCallback(Dest, GemCmd, OnChangeGemPointCallback);
        base.Destroy();
    }
}
