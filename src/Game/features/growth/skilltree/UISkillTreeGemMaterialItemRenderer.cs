using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One crystal slot of the talent points tab: the chosen crystal in its quality frame, or the empty look. A tap
/// reports "OnClickItem" with the crystal (none for an empty slot).</summary>
public class UISkillTreeGemMaterialItemRenderer : UIItemRenderer
{
    Node? mDefault, mStone;
    UISprite? mColor, mIcon, mBorder;

    protected override void Awake()
    {
        Bind();
        Node.GetComponent<UIButton>()?.onClick.Add(() => eventHandler?.Invoke("OnClickItem", Data));
        base.Awake();
    }

    void Bind()
    {
        if (mDefault != null) return;
        mDefault = OndraHelper.GetNode(this, "Default");
        mStone = OndraHelper.GetNode(this, "Stone");
        mColor = OndraHelper.GetSprite(this, "Stone/Color");
        mIcon = OndraHelper.GetSprite(this, "Stone/Icon");
        mBorder = OndraHelper.GetSprite(this, "Stone/Border");
    }

    protected override void CommitData()
    {
        Bind();
        Draw();
    }

    void Draw()
    {
        var crystal = mData as TreasureStoneValue;
        mDefault?.SetActive(crystal == null);
        mStone?.SetActive(crystal != null);
        if (crystal == null) return;
        var row = XmlModel.Get<XmlItemTreasureGem>(crystal.item_id);
        if (mIcon != null) mIcon.SpriteName = row?.icon ?? "";
        if (mColor != null) mColor.SpriteName = "frame_color_" + (row?.quality ?? 1);
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + (row?.quality ?? 1);
    }
}
