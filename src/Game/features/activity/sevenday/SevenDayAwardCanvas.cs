using Platform.UI;

namespace Game;

/// <summary>
/// The final award of day 7, built when first shown: the hero picture, one item cell per entry of day 7's award, the
/// second item's detail, and the button into the new-server gift screen.
/// </summary>
public class SevenDayAwardCanvas : UIScriptBehaviour
{
    public const int SecondItem = 12157;
    public const string HeroPicture = "body_qiyu2";

    public UIButton? mBtnClose, mBtnOK, mCanvas2Icon, mBtnGoSign;
    public UITexture? mHero;
    public UILabel? mLblDesc;
    public UIGrid? mGrid;
    bool mBuilt, mBound;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    /// <summary>Binds the children once: the panel may be shown before its start step has run.</summary>
    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnClose");
        mBtnOK = OndraHelper.GetButton(this, "Popup/BtnOK");
        mHero = OndraHelper.Get<UITexture>(this, "Popup/Hero");
        mLblDesc = OndraHelper.GetLabel(this, "Popup/Canvas/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Popup/Canvas/Panel/Grid");
        mCanvas2Icon = OndraHelper.GetButton(this, "Popup/Canvas2/Item/Icon");
        mBtnGoSign = OndraHelper.GetButton(this, "Popup/Canvas2/GoSign");
        mBtnClose?.onClick.Add(Hide);
        mBtnOK?.onClick.Add(Hide);
        mCanvas2Icon?.onClick.Add(() => UIGoodsItemRenderer.ShowItem(new ResourceValue { bid = ResourceType.DirectBid, id = SecondItem, num = 1 }.ToValueByBID()));
        mBtnGoSign?.onClick.Add(() => ModuleManager.Show(ModuleName.ServiceGift));
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Shows the panel, building its content the first time.</summary>
    public void Show()
    {
        Node.SetActive(true);
        Bind();
        if (mBuilt) return;
        mBuilt = true;
        mHero?.TexturePath = AssetURI.GetHeroPath(HeroPicture);
        DrawGoSign();
        if (mGrid != null) AwardGrid.Fill(mGrid, SevenDayTexts.Rewards(SevenDayTexts.Day(7)?.id6));
    }

    /// <summary>With the new-server gifts' login list at hand, its day-2 gift decides the button: claimed reads "已领"
    /// and is disabled, else "前往"; without the list the button stays as the template has it.</summary>
    void DrawGoSign()
    {
        if (mBtnGoSign == null || ModelManager.GetInstance().Get(nameof(ServiceGiftModel)) is not ServiceGiftModel gifts || gifts.ServiceGifts.Count == 0) return;
        if (gifts.ServiceGifts.Find(g => g.day == 2) is not { } second) return;
        bool claimed = second.flag == 1;
        OndraHelper.GetLabel(this, "Popup/Canvas2/GoSign/Label")?.Text = claimed ? "已领" : "前往";
        mBtnGoSign.isEnabled = !claimed;
    }
}
