/*
 * Draws one cell of the run status view's list from a HellBattleCopyVO and reports a press of its
 * button. Start binds the cell's parts, CommitData repaints them for the difficulty now held, and
 * the button passes that same data to eventHandler, where HellBattleCopyController makes a fight
 * request of it.
 */
using Platform.UI;

namespace Game;

/// <summary>One difficulty of the current level: the level's head in the difficulty's quality, its name and stars,
/// the recommended power and the fight button, which reports <see cref="OnClick"/> with the difficulty.</summary>
public class HellBattleCopyItemRenderer : UIItemRenderer
{
    public static readonly string OnClick = "OnClickStart";

    UISprite? mFrameColor, mFrameBorder, mIcon;
    UILabel? mLblName, mRecommendNumber;
    readonly List<Platform.Engine.Node> mStar = [];
    UIButton? mBtn;

    protected override void Start()
    {
        mFrameColor = OndraHelper.GetSprite(this, "GoodsItemRenderer/Color");
        mFrameBorder = OndraHelper.GetSprite(this, "GoodsItemRenderer/Border");
        mIcon = OndraHelper.GetSprite(this, "GoodsItemRenderer/Icon");
        mLblName = OndraHelper.GetLabel(this, "LabelName");
        mRecommendNumber = OndraHelper.GetLabel(this, "RecommendNumber");
        if (OndraHelper.GetNode(this, "Grid") is { } stars) mStar.AddRange(stars.Children);
        mBtn = OndraHelper.GetButton(this, "BtnStart");
        // mData is read at the moment of the press, so a cell given new data reports the
        // difficulty it shows now and the handler need not be bound again.
        mBtn?.onClick.Add(() => eventHandler?.Invoke(OnClick, mData));
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleCopyVO difficulty) return;
        // Difficulties 1 to 3 become qualities 3 to 5, which choose the name's colour and both
        // frames; the hardest uses "frame_color_5" and "item_frame_5".
        int quality = difficulty.type_level + 2;
        if (mLblName != null)
        {
            // Escaped so that characters in a name are shown as text and not read as label markup
            // such as colour tags.
            mLblName.Text = UILabel.Escape(difficulty.name ?? "");
            mLblName.Color = ColorConfig.GetColor(quality);
        }
        // Also switches off stars left from earlier data.
        for (int i = 0; i < mStar.Count; i++) mStar[i].SetActive(i < difficulty.star);
        if (mIcon != null)
        {
            mIcon.Atlas = AssetManager.LoadAtCommon("HeadIcon", typeof(UIAtlas)) as UIAtlas;
            mIcon.SpriteName = difficulty.hell_head ?? "";
        }
        if (mFrameColor != null) mFrameColor.SpriteName = "frame_color_" + quality;
        if (mFrameBorder != null) mFrameBorder.SpriteName = "item_frame_" + quality;
        HellViews.Text(mRecommendNumber, StringHelper.FormatNumber(HellLevels.Power(difficulty.hell_id, difficulty.type_level)));
    }
}
