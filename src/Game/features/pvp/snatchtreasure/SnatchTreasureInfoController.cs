/*
 * Fills a detail panel from one fragment record. UpdateInfo is the entry: on its first call it
 * looks up the child widgets, then it takes icon, name and description from the fragment's
 * template row, and last it lets the held count decide which of the lower widgets show. Later
 * calls write to the same widgets, so one instance can show one fragment after another.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The details of a fragment: icon, name and description, and for a held fragment the count and how it
/// composes. The screen opens it for held fragments only and binds its close button.</summary>
public class SnatchTreasureInfoController : Component
{
    public const string CountCaption = "当拥有数量: ";

    public UILabel? mFragName;
    public UILabel? mFragDesc;
    public UILabel? mNowPartNumber;
    public UILabel? mComposeDesc;
    public UISprite? mFragIcon;
    public UISprite? mFragIconBg;
    public UISprite? mFragBorder;
    public Node? mFrag;
    public UISprite? mOverlay;
    public UIButton? mSnatch;
    public bool mIsInitView;

    void InitView()
    {
        // The lookups run once per instance, since the flag is set ahead of them; a widget missing
        // then is not searched for again.
        if (mIsInitView) return;
        mIsInitView = true;
        mFragName = OndraHelper.GetLabel(this, "InfoArea/FragName");
        mFragDesc = OndraHelper.GetLabel(this, "InfoArea/FragDesc");
        mNowPartNumber = OndraHelper.GetLabel(this, "InfoArea/NowPartNumber");
        mComposeDesc = OndraHelper.GetLabel(this, "InfoArea/ComposeDesc");
        mFrag = OndraHelper.GetNode(this, "InfoArea/FragIcon");
        if (mFrag != null)
        {
            mFragIcon = OndraHelper.GetSprite(mFrag, "Border/Icon");
            mFragIconBg = OndraHelper.GetSprite(mFrag, "Border/IconBg");
            mFragBorder = OndraHelper.GetSprite(mFrag, "Border");
        }
        mOverlay = OndraHelper.GetSprite(this, "Overlay");
        mSnatch = OndraHelper.GetButton(this, "InfoArea/Snatch");
        mOverlay?.SetDimensions(mOverlay.Width, (int)Config.RealHeight);
    }

    public void UpdateInfo(SnatchTreasureFragValue? val)
    {
        if (val == null) return;
        InitView();
        // Without a template row the icon, name and description stay as they were, while the count
        // part below is still updated.
        if (XmlModel.Get<XmlItemTreasureFragment>(val.fragId) is { } row)
        {
            SnatchCellArt.Item(mFragIcon, mFragBorder, mFragIconBg, "TreasureFragIcon", row.head_icon, row.quality);
            mFragName?.Text = UILabel.Escape(row.name ?? "");
            mFragDesc?.Text = UILabel.Escape(row.info ?? "");
        }
        // A count of 0 shows the snatch button and hides the compose text and the number; a count
        // of 3 does the reverse and writes "当拥有数量: 3".
        bool held = val.fragCount != 0;
        mSnatch?.Node.SetActive(!held);
        mComposeDesc?.Node.SetActive(held);
        mNowPartNumber?.Node.SetActive(held);
        if (held) mNowPartNumber?.Text = CountCaption + val.fragCount;
    }
}
