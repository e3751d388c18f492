using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The pearl popup over a won pearl grab: the pearl won, or a note that none was.</summary>
public class UIBattleTeamDragonReward : UIScriptBehaviour
{
    Node? mNoItem;
    Node? mGetItem;
    UISprite? mIcon;
    UILabel? mNumber;

    protected override void Start()
    {
        mNoItem = OndraHelper.GetNode(this, "NoItem");
        mGetItem = OndraHelper.GetNode(this, "GetItem");
        mIcon = OndraHelper.GetSprite(this, "GetItem/Icon");
        mNumber = OndraHelper.GetLabel(this, "GetItem/Number");
        foreach (var name in new[] { "Confirm", "Close" }) OndraHelper.GetButton(this, name)?.onClick.Add(() => Node.Destroy());
        base.Start();
        // A popup given no data still says that nothing was won.
        if (mData == null) CommitData();
    }

    protected override void CommitData()
    {
        var row = mData is ResourceValue pearl ? XmlModel.Get<XmlResourceBaseCell>(pearl.id) : null;
        mGetItem?.SetActive(row != null);
        mNoItem?.SetActive(row == null);
        if (row == null) return;
        if (mIcon != null) mIcon.SpriteName = row.head_icon ?? "";
        if (mNumber != null) mNumber.Text = UILabel.Escape(row.name ?? "") + "\nX" + ((ResourceValue)mData!).num;
    }
}
