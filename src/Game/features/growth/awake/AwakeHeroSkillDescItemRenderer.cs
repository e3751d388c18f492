/*
 * Draws one awakening skill as a row of icon, title and description. Start binds the child nodes;
 * CommitData looks the skill's id up in the XmlHeroAwakenSkill table and fills them. The
 * description's place and width depend on the measured title, so the title must be set first.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One awakening skill in a hero's details: its icon in its quality frame, its name in its quality colour
/// and, beside the name, its description in what is left of the row. Data: the <see cref="AwakenSkillVO"/>.</summary>
public class AwakeHeroSkillDescItemRenderer : UIItemRenderer
{
    public const string TemplateName = "AwakeHeroSkillDescItemRenderer";
    const int RowWidth = 490, Gap = 5, IconSize = 38;

    UILabel? mTitle;
    UILabel? mDesc;
    UISprite? mFlag;
    UISprite? mFrame;
    UISprite? mFrameSprite;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mDesc = OndraHelper.GetLabel(this, "Desc");
        mFlag = OndraHelper.GetSprite(this, "Flag");
        mFrame = OndraHelper.GetSprite(this, "Flag/frame");
        mFrameSprite = OndraHelper.GetSprite(this, "Flag/frame/Sprite");
        base.Start();
    }

    protected override void CommitData()
    {
        // An id without a table row leaves the cell as it was.
        if (mData is not AwakenSkillVO skill || XmlModel.Get<XmlHeroAwakenSkill>(skill.id) is not { } row) return;
        if (mTitle != null)
        {
            mTitle.Text = ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.name ?? "");
            if (mDesc != null)
            {
                // Rounded up so the title is not cut into: a printed width of 120.4 counts as 121,
                // giving a description 369 wide that starts 126 right of the title's origin.
                int titleWidth = (int)MathF.Ceiling(mTitle.PrintedSize.X);
                mDesc.Text = UILabel.Escape(row.awaken_skill_info ?? "");
                mDesc.Width = RowWidth - titleWidth;
                mDesc.Node.LocalPosition = mDesc.Node.LocalPosition with { X = mTitle.Node.LocalPosition.X + titleWidth + Gap };
            }
        }
        Icon(mFlag, row.awaken_skill_icon ?? "");
        Icon(mFrame, "frame_color_" + row.quality);
        Icon(mFrameSprite, "item_frame_" + row.quality);
    }

    /// <summary>
    /// Gives the icon and both frame layers the same 38 by 38 size so that they overlap exactly.
    /// </summary>
    static void Icon(UISprite? sprite, string name)
    {
        if (sprite == null) return;
        sprite.SpriteName = name;
        sprite.Width = IconSize;
        sprite.Height = IconSize;
    }
}
