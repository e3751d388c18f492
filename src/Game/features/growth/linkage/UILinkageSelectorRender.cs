/*
 * Fills one row of the skill choice list from a LinkageValue and hands a tap on its button to
 * whoever set eventHandler. CommitData looks up the skill's XmlLinkage row and writes the widgets
 * that Bind found. The tap handler reads Data at the moment of the tap, so a row given another
 * skill reports the one it holds then.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One learned skill in the choice list: its icon, level, name and description, the flag of a skill already in
/// a slot, and the button that reports <see cref="LinkageEventType.DO_SETUP"/> with the skill.</summary>
public class UILinkageSelectorRender : UIItemRenderer
{
    UISprite? mBorder, mColor, mIcon;
    UILabel? mLevel, mName, mDesc;
    Node? mFlag;

    protected override void Awake()
    {
        Bind();
        OndraHelper.GetButton(this, "Button")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            eventHandler?.Invoke(LinkageEventType.DO_SETUP, Data);
        });
        base.Awake();
    }

    void Bind()
    {
        // The name label stands for the whole set: once found, later calls return here, so Awake
        // and CommitData may both call this in either order.
        if (mName != null) return;
        mBorder = OndraHelper.GetSprite(this, "Head/Border");
        mColor = OndraHelper.GetSprite(this, "Head/Color");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mLevel = OndraHelper.GetLabel(this, "Head/Level");
        mName = OndraHelper.GetLabel(this, "Head/Name");
        mDesc = OndraHelper.GetLabel(this, "Description/Label");
        mFlag = OndraHelper.GetNode(this, "Flag");
    }

    protected override void CommitData()
    {
        Bind();
        // A skill without a config row leaves the widgets as they were.
        if (Data is not LinkageValue skill || XmlModel.Get<XmlLinkage>(skill.id) is not { } row) return;
        UILinkageIconRender.Show(mBorder, mColor, mIcon, row);
        if (mLevel != null) mLevel.Text = "Lv." + skill.lv;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row.name ?? "");
            mName.Color = ColorConfig.GetColor(row.quality);
        }
        if (mDesc != null) mDesc.Text = LinkageHelper.GetDesc(row, skill.lv);
        mFlag?.SetActive(skill.pos > 0);
    }
}
