using System.Numerics;
using Game.PartTreasurePopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The next refine step of one treasure: the card twice, what the current and the next refine level
/// give, the silver and the materials the step needs. It checks only the silver and sends (3,16)
/// through the bag model; the server checks the rest. The growth popup hosts it as its refine tab
/// (it gets "UpdateEquipItemCell" with the etid after each success); <see cref="Show"/> opens it as a
/// popup of its own.
/// </summary>
public class TreasureRefinePopup : TreasureGrowthView
{
    public const string TemplateName = "TreasureRefinePopup";
    const float CardScale = 0.6f;
    const float CardX = 170;
    const int VisibleMaterials = 5;

    static TreasureRefinePopup? mInstance;

    readonly ListCollection mMaterials = new();
    UITreasureBodyRender? mSourceCard;
    UITreasureBodyRender? mTargetCard;
    TreasureRefineAttribute? mSource;
    TreasureRefineAttribute? mTarget;
    UILabel? mSilver;
    UIListContent? mList;
    UIPanel? mListPanel;
    BagModel? mBag;

    static TreasureRefinePopup()
    {
        GrowthPopups.Register(Hide);
    }

    public static TreasureRefinePopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The requirements shown in the material list, in order.</summary>
    public ListCollection Materials => mMaterials;

    /// <summary>Opens the view as a popup of its own; a treasure that cannot be refined, or is at the cap, only gets a toast.</summary>
    public static TreasureRefinePopup? Show(TreasureValue value, EventHandler? closeHandler = null)
    {
        if (string.IsNullOrEmpty(XmlModel.Get<XmlItemTreasure>(value.item_id)?.refine_attr))
        {
            LabelAlert.Show("该宝物不能精炼", null);
            return null;
        }
        if (value.refine >= Config.TreasureRefine)
        {
            LabelAlert.Show("宝物精炼等级已达到上限", null);
            return null;
        }
        if (PopupInstance.Reuse(ref mInstance, TemplateName, true, false) is not { } popup) return null;
        popup.mCloseHandler = closeHandler;
        popup.TreasureValue = value;
        return popup;
    }

    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        ScreenCover.Fit(OndraHelper.GetSprite(this, "Background"));
        var content = OndraHelper.GetNode(this, "Content");
        if (Config.Aspect > Config.DesignAspect)
        {
            var scale = Vector3.One * (1.4f - Config.Aspect);
            if (content != null)
            {
                content.LocalScale = scale;
                content.LocalPosition = new Vector3(content.LocalPosition.X, (Config.Aspect - 1.4f + 1) * -718 * 0.25f - 20, content.LocalPosition.Z);
            }
            if (OndraHelper.GetNode(this, "Border/Bottom") is { } bottom) bottom.LocalScale = scale;
        }
        mListPanel = OndraHelper.Get<UIPanel>(this, "Border/Bottom/Material/ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "Border/Bottom/Material/ScrollView/ListContent");
        mSilver = OndraHelper.GetLabel(this, "Border/Bottom/Text/SilverCost");
        mSource = OndraHelper.Get<TreasureRefineAttribute>(this, "Content/Attribute/Source");
        mTarget = OndraHelper.Get<TreasureRefineAttribute>(this, "Content/Attribute/Target");
        if (OndraHelper.GetNode(this, "Content/Card") is { } cards)
        {
            mSourceCard = Card(cards, -CardX);
            mTargetCard = Card(cards, CardX);
        }
        if (mList != null)
        {
            mList.ItemRenderer = AssetManager.LoadAtModule(UIGoodsNumItemRenderer.TemplateName, ModuleName.Equip)?.Instantiate();
            mList.DataProvider = mMaterials;
        }
        var refine = OndraHelper.GetButton(this, "Border/Bottom/Refine");
        var back = OndraHelper.GetButton(this, "Border/Bottom/Back");
        refine?.onClick.Add(OnClickRefine);
        back?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Close();
        });
        // Hosted, the growth popup's own back closes everything: this one goes and refine takes the middle.
        if (mInstance != this && back != null && refine != null)
        {
            back.Node.SetActive(false);
            refine.Node.LocalPosition = new Vector3(0, refine.Node.LocalPosition.Y, 0);
        }
        mBag = ModelManager.GetModel<BagModel>();
        mBag.AddObserver(BagEventType.REFINE_SUCCEED, OnRefineSucceed);
        mIsInit = true;
        if (Data != null) InvalidNow();
        base.Start();
    }

    /// <summary>A treasure card at the views' small scale, made under <paramref name="parent"/> at <paramref name="x"/>.</summary>
    internal static UITreasureBodyRender? Card(Node parent, float x)
    {
        var card = AssetManager.LoadAtControls("TreasureBodyRender")?.Instantiate(parent)?.GetComponent<UITreasureBodyRender>();
        if (card == null) return null;
        card.Node.LocalScale = new Vector3(CardScale, CardScale, 1);
        card.Node.LocalPosition = new Vector3(x, 0, 0);
        return card;
    }

    protected override void OnDestroy()
    {
        mBag?.RemoveObserver(BagEventType.REFINE_SUCCEED, OnRefineSucceed);
        mList?.ItemRenderer?.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }

    protected override void CommitData()
    {
        if (Data is not { } treasure) return;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (mSourceCard != null) mSourceCard.Data = treasure;
        if (mTargetCard != null) mTargetCard.Data = treasure;
        Side(mSource, row, treasure.refine, TreasureHelper.GetRefineAttributeString(treasure));
        Side(mTarget, row, treasure.refine + 1, TreasureHelper.GetNextRefineAttributeString(treasure));
        mSilver?.Text = "消耗银币:    " + TreasureHelper.CalculateRefineSilverCost(treasure);
        var needs = TreasureHelper.CalculateRefineItemCost(treasure);
        // The list starts at the clip's left edge: a clip as wide as the cells keeps a short list in the middle.
        if (mListPanel != null && mList != null)
            mListPanel.ClipSize = new Vector2(Math.Clamp(needs.Count, 1, VisibleMaterials) * mList.itemSize, mListPanel.ClipSize.Y);
        mMaterials.Clear();
        foreach (var need in needs) mMaterials.Add(need);
    }

    static void Side(TreasureRefineAttribute? side, XmlItemTreasure? row, int refine, string text)
    {
        if (side == null) return;
        side.SetName(row);
        side.SetRefine(refine);
        side.SetRefineAttribute(text);
    }

    public void OnClickRefine()
    {
        AudioManager.PlayButtonSound();
        if (Data is not { } treasure) return;
        if (GlobalModel.GetUser().silver < TreasureHelper.CalculateRefineSilverCost(treasure))
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        mBag?.DoRefine(treasure.etid);
    }

    void OnRefineSucceed(object? data)
    {
        if (data is not TreasureValue updated) return;
        TreasureRefineSuccPopup.ShowEffect(() =>
        {
            TreasureRefineSuccPopup.Show(updated);
            // The view may have closed while the effect played.
            if (IsDestroyed || Node.IsDestroying) return;
            TreasureValue = updated;
            mHandler?.Invoke(UpdateEquipItemCell, updated.etid);
        });
    }

    public void Close()
    {
        mCloseHandler?.Invoke(null);
        mCloseHandler = null;
        mHandler = null;
        Data = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }
}
