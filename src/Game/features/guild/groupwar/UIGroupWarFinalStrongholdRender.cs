using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A stronghold drawn on its own: nothing while it is open, the contest marker while it is fought over, its
/// holder otherwise; its sign-up button does nothing. No screen of the finals uses it. Data: a
/// <see cref="GroupWarBuildingInfoValue"/>.</summary>
public class UIGroupWarFinalStrongholdRender : UIItemRenderer
{
    public const string Template = "GroupWarFinalStrongholdRender";

    public Node? mMaster, mFighting;
    public UIPatternItemRenderer? mPattern;
    public UILabel? mName;

    protected override void Start()
    {
        mMaster = OndraHelper.GetNode(this, "Master");
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "Master/Pattern");
        mName = OndraHelper.GetLabel(this, "Master/Name");
        mFighting = OndraHelper.GetNode(this, "Fighting");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarBuildingInfoValue building) return;
        mMaster?.SetActive(building.flag is not (0 or 1));
        mFighting?.SetActive(building.flag == 1);
        if (building.flag is 0 or 1) return;
        mPattern?.Data = building.pattern ?? "";
        GroupWarViews.Text(mName, GroupWarViews.Literal(building.family_name));
    }
}
