using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The new-server gift screen ("ServiceGift"): two tabs over one list, the login days and the luxury days (a day on
/// which the player recharged enough), each claimed by itself; a luxury day still needing its recharge sends the
/// player to the recharge screen. Each tab carries a red dot while a day of the screen's first load is claimable.
/// It is a copy of the level gift popup, restyled.
/// </summary>
public class ServiceGiftController : LevelGiftController
{
    public new const string Module = "ServiceGift";
    public const string NormalDesc = "每天登录即可领取相应登录天数的奖励";
    /// <summary>The counter that stays 0 until the player has seen the login prompt.</summary>
    const int LoginPromptIcon = 22;

    ServiceGiftModel? mServiceGiftModel;
    List<ServiceGiftVO>? mData;
    UILabel? mLblDesc;
    UIButton? mBtnNormal;
    UIButton? mBtnSpecial;
    Node? mNormalRedDot;
    Node? mSpecialRedDot;
    Node? mNTittle;
    int type;
    List<ServiceGiftVO> mAllLst = new();
    UIScrollView? mScrollView;

    public UILabel? DescLabel => mLblDesc;
    public UIButton? NormalButton => mBtnNormal;
    public UIButton? SpecialButton => mBtnSpecial;
    public Node? NormalRedDot => mNormalRedDot;
    public Node? SpecialRedDot => mSpecialRedDot;
    public List<ServiceGiftVO> AllList => mAllLst;
    public int Type => type;

    protected override void StartView()
    {
        var copy = AssetManager.LoadAtModule(TemplateName, LevelGiftController.Module)?.Instantiate(Node);
        if (copy != null)
        {
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector3.One;
            copy.GetComponent<LevelGiftController>()?.DestroyImmediate();
        }
        mServiceGiftModel = ModelManager.GetModel<ServiceGiftModel>();
        mServiceGiftModel.AddObserver(ServiceGiftModel.NEW_SERVER_INFO_RESULT, OnNewServerInfoResult);
        mServiceGiftModel.AddObserver(ServiceGiftModel.NEW_SERVER_AWARD_RESULT, OnNewServerAwardResult);
        mServiceGiftModel.AddObserver(ServiceGiftModel.LUXURY_AWARD_RESULT, OnLuxuryAwardResult);
        mServiceGiftModel.AddObserver(ServiceGiftModel.LUXURY_INFO_RESULT, OnLuxuryInfoResult);
        if (copy != null)
        {
            InitView(copy);
            Restyle(copy);
        }
        SetCells(ServiceGiftItemRenderer.TemplateName, Module);
        mScrollView = mPnlReward?.Node.GetComponent<UIScrollView>();
        type = 0;
        mListCollection = new ListCollection();
        mAllLst = new List<ServiceGiftVO>();
        OnClickNormal();
    }

    /// <summary>The copy's frame and rows make room for the tabs and the description, which move into its popup.</summary>
    void Restyle(Node copy)
    {
        if (OndraHelper.GetSprite(copy, "Popup/Sprite") is { } frame)
        {
            frame.Height -= 80;
            frame.Node.LocalPosition -= new Vector3(0, 50, 0);
        }
        if (mPnlReward != null)
        {
            var clip = mPnlReward.ClipRegion;
            float h = clip.W - 80;
            mPnlReward.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
            mPnlReward.Node.LocalPosition -= new Vector3(0, 90, 0);
        }
        mNTittle = OndraHelper.GetNode(copy, "Popup/Tittle");
        mNTittle?.SetActive(false);
        var popup = OndraHelper.GetNode(copy, "Popup");
        mLblDesc = OndraHelper.GetLabel(Node, "Label");
        mBtnNormal = OndraHelper.GetButton(Node, "BtnNormal");
        mBtnSpecial = OndraHelper.GetButton(Node, "BtnSpecial");
        Place(mLblDesc?.Node, popup, new Vector3(0, 260, 0));
        Place(mBtnNormal?.Node, popup, new Vector3(-150, 315, 0));
        Place(mBtnSpecial?.Node, popup, new Vector3(150, 315, 0));
        mBtnNormal?.onClick.Add(OnClickNormal);
        mBtnSpecial?.onClick.Add(OnClickSpecial);
        mNormalRedDot = mBtnNormal == null ? null : OndraHelper.GetNode(mBtnNormal.Node, "Sprite");
        mSpecialRedDot = mBtnSpecial == null ? null : OndraHelper.GetNode(mBtnSpecial.Node, "Sprite");
        mNormalRedDot?.SetActive(false);
        mSpecialRedDot?.SetActive(false);
    }

    static void Place(Node? node, Node? parent, Vector3 at)
    {
        if (node == null || parent == null) return;
        node.SetParent(parent);
        node.LocalPosition = at;
    }

    /// <summary>The login tab: its list comes again; the first time the luxury list comes too, for the red dots.</summary>
    public void OnClickNormal()
    {
        mLblDesc?.Text = NormalDesc;
        mBtnSpecial?.isEnabled = true;
        mBtnNormal?.isEnabled = false;
        Rewind(ServiceGiftItemRenderer.TemplateName);
        mServiceGiftModel?.DoNewServerInfoRequest();
        if (type == 0) mServiceGiftModel?.DoLuxuryInfoRequest();
    }

    public void OnClickSpecial()
    {
        type = 1;
        mLblDesc?.Text = "每天充值[00ff00]" + (XmlModel.Get<XmlNewServer2>(1)?.need_to_buy ?? 0) + "元宝或以上[-]，即可领取豪华奖励";
        mBtnNormal?.isEnabled = true;
        mBtnSpecial?.isEnabled = false;
        Rewind(NewServiceGiftItemRenderer.TemplateName);
        mServiceGiftModel?.DoLuxuryInfoRequest();
    }

    void Rewind(string cells)
    {
        mScrollView?.ResetPosition();
        SetCells(cells, Module);
    }

    public void OnNewServerInfoResult(object? data)
    {
        if (data is not List<ServiceGiftVO> list) return;
        if (type == 0) mAllLst.AddRange(list);
        mData = list;
        CommitData();
    }

    public void OnLuxuryInfoResult(object? data)
    {
        if (data is not List<ServiceGiftVO> list) return;
        if (type == 0)
        {
            mAllLst.AddRange(list);
            OnSetRedDot();
            return;
        }
        mData = list;
        CommitData();
        OnSetRedDot();
    }

    public override void CommitData()
    {
        if (mData == null || mServiceGiftModel == null) return;
        mListCollection.Clear();
        var rewards = new List<List<ResourceValue>>();
        var days = new List<int>();
        foreach (var entry in mData)
        {
            var list = entry.award ?? [];
            mListCollection.Add(new ASObject
            {
                ["val"] = entry.day, ["round"] = "登录第" + entry.day + "天", ["type"] = entry.type,
                ["rewardList"] = ActivityRewards.DisplayRecords(list), ["flag"] = entry.flag,
            });
            rewards.Add(list);
            days.Add(entry.day);
        }
        if (mListContent != null)
        {
            // The same collection again: the list must bind it afresh to draw the refilled rows.
            mListContent.DataProvider = null;
            mListContent.DataProvider = mListCollection;
        }
        mServiceGiftModel.Rewards = rewards;
        mServiceGiftModel.Days = days;
        GetListFlag();
    }

    /// <summary>A tab's dot shows while an entry of its type behind the dots is claimable.</summary>
    public void OnSetRedDot()
    {
        mNormalRedDot?.SetActive(mAllLst.Exists(e => e.flag == 2 && e.type == ServiceGiftModel.LoginType));
        mSpecialRedDot?.SetActive(mAllLst.Exists(e => e.flag == 2 && e.type == ServiceGiftModel.LuxuryType));
    }

    public override void OnClickClose() => Node.Destroy();

    /// <summary>A login day claims; a luxury day claims, or while it still needs its recharge opens the recharge
    /// screen and closes this one.</summary>
    public override void OnClickReward(string type, object? data)
    {
        if (data is not ASObject row || mServiceGiftModel == null) return;
        var args = new ASObject { ["day"] = row["val"] };
        switch (type)
        {
            case LevelGiftItemRenderer.CLICK_REWARD:
                mServiceGiftModel.DoNewServerAwardRequest(args);
                break;
            case NewServiceGiftItemRenderer.CLICK_NEW_REWARD when RowFlag(row) == 3:
                RechargePopup.Show(1, null);
                ModuleManager.Hide(Node, true);
                break;
            case NewServiceGiftItemRenderer.CLICK_NEW_REWARD:
                mServiceGiftModel.DoLuxuryAwardRequest(args);
                break;
        }
    }

    /// <summary>The recharge screen's success: the luxury tab, whose days may now be claimable.</summary>
    public void OnRechargeSuccess(object? sender) => OnClickSpecial();

    public void OnNewServerAwardResult(object? data)
    {
        if (data is not int day) return;
        bool first = true;
        foreach (var row in mListCollection.OfType<ASObject>().ToList())
        {
            ReplyValues.TryReadInt(row.GetValueOrDefault("val"), out int val);
            if (val == day) Claim(row, day);
            else if (val > 1 && RowFlag(row) is 1 or 2) first = false;
        }
        CheckFlag();
        if (day == 1 && first && IsLoginPromptUnseen() && XmlModel.Get<XmlLoginPrompt>(0) is { } prompt)
            ImagePopup.Show(prompt.image, null);
    }

    public void OnLuxuryAwardResult(object? data)
    {
        if (data is not int day) return;
        foreach (var row in mListCollection.OfType<ASObject>().ToList())
            if (ReplyValues.TryReadInt(row.GetValueOrDefault("val"), out int val) && val == day) Claim(row, day);
        CheckFlag();
    }

    /// <summary>The row reads claimed, and so does its entry behind the red dots.</summary>
    void Claim(ASObject row, int day)
    {
        row["flag"] = 1;
        mListCollection.UpdateItem(row);
        ReplyValues.TryReadInt(row.GetValueOrDefault("type"), out int kind);
        foreach (var entry in mAllLst)
            if (entry.type == kind && entry.day == day) entry.flag = 1;
    }

    static bool IsLoginPromptUnseen()
    {
        var icons = ModelManager.GetModel<GlobalModel>().User.ext_icon;
        return icons != null && icons.Length > LoginPromptIcon && icons[LoginPromptIcon] == 0;
    }

    /// <summary>Nothing left to claim on either tab clears the city's flag; everything claimed hides its entry too.</summary>
    public new void CheckFlag()
    {
        OnSetRedDot();
        if (mAllLst.Exists(e => e.flag == 2)) return;
        var city = ModelManager.GetModel<CityModel>();
        city.UpdateFlag("ServiceGift", false, 0);
        if (mAllLst.TrueForAll(e => e.flag == 1)) city.UpdateVisible("ServiceGift", false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mBtnNormal?.onClick.Remove(OnClickNormal);
        mBtnSpecial?.onClick.Remove(OnClickSpecial);
        if (mServiceGiftModel != null)
        {
            mServiceGiftModel.RemoveObserver(ServiceGiftModel.NEW_SERVER_INFO_RESULT, OnNewServerInfoResult);
            mServiceGiftModel.RemoveObserver(ServiceGiftModel.NEW_SERVER_AWARD_RESULT, OnNewServerAwardResult);
            mServiceGiftModel.RemoveObserver(ServiceGiftModel.LUXURY_AWARD_RESULT, OnLuxuryAwardResult);
            mServiceGiftModel.RemoveObserver(ServiceGiftModel.LUXURY_INFO_RESULT, OnLuxuryInfoResult);
        }
        mServiceGiftModel = null;
    }
}
