/*
 * Shows the leader's state in a single shared popup and offers the challenge. Show stores the
 * state and the caller's handler and asks for a redraw; CommitData fills the widgets that Start
 * looked up and restarts the cool-down, which OnTick then counts down. The popup does not listen
 * to the model, so a new state reaches it only through another Show. It sends no request either: a
 * click on the challenge button passes the state to the handler and closes the window.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The leader's detail window over the leader view: figure, name, power, level, the five lineup heroes, and the
/// challenge (for a viewer the server lets challenge) with its cool-down counting down, or a plain close. One at a
/// time; a second <see cref="Show"/> takes the new state.
/// </summary>
public class ServerLeaderDetailPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ServerLeaderDetailPopup";
    public const string BattleClick = "OnClickBattle";
    public const string CoolDown = "挑战冷却倒计时:";
    public const int HeroCount = 5;

    static ServerLeaderDetailPopup? mInstance;

    Node? mGoBottom;
    UILabel? mLblName, mLblPower, mLblTime, mLblLevel;
    UITexture? mBody;
    UIButton? mBtnBattle, mBtnConfirm;
    Node? mHeroCanvas;
    UIGrid? mHeroGrid;
    /// <summary>
    /// Holds at most HeroCount cells, fewer when a template could not be made, so loops go by its
    /// Count.
    /// </summary>
    readonly List<UIGoodsItemRenderer> mHeroArr = [];
    TypeEventHandler? mHandler;
    object? mData;
    /// <summary>
    /// Seconds left on the cool-down; it ends at -1 after a full count.
    /// </summary>
    int mTime;

    public static ServerLeaderDetailPopup? Instance => PopupInstance.Live(mInstance);

    public IReadOnlyList<UIGoodsItemRenderer> Heroes => mHeroArr;
    public int Time => mTime;

    public static ServerLeaderDetailPopup? Show(object? data, TypeEventHandler? handler)
    {
        var popup = Instance ?? PopupInstance.Create<ServerLeaderDetailPopup>(() => AssetManager.LoadAtModule(TemplateName, ServerLeaderController.Module), true, true);
        if (popup == null) return null;
        mInstance = popup;
        popup.mData = data;
        popup.mHandler = handler;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mGoBottom = OndraHelper.GetNode(this, "Bottom");
        mLblName = OndraHelper.GetLabel(this, "Bottom/Name");
        mLblPower = OndraHelper.GetLabel(this, "Bottom/Power");
        mLblLevel = OndraHelper.GetLabel(this, "Bottom/Level");
        mBtnBattle = OndraHelper.GetButton(this, "Bottom/Battle");
        mLblTime = OndraHelper.GetLabel(this, "Bottom/Battle/Label");
        mBtnConfirm = OndraHelper.GetButton(this, "Bottom/Confirm");
        mHeroGrid = OndraHelper.Get<UIGrid>(this, "Bottom/Grid");
        mHeroCanvas = mHeroGrid?.Node;
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        for (int i = 1; i <= HeroCount && mHeroCanvas != null; i++)
        {
            if (AssetManager.LoadAtControls(AttributeGameUserInfo.CellTemplate)?.Instantiate(mHeroCanvas) is not { } node) break;
            node.Name = "HeroImage" + i;
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
            node.Find("Name")?.SetActive(false);
            // Cells start hidden, and CommitData shows those whose lineup id is not 0.
            node.SetActive(false);
            if (node.GetComponent<UIGoodsItemRenderer>() is { } cell) mHeroArr.Add(cell);
        }
        mHeroGrid?.Reposition();
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(Close);
        mBtnConfirm?.onClick.Add(Close);
        mBtnBattle?.onClick.Add(OnClickBattle);
        base.Start();
    }

    /// <summary>The lineup cells' hero ids: elements 1 to 5 of the comma list, 0 where the element is missing, empty or "0".</summary>
    public static int[] Lineup(string? heroinfo)
    {
        var parts = (heroinfo ?? "").Split(',');
        var ids = new int[HeroCount];
        // Element 0 is skipped and cell i - 1 takes element i. "7,101,0,x,104" gives 101, 0, 0,
        // 104, 0: text that is no number counts as 0, and so does the missing fifth element. The
        // result has five entries even for null.
        for (int i = 1; i <= HeroCount; i++)
            if (i < parts.Length && int.TryParse(parts[i], out int id) && id != 0) ids[i - 1] = id;
        return ids;
    }

    protected override void CommitData()
    {
        if (mData is not OpenDistrictLeaderValue { listvo: { } state }) return;
        // Without a leader an empty record stands in, so the fields below are still redrawn
        // instead of keeping the previous leader's values.
        var leader = state.leader ?? new CandinfoValue();
        // A hero id missing from the table leaves the picture as it was.
        if (mBody != null && XmlModel.Get<XmlHero>(leader.hero_id) is { } hero) mBody.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
        mLblName?.Text = ServerLeaderMainView.NameLine(leader, "[FFFF00]");
        mLblPower?.Text = StringHelper.FormatNumber(leader.powernum);
        mLblLevel?.Text = leader.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The third showbro value alone decides which of the two buttons is visible; the cool-down
        // changes only the label on the challenge button.
        bool challenge = DistrictLeaderValue.At(state.showbro, 2) == 1;
        mBtnBattle?.Node.SetActive(challenge);
        mBtnConfirm?.Node.SetActive(!challenge);
        var lineup = Lineup(leader.heroinfo);
        for (int i = 0; i < mHeroArr.Count; i++)
        {
            // A position with id 0 hides its own cell, so the heroes after it stay at their index
            // in mHeroArr.
            mHeroArr[i].Node.SetActive(lineup[i] != 0);
            if (lineup[i] != 0) mHeroArr[i].Data = new ResourceValue { ctype = "hero", id = lineup[i] }.ToValue();
        }
        mTime = state.ctime;
        // Every redraw removes the handler before it may add it again; otherwise a second Show
        // would leave two registrations and the count would run twice as fast.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        if (mTime < 1) mLblTime?.Text = "";
        else
        {
            ShowTime();
            UpdateManager.GetInstance().AddTimerHandler(OnTick, 1, -1);
        }
    }

    void ShowTime() => mLblTime?.Text = CoolDown + TimeHelper.GetString(mTime);

    /// <summary>A second less; past zero the label empties and the count stops.</summary>
    public void OnTick()
    {
        mTime--;
        // From a ctime of 2 the label shows 2 at once, then 1 and 0 on the next ticks; the third
        // tick reaches -1, clears the label and removes the timer.
        if (mTime >= 0) ShowTime();
        else
        {
            mLblTime?.Text = "";
            UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        }
    }

    public void OnClickBattle()
    {
        AudioManager.PlayButtonSound();
        // The handler runs before Close, while the popup still exists, and gets the state last
        // given to Show.
        mHandler?.Invoke(BattleClick, mData);
        Close();
    }

    public void Close() => PopupManager.RemovePopup(Node, true);

    protected override void OnDestroy()
    {
        // The timer repeats until it is removed, so closing during a cool-down has to take it off
        // here, or it would go on calling a destroyed popup.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
