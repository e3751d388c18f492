/*
 * Fills one skill cell from a SkillTreeSkillItemValue. CommitData takes one of two sources, a
 * talent node with at least one row or else the hero's base skill, and both branches leave the
 * skill whose description is drawn afterwards. The button's state and caption come last, from the
 * choice's flags and from whether the cell's Title is shown.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One skill choice: the talent node's skill at its level or the hero's own skill, when it fires and what it does, and
/// the "Change" button, which reports "OnClickChange" with the choice. A current-skill cell (its "Title" shown) always
/// offers the change; a choice-list cell offers it only for a learned skill not in use.
/// </summary>
public class UISkillTreeSkillItemRenderer : UIItemRenderer
{
    UISprite? mIcon, mBorder, mColor;
    UILabel? mName, mLevel, mInfoTitle, mInfo, mChangeLabel;
    UIButton? mChange;
    Node? mTitle;

    protected override void Awake()
    {
        Bind();
        mChange?.onClick.Add(() => eventHandler?.Invoke("OnClickChange", Data));
        base.Awake();
    }

    void Bind()
    {
        // Awake and CommitData both call this, so whichever runs first does the lookup; a bound
        // mName marks it as done.
        if (mName != null) return;
        mIcon = OndraHelper.GetSprite(this, "Skill/Icon");
        mBorder = OndraHelper.GetSprite(this, "Skill/Border");
        mColor = OndraHelper.GetSprite(this, "Skill/Color");
        mName = OndraHelper.GetLabel(this, "Skill/Name");
        mLevel = OndraHelper.GetLabel(this, "Skill/Label");
        mTitle = OndraHelper.GetNode(this, "Title");
        mInfoTitle = OndraHelper.GetLabel(this, "Info/Title");
        mInfo = OndraHelper.GetLabel(this, "Info/Label");
        mChange = OndraHelper.GetButton(this, "Change");
        mChangeLabel = OndraHelper.GetLabel(this, "Change/Label");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not SkillTreeSkillItemValue choice) return;
        if (mInfoTitle != null) mInfoTitle.Text = choice.type == 1 ? "普通攻击时施放" : "怒气值满4点时施放";
        XmlBaseSkill? skill;
        if (choice.skills is { skills.Count: > 0 } node)
        {
            var first = node.skills[0];
            skill = SkillTreeChoices.Skill(node);
            // The name takes its colour from the current level's row, or quality 0 when there is
            // none, while icon and frame come from the first row.
            if (mName != null) mName.Text = ColorConfig.GetColorStr(node.CurrentRow()?.skill_quality ?? 0) + UILabel.Escape(skill?.name ?? "");
            if (mIcon != null) mIcon.SpriteName = first.icon ?? "";
            Frame(first.skill_quality);
            if (mLevel != null)
            {
                mLevel.Text = "Lv." + node.nowLevel;
                mLevel.Node.SetActive(node.nowLevel > 0);
            }
        }
        else
        {
            skill = choice.baseSkills;
            if (mName != null) mName.Text = ColorConfig.OrangeString + UILabel.Escape(skill?.name ?? "");
            if (mIcon != null) mIcon.SpriteName = choice.type == 1 ? "leadskill_17" : "leadskill_18";
            Frame(5);
            mLevel?.Node.SetActive(false);
        }
        // The capitals X, Y and Z stand for bonuses and are drawn as "+0%", so "X damage" reads
        // "+0% damage". A description must not use these capitals for anything else.
        if (mInfo != null) mInfo.Text = UILabel.Escape((skill?.info ?? "").Replace("X", "+0%").Replace("Y", "+0%").Replace("Z", "+0%"));
        bool offered = (choice.isActive && choice.isBackup) || mTitle?.ActiveSelf == true;
        if (mChange != null) mChange.isEnabled = offered;
        // When no change is offered, a backup choice is one not yet activated, and a choice that
        // is not a backup is the one equipped.
        if (mChangeLabel != null) mChangeLabel.Text = offered ? "替 换" : choice.isBackup ? "暂未激活" : "已装备";
    }

    void Frame(int quality)
    {
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + quality;
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
    }
}
