/*
 * Fills a ranking row in two steps: the head's sprites are looked up from the hero's table row,
 * then the level is written here and the place, name, server and wins go through the inherited
 * DrawTexts, which the guild ranking also uses with a score in place of the wins.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One row of the guild war's player ranking: the place, the player's head in his hero's frame, level, name,
/// server and wins.</summary>
public class UIGroupWarPlayerRankRender : UIGroupWarRankRender
{
    public const string Template = "GroupWarPlayerRankRender";

    public UISprite? mHeadBorder, mHeadIcon;
    public UILabel? mLevel;

    protected override void Start()
    {
        mHeadBorder = OndraHelper.GetSprite(this, "Head/Border");
        mHeadIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mLevel = OndraHelper.GetLabel(this, "UserInfo/Level/Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarPlayerRankValue row) return;
        // A hero id without a table row skips only the head, which keeps its last frame and icon;
        // the texts below are still drawn.
        if (XmlModel.Get<XmlHero>(row.hero_id) is { } hero)
        {
            if (mHeadBorder != null)
            {
                mHeadBorder.Atlas = AssetManager.LoadAtCommon("Controls", typeof(UIAtlas)) as UIAtlas;
                // The frame follows the hero's quality: quality 4 gives "hero_frame_4".
                mHeadBorder.SpriteName = "hero_frame_" + hero.quality;
            }
            if (mHeadIcon != null)
            {
                mHeadIcon.Atlas = AssetManager.LoadAtCommon(UIGroupWarPortraitRender.HeadAtlas, typeof(UIAtlas)) as UIAtlas;
                mHeadIcon.SpriteName = UIGoodsItemRenderer.HeroHead(hero.head_icon);
            }
        }
        GroupWarViews.Text(mLevel, row.level.ToString(CultureInfo.InvariantCulture));
        DrawTexts(row.order_num, row.nickname, row.platformid, row.win);
    }
}
