/*
 * Draws one awakening skill into the two labels that HeroLineRenderer finds in Start; while either
 * is missing, CommitData leaves the cell untouched.
 */
using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>One awakening skill of the detail popup; a locked one says at which advancement it unlocks.</summary>
public class UIHeroAwakeSkillRender : HeroLineRenderer
{
    const int LineWidth = 480;

    protected override void CommitData()
    {
        if (mData is not AwakeSkillValue skill || mTitle == null || mDescription == null) return;
        var row = XmlModel.Get<XmlAwakeSkill>(skill.id);
        mTitle.Text = row?.name ?? "";
        // Both branches set the text and both colours, so a reused cell keeps nothing of its
        // former state.
        if (skill.isActive)
        {
            mDescription.Text = row?.info ?? "";
            mTitle.Color = ColorConfig.Red;
            mDescription.Color = ColorConfig.Minium;
        }
        else
        {
            mDescription.Text = LockedText(skill.open_lv, row?.info);
            mTitle.Color = ColorConfig.Gray;
            mDescription.Color = ColorConfig.White;
        }
        PanelText.PlaceAfter(mTitle, mDescription, 15, LineWidth);
    }

    /// <summary>
    /// An openLevel of 5 gives "(进阶+5级解锁)" under the first colour tag, then the info under its own;
    /// a null info adds nothing.
    /// </summary>
    public static string LockedText(int openLevel, string? info) => "[ff2100](进阶+" + openLevel + "级解锁)[-][414141]" + info;
}
