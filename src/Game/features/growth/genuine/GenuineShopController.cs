/*
 * Shows a scrolling list of exchange offers under a label with the player's piece count. The
 * offers come in through Data, whose setter invalidates the panel so that CommitData hands them to
 * the list. The count is read from GenuineModel, and the model's CHANGE event refreshes it after
 * an exchange. Awake fetches the model that Start subscribes to and OnDestroy unsubscribes from.
 */
using Platform.UI;

namespace Game;

/// <summary>The exchange panel "兑换": the orbs qi pieces buy, each with its price, and the pieces the player owns.</summary>
public class GenuineShopController : UIAutoCommitBehaviour
{
    const int ItemSize = 158, BottomSpace = 275, PanelTop = 160;

    UILabel? mLblPiece;
    UIPanel? pnlShop;
    UIListContent? mShopContent;
    ListCollection? mShopCollection;
    ListCollection? mData;
    GenuineModel mGenuineModel = null!;

    public ListCollection? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Awake()
    {
        mGenuineModel = ModelManager.GetModel<GenuineModel>();
        base.Awake();
    }

    protected override void Start()
    {
        int h = (int)Config.RealHeight;
        if (OndraHelper.GetNode(this, "Bg") is { } bg) bg.LocalPosition = bg.LocalPosition with { Y = -h / 2f };
        mLblPiece = OndraHelper.GetLabel(this, "Top/TitleBg/LabelPiece");
        pnlShop = OndraHelper.Get<UIPanel>(this, "Panel");
        mShopContent = OndraHelper.Get<UIListContent>(this, "Panel/ListContent");
        int top = OndraHelper.GetSprite(this, "Top/Background")?.Height ?? 0;
        if (pnlShop != null)
        {
            // The clip fills what the margins leave: with h 1000 and a top of 100 it is 625 high
            // and centred at -312.5, so it starts at the panel's origin. The panel then sits at
            // -260, and the clip ends at -885, 115 above -h.
            int height = h - BottomSpace - top;
            pnlShop.ClipSize = pnlShop.ClipSize with { Y = height };
            pnlShop.ClipCenter = pnlShop.ClipCenter with { Y = -height / 2f };
            pnlShop.Node.LocalPosition = pnlShop.Node.LocalPosition with { Y = -top - PanelTop };
        }
        mGenuineModel.AddObserver(GenuineEventType.CHANGE, OnChange);
        if (mShopContent != null)
        {
            mShopContent.ItemRenderer = AssetManager.LoadAtModule(GenuineEquipItemRenderer.TemplateName, ModuleName.Genuine)?.Instantiate();
            mShopContent.itemSize = ItemSize;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        // Until offers are assigned the count is not written either.
        if (mData == null) return;
        mLblPiece?.Text = mGenuineModel.Piece.ToString();
        mShopCollection = mData;
        if (mShopContent == null) return;
        mShopContent.DataProvider = mShopCollection;
        mShopContent.InvalidAnimateNow(2);
    }

    /// <summary>
    /// The model lowers its count before it raises CHANGE, so Piece is already the new figure here.
    /// The offers stay as they are.
    /// </summary>
    void OnChange(object? data)
    {
        mLblPiece?.Text = mGenuineModel.Piece.ToString();
        if (Node.Parent is { } screen) GenuineController.ShowPieces(screen, mGenuineModel.Piece);
    }

    protected override void OnDestroy()
    {
        mGenuineModel.RemoveObserver(GenuineEventType.CHANGE, OnChange);
        base.OnDestroy();
    }
}
