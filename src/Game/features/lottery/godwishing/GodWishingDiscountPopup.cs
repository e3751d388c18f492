using Platform.Engine;

namespace Game;

/// <summary>The two discount cards of god wishing (80% and 90%), each with the count owned and its countdown while it
/// runs. A card's click goes to the wish view, which opens the use popup.</summary>
public class GodWishingDiscountPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "GodWishingDiscountPopup";

    static GodWishingDiscountPopup? mInstance;
    UIGodWishingDiscountItemRenderer?[] mItems = [];
    GodWisherListOneValue? mData;
    TypeEventHandler? mHandler;

    public static GodWishingDiscountPopup? Instance => PopupInstance.Live(mInstance);
    public IReadOnlyList<UIGodWishingDiscountItemRenderer?> Items => mItems;

    public static GodWishingDiscountPopup? Show(GodWisherListOneValue data, TypeEventHandler? handler)
    {
        if (Instance is not { } popup)
        {
            popup = PopupInstance.Create<GodWishingDiscountPopup>(() => AssetManager.LoadAtModule(TemplateName, GodWishingController.Module), true, true);
            if (popup == null) return null;
            mInstance = popup;
        }
        popup.mData = data;
        popup.mHandler = handler;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide()
    {
        if (Instance is { } popup) popup.Node.Destroy();
        mInstance = null;
    }

    protected override void Start()
    {
        var center = OndraHelper.GetNode(this, "Center");
        mItems = center == null ? [] : [.. center.Children.Select(c => c.GetComponent<UIGodWishingDiscountItemRenderer>()).Where(c => c != null)];
        OndraHelper.GetButton(this, "Bg/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        foreach (var item in mItems)
        {
            item!.eventHandler = mHandler;
            item.Data = mData;
        }
    }

    /// <summary>Opens the use popup for the card of the cell on <paramref name="go"/>, for a template that binds it.</summary>
    public void OnClickItem(Node go)
    {
        if (go.GetComponent<UIGodWishingDiscountItemRenderer>() is { } cell)
            GodWishingDiscountUsePopup.Show(cell.index, mHandler);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Hide();
    }
}
