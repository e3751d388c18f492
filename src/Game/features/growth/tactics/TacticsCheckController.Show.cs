/*
 * Redraws the panel around the strip whenever the controller's Data is committed. CommitData draws
 * the name and the active mark, then branches on combine: ShowLocked compares fragments and
 * prerequisite with what the player holds, and ShowUnlocked hides those lines. ShowCompose runs
 * last for the tactic that is next to combine and overrides part of what ShowLocked drew. Both
 * branches set or hide the same nodes, since these keep their state from the tactic shown before.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// Drawing the shown tactic: its name and activation, and for a locked tactic what unlocking it takes.
public partial class TacticsCheckController
{
    public const string FragmentText = "进化所需材料:          ";
    public const string PrerequisiteText = "激活后可解锁";
    public const string UnlockedTips = "点击阵法可以查看具体属性";
    const string Met = "imgTrue", Unmet = "imgFalse";
    static readonly Color Green = new(0, 1, 0, 1), Red = new(1, 0, 0, 1);

    protected override void CommitData()
    {
        // Without a tactic or its formation row nothing is touched, and the previous drawing
        // stays.
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        if (mName != null) mName.Text = UILabel.Escape(row.name ?? "");
        if (mName != null) mName.Color = ColorConfig.GetColor(row.quality);
        mActiveIcon?.SetActive(tactics.is_on == 1);
        if (tactics.combine == 0) ShowLocked(tactics, row);
        else ShowUnlocked(tactics);
    }

    void ShowLocked(TacticsValue tactics, XmlFormation row)
    {
        mActive?.Node.SetActive(false);
        int owned = OwnedFragments(row.fragment_id);
        // Reaching the number exactly is enough: 30 of 30 is green, 29 of 30 red.
        bool enough = owned >= row.fragment_nums;
        if (mFragmentTips != null)
        {
            mFragmentTips.Node.SetActive(true);
            mFragmentTips.Text = FragmentText + owned + "/" + row.fragment_nums;
            mFragmentTips.Color = enough ? Green : Red;
        }
        if (mFragmentFlag != null) mFragmentFlag.SpriteName = enough ? Met : Unmet;
        if (mFragmentIcon != null) mFragmentIcon.SpriteName = XmlModel.Get<XmlFormationFragment>(row.fragment_id)?.fargment_pic ?? "";
        ShowPrerequisite(row);
        Tips("[ffff00]激活后阵法等级上限提升至" + row.lv_limit + "级", 100, 60);
        // Has to come after ShowPrerequisite and Tips, because ShowCompose hides the prerequisite
        // line and moves the tips to make room for its block.
        if (mModel.GetNextCombineTactics() is { } next && next.fid == tactics.fid) ShowCompose(row, owned, enough);
        else mCompose?.SetActive(false);
    }

    /// <summary>
    /// No fragment record counts as owning zero.
    /// </summary>
    static int OwnedFragments(int fragmentId) => ModelManager.GetModel<GlobalModel>().GetTacticsFragmentByID(fragmentId)?.num ?? 0;

    /// <summary>The formation this one needs first: unmet while the player's copy of it is below its top level.</summary>
    void ShowPrerequisite(XmlFormation row)
    {
        if (mComposeTips == null) return;
        if (XmlModel.Get<XmlFormation>(row.open_limit) is not { } before)
        {
            mComposeTips.Node.SetActive(false);
            return;
        }
        mComposeTips.Node.SetActive(true);
        mComposeTips.Text = UILabel.Escape(before.name ?? "") + PrerequisiteText;
        // With a max_level of 10, an owned copy at level 9 is unmet and one at level 10 is met.
        bool unmet = mModel.GetTacticsByFid(before.id) is { } owned && owned.level < before.max_level;
        mComposeTips.Color = unmet ? Red : Green;
        if (mComposeFlag != null)
        {
            mComposeFlag.SpriteName = unmet ? Unmet : Met;
            // Puts the flag at the left edge of the centred text, so the text must be set first
            // for its width to count. A label at X 0 that prints 200 wide puts the flag at -100.
            mComposeFlag.Node.LocalPosition = new Vector3(mComposeTips.Node.LocalPosition.X - mComposeTips.PrintedSize.X / 2, 0, 0);
        }
    }

    /// <summary>
    /// The fragment value stored in mFragIcon is also what OnClickCompose sends and OnClickFragment
    /// opens, so its ids must belong to the tactic on show.
    /// </summary>
    void ShowCompose(XmlFormation row, int owned, bool enough)
    {
        if (mCompose == null) return;
        mCompose.SetActive(true);
        if (mComposeIcon != null) mComposeIcon.SpriteName = row.head_icon ?? "";
        // The count goes with it, so the item card opened from the cell shows what the player holds.
        if (mFragIcon != null) mFragIcon.Data = new TacticsFragmentValue { item_id = row.fragment_id, compose_id = row.id, num = owned };
        if (mFragmentNumber != null) mFragmentNumber.Text = (enough ? "[00ff00]" : "[ff0000]") + owned + "/" + row.fragment_nums;
        if (mConfirm != null) mConfirm.isEnabled = enough;
        // Null keeps the level-limit text ShowLocked has just written and moves the two lines.
        Tips(null, 278, 318);
        mComposeTips?.Node.SetActive(false);
    }

    // An unlocked tactic needs no fragments: its line would otherwise keep the last locked tactic's count.
    void ShowUnlocked(TacticsValue tactics)
    {
        // The activate button is for an unlocked tactic that is not already in use.
        mActive?.Node.SetActive(tactics.is_on == 0);
        mFragmentTips?.Node.SetActive(false);
        mComposeTips?.Node.SetActive(false);
        mCompose?.SetActive(false);
        Tips(UnlockedTips, 100, 60);
    }

    /// <summary>
    /// Places mTips at y and mTips2 at y2, both at X 0; a null text leaves the wording of mTips as
    /// it is.
    /// </summary>
    void Tips(string? text, float y, float y2)
    {
        if (mTips != null)
        {
            if (text != null) mTips.Text = text;
            mTips.Node.LocalPosition = new Vector3(0, y, 0);
        }
        if (mTips2 != null) mTips2.Node.LocalPosition = new Vector3(0, y2, 0);
    }
}
