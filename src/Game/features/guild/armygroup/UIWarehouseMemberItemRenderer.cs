/*
 * Start finds the controls and hooks the button, and CommitData copies the bound member into them.
 * OnAllocation checks the player's own post at the tap, then either shows a toast or passes the
 * row's member id to eventHandler.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One member of the warehouse's member list (data: a <see cref="FamilyMemberInfoValue"/>): name, level,
/// power, contribution, portrait and post; the button opens the allocation to this member ("Open_warehouse_allocation"
/// with the <c>user_id</c>), for the leader only.</summary>
public class UIWarehouseMemberItemRenderer : UIItemRenderer
{
    public const string Template = "WarehouseMemberItemRenderer";
    public const string LeaderOnly = "只有社长有分配权限！";

    public UILabel? mName, mLvLabel, mCombatNum, mToralNum, mProfessionLabel;
    public UIGoodsItemRenderer? mHeroIcon;
    public UIButton? mAllocationButton;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "LeftTopCanvas/Name");
        mLvLabel = OndraHelper.GetLabel(this, "LeftTopCanvas/LvLabel");
        mCombatNum = OndraHelper.GetLabel(this, "CombatLabel/CombatNum");
        // "ToralNum" must match the node's name in the template, so correcting the spelling only
        // here would lose the label.
        mToralNum = OndraHelper.GetLabel(this, "TotalDedicationLabel/ToralNum");
        mHeroIcon = OndraHelper.Get<UIGoodsItemRenderer>(this, "HeroIcon");
        mProfessionLabel = OndraHelper.GetLabel(this, "ProfessionLabel");
        mAllocationButton = OndraHelper.GetButton(this, "AllocationBtn");
        mAllocationButton?.onClick.Add(OnAllocation);
        base.Start();
    }

    /// <summary>The post's text, or null for a value that leaves the template's text.</summary>
    public static string? PostText(int place) => place switch
    {
        FamilyPlace.Leader => "社长",
        FamilyPlace.Deputy => "副社长",
        FamilyPlace.Member => "成员",
        _ => null,
    };

    protected override void CommitData()
    {
        if (Data is not FamilyMemberInfoValue member) return;
        // Escaped, so that colour codes in a nickname show as plain characters.
        mName?.Text = UILabel.Escape(member.nickname ?? "");
        mLvLabel?.Text = "Lv." + member.level;
        mCombatNum?.Text = member.btscore.ToString(CultureInfo.InvariantCulture);
        mToralNum?.Text = member.contribute.ToString(CultureInfo.InvariantCulture);
        mHeroIcon?.Data = new ResourceValue { num = 1, id = member.hero_id, ctype = ResourceType.Hero }.ToValue();
        // A null post skips the write, and the label keeps the text it had.
        if (PostText(member.family_place) is { } post) mProfessionLabel?.Text = post;
    }

    void OnAllocation()
    {
        AudioManager.PlayButtonSound();
        if (Data is not FamilyMemberInfoValue member) return;
        // This tests the player's post, not that of the member in the row; a deputy gets the toast
        // too. The button looks the same for everyone, since CommitData doesn't hide it.
        if (ModelManager.GetModel<GlobalModel>().User.family_place != FamilyPlace.Leader)
        {
            StateHooks.Alerts.ShowToast(LeaderOnly);
            return;
        }
        // Only the id is sent, not the whole record, so the receiver must expect a bare user_id.
        eventHandler?.Invoke(ArmyWarehouse.OPEN_WAREHOUSE_ALLOCATION, member.user_id);
    }
}
