using Platform.UI;

namespace Game;

/// <summary>
/// The worship popup: the last champion worshipped with gold or silver for endurance. A silver worship below its
/// price shows the silver shortage alert instead; gold is left to the server. A success closes the popup and asks
/// for the week again, which redraws the worships left.
/// </summary>
public class MatchMagicalWorshipPopup : UIAutoCommitBehaviour
{
    public const string GainPrefix = "获得耐力：";

    // Set in the template.
    public UILabel? LblGold;
    public UILabel? LblGoldCost;
    public UILabel? LblSilver;
    public UILabel? LblSilverCost;

    public UIButton? mBtnClose;
    public UISprite? mGoldWorship;
    public UISprite? mSliverWorship;
    /// <summary>The endurance each option gives, from the record last drawn.</summary>
    public int mSilver;
    public int mGold;
    MatchMagicalModel? mMatchMagicalModel;
    MatchMagicalVO? mData;

    public MatchMagicalVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mMatchMagicalModel = ModelManager.GetModel<MatchMagicalModel>();
        mMatchMagicalModel.AddObserver(MatchMagicalEventType.WORSHIP_CHAMP_RESULT, OnWorshipChamp);
        OndraHelper.Get<UIWidget>(this, "Background")?.Height = (int)Config.RealHeight;
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mBtnClose?.onClick.Add(OnClickClose);
        mGoldWorship = OndraHelper.GetSprite(this, "Worship/GoldWorship");
        mSliverWorship = OndraHelper.GetSprite(this, "Worship/SliverWorship");
        Listen(mGoldWorship, OnGoldWorship);
        Listen(mSliverWorship, OnSliverWorship);
        base.Start();
    }

    /// <summary>A click on the option's picture or on its button "Panel" starts that worship.</summary>
    static void Listen(UISprite? option, Action worship)
    {
        if (option == null) return;
        UIEventListener.Get(option.Node).onClick = _ => worship();
        if (OndraHelper.GetButton(option.Node, "Panel") is { } button) button.onClick.Add(worship);
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        foreach (var option in mData.wchamp)
            if (option.ctype == MatchMagicalWchamp.Gold)
            {
                LblGold?.Text = GainPrefix + option.gcum;
                LblGoldCost?.Text = option.cnum.ToString(System.Globalization.CultureInfo.InvariantCulture);
                mGold = option.gcum;
            }
            else
            {
                LblSilver?.Text = GainPrefix + option.gcum;
                LblSilverCost?.Text = option.cnum.ToString(System.Globalization.CultureInfo.InvariantCulture);
                mSilver = option.gcum;
            }
    }

    public void OnSliverWorship()
    {
        long silver = GlobalModel.GetUser().silver;
        if (mData?.wchamp.Exists(o => o.ctype == MatchMagicalWchamp.Silver && silver < o.cnum) == true)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        if (mMatchMagicalModel == null) return;
        mMatchMagicalModel.Gcum = mSilver;
        mMatchMagicalModel.DoWorshipChampRequest(new ASObject { ["ctype"] = 0 });
    }

    public void OnGoldWorship()
    {
        if (mMatchMagicalModel == null) return;
        mMatchMagicalModel.Gcum = mGold;
        mMatchMagicalModel.DoWorshipChampRequest(new ASObject { ["ctype"] = 1 });
    }

    void OnWorshipChamp(object? data)
    {
        OnClickClose();
        mMatchMagicalModel?.DoGetMatchMagicalRequest();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mMatchMagicalModel?.RemoveObserver(MatchMagicalEventType.WORSHIP_CHAMP_RESULT, OnWorshipChamp);
        mBtnClose?.onClick.Remove(OnClickClose);
        base.OnDestroy();
    }
}
