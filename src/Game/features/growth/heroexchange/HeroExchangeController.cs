/*
 * Runs the exchange from offering a hero to swapping it, with mSelectedHero and mTargetHeroId as
 * the state that the steps share. The centre view and its target cells report through Handler,
 * which records the choice and either sends the offer or moves the highlight. The buttons check
 * that state before they ask HeroExchangeModel to send anything. Replies come back as model
 * events: a successful offer or draw fills in prices and targets, while a refused offer or a
 * finished exchange clears the state and the centre view together.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The hero exchange tab of the forge hall: the offered hero in the middle with the targets around it, the prices
/// of the exchange and of a new draw with the draws left today, and the list of heroes the exchange can give.
/// States: nothing offered, offered (targets and prices shown), target chosen (one target highlighted).
/// </summary>
public class HeroExchangeController : Controller
{
    public const string TemplateName = "HeroExchangeModule";
    public const string NoHeroOffered = "请先选择被置换英雄";
    public const string NoTargetChosen = "请先选择目标置换英雄";
    public const string Exchanged = "置换成功";
    public const string OnClickHero = "OnClickHero";
    public const string PriceIcon = "{daoju_05}";
    public const string DrawsLeft = "当日剩余刷新次数: {0}";
    /// <summary>"dir" of every offer this client makes.</summary>
    public const int Direction = 1;

    HeroValue? mSelectedHero;
    /// <summary>
    /// A hero id, with 0 standing for no target chosen; OnClickDisplace relies on that.
    /// </summary>
    int mTargetHeroId;
    HeroExchangeModel? mModel;
    HeroExchangeCenterController? mHeroExchangeCenterController;
    UILabel? mLblDisplacePrice;
    UILabel? mLblRefreshPrice;
    UILabel? mLblTips;

    public HeroValue? SelectedHero => mSelectedHero;
    public int TargetHeroId => mTargetHeroId;
    public HeroExchangeCenterController? Center => mHeroExchangeCenterController;

    protected override void Awake()
    {
        base.Awake();
        // The centre view hands this handler to its target cells when it starts, so it is given before then.
        mHeroExchangeCenterController = OndraHelper.Get<HeroExchangeCenterController>(this, "Center");
        mHeroExchangeCenterController?.Handler = Handler;
    }

    protected override void Start()
    {
        if (OndraHelper.GetButton(this, "Top/DisplaceList") is { } list) list.onClick.Add(OnClickDisplaceList);
        mLblDisplacePrice = OndraHelper.GetLabel(this, "Bottom/Displace/Price");
        mLblRefreshPrice = OndraHelper.GetLabel(this, "Bottom/Refresh/Price");
        mLblTips = OndraHelper.GetLabel(this, "Bottom/Tips2");
        OndraHelper.GetLabel(this, "Bottom/Displace/Label")?.Text = "转化";
        OndraHelper.GetLabel(this, "Bottom/Refresh/Label")?.Text = "刷新";
        if (OndraHelper.GetButton(this, "Bottom/Displace") is { } displace) displace.onClick.Add(OnClickDisplace);
        if (OndraHelper.GetButton(this, "Bottom/Refresh") is { } refresh) refresh.onClick.Add(OnClickRefresh);
        mModel = ModelManager.GetModel<HeroExchangeModel>();
        mModel.AddObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_SUCCEED, OnPutHeroIntoExchangeSucceed);
        mModel.AddObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_FAILED, OnPutHeroIntoExchangeFailed);
        mModel.AddObserver(HeroExchangeType.ON_PUT_HERO_EXCHANGE_SUCCEED, OnPutHeroExchangeSucceed);
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background)
        {
            background.Width = (int)Config.RealWidth;
            background.Height = (int)Config.RealHeight;
        }
        base.Start();
    }

    /// <summary>
    /// Removes the three observers that Start added, so the model no longer calls a destroyed view.
    /// mModel is still null if Start never ran, hence the conditional calls.
    /// </summary>
    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_SUCCEED, OnPutHeroIntoExchangeSucceed);
        mModel?.RemoveObserver(HeroExchangeType.ON_PUT_HERO_INTO_EXCHANGE_FAILED, OnPutHeroIntoExchangeFailed);
        mModel?.RemoveObserver(HeroExchangeType.ON_PUT_HERO_EXCHANGE_SUCCEED, OnPutHeroExchangeSucceed);
        base.OnDestroy();
    }

    public void Handler(string name, object? data)
    {
        switch (name)
        {
            case HeroExchangeType.DO_PUT_HERO_INTO_EXCHANGE when data is HeroValue hero:
                // The hero is stored before the request goes out, because the success handler
                // needs it to work out the aptitude and returns early without it.
                mSelectedHero = hero;
                mModel?.DoPutHeroIntoExchange(hero.htid, Direction, HeroExchangeModel.Offer);
                break;
            case OnClickHero when data is int heroId:
                mTargetHeroId = heroId;
                mHeroExchangeCenterController?.ShowEffect(heroId);
                break;
        }
    }

    public void OnClickDisplaceList()
    {
        if (mSelectedHero is not { } hero) LabelAlert.Show(NoHeroOffered, null);
        else HeroExchangeListPopup.Show(Aptitude(hero), null);
    }

    /// <summary>
    /// The checks follow the order of the steps: first a hero, then a target. The request names the
    /// offered hero by htid but the target by hero id, so the two numbers are not interchangeable.
    /// </summary>
    public void OnClickDisplace()
    {
        if (mSelectedHero is not { } hero) LabelAlert.Show(NoHeroOffered, null);
        else if (mTargetHeroId == 0) LabelAlert.Show(NoTargetChosen, null);
        else mModel?.DoPutHeroExchange(hero.htid, mTargetHeroId);
    }

    /// <summary>
    /// A draw is the offer request with another proc value, so its reply also arrives in
    /// OnPutHeroIntoExchangeSucceed and replaces targets, prices and the draws left.
    /// </summary>
    public void OnClickRefresh()
    {
        if (mSelectedHero is not { } hero) LabelAlert.Show(NoHeroOffered, null);
        else mModel?.DoPutHeroIntoExchange(hero.htid, Direction, HeroExchangeModel.Draw);
    }

    /// <summary>
    /// The aptitude selects the prices, the targets and the rows of the list popup. A hero without
    /// a configuration row counts as 0.
    /// </summary>
    static int Aptitude(HeroValue hero) => XmlModel.Get<XmlHero>(hero.hero_id)?.qualifications ?? 0;

    void OnPutHeroIntoExchangeSucceed(object? _)
    {
        // A reply that arrives when no hero is offered any more, or that carries no list, leaves
        // the view unchanged.
        if (mSelectedHero is not { } hero || mModel?.HeroExchangeListValue?.listvo is not { } offer) return;
        int aptitude = Aptitude(hero);
        mLblRefreshPrice?.Text = PriceIcon + offer.Price(aptitude, draw: true);
        mLblDisplacePrice?.Text = PriceIcon + offer.Price(aptitude, draw: false);
        // The targets are about to be replaced, so an earlier choice no longer counts and the
        // player must pick again before exchanging.
        mTargetHeroId = 0;
        mHeroExchangeCenterController?.SetHeroTarget(offer.Targets(aptitude));
        // Refresh comes after both texts are set, so that the sprite component works on the new
        // text with its icon tag.
        mLblRefreshPrice?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        mLblDisplacePrice?.Node.GetComponent<UIAddSpriteAtLabel>()?.Refresh();
        // With 3 draws left the label reads "当日剩余刷新次数: 3", after the colour code.
        mLblTips?.Text = ColorConfig.GreenString + DrawsLeft.Replace("{0}", offer.num.ToString());
    }

    /// <summary>A hero the server refused to take is not offered: the view goes back to nothing offered, so a draw
    /// is never asked for it.</summary>
    void OnPutHeroIntoExchangeFailed(object? proc)
    {
        // A refused draw arrives with proc 1 and stops here: the hero stays offered, with the
        // targets and prices already shown.
        if (proc is not HeroExchangeModel.Offer) return;
        mSelectedHero = null;
        mTargetHeroId = 0;
        mHeroExchangeCenterController?.CleanHero();
    }

    /// <summary>
    /// The offered hero has been exchanged, so the selection is dropped; otherwise the buttons
    /// would keep sending its htid.
    /// </summary>
    void OnPutHeroExchangeSucceed(object? _)
    {
        mSelectedHero = null;
        mTargetHeroId = 0;
        mHeroExchangeCenterController?.CleanHero();
        LabelAlert.Show(Exchanged, null);
    }
}
