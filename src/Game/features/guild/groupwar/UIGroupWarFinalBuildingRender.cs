using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One building of the finals map: its holder (banner and name; bare when the record names none), the marker of a
/// contest being fought over it, and on a stronghold the sign-up badge. On the palace day the cities show their
/// holders whatever their state (<see cref="isPalace"/>). Data: a <see cref="GroupWarBuildingInfoValue"/>.
/// </summary>
public class UIGroupWarFinalBuildingRender : UIGroupWarPartsRender
{
    public const string SignOpen = "报名", Signed = "已报名";
    const int PatternDepth = 64;

    /// <summary>Set when the palace day's holder list names this building: the holder shows whatever the state.</summary>
    public bool isPalace;
    public Node? mMaster, mNamePlate, mFighting, mSign;
    public UIPatternItemRenderer? mPattern;
    public UILabel? mName, mSignLabel, mLabel;

    protected override void FindParts()
    {
        mMaster = OndraHelper.GetNode(this, "Master");
        mPattern = OndraHelper.Get<UIPatternItemRenderer>(this, "Master/Pattern");
        mPattern?.Depth = PatternDepth;
        mName = OndraHelper.GetLabel(this, "Master/Plate/Name");
        mNamePlate = mName?.Node.Parent;
        mFighting = OndraHelper.GetNode(this, "Fighting");
        // Only strongholds have the badge: no lookup warning on the others.
        mSign = Node.Find("Sign");
        mSignLabel = mSign?.Find("Label")?.GetComponent<UILabel>();
        mLabel = OndraHelper.GetLabel(this, "Label");
    }

    /// <summary>The building's name, one character a line.</summary>
    public void SetName(string name)
    {
        Find();
        GroupWarViews.Text(mLabel, VerticalName(name));
    }

    public static string VerticalName(string? name) => string.Join("\n", (name ?? "").Select(c => c.ToString()));

    /// <summary>The sign-up badge of a stronghold by the player's sign-up state: hidden for 0, "报名" for 1, "已报名"
    /// otherwise.</summary>
    public void SetSign(int status)
    {
        Find();
        if (mSign == null) return;
        mSign.SetActive(status != 0);
        GroupWarViews.Text(mSignLabel, status == 1 ? SignOpen : Signed);
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarBuildingInfoValue building) return;
        if (isPalace)
        {
            ShowMaster(building);
            return;
        }
        switch (building.flag)
        {
            case 0:
                mMaster?.SetActive(false);
                mFighting?.SetActive(false);
                break;
            case 1:
                mMaster?.SetActive(false);
                mFighting?.SetActive(true);
                mSign?.SetActive(false);
                break;
            case 2:
                ShowMaster(building);
                mFighting?.SetActive(false);
                mSign?.SetActive(false);
                break;
        }
    }

    void ShowMaster(GroupWarBuildingInfoValue building)
    {
        mMaster?.SetActive(true);
        bool named = !string.IsNullOrEmpty(building.pattern) || !string.IsNullOrEmpty(building.family_name);
        mPattern?.Node.SetActive(named);
        mNamePlate?.SetActive(named);
        mPattern?.Data = building.pattern ?? "";
        GroupWarViews.Text(mName, GroupWarViews.Literal(building.family_name));
    }
}
