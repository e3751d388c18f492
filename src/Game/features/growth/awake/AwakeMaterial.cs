using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One material slot of the awakening screen: while empty, the material's icon and grey name under the pulsing add
/// sign; once filled, the material in the item cell. The record (<see cref="Data"/>) is the slot's
/// <see cref="AwakeBagValue"/> with its place, which the material popup acts on.
/// </summary>
public class AwakeMaterial : DragonMaterial
{
    const float PulseSeconds = 1;

    object? mData;
    UITexture? mIcon;
    UILabel? mLblName;
    TweenAlpha? mTween;

    public UITexture? Icon => mIcon;
    public UILabel? NameLabel => mLblName;

    protected override void Start()
    {
        mIcon = OndraHelper.Get<UITexture>(this, "itemnone");
        mLblName = OndraHelper.GetLabel(this, "Label");
        mIcon?.Node.SetActive(false);
        mLblName?.Text = "";
        base.Start();
    }

    /// <summary>The filled slot's record in the item cell, or (null) the empty slot with its pulsing add sign.</summary>
    public override void SetData(object? data)
    {
        mEffect?.Node.SetActive(false);
        mItemRender?.Node.SetActive(data != null);
        mAdd?.Node.SetActive(true);
        mBg?.SetActive(true);
        if (mAdd != null)
        {
            mAdd.Alpha = 1;
            mTween = TweenAlpha.Begin(mAdd.Node, PulseSeconds, 0);
            mTween.style = TweenStyle.PingPong;
        }
        if (data is not AwakeBagValue record) return;
        if (mItemRender != null) mItemRender.Data = new AwakeBagValue { item_id = record.item_id, num = 1 };
        mAdd?.Node.SetActive(false);
        mBg?.SetActive(false);
        mData = record;
        mIcon?.Node.SetActive(false);
        mLblName?.Text = "";
    }

    /// <summary>The slot's record; setting it shows the material's icon and its name in grey (nothing for none).</summary>
    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            var row = value is AwakeBagValue record ? XmlModel.Get<XmlHeroAwakenDirect>(record.item_id) : null;
            mIcon?.Node.SetActive(row != null);
            if (row == null)
            {
                mLblName?.Text = "";
                return;
            }
            mIcon?.TexturePath = AssetURI.GetSpritePath("AwakenEquipIcon", row.icon ?? "");
            mLblName?.Text = "[cecece]" + UILabel.Escape(row.name ?? "");
        }
    }
}
