/*
 * Runs the guild dragon screen: it asks the model for the state, stores each reply as its data and
 * draws one of two modes from it. CommitData hides the parts both modes use, then boss_id decides
 * between DrawDragon and DrawChoice. In the choice mode, OnCenter remembers the centred cell, and
 * OnClickSummon asks for confirmation and sends the request. In the dragon mode, Tick counts the
 * record's left_time down and fetches a new state when the preparation ends. mPlayFlag ties the
 * redraws to the summon animation, and the child panels are filled from here.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The guild dragon boss ("DragonBossBattle", data: the latest <see cref="DragonBossBattleVO"/>). Without a dragon it
/// lists the configured dragons in a centring strip with the summon cost, the guild's stock of that ball, the kill
/// reward and the summon button; with one it shows the dragon, its phase countdown, the attack panel and the hits
/// other members land. The top ten, help, reward preview and finish popup are children of its template. Hidden until
/// the first state arrives. Nothing in the game opens it; the gallery scene does.
/// </summary>
public partial class DragonBossBattleController : UIScriptBehaviour
{
    public const string Module = ModuleName.GuildDragonBoss;
    public const string CellTemplate = "DragonBossItemRenderer";
    const float IdleLift = 20, IdleSeconds = 1.5f;
    // Over the screen's own panel (50), which would hide the bar at the depth of 40 the layout was drawn for.
    const int BarDepth = 60;

    public DragonBossBattleAttack? mAttack;
    public DragonBossBattleFinish? mFinish;
    public DragonBossBattleReward? mReward;
    public DragonBossBattleHelp? mHelp;
    public DragonBossBattleMaxCanvas? mMaxCanvas;
    public DragonBossBattleTopTenController? mTopTen;
    public UIButton? mBtnSummon, mBtnDanger, mBtnClose, mBtnHelp;
    public UILabel? mLblName, mLblBossName, mLblHPName, mLblHPTime, mLblTime, mLblCost, mLblHave;
    public UISprite? mCostIcon, mHaveIcon;
    public Node? mBorder, mButton, mButtonNameTab, mHPpnl, mBottom, mNameTab, mBossList, mArrows, mFloat;
    public UIGrid? mGrid;
    public UICenterOnChild? mCenter;
    public UITexture? mDragonBoss;
    /// <summary>1 from a confirmed summon until its animation ends: redraws keep the picture and the panel hidden.</summary>
    public int mPlayFlag;
    /// <summary>The dragon cells, one per <see cref="XmlBoss"/> row in table order.</summary>
    public readonly List<DragonBossBattleItemRenderer> mCells = [];
    /// <summary>The centred cell's node: the dragon the summon button summons.</summary>
    public Node? mCentered;
    /// <summary>
    /// Null until Start has run, which is why OnDestroy tests it.
    /// </summary>
    DragonBossBattleModel mModel = null!;
    UIPanel? mPanel;
    /// <summary>
    /// True exactly while Tick is registered; it keeps the countdown from being added or removed
    /// twice.
    /// </summary>
    bool mCounting;

    /// <summary>
    /// Null before the first state arrives; the drawing and timer methods return early or skip the
    /// text then.
    /// </summary>
    public DragonBossBattleVO? Record => mData as DragonBossBattleVO;
    public bool IsCounting => mCounting;

    protected override void Start()
    {
        // Comes first because the layout, the popups and the canvas below use the nodes it finds.
        Bind();
        mModel = ModelManager.GetModel<DragonBossBattleModel>();
        // The observers are added before the request is sent, so its reply cannot arrive unheard.
        foreach (var (name, observer) in Observers()) mModel.AddObserver(name, observer);
        mModel.DoGetFamilyBossInfoRequest();
        Layout();
        mFinish?.Node.SetActive(false);
        mReward?.Node.SetActive(false);
        mHelp?.Node.SetActive(false);
        mPanel = Node.GetComponent<UIPanel>();
        // Makes the screen invisible but leaves it active; CommitData sets the alpha to 1 once
        // there is a record to draw.
        mPanel?.Alpha = 0;
        mFloat?.SetActive(true);
        // The dragon details canvas is a template of its own, created under Bottom/BossMax. When
        // the node or the template is missing, mMaxCanvas stays null and the later code skips it.
        if (OndraHelper.GetNode(this, "Bottom/BossMax") is { } max
            && AssetManager.LoadAtModule(DragonBossBattleMaxCanvas.Template, Module)?.Instantiate(max) is { } canvas)
        {
            canvas.Name = DragonBossBattleMaxCanvas.Template;
            canvas.LocalScale = Vector3.One;
            mMaxCanvas = canvas.GetComponent<DragonBossBattleMaxCanvas>();
        }
        mPlayFlag = 0;
        base.Start();
    }

    /// <summary>
    /// The single list of notifications and their handlers, used by both Start and OnDestroy, so an
    /// entry added here is also removed again. Each run builds new delegates, which equal the
    /// earlier ones by target and method.
    /// </summary>
    IEnumerable<(string Name, NotificationObserver Observer)> Observers()
    {
        yield return (DragonBossBattleModel.GET_FAMILY_BOSS_INFO, OnBossInfo);
        yield return (DragonBossBattleModel.GET_FAMILY_BOSS_INFO_FALSE, OnBossInfoFalse);
        yield return (DragonBossBattleModel.CALL_DRAGON, OnCallDragon);
        yield return (DragonBossBattleModel.CALL_DRAGON_FALSE, OnCallDragonFalse);
        yield return (DragonBossBattleModel.GET_BOSS_HP, OnGetBossHP);
        yield return (DragonBossBattleModel.GET_DRAGON_BOSS_FINISH, OnFinish);
        yield return (DragonBossBattleModel.GET_DRAGON_TOP_TEN, OnTopTen);
    }

    /// <summary>
    /// Looks up the nodes by their paths in the template and attaches the click handlers. A renamed
    /// node leaves its field null, and its part of the screen is then skipped without an error, so
    /// paths and template must change together.
    /// </summary>
    void Bind()
    {
        mBorder = OndraHelper.GetNode(this, "Border");
        mButton = OndraHelper.GetNode(this, "Border/Button");
        mLblBossName = OndraHelper.GetLabel(this, "Border/Button/LabelBossName");
        mButtonNameTab = OndraHelper.GetNode(this, "Border/Button/NameTab");
        mLblName = OndraHelper.GetLabel(this, "Border/Button/NameTab/LabelName");
        mBtnDanger = OndraHelper.GetButton(this, "Border/Button/BtnDanger");
        mBtnClose = OndraHelper.GetButton(this, "Border/Button/BtnClose");
        mBtnHelp = OndraHelper.GetButton(this, "Border/Button/BtnHelp");
        mHPpnl = OndraHelper.GetNode(this, "Border/HPpnl");
        mLblHPName = OndraHelper.GetLabel(this, "Border/HPpnl/Name");
        mLblHPTime = OndraHelper.GetLabel(this, "Border/HPpnl/LabelTime");
        mBottom = OndraHelper.GetNode(this, "Bottom");
        mAttack = OndraHelper.Get<DragonBossBattleAttack>(this, "Bottom/Attack");
        mNameTab = OndraHelper.GetNode(this, "Bottom/NameTab");
        mLblCost = OndraHelper.GetLabel(this, "Bottom/NameTab/LabelDesc/Label");
        mCostIcon = OndraHelper.GetSprite(this, "Bottom/NameTab/LabelDesc/Sprite");
        mLblHave = OndraHelper.GetLabel(this, "Bottom/NameTab/LabelHave/Label");
        mHaveIcon = OndraHelper.GetSprite(this, "Bottom/NameTab/LabelHave/Sprite");
        mLblTime = OndraHelper.GetLabel(this, "Bottom/NameTab/LabelTime");
        mBtnSummon = OndraHelper.GetButton(this, "Bottom/BtnAttack");
        mTopTen = OndraHelper.Get<DragonBossBattleTopTenController>(this, "DangerPopup");
        mBossList = OndraHelper.GetNode(this, "Boss");
        mGrid = OndraHelper.Get<UIGrid>(this, "Boss/Grid");
        mCenter = mGrid?.Node.GetComponent<UICenterOnChild>();
        mFloat = OndraHelper.GetNode(this, "Float");
        mArrows = OndraHelper.GetNode(this, "ArrowPnl");
        mDragonBoss = OndraHelper.Get<UITexture>(this, "DragonBoss");
        mFinish = OndraHelper.Get<DragonBossBattleFinish>(this, "DragonBossBattleFinish");
        mReward = OndraHelper.Get<DragonBossBattleReward>(this, "DragonBossBattleReward");
        mHelp = OndraHelper.Get<DragonBossBattleHelp>(this, "DragonBossHelp");
        mBtnSummon?.onClick.Add(OnClickSummon);
        mBtnDanger?.onClick.Add(OnClickDanger);
        mBtnHelp?.onClick.Add(OnClickHelp);
        mBtnClose?.onClick.Add(OnClickReward);
        mCenter?.onCenter = OnCenter;
    }

    /// <summary>
    /// The resting height of the dragon picture, worked out anew at each use. The summon animation
    /// and the idle sway both start from it.
    /// </summary>
    float PictureY => -Config.RealHeight / 2;

    /// <summary>
    /// Sets heights from the real screen height. With a RealHeight of 1136, half is 568: the
    /// picture, list and float layer sit at -568, the arrows at -468 and the bottom bar at -986.
    /// The background is at least 960 high, so a height of 800 still gets 960.
    /// </summary>
    void Layout()
    {
        float half = Config.RealHeight / 2;
        if (OndraHelper.Get<UIWidget>(this, "Background") is { } background)
        {
            background.Height = (int)Math.Max(Config.RealHeight, 960);
            Place(background.Node, -half);
        }
        Place(mBossList, -half);
        Place(mFloat, -half);
        Place(mDragonBoss?.Node, -half);
        Place(mBorder, -106);
        if (mBorder != null) SubUserInfoController.Show(mBorder, BarDepth, 43, SubUserInfoType.Normal, 0, 0, 0);
        Place(mBottom, 150 - Config.RealHeight);
        Place(mTopTen?.Node, 0);
        Place(mArrows, -half + 100);
    }

    /// <summary>
    /// Changes only the height; the X and Z drawn in the template stay.
    /// </summary>
    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }

    void OnBossInfo(object? data)
    {
        if (data is DragonBossBattleVO record) Data = record;
    }

    // The guild's own data takes over when the event's state cannot be had.
    void OnBossInfoFalse(object? data) => ModelManager.GetModel<ArmyGroupModel>().OnOpenSelfFamily();

    protected override void CommitData()
    {
        // Without a record the screen stays transparent, as Start left it.
        if (Record is not { } data) return;
        mPanel?.Alpha = 1;
        // Both modes start from the same hidden state and switch on just what they need, so
        // nothing of the other mode stays visible. The dragon list and the arrows are not part of
        // this; each mode sets them itself.
        mBtnSummon?.Node.SetActive(false);
        mAttack?.Node.SetActive(false);
        mNameTab?.SetActive(false);
        mHPpnl?.SetActive(false);
        mDragonBoss?.Node.SetActive(false);
        mMaxCanvas?.Node.SetActive(false);
        mButtonNameTab?.SetActive(false);
        mButton?.SetLocalY(-80);
        mLblTime?.Text = UILabel.Escape(data.time_list ?? "");
        if (data.boss_id != 0) DrawDragon(data);
        else DrawChoice();
    }

    void DrawDragon(DragonBossBattleVO data)
    {
        // During a confirmed summon the picture and the panel stay hidden here, because the
        // animation shows them: PlaySummon the picture, EndSummon the panel.
        if (mPlayFlag != 1)
        {
            mDragonBoss?.Node.SetActive(true);
            mAttack?.Node.SetActive(true);
        }
        // The attack panel gets the same record object, not a copy, and is filled even while
        // hidden, so it is up to date when EndSummon shows it. The screen counts left_time on that
        // object and the panel cold_time.
        if (mAttack != null)
        {
            mAttack.Data = data;
            mAttack.InvalidNow();
        }
        var hero = XmlModel.Get<XmlHero>(data.boss_id);
        if (mDragonBoss != null)
        {
            mDragonBoss.TexturePath = AssetURI.GetHeroPath(hero?.body_img ?? "");
            mDragonBoss.Node.LocalPosition = new Vector3(0, PictureY, 0);
        }
        ShowNames(hero);
        ShowCountdown();
        // Each new state restarts the countdown, so the old timer goes first. A left_time of 0
        // starts none, but the label has already been drawn.
        StopTimer();
        if (data.left_time > 0)
        {
            mCounting = true;
            UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        }
        mBossList?.SetActive(false);
        mArrows?.SetActive(false);
        mLblBossName?.Node.SetActive(false);
        mMaxCanvas?.Node.SetActive(false);
        mHPpnl?.SetActive(true);
        StartIdle();
    }

    /// <summary>
    /// Writes the hero's name in the colour of its quality. Without a hero row the name is empty
    /// and quality 1 gives the colour. The name is escaped so that brackets in it are not read as
    /// label markup.
    /// </summary>
    void ShowNames(XmlHero? hero)
    {
        string name = UILabel.Escape(hero?.name ?? "");
        var color = ColorConfig.GetColor(hero?.quality ?? 1);
        mLblName?.Text = name;
        if (mLblName != null) mLblName.Color = color;
        if (mLblBossName != null)
        {
            mLblBossName.Text = name;
            mLblBossName.Color = color;
        }
        mLblHPName?.Text = mLblBossName?.Text ?? name;
    }

    /// <summary>The phase and its time left; a state outside the two phases leaves the label as it was.</summary>
    public static string? CountdownText(int battleStatus, int leftTime) => battleStatus switch
    {
        1 => "准备时间  " + BossBattleController.LeftTimeText(leftTime),
        2 => "距离龙神消失  " + BossBattleController.LeftTimeText(leftTime),
        _ => null,
    };

    void ShowCountdown()
    {
        if (Record is { } data && CountdownText(data.battle_status, data.left_time) is { } text) mLblHPTime?.Text = text;
    }

    // The preparation running out asks for the attackable state once; the attack phase's end waits for the finish push.
    void Tick()
    {
        if (Record is not { } data)
        {
            StopTimer();
            return;
        }
        data.left_time--;
        ShowCountdown();
        if (data.left_time >= 1) return;
        // The reply comes back through OnBossInfo, and DrawDragon starts the next countdown if the
        // new state has time left.
        if (data.battle_status == 1) mModel.DoGetFamilyBossInfoRequest();
        // Reached in both phases once left_time is below 1, so the label never counts into
        // negative numbers.
        StopTimer();
    }

    void StopTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
    }

    /// <summary>
    /// Lets the picture sway without end between PictureY and 20 above it, 1.5 seconds each way.
    /// DrawDragon and EndSummon start it.
    /// </summary>
    void StartIdle()
    {
        if (mDragonBoss == null) return;
        var tween = TweenPosition.Begin(mDragonBoss.Node, IdleSeconds, new Vector3(0, PictureY + IdleLift, 0));
        tween.from = new Vector3(0, PictureY, 0);
        tween.style = TweenStyle.PingPong;
    }

    /// <summary>
    /// Only disables the sway. PlaySummon needs this before it places the picture, or the tween
    /// would keep moving it.
    /// </summary>
    void StopIdle()
    {
        if (mDragonBoss?.Node.GetComponent<TweenPosition>() is { } idle) idle.Enabled = false;
    }

    /// <summary>
    /// Draws the mode without a dragon and rebuilds the strip from the XmlBoss table on each
    /// redraw. The countdown of an earlier dragon is stopped first, since no phase is shown here.
    /// </summary>
    void DrawChoice()
    {
        StopTimer();
        mLblBossName?.Node.SetActive(false);
        mNameTab?.SetActive(true);
        mBtnSummon?.Node.SetActive(true);
        mBossList?.SetActive(true);
        mArrows?.SetActive(true);
        mMaxCanvas?.Node.SetActive(true);
        mButtonNameTab?.SetActive(true);
        mButton?.SetLocalY(-36);
        foreach (var cell in mCells) cell.Node.Destroy();
        mCells.Clear();
        // The remembered node was one of the cells just destroyed. Until OnCenter reports a new
        // one, the summon button does nothing.
        mCentered = null;
        if (mGrid == null) return;
        foreach (var row in XmlModel.GetAll<XmlBoss>())
        {
            var made = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate(mGrid.Node);
            // A row whose cell cannot be created is skipped, so a position in mCells may then be
            // lower than the row's position in the table.
            if (made?.GetComponent<DragonBossBattleItemRenderer>() is not { } cell) continue;
            made.LocalScale = Vector3.One;
            made.LocalPosition = Vector3.Zero;
            cell.Data = row;
            mCells.Add(cell);
        }
        // Cells are created at zero and spread out by the grid once all of them exist; only then
        // can the first be centred.
        mGrid.Reposition();
        // Brings a scrolled strip back to its start and keeps the height that Layout gave it.
        if (mBossList != null) SpringPanel.Begin(mBossList, new Vector3(0, mBossList.LocalPosition.Y, 0), 8);
        if (mCells.Count > 0) mCenter?.CenterOn(mCells[0].Node);
    }

    /// <summary>The centring strip reports a newly centred dragon: its names, summon cost, the guild's stock of its
    /// ball and its kill reward.</summary>
    public void OnCenter(Node centered)
    {
        mCentered = centered;
        // A centred node without a dragon cell is still remembered, but the names, cost and stock
        // stay as they were.
        if (centered.GetComponent<DragonBossBattleItemRenderer>()?.Data is not XmlBoss row) return;
        ShowNames(XmlModel.Get<XmlHero>(row.dragon_id));
        // A ballneed of "2,1203,5" gives ball 1203 and count 5. With only two parts, or a part
        // that is no number, both are 0, and the cost reads "X0".
        var (ball, count) = Ball(row);
        var icon = XmlModel.Get<XmlResourceBaseCell>(ball)?.head_icon ?? "";
        mLblCost?.Text = "X" + count;
        Icon(mCostIcon, icon);
        // No entry for the ball (or a list never fetched) holds none of it.
        var held = ArmyGroupModel.dragonList.LastOrDefault(r => r.id == ball);
        mLblHave?.Text = "X" + (held?.num ?? 0);
        Icon(mHaveIcon, icon);
        if (mMaxCanvas != null)
        {
            mMaxCanvas.Data = row;
            mMaxCanvas.InvalidNow();
        }
    }

    /// <summary>
    /// The size is set again after each change of sprite, so every ball icon is shown at 50 by 50.
    /// </summary>
    static void Icon(UISprite? sprite, string name)
    {
        if (sprite == null) return;
        sprite.SpriteName = name;
        sprite.Width = 50;
        sprite.Height = 50;
    }

    /// <summary>The summon cost "kind,ball,count": the ball's resource id and the count; 0s when it does not read.</summary>
    public static (int Ball, int Count) Ball(XmlBoss row) =>
        (row.ballneed ?? "").Split(',') is [_, var id, var count, ..] && int.TryParse(id, out int ball) && int.TryParse(count, out int n)
            ? (ball, n) : (0, 0);

    public void OnClickSummon()
    {
        AudioManager.PlayButtonSound();
        // Nothing is asked while no dragon is centred, such as after a rebuild of the strip.
        if (mCentered?.GetComponent<DragonBossBattleItemRenderer>()?.Data is not XmlBoss row) return;
        var (ball, count) = Ball(row);
        var pearl = XmlModel.Get<XmlResourceBaseCell>(ball);
        var hero = XmlModel.Get<XmlHero>(row.dragon_id);
        string text = "要花费[00ff00]" + count + "[-]颗" + ColorConfig.GetColorStr(pearl?.quality ?? 0) + UILabel.Escape(pearl?.name ?? "")
            + "[-]召唤出" + ColorConfig.GetColorStr(hero?.quality ?? 0) + UILabel.Escape(hero?.name ?? "") + "[-]吗？";
        // Kept for the answer, so YES summons the dragon named in the question even if another one
        // is centred by then.
        int dragon = row.dragon_id;
        Alert.Show(text, "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail != Alert.YES) return;
            mModel.DoCallDragonRequest(new ASObject { ["dragon_id"] = dragon });
            // From here redraws leave the picture and panel hidden. EndSummon clears the flag
            // after the animation, and OnCallDragonFalse does so when the summon is refused; a new
            // way out of a summon must clear it too.
            mPlayFlag = 1;
        });
    }

    public virtual void OnClickDanger()
    {
        AudioManager.PlayButtonSound();
        // The popup opens at once and is filled later, when the reply reaches OnTopTen.
        mTopTen?.Node.SetActive(true);
        mModel.DoGetDragonTopTenRequest();
    }

    public void OnClickHelp()
    {
        AudioManager.PlayButtonSound();
        mHelp?.Node.SetActive(true);
    }

    public void OnClickReward()
    {
        AudioManager.PlayButtonSound();
        if (mReward == null) return;
        mReward.Node.SetActive(true);
        mReward.InvalidNow();
    }

    void OnTopTen(object? data)
    {
        if (mTopTen == null) return;
        mTopTen.Data = data;
        mTopTen.InvalidNow();
    }

    /// <summary>
    /// The popup opens only when the push carries a reward, but the state is requested in either
    /// case, so the screen behind it is redrawn from a fresh reply.
    /// </summary>
    void OnFinish(object? data)
    {
        if (data is BossBattleNormalRewardVO reward && mFinish != null)
        {
            mFinish.Node.SetActive(true);
            mFinish.Data = reward;
        }
        mModel.DoGetFamilyBossInfoRequest();
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
            foreach (var (name, observer) in Observers()) mModel.RemoveObserver(name, observer);
        // Removes a running Tick, which the UpdateManager would otherwise still call on the
        // destroyed screen.
        StopTimer();
        base.OnDestroy();
    }
}
