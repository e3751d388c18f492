using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One entry of the strengthening list: the skill's icon, its name with the level against the top level, the
/// description, and the button, "升级" while it can grow, "已满级" at the top, "未达成" for a skill not learned (a locked
/// successor also names the skill whose top level unlocks it). The button reports
/// <see cref="LinkageEventType.CLICK_STRENGTHEN"/> with the skill.</summary>
public class UILinkageStrengthenRender : UIItemRenderer
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    UISprite? mBorder, mColor, mIcon;
    UILabel? mName, mDesc, mTips, mButtonLabel;
    UIButton? mButton;

    protected override void Awake()
    {
        Bind();
        mButton?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            eventHandler?.Invoke(LinkageEventType.CLICK_STRENGTHEN, (Data as LinkageStrengthenValue)?.item);
        });
        base.Awake();
    }

    void Bind()
    {
        if (mName != null) return;
        mBorder = OndraHelper.GetSprite(this, "Head/Border");
        mColor = OndraHelper.GetSprite(this, "Head/Color");
        mIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mDesc = OndraHelper.GetLabel(this, "Description");
        mTips = OndraHelper.GetLabel(this, "Tips");
        mButton = OndraHelper.GetButton(this, "Button");
        mButtonLabel = OndraHelper.GetLabel(this, "Button/Label");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not LinkageStrengthenValue entry || XmlModel.Get<XmlLinkage>(entry.item.id) is not { } row) return;
        var skill = entry.item;
        UILinkageIconRender.Show(mBorder, mColor, mIcon, row);
        string name = ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "");
        string level = "(" + skill.lv + "/" + row.level_limit + ")[-]";
        if (mDesc != null) mDesc.Text = LinkageHelper.GetDesc(row, skill.lv);
        if (mTips != null) mTips.Text = "";
        bool full = skill.lv >= row.level_limit;
        if (full || entry.status >= 1)
        {
            if (mName != null) mName.Text = name + (full ? "[-]  [00ff00]" : "[-]  [ffff00]") + level;
            Tint(Color.White);
            Button(full ? "已满级" : "升级", !full);
            return;
        }
        if (mName != null) mName.Text = name;
        Tint(Grey);
        Button("未达成", false);
        if (entry.status == 0 && mDesc != null) mDesc.Text = "未习得技能";
        if (entry.status == LinkageStrengthenValue.Locked && mTips != null)
            mTips.Text = "解锁需要" + UILabel.Escape(XmlModel.Get<XmlLinkage>(entry.parent)?.name ?? "") + "达到满级";
    }

    void Tint(Color color)
    {
        foreach (var sprite in new[] { mBorder, mColor, mIcon })
            if (sprite != null) sprite.Color = color;
    }

    void Button(string text, bool enabled)
    {
        if (mButtonLabel != null) mButtonLabel.Text = text;
        if (mButton != null) mButton.isEnabled = enabled;
    }
}
