using Platform.UI;

namespace Game;

/// <summary>The fashion house's panel telling where a dress is obtained: its icon, name in quality colour and the
/// row's own text. Data: an <see cref="XmlDress"/>.</summary>
public class DressOutput : UIScriptBehaviour
{
    UISprite? mBorder;
    UISprite? mColor;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mDescription;

    protected override void Start()
    {
        mBorder = OndraHelper.GetSprite(this, "Dress/Border");
        mColor = OndraHelper.GetSprite(this, "Dress/Color");
        mIcon = OndraHelper.GetSprite(this, "Dress/Icon");
        mName = OndraHelper.GetLabel(this, "Dress/Name");
        mDescription = OndraHelper.GetLabel(this, "Description/Label");
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.SetActive(false);
        });
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlDress row) return;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(row.name ?? "");
        mName?.Color = ColorConfig.GetColor(row.quality);
        mDescription?.Text = UILabel.Escape(row.gain ?? "");
    }
}
