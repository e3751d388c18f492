using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One blessing of an altar: its icon, name and description, and either its gold price or, once chosen,
/// the mark and a dark cover. A click anywhere reports it; the screen sends nothing for a chosen one.</summary>
public class AttributeGameNatureItemRenderer : UIItemRenderer
{
    public const int IconSize = 80;

    UISprite? mIcon, mFlag;
    UILabel? mLblDesc, mLblGold;
    Node? mBlack, mGold;

    protected override void Start()
    {
        Bind();
        if (Node.GetComponent<UIButton>() is { } button)
            button.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                eventHandler?.Invoke(AttributeGameEventType.ON_CLICK_ATTRIBUTE_NATURE, Data);
            });
        base.Start();
    }

    void Bind()
    {
        if (mIcon != null) return;
        mIcon = OndraHelper.GetSprite(this, "Background/Icon");
        mFlag = OndraHelper.GetSprite(this, "Background/Flag");
        mLblDesc = OndraHelper.GetLabel(this, "Background/LabelDesc");
        mLblGold = OndraHelper.GetLabel(this, "Background/Gold/icon/Label");
        mBlack = OndraHelper.GetNode(this, "bg");
        mGold = OndraHelper.GetNode(this, "Background/Gold");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not AttributeNatureInfoVO blessing) return;
        var altar = XmlModel.Get<XmlAttributegameAltar>(blessing.aid);
        bool chosen = blessing.finish == 1;
        mFlag?.Node.SetActive(chosen);
        mBlack?.SetActive(chosen);
        mGold?.SetActive(blessing.finish == 0);
        if (mIcon != null)
        {
            mIcon.SpriteName = altar?.icon;
            mIcon.MakePixelPerfect();
            mIcon.SetDimensions(IconSize, IconSize);
        }
        mLblGold?.Text = blessing.money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mLblDesc?.Text = (altar?.name ?? "") + "\n" + (altar?.info ?? "");
    }
}
