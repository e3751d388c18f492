using Platform.UI;

namespace Game;

/// <summary>A row of the guild list for a player without a guild: the member row with the button that applies
/// ("Apply_family") or withdraws the application ("Cance_apply_family") with the guild's id.</summary>
public class UIArmyGroupItemRenderer : UIArmyGroupListItemRenderer
{
    public new const string Template = "ArmyGroupItemRenderer";
    public const string Apply = "申请";
    public const string CancelApply = "取消申请";

    UILabel? mApplyLabel;

    protected override void Start()
    {
        mApplyLabel = OndraHelper.GetLabel(this, "ApplyBtn/Label");
        OndraHelper.GetButton(this, "ApplyBtn")?.onClick.Add(OnClickApply);
        base.Start();
    }

    protected override void CommitData()
    {
        base.CommitData();
        if (mData is FamilyListValue row) mApplyLabel?.Text = row.have_apply == 1 ? CancelApply : Apply;
    }

    public void OnClickApply()
    {
        if (mData is not FamilyListValue row) return;
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(row.have_apply == 1 ? ArmyGroupListWin.CANCE_APPLY_FAMILY : ArmyGroupListWin.APPLY_FAMILY, row.family_id);
    }
}
