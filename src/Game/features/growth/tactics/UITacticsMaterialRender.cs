/*
 * Draws one fragment stack from two sources: picture, quality and experience come from the table
 * row, count and selection from the stack itself. Taps go out through eventHandler; the cell never
 * changes the selection.
 */
using Platform.UI;

namespace Game;

/// <summary>A fragment stack to feed: its icon in its quality frame, the experience one fragment gives, the count, and the selection mark.</summary>
public class UITacticsMaterialRender : UIItemRenderer
{
    UISprite? mColor, mIcon, mBorder;
    UILabel? mLabel, mNumber;
    Platform.Engine.Node? mSelected;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick += _ => eventHandler?.Invoke("Click", Data);
        base.Start();
    }

    /// <summary>
    /// Called from both Start and CommitData, so the cell can be drawn before it has started; once
    /// mColor is found, later calls return at once.
    /// </summary>
    void Bind()
    {
        if (mColor != null) return;
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mNumber = OndraHelper.GetLabel(this, "Number");
        mSelected = OndraHelper.GetNode(this, "Selected");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not TacticsFragmentValue stack || XmlModel.Get<XmlFormationFragment>(stack.item_id) is not { } row) return;
        if (mColor != null) mColor.SpriteName = "frame_color_" + row.quality;
        if (mIcon != null) mIcon.SpriteName = row.fargment_pic ?? "";
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + row.quality;
        // The markup turns what follows green: a formation_exp of 50 reads "经验" and then a green
        // 50.
        if (mLabel != null) mLabel.Text = "经验[00ff00]" + row.formation_exp;
        if (mNumber != null) mNumber.Text = stack.num.ToString();
        mSelected?.SetActive(stack.selected);
    }
}
