using Platform.UI;

namespace Game;

/// <summary>A bonus step: from how many levels below the world level it applies (green for the player's step),
/// its bonus, and the mark "active" or "inactive".</summary>
public class UIWorldLevelItemRenderer : UIItemRenderer
{
    UILabel? mName;
    UILabel? mDesc;
    Platform.Engine.Node? mUnActive;
    Platform.Engine.Node? mActive;

    public UILabel? NameLabel => mName;
    public UILabel? DescLabel => mDesc;
    public Platform.Engine.Node? UnActive => mUnActive;
    public Platform.Engine.Node? Active => mActive;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mDesc = OndraHelper.GetLabel(this, "Desc");
        mUnActive = OndraHelper.GetNode(this, "UnActive");
        mActive = OndraHelper.GetNode(this, "Active");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not WorldLevelItemValue entry || entry.Step is not { } step) return;
        bool applies = entry.status == 1;
        mName?.Text = (applies ? ColorConfig.GreenString : "") + "等级低于世界等级" + step.dlv + "级时生效";
        mDesc?.Text = "可享受[00FF00]" + step.add + "%[-]经验加成";
        mUnActive?.SetActive(!applies);
        mActive?.SetActive(applies);
    }
}
