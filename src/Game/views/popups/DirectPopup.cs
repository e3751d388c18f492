/*
 * Shows one item card whose content depends on the runtime type of the data it is given. Show
 * reuses the live card or creates one, then hands over the data; Start collects the widgets and
 * prepares the reward cell. CommitData looks up the table row for the value's type and draws it
 * through Card. Direct items also choose a layout: ShowChest fills the reward list, and Size sets
 * the heights for both forms.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The information card of a consumable item, a tactics fragment or a resource: the icon in its
/// quality frame, the name in the quality colour, the count and the description; a chest also
/// lists what it may hold (cells that answer no clicks). One card at a time.
/// </summary>
public class DirectPopup : UIScriptBehaviour
{
    public const string TemplateName = "DirectPopup";
    /// <summary>
    /// The minor_type of an XmlItemDirect row that selects the chest layout in CommitData.
    /// </summary>
    const int ChestMinorType = 7;

    static DirectPopup? mInstance;

    Node? mMain;
    UISprite? mFrameColor, mFrameBorder, mIcon;
    UILabel? mName, mNumber, mDescription;
    UISprite? mBackground;
    UISprite? mForm;
    Node? mSelectReward;
    UIListLayoutTiled? mListContent;

    public static DirectPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(object? data)
    {
        // If no card can be created, mInstance stays null and the data is dropped.
        mInstance = Instance ?? PopupInstance.Create<DirectPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (mInstance != null) mInstance.Data = data;
    }

    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        mMain = OndraHelper.GetNode(this, "Main");
        var form = "Main/Form/";
        mFrameColor = OndraHelper.GetSprite(this, form + "Item/Color");
        mFrameBorder = OndraHelper.GetSprite(this, form + "Item/Border");
        mIcon = OndraHelper.GetSprite(this, form + "Item/Icon");
        mName = OndraHelper.GetLabel(this, form + "Name");
        mNumber = OndraHelper.GetLabel(this, form + "Number");
        mDescription = OndraHelper.GetLabel(this, form + "Description");
        mBackground = OndraHelper.GetSprite(this, "Main/Background");
        mForm = OndraHelper.GetSprite(this, "Main/Form");
        mSelectReward = OndraHelper.GetNode(this, form + "SelectReward");
        mListContent = OndraHelper.Get<UIListLayoutTiled>(this, form + "SelectReward/ScrollView/ListContent");
        // One cell is built here as the list's renderer. It is instantiated without a parent, so
        // OnDestroy destroys it explicitly.
        if (mListContent != null) mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(), grid: true);
        base.Start();
    }

    /// <summary>Bound in the template to the close control.</summary>
    public void Close()
    {
        mData = null;
        // Clearing the reference before destroying makes the next Show build a new card instead of
        // reusing this one.
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // The comparison protects a newer card: if another one has been registered since, its
        // reference is kept.
        if (mInstance == this) mInstance = null;
        mListContent?.ItemRenderer?.Destroy();
    }

    /// <summary>
    /// Built anew at each use from the current widget fields, so it has widgets to draw on only
    /// after Start has found them.
    /// </summary>
    ItemCard Card => new(mFrameColor, mFrameBorder, mIcon, mName, mNumber, mDescription);

    /// <summary>
    /// A value of another type, or an id without a table row, draws nothing and leaves the card as
    /// it was.
    /// </summary>
    protected override void CommitData()
    {
        switch (Data)
        {
            case DirectValue v:
                var item = XmlModel.Get<XmlItemDirect>(v.item_id);
                if (item == null) return;
                Card.Draw(item.quality, "DirectIcon", item.head_icon, item.name, v.num, item.info);
                // Chests size themselves by their number of rewards; other direct items get the
                // small form with the reward area hidden and the card at height 0.
                if (item.minor_type == ChestMinorType) ShowChest(item.preview);
                else Size(235, 175, 0, false);
                break;
            case TacticsFragmentValue v:
                var piece = XmlModel.Get<XmlFormationFragment>(v.item_id);
                if (piece != null) Card.Draw(piece.quality, "TacticsIcon", piece.fargment_pic, piece.name, v.num, piece.fargment_dec);
                break;
            case ResourceValue v:
                var resource = XmlModel.Get<XmlResourceBaseCell>(v.id);
                if (resource != null) Card.Draw(resource.quality, "DirectIcon", resource.head_icon, resource.name, v.num, resource.desc);
                break;
        }
    }

    /// <summary>
    /// A preview that yields no list is treated as empty, so the chest layout still appears with no
    /// cells.
    /// </summary>
    void ShowChest(string? preview)
    {
        var rewards = new ListCollection();
        foreach (var entry in ResourceValue.ChangeToListValueByString(preview) ?? []) rewards.Add(entry.ToValueByBID());
        // Up to four rewards use the smaller form: 4 give a background of 400 and a form of 342,
        // while 5 give 520 and 465 and move the card from 120 to 160.
        if (rewards.Count < 5) Size(400, 342, 120, true);
        else Size(520, 465, 160, true);
        if (mListContent != null) mListContent.DataProvider = rewards;
    }

    /// <summary>
    /// Only heights change; both sprites keep their current width. The contents flag shows or hides
    /// the whole reward area.
    /// </summary>
    void Size(int background, int form, float mainY, bool contents)
    {
        mBackground?.SetDimensions(mBackground.Width, background);
        mForm?.SetDimensions(mForm.Width, form);
        mSelectReward?.SetActive(contents);
        if (mMain != null) mMain.LocalPosition = new Vector3(0, mainY, 0);
    }
}
