/*
 * Polls the model for a contest's live detail and draws each reply into a sliding panel. The owner
 * sets day, cityid, place and the two guild ids; OnClickShow picks the layout from day, sends the
 * first request and slides the panel in. Each usable reply reaches OnMessage, which draws it
 * through DrawSide or DrawOwn and only then schedules the next Ask, so the replies themselves keep
 * the loop going. Sliding out leaves that loop running, and onTrigger tells the owner when the
 * panel is opened or closed.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The live detail of a running contest, a panel that slides in from the right: the server's latest report lines,
/// and either the viewer's guild's standing with the leading guilds (preliminary days and the stronghold day) or the
/// two guilds of the watched pairing with their chances (city and palace days). From its first reply on it asks again
/// every <see cref="Config.GroupWarRequestTime"/> seconds, slid in or not, until a reply fails, the contest is over
/// (<see cref="day"/> -1) or not begun (0), or the panel goes with its owner.
/// </summary>
public class GroupWarMessager : UIScriptBehaviour
{
    public const string Template = "GroupWarMessager";
    public const string Show = "Show", Hide = "Hide";
    public const string NotStarted = "赛事还未开始", Over = "当前赛事已经结束";
    /// <summary>
    /// Local positions of the Message node in and out of view; DuelTop is where the report block
    /// moves when the pairing layout takes the place of the centre and bottom blocks.
    /// </summary>
    static readonly Vector3 SlidIn = new(-26, 0, 0), SlidOut = new(572, 0, 0), DuelTop = new(35, 104, 0);
    static readonly Color TipGreen = new(0, 1, 0, 1), TipRed = new(1, 0, 0, 1);
    const float SlideSeconds = 0.5f;

    /// <summary>-1 the contest has ended, 0 not begun, 1 to 3 the preliminary days, 4 city, 5 stronghold, 6 palace.</summary>
    public int day;
    /// <summary>
    /// These and the two ids below are read afresh at each Ask, so a change by the owner takes
    /// effect with the next request.
    /// </summary>
    public int cityid, place;
    public string ak_unique = "", df_unique = "";

    public Node? mBlocker, mMessage, mTop, mCenter, mBottom, mDuel, mShow, mHide;
    public readonly Node?[] mInfos = new Node?[3];
    public readonly UILabel?[] mTips = new UILabel?[3];
    public UILabel? mReport, mRank, mKiller, mFierce, mSurvival, mScore;
    public UIProgressBar? mSurvivalBar;
    public UIGrid? mGrid;
    public readonly List<UIGroupWarMessageRankRender> mRankCells = [];
    /// <summary>
    /// Filled with empty sides first, so the array holds no null before Start replaces them with
    /// sides that have their labels.
    /// </summary>
    public readonly Side[] mSides = [new(), new()];
    Platform.Templates.Template? mRankTemplate;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    /// <summary>One guild of a watched pairing.</summary>
    public sealed class Side
    {
        public UILabel? Name, Rank, Killer, Fierce, Survival;
        public UIProgressBar? Bar;
    }

    protected override void Start()
    {
        mBlocker = OndraHelper.GetNode(this, "Sprite");
        mMessage = OndraHelper.GetNode(this, "Message");
        mTop = OndraHelper.GetNode(this, "Message/Top");
        mCenter = OndraHelper.GetNode(this, "Message/Center");
        mBottom = OndraHelper.GetNode(this, "Message/Bottom");
        string[] blocks = ["Top", "Center", "Bottom"];
        for (int i = 0; i < 3; i++)
        {
            mInfos[i] = OndraHelper.GetNode(this, "Message/" + blocks[i] + "/Info");
            mTips[i] = OndraHelper.GetLabel(this, "Message/" + blocks[i] + "/Tips");
        }
        mReport = OndraHelper.GetLabel(this, "Message/Top/Info/Label");
        mRank = OndraHelper.GetLabel(this, "Message/Center/Info/Rank");
        mKiller = OndraHelper.GetLabel(this, "Message/Center/Info/Killer");
        mFierce = OndraHelper.GetLabel(this, "Message/Center/Info/Fierce");
        mSurvival = OndraHelper.GetLabel(this, "Message/Center/Info/Survival/Label");
        mSurvivalBar = OndraHelper.Get<UIProgressBar>(this, "Message/Center/Info/Survival");
        mScore = OndraHelper.GetLabel(this, "Message/Bottom/Info/Score");
        mGrid = OndraHelper.Get<UIGrid>(this, "Message/Bottom/Info/Grid");
        mDuel = OndraHelper.GetNode(this, "Message/Duel");
        for (int i = 0; i < 2; i++)
        {
            // The nodes count from 1 and the array from 0: mSides[0] reads Info1 and mSides[1]
            // reads Info2.
            string at = "Message/Duel/Info" + (i + 1) + "/";
            mSides[i] = new Side
            {
                Name = OndraHelper.GetLabel(this, at + "Name"), Rank = OndraHelper.GetLabel(this, at + "Rank"),
                Killer = OndraHelper.GetLabel(this, at + "Killer"), Fierce = OndraHelper.GetLabel(this, at + "Fierce"),
                Survival = OndraHelper.GetLabel(this, at + "Survival/Label"), Bar = OndraHelper.Get<UIProgressBar>(this, at + "Survival"),
            };
        }
        mShow = OndraHelper.GetNode(this, "Show");
        mHide = OndraHelper.GetNode(this, "Hide");
        // Loaded once here and instantiated by MakeRankCell for every row that is needed.
        mRankTemplate = AssetManager.LoadAtModule(UIGroupWarMessageRankRender.Template, GroupWarViews.Module);
        if (mShow?.GetComponent<UIButton>() is { } show) show.onClick.Add(OnClickShow);
        if (mHide?.GetComponent<UIButton>() is { } hide) hide.onClick.Add(OnClickHide);
        mModel.AddObserver(GroupWarEventType.GET_MESSAGE_SUCCEED, OnMessage);
        base.Start();
    }

    /// <summary>
    /// Ends the loop too: without the observer no reply can schedule another request from this
    /// panel.
    /// </summary>
    protected override void OnDestroy() => mModel.RemoveObserver(GroupWarEventType.GET_MESSAGE_SUCCEED, OnMessage);

    /// <summary>
    /// Writes the same text into each block's tip, because which of the blocks is visible depends
    /// on the layout.
    /// </summary>
    void ShowTips(string text, Color colour)
    {
        foreach (var tip in mTips)
        {
            if (tip == null) continue;
            tip.Node.SetActive(true);
            tip.Text = text;
            tip.Color = colour;
        }
    }

    public void OnClickShow()
    {
        AudioManager.PlayButtonSound();
        switch (day)
        {
            case 0:
                ShowTips(NotStarted, TipGreen);
                break;
            case -1:
                ShowTips(Over, TipRed);
                break;
            // Pairing layout: the centre and bottom blocks give way to the duel block, and only
            // the report above it stays. Ask sends both guild ids, which name the pairing.
            case 4 or 6:
                mInfos[0]?.SetActive(true);
                mDuel?.SetActive(true);
                mTips[0]?.Node.SetActive(false);
                mCenter?.SetActive(false);
                mBottom?.SetActive(false);
                mTop?.LocalPosition = DuelTop;
                Ask();
                break;
            // "and" binds tighter than "or", so this matches 1, 2, 3 and 5. The request carries no
            // guild ids, as no pairing is watched.
            case >= 1 and <= 3 or 5:
                foreach (var info in mInfos) info?.SetActive(true);
                foreach (var tip in mTips) tip?.Node.SetActive(false);
                GroupWarViews.Text(mScore, day == 5 ? "据点分" : "积分");
                mModel.DoGetMessage(day, cityid, place, "", "");
                break;
        }
        mBlocker?.SetActive(true);
        // The buttons swap only when the slide has arrived, while the trigger below fires at the
        // click, so the owner knows of the open panel before it is fully in.
        Slide(SlidIn, EaseMethod.EaseOut, () =>
        {
            mShow?.SetActive(false);
            mHide?.SetActive(true);
        });
        onTrigger?.Invoke(Show, null);
    }

    public void OnClickHide()
    {
        AudioManager.PlayButtonSound();
        mBlocker?.SetActive(false);
        Slide(SlidOut, EaseMethod.EaseIn, () =>
        {
            mShow?.SetActive(true);
            mHide?.SetActive(false);
        });
        onTrigger?.Invoke(Hide, null);
    }

    /// <summary>
    /// Without a Message node nothing moves and arrived does not run, so the buttons keep their
    /// state.
    /// </summary>
    void Slide(Vector3 to, EaseMethod ease, Action arrived)
    {
        if (mMessage == null) return;
        var tween = TweenPosition.Begin(mMessage, SlideSeconds, to);
        tween.method = ease;
        // Drops callbacks left on the tween, so a hide clicked during the show slide does not also
        // run the show's button swap.
        tween.onFinished.Clear();
        tween.onFinished.Add(arrived);
    }

    /// <summary>
    /// Lets -1 and 0 through: if the contest ends while the loop runs, one more request goes out
    /// and its reply makes OnMessage show the tip and stop. Other values outside 1 to 6 end the
    /// loop here.
    /// </summary>
    void Ask()
    {
        if (day is < -1 or > 6) return;
        mModel.DoGetMessage(day, cityid, place, ak_unique ?? "", df_unique ?? "");
    }

    void OnMessage(object? data)
    {
        if (data is not GroupWarMessageValue message) return;
        // Returning before the delay call is what stops the polling; the info blocks are hidden so
        // that the tip stands alone.
        if (day is -1 or 0)
        {
            foreach (var info in mInfos) info?.SetActive(false);
            if (day == 0) ShowTips(NotStarted, TipGreen);
            else ShowTips(Over, TipRed);
            return;
        }
        GroupWarViews.Text(mReport, ServerText.Lines(message.reportDataVO));
        if (day is 4 or 6)
        {
            var top = message.topDataVO ?? [];
            // Each side's chance needs the other's fighters left, so with fewer than two guilds
            // the duel block keeps its last figures.
            if (top.Count >= 2)
            {
                DrawSide(mSides[0], top[0], top[1].cur_num);
                DrawSide(mSides[1], top[1], top[0].cur_num);
            }
        }
        else DrawOwn(message);
        // Started after the reply is drawn, so the wait counts from the answer and not from the
        // request. The delay is tied to Node.
        UIDelayCall.Begin(Node, Config.GroupWarRequestTime, Ask);
    }

    /// <summary>The share of <paramref name="own"/> among both sides' fighters left, in percent; even when neither has
    /// any left.</summary>
    public static double WinChance(int own, int other) => own + other <= 0 ? 50 : (double)own / (own + other) * 100;

    /// <summary>The win chance's colour: up to 20 green, 40 blue, 60 purple, 80 orange, above red.</summary>
    public static Color ChanceColour(double chance) => chance switch
    {
        <= 20 => ColorConfig.Green,
        <= 40 => ColorConfig.Blue,
        <= 60 => ColorConfig.Purple,
        <= 80 => ColorConfig.Orange,
        _ => ColorConfig.Red,
    };

    /// <summary>
    /// The cast avoids integer division: 30 of 120 gives 0.25. A maximum of zero gives an empty
    /// bar, and a count above the maximum is held at 1.
    /// </summary>
    static float Share(int cur, int max) => max <= 0 ? 0 : Math.Clamp((float)cur / max, 0, 1);

    /// <summary>
    /// With 5 fighters against 3 the chance is 62.5, shown as 62% because halves round to even. The
    /// colour takes the unrounded chance: 41 against 10 is about 80.4, which reads 80% but is
    /// already red.
    /// </summary>
    void DrawSide(Side side, GroupWarMessageRankValue guild, int otherLeft)
    {
        double chance = WinChance(guild.cur_num, otherLeft);
        GroupWarViews.Text(side.Name, GroupWarViews.Server(guild.platformid) + GroupWarViews.Literal(guild.family_name));
        if (side.Rank != null)
        {
            side.Rank.Text = "赢面：" + Math.Round(chance, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            side.Rank.Color = ChanceColour(chance);
        }
        GroupWarViews.Text(side.Killer, "已击杀敌人：[ff0000]" + guild.kill_num);
        GroupWarViews.Text(side.Fierce, "最给力团员：\n[ff7100]" + GroupWarViews.Literal(guild.nickname) + "[-]");
        GroupWarViews.Text(side.Survival, guild.cur_num + "/" + guild.max_num);
        side.Bar?.value = Share(guild.cur_num, guild.max_num);
    }

    /// <summary>
    /// A reply without the viewer's guild is drawn from an empty value: no rank, no best member,
    /// 0/0 and an empty bar.
    /// </summary>
    void DrawOwn(GroupWarMessageValue message)
    {
        var own = message.selfDataVO ?? new GroupWarMessageSelfValue();
        GroupWarViews.Text(mRank, "当前排名：[00ff00]" + (own.order_num == 0 ? "无" : own.order_num.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "[-]");
        GroupWarViews.Text(mKiller, "已击杀敌人：[ff0000]" + own.kill_num);
        GroupWarViews.Text(mFierce, "最给力团员：[ff7100]" + (string.IsNullOrEmpty(own.nickname) ? "无" : GroupWarViews.Literal(own.nickname)) + "[-]");
        GroupWarViews.Text(mSurvival, own.cur_num + "/" + own.max_num);
        mSurvivalBar?.value = Share(own.cur_num, own.max_num);
        var top = message.topDataVO ?? [];
        while (mRankCells.Count < top.Count && MakeRankCell() is { } made) mRankCells.Add(made);
        // Cells are kept and reused: after five guilds a reply with three hides the last two
        // cells, and a later longer one shows them again. The loop runs over the cells, not the
        // guilds, because a failed MakeRankCell can leave fewer cells than guilds.
        for (int i = 0; i < mRankCells.Count; i++)
        {
            bool shown = i < top.Count;
            mRankCells[i].Node.SetActive(shown);
            if (!shown) continue;
            // Set before the row is handed to its cell, so the place is there when the cell
            // receives its data.
            top[i].rank = i;
            mRankCells[i].Data = top[i];
        }
        mGrid?.Reposition();
    }

    /// <summary>
    /// Null when the grid, the template or the cell component is missing, which ends the filling
    /// loop in DrawOwn instead of letting it spin.
    /// </summary>
    UIGroupWarMessageRankRender? MakeRankCell()
    {
        if (mGrid == null || mRankTemplate?.Instantiate(mGrid.Node) is not { } node) return null;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        return node.GetComponent<UIGroupWarMessageRankRender>();
    }
}
