/*
 * Draws the day record held by FightingModel and sends the player's clicks back through that
 * model; its own state is little more than the countdown and the open battles window. Start finds
 * the nodes, subscribes to the model's notifications and draws at once if a record is already
 * stored. A day reply leads to a full redraw in CommitData, while a bonus or switch reply touches
 * only the parts it changes. DrawCountdown restarts the second timer from each record; when
 * OnCountdown runs out it requests the day again, and that reply comes back through the same
 * redraw. OnDestroy releases the subscriptions, the timer and the cell copies.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The day view of the automatic fight: both sides with heads, names, combat power, their resources and extra
/// bonuses, today's wins, the countdown to the next fight with the fighters closing in, the bonus draw, the
/// <c>auto</c> switch, the reward steps, and the rules and today's battles windows. When the countdown runs out it
/// shows the fight as under way and asks for the day again.
/// </summary>
public class FightingAfterController : UIScriptBehaviour
{
    public const string DayOver = "当天战斗已结束";
    public const string Fighting = "正在战斗中...";
    /// <summary>
    /// Ends in a line break so that the time appended to it stands on a line of its own.
    /// </summary>
    public const string NextFight = "距离下一场战斗：\n";
    public const string NoBonusAfterDay = "今天的战斗已结束，无法获得属性加成！";
    public const string NoBattles = "您今天还没有战斗过哟！";
    /// <summary>
    /// DrawDrawButton picks between these: the second needs at least one draw made and a price it
    /// has an icon for.
    /// </summary>
    public const string FirstDraw = "获取加成", Redraw = "刷新加成";
    public const string BoxTemplate = "FightingBoxItemRenderer";
    public const string BattlesTemplate = "FightingTodayInfoWin";

    /// <summary>The full interval in seconds of stages 1, 2 and 3 of the day.</summary>
    public readonly float[] stateTime = [43200, 21600, 14400];
    /// <summary>
    /// Seconds left, copied from the record by DrawCountdown and lowered by OnCountdown. The
    /// record's own ttime stays as the server sent it.
    /// </summary>
    public int ttime;
    /// <summary>
    /// The open battles window, or null when there is none; OnClickLoot relies on this to keep a
    /// second one from opening, so CloseBattles must reset it.
    /// </summary>
    public Node? fightingTodayInfoWinGO;
    FightingModel? mModel;
    SecondTimer? mCountdown;

    public UIButton? mGetFightAdd;
    public UILabel? mGetFightAddLabel;
    public UISprite? mPriceIcon;
    public UILabel? mPriceLabel;
    public UIListContent? mLeftChip, mRightChip;
    public UISprite? mLeftBorder, mLeftIcon, mRightBorder, mRightIcon;
    public UILabel? mLeftName, mRightName, mLeftAdd, mRightAdd, mLeftPower, mRightPower;
    public UISprite? mProgress;
    public Node? mLeftPoint, mRightPoint, mLeftMan, mRightMan;
    public UILabel? mTodayWin;
    public UILabel? mNextTime;
    public UIButton? mTodayFightButton;
    public UIToggle? mCheckBox;
    public UIListContent? mReward;
    public UIButton? mDescButton;
    public UIButton? mLootButton;

    protected override void Start()
    {
        mGetFightAdd = OndraHelper.GetButton(this, "FightingMain/Background/GetFightAdd");
        mGetFightAddLabel = OndraHelper.GetLabel(this, "FightingMain/Background/GetFightAdd/GetFightAddLabel");
        mPriceIcon = OndraHelper.GetSprite(this, "FightingMain/Background/GetFightAdd/Icon");
        mPriceLabel = OndraHelper.GetLabel(this, "FightingMain/Background/GetFightAdd/Icon/IconLabel");
        mLeftChip = OndraHelper.Get<UIListContent>(this, "FightingInfo/Left/LeftChip/ScrollView/ListContent");
        mRightChip = OndraHelper.Get<UIListContent>(this, "FightingInfo/Right/RightChip/ScrollView/ListContent");
        mLeftBorder = OndraHelper.GetSprite(this, "FightingInfo/Left/LeftHead/Border");
        mLeftIcon = OndraHelper.GetSprite(this, "FightingInfo/Left/LeftHead/Icon");
        mLeftName = OndraHelper.GetLabel(this, "FightingInfo/Left/LeftHead/Name/NameLabel");
        mLeftAdd = OndraHelper.GetLabel(this, "FightingInfo/Left/LeftAddLabel");
        mRightBorder = OndraHelper.GetSprite(this, "FightingInfo/Right/RightHead/Border");
        mRightIcon = OndraHelper.GetSprite(this, "FightingInfo/Right/RightHead/Icon");
        mRightName = OndraHelper.GetLabel(this, "FightingInfo/Right/RightHead/Name/NameLabel");
        mRightAdd = OndraHelper.GetLabel(this, "FightingInfo/Right/RightAddLabel");
        mLeftPower = OndraHelper.GetLabel(this, "FightingMain/Background/Left/LeftFightNum/LeftFightNumLabel");
        mRightPower = OndraHelper.GetLabel(this, "FightingMain/Background/Right/RightFightNum/RightFightNumLabel");
        mProgress = OndraHelper.GetSprite(this, "FightingMain/Background/Progress/Foreground");
        mLeftPoint = OndraHelper.GetNode(this, "FightingMain/Background/Progress/LeftPoint");
        mRightPoint = OndraHelper.GetNode(this, "FightingMain/Background/Progress/RightPoint");
        mLeftMan = OndraHelper.GetNode(this, "FightingMain/Background/Progress/LeftMan");
        mRightMan = OndraHelper.GetNode(this, "FightingMain/Background/Progress/RightMan");
        mTodayWin = OndraHelper.GetLabel(this, "FightingMain/Background/TodayWinLabel");
        mNextTime = OndraHelper.GetLabel(this, "FightingMain/Background/NextTimeLabel");
        mTodayFightButton = OndraHelper.GetButton(this, "FightingMain/Background/TodayFightButton");
        mCheckBox = OndraHelper.Get<UIToggle>(this, "FightingMain/Background/TodayFightButton/CheckBox");
        mReward = OndraHelper.Get<UIListContent>(this, "FightingReward/ScrollView/ListContent");
        mDescButton = OndraHelper.GetButton(this, "FightingReward/DescButton");
        mLootButton = OndraHelper.GetButton(this, "FightingReward/LootButton");

        // The three cell renderers are copies made here without a parent, so OnDestroy has to
        // destroy them itself. Each chip strip gets its own copy of the goods cell.
        mReward?.ItemRenderer = AssetManager.LoadAtModule(BoxTemplate, FightingController.Module)?.Instantiate();
        var goods = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        mLeftChip?.ItemRenderer = ListCells.FitIntoStrip(goods?.Instantiate());
        mRightChip?.ItemRenderer = ListCells.FitIntoStrip(goods?.Instantiate());
        if (mLeftIcon != null) UIEventListener.Get(mLeftIcon.Node).onClick = _ => OnClickLeftHead();
        if (mRightIcon != null) UIEventListener.Get(mRightIcon.Node).onClick = _ => OnClickRightHead();
        mGetFightAdd?.onClick.Add(OnClickGetFightAdd);
        mTodayFightButton?.onClick.Add(OnClickTodayFight);
        mDescButton?.onClick.Add(OnClickDesc);
        mLootButton?.onClick.Add(OnClickLoot);
        mCountdown = new SecondTimer(OnCountdown);
        mModel = ModelManager.GetModel<FightingModel>();
        mModel.AddObserver(FightingEventType.FIGHTING_INIT_RESULT, OnFightingInit);
        mModel.AddObserver(FightingEventType.FIGHTING_ADD_RESULT, OnFightingAdd);
        mModel.AddObserver(FightingEventType.FIGHTING_AUTO_RESULT, OnFightingAuto);
        // The day reply that made this view visible may have arrived before the observers above
        // were added, so a stored record is drawn now instead of waiting for the next
        // notification.
        if (mModel.FightingInfoVO != null) InvalidNow();
        base.Start();
    }

    /// <summary>
    /// Read through the model on each use because every successful day reply replaces the record
    /// object; a kept reference would go stale. Null until the first such reply.
    /// </summary>
    FightingInfoVO? Info => mModel?.FightingInfoVO?.info;

    void OnFightingInit(object? data)
    {
        if (mModel?.FightingInfoVO != null) InvalidNow();
    }

    /// <summary>
    /// The model has already stored the new attribute and raised costnum before it notifies, so the
    /// button shows the price of the following draw. Only the player's own side can change here.
    /// </summary>
    void OnFightingAdd(object? data)
    {
        if (Info is not { } info) return;
        DrawBonus(mLeftAdd, info.akinfo?.attribute);
        DrawDrawButton(info.akinfo);
    }

    /// <summary>
    /// The model flips its stored auto value once the server accepts the request; the check box is
    /// then set from that value, not from the click.
    /// </summary>
    void OnFightingAuto(object? data) => mCheckBox?.SetQuietly(Info?.auto == 1);

    protected override void CommitData()
    {
        if (Info is not { } info) return;
        var heads = PanelIcon.Atlas(PanelIcon.HeadIcon);
        var frames = PanelIcon.Atlas("Controls");
        // The player's own side decides whether to go on: without its hero row the rest of the
        // screen, countdown included, keeps its previous look. A missing opponent row skips only
        // the right head.
        if (!DrawSide(info.akinfo, heads, frames, mLeftBorder, mLeftIcon, mLeftName, mLeftPower)) return;
        DrawSide(info.dfinfo, heads, frames, mRightBorder, mRightIcon, mRightName, mRightPower);
        mTodayWin?.Text = "[ffff00]今日胜场：[00ff00]" + info.win + "[ffff00]场";
        DrawCountdown(info);
        DrawChips(mLeftChip, info.akinfo?.chip);
        DrawChips(mRightChip, info.dfinfo?.chip);
        DrawBonus(mLeftAdd, info.akinfo?.attribute);
        DrawBonus(mRightAdd, info.dfinfo?.attribute);
        DrawDrawButton(info.akinfo);
        mReward?.DataProvider = new ListCollection(XmlModel.GetAll<XmlFightDayAward>());
        mCheckBox?.SetQuietly(info.auto == 1);
    }

    /// <summary>A side's frame, head, name and power; false (nothing drawn) when its hero has no row.</summary>
    static bool DrawSide(FightingObjectinfoVO? side, UIAtlas? heads, UIAtlas? frames, UISprite? border, UISprite? icon, UILabel? name, UILabel? power)
    {
        if (side?.info is not { } user || XmlModel.Get<XmlHero>(user.heroid) is not { } hero) return false;
        border?.Atlas = frames;
        border?.SpriteName = PanelIcon.HeroFrame + hero.quality;
        icon?.Atlas = heads;
        icon?.SpriteName = hero.head_icon;
        // Escaped so that markup characters in a nickname are drawn as text instead of changing
        // the label's colours.
        name?.Text = UILabel.Escape(user.nickname ?? "");
        power?.Text = user.power.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    void DrawCountdown(FightingInfoVO info)
    {
        // Stopped first because a new record may arrive while the old countdown still runs. The
        // sign of ttime then picks the case: negative means the day is over, zero a fight under
        // way, positive the seconds to wait; only the last restarts the timer and moves the
        // fighters.
        mCountdown?.Stop();
        ttime = info.ttime;
        if (ttime < 0) mNextTime?.Text = DayOver;
        else if (ttime == 0) mNextTime?.Text = Fighting;
        else
        {
            mNextTime?.Text = NextFight + TimeHelper.GetString(ttime);
            mCountdown?.Restart();
            DrawProgress(info);
        }
    }

    /// <summary>One second: the time left, or once it has run out the fight under way and the day asked for again.</summary>
    public void OnCountdown()
    {
        // Zero is still shown for one tick: from 2 the ticks show 1, then 0, and the third one
        // ends the countdown and sends the request.
        if (ttime >= 1)
        {
            ttime--;
            mNextTime?.Text = NextFight + TimeHelper.GetString(ttime);
            return;
        }
        mCountdown?.Stop();
        mNextTime?.Text = Fighting;
        // Argument 0 only asks for the state and does not enter the fight. The reply reaches
        // OnFightingInit, and its ttime starts the next countdown if it is positive.
        mModel?.DoInitializeFighting(0);
    }

    /// <summary>The fighters close in as the next fight nears: f is the part of the stage's interval still to run.</summary>
    void DrawProgress(FightingInfoVO info)
    {
        // The stage indexes stateTime, so anything outside 1 to 3 leaves the bar and fighters
        // where they are.
        if (info.tact is < 1 or > 3) return;
        // The float array keeps this from being an integer division. Stage 2 with 5400 seconds
        // left gives 5400 / 21600 = 0.25: a bar 125 wide, end points at -62.5 and 62.5, fighters
        // at -137.5 and 137.5. This runs once per record, not on each tick.
        float f = info.ttime / stateTime[info.tact - 1];
        mProgress?.Width = (int)(f * 500);
        mLeftPoint?.LocalPosition = new Vector3(-250 * f, -80, 0);
        mRightPoint?.LocalPosition = new Vector3(250 * f, -80, 0);
        // The fighters stand at 250 from the centre when f is 1 and stop at 100 when it reaches 0,
        // so they never meet.
        mLeftMan?.LocalPosition = new Vector3(-100 - 150 * f, 15, 0);
        mRightMan?.LocalPosition = new Vector3(100 + 150 * f, 15, 0);
    }

    static void DrawChips(UIListContent? list, List<ResourceValue>? chip)
    {
        // A null or empty list leaves the strip's present content in place.
        if (list == null || chip is not { Count: > 0 }) return;
        var records = new ListCollection();
        foreach (var entry in chip) records.Add(entry.ToValueByBID());
        list.DataProvider = records;
    }

    /// <summary>"额外加成：+" and the amount, a per-cent sign for percentage attributes, and the attribute's name.</summary>
    public static string? BonusText(FightingAttributeVO? attribute)
    {
        // Null stands for no bonus, and DrawBonus hides the label on it. With num_type 2 and value
        // 5 the text ends in "+5%" and the display name; an attribute without a row gets neither
        // the sign nor a name.
        if (attribute is not { type: >= 1 }) return null;
        var row = XmlModel.Get<XmlNumericBaseCell>(attribute.type);
        bool percent = row != null && (row.num_type == 2 || row.num_type == 3);
        return "额外加成：+" + attribute.value + (percent ? "%" : "") + (row?.display ?? "");
    }

    static void DrawBonus(UILabel? label, FightingAttributeVO? attribute)
    {
        var text = BonusText(attribute);
        label?.Node.SetActive(text != null);
        if (text != null) label?.Text = text;
    }

    /// <summary>The first draw of the day is free; later ones show the price of the next draw's row, or the last row's.</summary>
    void DrawDrawButton(FightingObjectinfoVO? own)
    {
        // Needs a draw already made and a price row. A price whose id is neither 99902 nor 99901
        // has no sprite, so it falls through to the look of the first draw.
        if (own is { costnum: >= 1 } && PriceRow(own.costnum) is { } row)
        {
            var price = FightingModel.GetResourceValue(row.cost);
            var (sprite, x) = price.id switch { 99902 => ("gold", -19f), 99901 => ("coin_silver", -37f), _ => ("", 0f) };
            if (sprite.Length > 0)
            {
                mGetFightAddLabel?.Text = Redraw;
                // Raises the caption to make room for the price below it; the first-draw branch
                // moves it back to the centre. The icon's x differs by currency.
                mGetFightAddLabel?.Node.LocalPosition = new Vector3(0, 14, 0);
                mPriceIcon?.Node.SetActive(true);
                mPriceIcon?.SpriteName = sprite;
                mPriceIcon?.Node.LocalPosition = new Vector3(x, -13, 0);
                mPriceLabel?.Text = price.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return;
            }
        }
        mGetFightAddLabel?.Text = FirstDraw;
        mGetFightAddLabel?.Node.LocalPosition = Vector3.Zero;
        mPriceIcon?.Node.SetActive(false);
    }

    /// <summary>The price of the draw after <paramref name="costnum"/> draws: its row, or the table's last.</summary>
    public static XmlFightdayAttribute? PriceRow(int costnum) =>
        XmlModel.GetAll<XmlFightdayAttribute>().FirstOrDefault(r => r.id == costnum + 1) ?? XmlModel.GetAll<XmlFightdayAttribute>().LastOrDefault();

    public void OnClickLeftHead()
    {
        Logger.Log("查看左边玩家信息", false);
        ShowLineup(Info?.akinfo);
    }

    public void OnClickRightHead()
    {
        Logger.Log("查看右边玩家信息", false);
        ShowLineup(Info?.dfinfo);
    }

    static void ShowLineup(FightingObjectinfoVO? side)
    {
        // A side without a positive userid opens nothing.
        if (side?.info is { userid: > 0 } user) CheckFormationPopup.Show(user.userid, "", "");
    }

    public void OnClickGetFightAdd()
    {
        if (Info is not { } info) return;
        // Tests the time in the last record, not the running ttime, so the button is refused only
        // after the server has reported the day as over.
        if (info.ttime < 0) StateHooks.Alerts.ShowToast(NoBonusAfterDay);
        else mModel?.DoInitializeFightingAdd();
    }

    public void OnClickTodayFight() => mModel?.DoAutoFightRequest();

    public void OnClickDesc()
    {
        // Opened under the parent, which makes the rules window a sibling of this view and not its
        // child; without a parent nothing opens.
        if (Node.Parent is { } parent) FightingController.OpenDescription(parent);
    }

    public void OnClickLoot()
    {
        if (mModel == null || mModel.FightingBattleListContent.Count == 0)
        {
            StateHooks.Alerts.ShowToast(NoBattles);
            return;
        }
        if (fightingTodayInfoWinGO != null) return;
        fightingTodayInfoWinGO = AssetManager.LoadAtModule(BattlesTemplate, FightingController.Module)?.Instantiate(Node);
        if (fightingTodayInfoWinGO == null) return;
        fightingTodayInfoWinGO.LocalScale = Vector3.One;
        // The window gets CloseBattles as its close handler, which destroys it and clears the
        // field so that it can be opened again.
        if (fightingTodayInfoWinGO.GetComponent<FightingTodayInfoWin>() is { } window) window.closeEventHandler = CloseBattles;
    }

    void CloseBattles()
    {
        fightingTodayInfoWinGO?.Destroy();
        fightingTodayInfoWinGO = null;
    }

    protected override void OnDestroy()
    {
        // Stopped before the rest is released, so that no tick reaches labels of a destroyed view
        // or sends another request.
        mCountdown?.Stop();
        if (mModel != null)
        {
            mModel.RemoveObserver(FightingEventType.FIGHTING_INIT_RESULT, OnFightingInit);
            mModel.RemoveObserver(FightingEventType.FIGHTING_ADD_RESULT, OnFightingAdd);
            mModel.RemoveObserver(FightingEventType.FIGHTING_AUTO_RESULT, OnFightingAuto);
        }
        mReward?.ItemRenderer?.DestroyImmediate();
        mLeftChip?.ItemRenderer?.DestroyImmediate();
        mRightChip?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
