using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One talent node on the tree: its icon in its quality frame, its level, the highlight when selected, the dark cover
/// while its conditions are not met, the arrow down to the node below, and the level-up effect played once after a
/// learn. A tap reports "OnClickItem" with the node.
/// </summary>
public class UISkillTreeItemRenderer : UIItemRenderer
{
    /// <summary>The distance between the tree's columns.</summary>
    public const float Column = 200;

    UILabel? mLabel;
    UISprite? mIcon, mFrame;
    Node? mArrow, mHighLight, mDisable;
    UIAnimation? mEffect;

    protected override void Awake()
    {
        Bind();
        Node.GetComponent<UIButton>()?.onClick.Add(() => eventHandler?.Invoke("OnClickItem", Data));
        if (mEffect != null) mEffect.onFinished = () => mEffect.Node.SetActive(false);
        base.Awake();
    }

    void Bind()
    {
        if (mLabel != null) return;
        mLabel = OndraHelper.GetLabel(this, "Label");
        mArrow = OndraHelper.GetNode(this, "Arrow");
        mHighLight = OndraHelper.GetNode(this, "HighLight");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mFrame = OndraHelper.GetSprite(this, "Icon/Sprite");
        mDisable = OndraHelper.GetNode(this, "Disable");
        mEffect = OndraHelper.Get<UIAnimation>(this, "Effect");
    }

    /// <summary>The node's column: the middle for a repeatable node, else by its key; the row stays the list's.</summary>
    public void Place()
    {
        if (Data is not SkillTreeItemValue node) return;
        var at = Node.LocalPosition;
        Node.LocalPosition = new Vector3(node.IsRepeatable ? Column : (node.skill_type - 1) % 3 * Column, at.Y, at.Z);
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not SkillTreeItemValue node || node.skills.Count == 0) return;
        Place();
        var first = node.skills[0];
        mArrow?.SetActive(!node.IsRepeatable && node.isPre);
        mHighLight?.SetActive(node.isSelected);
        if (mLabel != null)
        {
            mLabel.Text = node.IsRepeatable ? RuleText.Int(node.nowLevel) : node.nowLevel + "/5";
            mLabel.Node.SetActive(node.nowLevel > 0);
        }
        if (mIcon != null) mIcon.SpriteName = first.icon ?? "";
        if (mFrame != null) mFrame.SpriteName = "item_frame_" + first.skill_quality;
        mDisable?.SetActive(!node.isActive);
        if (mEffect != null)
        {
            mEffect.Node.SetActive(node.isLevelUp);
            if (node.isLevelUp)
            {
                mEffect.ResetToBeginning();
                mEffect.Play();
            }
        }
        node.isLevelUp = false;
    }
}
