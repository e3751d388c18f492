/*
 * Draws one skill slot from a LinkageCellValue and reports taps on it. CommitData first switches
 * the head, lock and add nodes, then either writes the empty or locked texts and returns, or fills
 * in the skill from its XmlLinkage row. The buttons are hooked once in Awake and read Data when
 * tapped, so they follow whatever slot the cell shows at that time.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// One linkage slot: its hint, and the skill set in it with its level and description, or the empty look (an "Add"
/// head) or the locked look (the level that opens it). "Replace" and a tap on the head report
/// <see cref="LinkageEventType.CLICK_REPLACE"/> with the slot, "Strengthen" <see cref="LinkageEventType.CLICK_STRENGTHEN"/>
/// with its skill, through <see cref="UIScriptBehaviour.onTrigger"/>.
/// </summary>
public class UILinkageSettingRender : UIItemRenderer
{
    public const string TemplateName = "LinkageSettingRender";

    UISprite? mBorder, mColor, mIcon;
    UILabel? mLevel, mLock, mTitle, mTips, mDesc;
    UIButton? mReplace, mStrengthen;
    Platform.Engine.Node? mHead, mAdd, mLockNode;

    protected override void Awake()
    {
        Bind();
        // In an open but empty slot the head is the way to choose a skill, because CommitData
        // disables "Replace" there.
        Hook(OndraHelper.GetButton(this, "Head"), () => onTrigger?.Invoke(LinkageEventType.CLICK_REPLACE, Data));
        Hook(mReplace, () => onTrigger?.Invoke(LinkageEventType.CLICK_REPLACE, Data));
        // Passes on the skill inside the cell, not the cell as the other two reports do; it is
        // null when the slot is empty.
        Hook(mStrengthen, () => onTrigger?.Invoke(LinkageEventType.CLICK_STRENGTHEN, (Data as LinkageCellValue)?.item));
        base.Awake();
    }

    static void Hook(UIButton? button, Action report) => button?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        report();
    });

    // The popup draws the cell before its first frame.
    void Bind()
    {
        // The title label marks the set as bound, which makes repeated calls from Awake and
        // CommitData cheap.
        if (mTitle != null) return;
        mHead = OndraHelper.GetNode(this, "Head");
        mBorder = OndraHelper.GetSprite(this, "Head/Border");
        mColor = OndraHelper.GetSprite(this, "Head/Color");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mAdd = OndraHelper.GetNode(this, "Head/Add");
        mLevel = OndraHelper.GetLabel(this, "Head/Level/Label");
        mLockNode = OndraHelper.GetNode(this, "Lock");
        mLock = OndraHelper.GetLabel(this, "Lock/Label");
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mTips = OndraHelper.GetLabel(this, "Text/Label1");
        mDesc = OndraHelper.GetLabel(this, "Text/Label2");
        mReplace = OndraHelper.GetButton(this, "Replace");
        mStrengthen = OndraHelper.GetButton(this, "Strengthen");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not LinkageCellValue cell) return;
        var item = cell.item;
        // Head and lock exclude each other: a locked slot hides its head, and with it the tap that
        // would ask for a skill.
        mHead?.SetActive(!cell.isLock);
        mLockNode?.SetActive(cell.isLock);
        mAdd?.SetActive(item == null);
        mIcon?.Node.SetActive(item != null);
        if (mTips != null) mTips.Text = LinkageHelper.GetTips(cell.pos);
        var row = item == null ? null : XmlModel.Get<XmlLinkage>(item.id);
        // All three must hold: a slot that is open, has a skill, and whose skill has a config row.
        // A skill without a row is logged and gets the "not equipped" title.
        bool shown = !cell.isLock && item != null && row != null;
        if (mReplace != null) mReplace.isEnabled = shown;
        if (mStrengthen != null) mStrengthen.isEnabled = shown;
        // The null tests repeat part of shown so that the compiler knows item and row are set
        // below.
        if (!shown || item == null || row == null)
        {
            if (item != null && row == null) Logger.Log("联动技能没有配置: " + item.id, false);
            if (mTitle != null) mTitle.Text = "技能" + cell.pos + " 未装备";
            if (mDesc != null) mDesc.Text = "";
            // Resets the frame to quality 1, so a cell that held a better skill does not keep its
            // colours.
            Frame(1);
            // Written for an empty open slot too, where the lock node is hidden. Slot 2 opens at
            // level 50, so its text is "50级".
            if (mLock != null) mLock.Text = cell.openLV + "级";
            return;
        }
        if (mTitle != null) mTitle.Text = "技能" + cell.pos + " " + ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "");
        if (mDesc != null) mDesc.Text = LinkageHelper.GetDesc(row, item.lv);
        Frame(row.quality);
        if (mIcon != null) mIcon.SpriteName = row.icon ?? "";
        if (mLevel != null) mLevel.Text = RuleText.Int(item.lv);
    }

    void Frame(int quality)
    {
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + quality;
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
    }
}
