using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the bag's picking and selling rows share: the icon in its quality frame, the name in its
/// quality colour, the sell price and a check mark. Checking flips the record's selection and
/// reports "Change" with the record. Each row kind binds and draws its own lines besides.
/// </summary>
public abstract class UISellCheckRenderer : UIItemRenderer
{
    public const string Change = "Change";

    UISprite? mColor;
    UISprite? mFrame;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mPrice;
    Node? mMark;

    /// <summary>The selection of the row's record; false while the row holds none.</summary>
    protected abstract bool Selected { get; set; }

    /// <summary>Binds the lines only this row kind has.</summary>
    protected abstract void BindLines();

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mFrame = OndraHelper.GetSprite(this, "Item/Frame");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mPrice = OndraHelper.GetLabel(this, "SilverCoin/Label");
        mMark = OndraHelper.GetNode(this, "Check/Mark");
        BindLines();
        base.Start();
    }

    /// <summary>Draws the shared parts: <paramref name="atlas"/> is the icon kind of <see cref="PanelIcon"/>.</summary>
    protected void ShowItem(string atlas, string? icon, string? name, int quality, int price)
    {
        PanelIcon.Set(mColor, mFrame, mIcon, PanelIcon.Atlas(atlas), icon, quality, PanelIcon.ItemFrame);
        if (mName != null)
        {
            mName.Text = name ?? "";
            mName.Color = ColorConfig.GetColor(quality);
        }
        mPrice?.Text = price.ToString();
        PanelText.Show(mMark, Selected);
    }

    public void OnClickCheck()
    {
        if (mData == null) return;
        Selected = !Selected;
        PanelText.Show(mMark, Selected);
        eventHandler?.Invoke(Change, mData);
    }
}
