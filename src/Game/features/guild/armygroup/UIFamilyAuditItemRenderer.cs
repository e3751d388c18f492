/*
 * Start looks up the labels, portrait and buttons by node path, and CommitData fills them from the
 * bound application. Both buttons go through Report, which reads Data at the tap, so rebinding the
 * cell needs no new click handlers.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One application to the guild (data: a <see cref="FamilyAuditValue"/>): name, level, power, arena rank and
/// portrait; approve and refuse report the applicant's id as {<c>apply_id</c>, <c>is_batch</c> 0}.</summary>
public class UIFamilyAuditItemRenderer : UIItemRenderer
{
    public const string Template = "FamilyAuditItemRenderer";

    public UILabel? mName, mLvLabel, mCombatNum, mRankNum;
    public UIGoodsItemRenderer? mHeroIcon;
    public UIButton? mAgreeButton, mRefusalButton;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "LeftTopCanvas/Name");
        mLvLabel = OndraHelper.GetLabel(this, "LeftTopCanvas/LvLabel");
        mCombatNum = OndraHelper.GetLabel(this, "CombatLabel/CombatNum");
        mRankNum = OndraHelper.GetLabel(this, "AthleticsRankLabel/RankNum");
        mHeroIcon = OndraHelper.Get<UIGoodsItemRenderer>(this, "HeroIcon");
        mAgreeButton = OndraHelper.GetButton(this, "AgreeButton");
        mRefusalButton = OndraHelper.GetButton(this, "RefusalButton");
        mAgreeButton?.onClick.Add(() => Report(ArmyMemberWin.AGREED_TO_JOIN_FAMILY));
        mRefusalButton?.onClick.Add(() => Report(ArmyMemberWin.REFUSED_TO_JOIN_FAMILY));
        base.Start();
    }

    protected override void CommitData()
    {
        // Data of another type leaves the former texts and portrait as they were.
        if (Data is not FamilyAuditValue audit) return;
        // Escaped, so that colour codes in a nickname show as plain characters.
        mName?.Text = UILabel.Escape(audit.nickname ?? "");
        mLvLabel?.Text = "Lv." + audit.level;
        mCombatNum?.Text = audit.btscore.ToString(CultureInfo.InvariantCulture);
        mRankNum?.Text = audit.order_num.ToString(CultureInfo.InvariantCulture);
        // The portrait is a goods cell, so the hero id is wrapped as one resource of type Hero.
        mHeroIcon?.Data = new ResourceValue { num = 1, id = audit.hero_id, ctype = ResourceType.Hero }.ToValue();
    }

    void Report(string type)
    {
        AudioManager.PlayButtonSound();
        // The sound has already played; without an application bound, no event follows.
        if (Data is FamilyAuditValue audit) eventHandler?.Invoke(type, new ASObject { ["apply_id"] = audit.user_id, ["is_batch"] = 0 });
    }
}
