using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild activity window (data: the activity building): the activities (the guild war for a player whose guild
/// takes part, the dragon gods, the lottery wheel and the dragon boss), each with its countdown until it opens, and the guild's dragon pearls with a
/// refresh. Choosing an open activity hands it to the screen, which opens its module, and hides the window.
/// </summary>
public class ArmyActivityWin : ArmyWin
{
    public const string GuildWar = "GroupWar";
    public const string DragonGods = "龙神";
    public const string DragonBoss = "神龙";

    public UIListContent? mTopList, mBomList;
    public UILabel? mLvLabel, mInfoLabel;
    public UIButton? mRefreshBtn;
    /// <summary>The entries of the last redraw.</summary>
    public List<MoreActivityBtnValue> mActivitylist = [];
    ArmyGroupModel mModel = null!;
    GlobalModel mGlobalModel = null!;
    Platform.Engine.Node? mTopCell, mBomCell;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mTopList = OndraHelper.Get<UIListContent>(this, "Form/TopCanvas/ScrollView/ListContent");
        mBomList = OndraHelper.Get<UIListContent>(this, "Form/BomCanvas/ScrollView/ListContent");
        mLvLabel = OndraHelper.GetLabel(this, "Form/LvLabel");
        mInfoLabel = OndraHelper.GetLabel(this, "Form/InfoLabel");
        mRefreshBtn = OndraHelper.GetButton(this, "Form/BomCanvas/Refresh/RefreshBtn");
        if (mTopList != null)
        {
            mTopCell = AssetManager.LoadAtModule(UIArmyActivityBtnItemRenderer.Template, ArmyGroupListWin.Module)?.Instantiate();
            mTopList.ItemRenderer = mTopCell;
            mTopList.eventHandler = OnListEvent;
        }
        if (mBomList != null)
        {
            mBomCell = AssetManager.LoadAtModule(UIPearlNumItemRenderer.Template, ArmyGroupListWin.Module)?.Instantiate();
            mBomList.ItemRenderer = mBomCell;
        }
        mRefreshBtn?.onClick.Add(OnRefresh);
        mModel.AddObserver(ArmyGroupEventType.GET_DRAGON_LIST, OnDragonList);
    }

    /// <summary>The activities as the player's guild has them now: the guild war (counting down while <c>opens</c>
    /// says it is closed) for a guild in the cross-server war, and always the dragon gods, the wheel and the dragon boss.</summary>
    public static List<MoreActivityBtnValue> Entries(UserValue user, ArmyGroupActivityValue? activity)
    {
        var entries = new List<MoreActivityBtnValue>();
        if (user.fsiege == 1)
        {
            var opens = activity?.opens ?? [];
            int wait = opens.Count > 1 && ReplyValues.TryReadInt(opens[0], out int open) && open == 0
                && ReplyValues.TryReadInt(opens[1], out int seconds) ? seconds : 0;
            entries.Add(new MoreActivityBtnValue
            {
                activityName = "帮派战", moduleName = GuildWar, activityIcon = "group_war", activityDisableIcon = "group_war_disable",
                id = 3, remainingTime = wait, status = user.GetExtIcon(25) > 0 ? 1 : 0,
            });
        }
        entries.Add(new MoreActivityBtnValue { activityName = DragonGods, moduleName = ModuleName.DragonBossBattle, activityIcon = "dragon_gods", id = 5 });
        entries.Add(new MoreActivityBtnValue
        {
            activityName = "帮派摇奖", moduleName = UIArmyActivityBtnItemRenderer.Wheel, activityIcon = "zhuanpan_Icon", id = 4,
        });
        // Last, so that the entries known before it keep their places in the row.
        entries.Add(new MoreActivityBtnValue { activityName = DragonBoss, moduleName = ModuleName.GuildDragonBoss, activityIcon = "dragon_boss", id = 6 });
        return entries;
    }

    protected override void CommitData()
    {
        if (mData is not FamilyTeachInfoValue building) return;
        mActivitylist = Entries(mGlobalModel.User, mModel.armyGroupActivityValue);
        mTopList?.DataProvider = new ListCollection(mActivitylist);
        mLvLabel?.Text = "[ffc900]Lv." + building.lv;
        mInfoLabel?.Text = "[ffc900]总建设度：[-]" + (mModel.MyFamilyData?.familyInfo.allscore ?? 0).ToString(CultureInfo.InvariantCulture)
            + "\n[ffc900]升级所需：[-]" + ArmyHallWin.Needed(building);
        ShowPearls();
    }

    void ShowPearls() => mBomList?.DataProvider = new ListCollection(ArmyGroupModel.dragonList);

    void OnDragonList(object? data) => ShowPearls();

    void OnListEvent(string type, object? data)
    {
        if (type != UIArmyActivityBtnItemRenderer.CLICK_ACTIVITY_BUTTON) return;
        Raise(type, data);
        Hide();
    }

    public void OnRefresh()
    {
        AudioManager.PlayButtonSound();
        mModel.OnGetDragonList();
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        if (mModel != null) mModel.RemoveObserver(ArmyGroupEventType.GET_DRAGON_LIST, OnDragonList);
        mTopCell?.DestroyImmediate();
        mBomCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
