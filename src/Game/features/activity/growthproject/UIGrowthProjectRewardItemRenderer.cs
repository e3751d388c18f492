/*
 * Draws one growth plan milestone and reports its claim. Start finds the widgets and hooks the
 * button, CommitData redraws them from the GrowthProjectItemValue in Data, and a click passes that
 * same value to the list's eventHandler, from which GrowthProjectController sends the claim. The
 * cell changes no status itself; the new state comes with the rows built from the next reply.
 */
using Platform.UI;

namespace Game;

/// <summary>One milestone of a growth plan: its gold as a reward icon, its title and description, and the claim
/// button (enabled only while claimable).</summary>
public class UIGrowthProjectRewardItemRenderer : UIItemRenderer
{
    public const string TemplateName = "GrowthProjectRewardItemRenderer";
    /// <summary>
    /// Key of the XmlResourceBaseCell row that gives the icon, quality and name; GrowthProjectModel
    /// shows the claimed gold under the same id.
    /// </summary>
    const int Gold = 99902;

    Platform.Engine.Node? mItem;
    UILabel? mLabelGrowthName;
    UILabel? mLabelGrowthDesc;
    UILabel? mLabelItemNumber;
    UILabel? mLabelButtonGet;
    UISprite? mSpriteItemBorder;
    UISprite? mSpriteItemIcon;
    UISprite? mSpriteItemIconBg;
    UIButton? mButtonGet;
    /// <summary>
    /// Both atlases are kept after the first successful load; a load that gave null is tried again
    /// at the next commit.
    /// </summary>
    UIAtlas? atlas;
    UIAtlas? atlasBg;

    public UILabel? NameLabel => mLabelGrowthName;
    public UILabel? DescLabel => mLabelGrowthDesc;
    public UILabel? ButtonLabel => mLabelButtonGet;
    public UIButton? GetButton => mButtonGet;

    protected override void Start()
    {
        mItem = OndraHelper.GetNode(this, "Reward");
        mLabelGrowthName = OndraHelper.GetLabel(this, "Title/Label");
        mLabelGrowthDesc = OndraHelper.GetLabel(this, "Description");
        // These paths are relative to the "Reward" node. Without it the four fields stay null and
        // CommitData skips them.
        if (mItem != null)
        {
            mSpriteItemBorder = OndraHelper.GetSprite(mItem, "Border");
            mSpriteItemIcon = OndraHelper.GetSprite(mItem, "Border/Icon");
            mSpriteItemIconBg = OndraHelper.GetSprite(mItem, "Border/IconBg");
            mLabelItemNumber = OndraHelper.GetLabel(mItem, "Number");
        }
        mButtonGet = OndraHelper.GetButton(this, "GetReward");
        mLabelButtonGet = OndraHelper.GetLabel(this, "GetReward/Label");
        mButtonGet?.onClick.Add(OnClickGet);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GrowthProjectItemValue milestone) return;
        // Status 1 enables the button; 2 disables it and changes its text to the claimed one; any
        // other value, such as 0, leaves the claim text on a disabled button.
        mButtonGet?.isEnabled = milestone.status == 1;
        mLabelButtonGet?.Text = milestone.status == 2 ? "已领取" : "领取";
        var row = XmlModel.Get<XmlResourceBaseCell>(Gold);
        atlas ??= AssetManager.LoadAtCommon("DirectIcon", typeof(UIAtlas)) as UIAtlas;
        atlasBg ??= AssetManager.LoadAtCommon("Controls", typeof(UIAtlas)) as UIAtlas;
        if (mSpriteItemIcon != null)
        {
            mSpriteItemIcon.Atlas = atlas;
            mSpriteItemIcon.SpriteName = row?.head_icon ?? "";
        }
        if (mSpriteItemBorder != null)
        {
            mSpriteItemBorder.Atlas = atlasBg;
            // A missing row counts as quality 0, giving "item_frame_0" here and "frame_color_0"
            // below, with an empty icon name.
            mSpriteItemBorder.SpriteName = "item_frame_" + (row?.quality ?? 0);
        }
        if (mSpriteItemIconBg != null)
        {
            mSpriteItemIconBg.Atlas = atlasBg;
            mSpriteItemIconBg.SpriteName = "frame_color_" + (row?.quality ?? 0);
        }
        mLabelItemNumber?.Text = milestone.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mLabelGrowthName?.Text = "[990066]" + milestone.level + "级成长计划[-]";
        mLabelGrowthDesc?.Text = "[993300]达到" + milestone.level + "级即可领取" + milestone.gold + (row?.name ?? "") + "[-]";
    }

    public void OnClickGet()
    {
        AudioManager.PlayButtonSound();
        // Data goes out whole because the controller needs both level and gold: the level is sent,
        // the gold is kept for the popup.
        eventHandler?.Invoke(GrowthProjectEventType.CLICK_GET, Data);
    }

    protected override void OnDestroy() => mButtonGet?.onClick.Remove(OnClickGet);
}
