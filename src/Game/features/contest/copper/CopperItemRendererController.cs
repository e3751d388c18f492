/*
 * Draws one slot from its CopperPageInfoVO, both on the region's pages and as a choice in the
 * search menu. CommitData picks the picture, fills the labels and starts a one-second countdown
 * when time is left. The countdown lowers end_time in the slot object itself, so a click hands on
 * the time remaining at that moment. What a click means is left to eventHandler: the search menu,
 * for one, sends a search request.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One orchard slot: the tree (its ripe picture while occupied), the occupant's level, name and guild with the
/// guild's emblem, and the holding's countdown on the record. Names come from other players and are drawn literally.
/// In the search menu (<c>search</c> 1) only the tree shows.
/// </summary>
public class CopperItemRendererController : UIItemRenderer
{
    public const string TemplateName = "CopperItemRenderer";
    public const string ITEM_CLICK = "ClickCopperItem";
    const int PatternDepth = 59;
    const float PictureScale = 0.9f;

    public UISprite? mItem, mLevelBadge;
    public UILabel? mLabelName, mLabelLevel, mLabelFamily, mCaption;
    public Node? mLabel, mBg;
    public UIPatternItemRenderer? mPattern;
    SecondTimer mCountdown;

    public CopperItemRendererController() => mCountdown = new SecondTimer(OnTick);

    /// <summary>A copy counts down on its own.</summary>
    protected override void OnCloned(Platform.Engine.Component original, Platform.Engine.CloneMap map) => mCountdown = new SecondTimer(OnTick);

    public CopperPageInfoVO? Value => Data as CopperPageInfoVO;

    protected override void Start()
    {
        mItem = OndraHelper.GetSprite(this, "Item");
        mCaption = OndraHelper.GetLabel(this, "Item/Caption");
        mLabel = OndraHelper.GetNode(this, "Label");
        mLabelName = OndraHelper.GetLabel(this, "Label/LabelName");
        mLabelLevel = OndraHelper.GetLabel(this, "Label/LabelLevel");
        mLevelBadge = OndraHelper.GetSprite(this, "Label/LabelLevel/Sprite");
        mLabelFamily = OndraHelper.GetLabel(this, "Label/LabelFamily");
        mBg = OndraHelper.GetNode(this, "Bg");
        // The guild emblem is a shared control placed under the label node, so hiding that node
        // for a search choice hides the emblem with it.
        if (mLabel != null && AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)?.Instantiate(mLabel) is { } emblem)
        {
            emblem.LocalPosition = new Vector3(0, -30, 0);
            emblem.LocalScale = new Vector3(0.25f, 0.25f, 1);
            mPattern = emblem.GetComponent<UIPatternItemRenderer>();
            mPattern?.Depth = PatternDepth;
        }
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        mCountdown.Stop();
        if (Value is not { } slot) return;
        string picture = "copper_" + slot.type;
        // Level 0 stands for a free slot. Type 3 shows "copper_3" when free and "copper_3a" when
        // occupied.
        bool occupied = slot.level != 0;
        mItem?.SpriteName = occupied ? picture + "a" : picture;
        mItem?.Node.LocalScale = new Vector3(PictureScale, PictureScale, 1);
        mCaption?.Text = Grade(XmlModel.Get<XmlPeento>(slot.type)?.info);
        mLabelName?.Text = UILabel.Escape(slot.nickname ?? "");
        mBg?.SetActive(occupied);
        mLevelBadge?.Node.SetActive(occupied);
        mLabelLevel?.Text = occupied ? "[ffff00]" + slot.level : "";
        DrawGuild(slot);
        if (slot.end_time > 0) mCountdown.Restart();
        mLabel?.SetActive(slot.search != 1);
    }

    void DrawGuild(CopperPageInfoVO slot)
    {
        // A missing guild name moves the background up to -36, as there is one line less to cover,
        // and clears the emblem left from earlier data.
        if (string.IsNullOrEmpty(slot.family_name))
        {
            mLabelFamily?.Text = "";
            mBg?.LocalPosition = new Vector3(0, -36, 0);
            mPattern?.Data = "";
            return;
        }
        mLabelFamily?.Text = "[ffff00][" + UILabel.Escape(slot.family_name) + "]";
        mBg?.LocalPosition = new Vector3(0, -48, 0);
        if (mPattern == null || mLabelFamily == null) return;
        // Read after the text is set, so the width belongs to the new name. The emblem goes 20
        // left of a centred label's edge: at x 0 and width 101, half is cut to 50 and the result
        // is -70.
        float x = mLabelFamily.Node.LocalPosition.X - (int)(mLabelFamily.Width / 2f) - 20;
        mPattern.Node.LocalPosition = new Vector3(x, mPattern.Node.LocalPosition.Y, 0);
        mPattern.Data = slot.pattern ?? "";
    }

    /// <summary>The tree's grade written on its picture: its title up to "级" ("二级蟠桃园" reads "二级").</summary>
    public static string Grade(string? info)
    {
        if (string.IsNullOrEmpty(info)) return "";
        int at = info.IndexOf('级');
        // The end index is one past the character found, so the character itself stays in the
        // result; a title without it is returned whole.
        return at < 0 ? info : info[..(at + 1)];
    }

    void OnTick()
    {
        // Nothing is drawn here. With end_time 1, the tick lowers it to 0 and stops; a cell whose
        // data is no slot stops as well.
        if (Value is not { } slot || --slot.end_time <= 0) mCountdown.Stop();
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ITEM_CLICK, Data);
    }

    protected override void OnDestroy() => mCountdown.Stop();
}
