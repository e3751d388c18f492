/*
 * Shows one piece of equipment and raises its level through EquipModel, either once per tap or in
 * an automatic run. Requests go out from the click handlers, and the answers come back as model
 * notifications to OnUpItemLevel and OnAutoUpItemLevel. Both end in PlayEffect, which stores the
 * step in mUpItemData; ShowFloat and later OnFloatEnd read it from there. In an automatic run Data
 * already holds the final record while OnReplayTimer draws the steps in between. Show must come
 * first, as it creates or reuses the instance, and OnClickReturn hands the record to the close
 * handler.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The strengthening popup: one level at a time, or an automatic run that the server performs in steps and
/// the popup replays every 1.5 s; the level against twice the player's level, before/after lines, and a floating
/// mark of critical hits and levels gained. It is neither modal nor dimmed and lives under the node it is
/// attached to; its buttons do nothing while a replay runs.
/// </summary>
public class EquipStrengthenPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "EquipStrengthenPopup";
    const float ReplayInterval = 1.5f;

    static EquipStrengthenPopup? mInstance;

    UIEquipBodyRender? mEquipCard;
    UIButton? mReturnBtn;
    UIButton? mAutomatiBtn;
    UIButton? mStrengthenBtn;
    UILabel? mItemName;
    UILabel? mLvLabel;
    UILabel? mInfoLabel;
    UILabel? mSliverNum;
    Node? mCollection;
    Node? mCrit;
    Node? mLevelUp;
    UILabel? mLevelUpNum;
    UILabel? mAdd;
    UISprite? mHammerEffects;
    UISprite? mEquipStrengthenEffects;
    /// <summary>
    /// Raised when the reply to an automatic request arrives and lowered by the replay tick that
    /// finds no step left; the three click handlers do nothing but play their sound while it is
    /// set.
    /// </summary>
    bool mAuto;
    EquipModel? mModel;
    EventHandler? mCloseHandler;
    UIListContent? mListContent;
    /// <summary>
    /// Stays the same collection for the popup's life because the list content is bound to it in
    /// Start; Draw clears and refills it instead of replacing it.
    /// </summary>
    readonly ListCollection mLines = new();
    ASObject? mUpItemData;
    object?[] mAutoList = [];
    /// <summary>
    /// Index in mAutoList of the next step to replay, so it equals the array's length once all
    /// steps have been shown.
    /// </summary>
    int mAutoNum;

    public static EquipStrengthenPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>
    /// A plain field: assigning it draws nothing, so the code that sets it calls InvalidNow
    /// afterwards.
    /// </summary>
    public EquipValue? Data;

    public EventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }

    /// <summary>True while an automatic run is being replayed.</summary>
    public bool IsAuto => mAuto;

    /// <summary>The before/after lines shown.</summary>
    public ListCollection Lines => mLines;

    /// <summary>Creates the popup once and attaches it under <paramref name="parent"/>; then shows <paramref name="data"/>.</summary>
    public static EquipStrengthenPopup? Show(object? data, Node? parent, EventHandler? closeHandler)
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Equip)?.Instantiate();
            mInstance = node?.GetComponent<EquipStrengthenPopup>();
            if (mInstance == null)
            {
                // A node without the popup component is destroyed here, since nothing else would
                // hold it, and the caller gets null.
                node?.Destroy();
                return null;
            }
            mInstance.Open(parent);
        }
        var popup = mInstance!;
        popup.Data = data as EquipValue;
        popup.CloseHandler = closeHandler;
        popup.InvalidNow();
        return popup;
    }

    public void Open(Node? parent) => PopupManager.AddPopup(Node, false, false, parent);

    protected override void Start()
    {
        mEquipCard = OndraHelper.Get<UIEquipBodyRender>(this, "CenterCanvas/EquipBodyRender");
        mReturnBtn = OndraHelper.GetButton(this, "buttonGroup/ReturnBtn");
        mAutomatiBtn = OndraHelper.GetButton(this, "buttonGroup/AutomaticBtn");
        mStrengthenBtn = OndraHelper.GetButton(this, "buttonGroup/StrengthenBtn");
        mItemName = OndraHelper.GetLabel(this, "CenterCanvas/RightPanel/WhitePanel/ItemName");
        mLvLabel = OndraHelper.GetLabel(this, "CenterCanvas/RightPanel/WhitePanel/LvLabel");
        mInfoLabel = OndraHelper.GetLabel(this, "CenterCanvas/RightPanel/WhitePanel/InfoLabel");
        mSliverNum = OndraHelper.GetLabel(this, "CenterCanvas/RightPanel/WhitePanel/SliverNum");
        mCollection = OndraHelper.GetNode(this, "AniPanel/Collection");
        mCrit = OndraHelper.GetNode(this, "AniPanel/Collection/Crit");
        mLevelUp = OndraHelper.GetNode(this, "AniPanel/Collection/LevelUp");
        mLevelUpNum = OndraHelper.GetLabel(this, "AniPanel/Collection/LevelUp/Label");
        mAdd = OndraHelper.GetLabel(this, "AniPanel/Add");
        mHammerEffects = OndraHelper.GetSprite(this, "CenterCanvas/HammerEffects");
        mEquipStrengthenEffects = OndraHelper.GetSprite(this, "CenterCanvas/EquipStrengthenEffects");
        var lists = new List<UIListContent>();
        Node.GetComponentsInChildren(lists);
        mListContent = lists.FirstOrDefault();
        mInfoLabel?.Text = "[006600]分解或出售将返\n还全部强化花费";
        HammerEffect.Hide(mHammerEffects, mEquipStrengthenEffects);
        if (mListContent != null)
        {
            // The row template is instantiated by this popup and is therefore destroyed by it in
            // OnDestroy.
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(UILvUpChangeItemRenderer.TemplateName, ModuleName.Equip)?.Instantiate(), grid: false);
            mListContent.DataProvider = mLines;
        }
        mModel = ModelManager.GetModel<EquipModel>();
        mModel.AddObserver(EquipEventType.UP_ITEM_LEVEL, OnUpItemLevel);
        mModel.AddObserver(EquipEventType.AUTO_UP_ITEM_LEVEL, OnAutoUpItemLevel);
        mReturnBtn?.onClick.Add(OnClickReturn);
        mAutomatiBtn?.onClick.Add(OnClickAutomatic);
        mStrengthenBtn?.onClick.Add(OnClickStrengthen);
        base.Start();
    }

    /// <summary>
    /// The model and the update manager outlive the popup, so its observers and both timers are
    /// taken off them; otherwise they would call into a destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(EquipEventType.UP_ITEM_LEVEL, OnUpItemLevel);
        mModel?.RemoveObserver(EquipEventType.AUTO_UP_ITEM_LEVEL, OnAutoUpItemLevel);
        UpdateManager.GetInstance().RemoveTimerHandler(OnReplayTimer);
        UpdateManager.GetInstance().RemoveTimerHandler(OnFloatEnd);
        mListContent?.ItemRenderer?.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }

    protected override void CommitData()
    {
        if (Data == null) return;
        Draw(Data);
    }

    void Draw(EquipValue equip)
    {
        mEquipCard?.Data = equip;
        if (XmlModel.Get<XmlItemArm>(equip.item_id) is { } row && mItemName != null)
        {
            mItemName.Text = row.name;
            mItemName.Color = ColorConfig.GetColor(row.quality);
        }
        // The cap is twice the player's level: a piece of level 12 with a player of level 30 reads
        // 12/60.
        mLvLabel?.Text = "[0033ff]等级[-][000000]" + equip.level + "/" + 2 * GlobalModel.GetUser().level + "[-]";
        mLines.Clear();
        foreach (var line in ChangeLines(equip)) mLines.Add(line);
    }

    /// <summary>The before/after lines of one more level: the level when above 0, then each stat the piece has (without its refine part).</summary>
    public static List<LvUpChangeValue> ChangeLines(EquipValue equip)
    {
        // NextLevel works on a copy, so the preview leaves the shown record's level untouched.
        var next = EquipStrengthenController.NextLevel(equip);
        var basis = EquipHelper.CalculateEquipAttribute(equip);
        var now = EquipHelper.CalculateCurrentAttribute(equip);
        var after = EquipHelper.CalculateCurrentAttribute(next);
        var lines = new List<LvUpChangeValue>();
        if (equip.level > 0)
            lines.Add(new LvUpChangeValue { beforeStr = "[4A190A]等级[-][000000]" + equip.level + "[-]", afterStr = "[4A190A]" + next.level + "[-]" });
        void Stat(float basisValue, string name, float before, float afterValue)
        {
            // The piece's own value decides whether a stat gets a line, so one it lacks is left
            // out. Values are rounded down: 120.8 before and 125.3 after show as 120 and 125.
            if (basisValue <= 0) return;
            lines.Add(new LvUpChangeValue
            {
                beforeStr = "[4A190A]" + name + "[-][000000]" + RuleText.Plain(MathF.Floor(before)) + "[-]",
                afterStr = "[4A190A]" + RuleText.Plain(MathF.Floor(afterValue)) + "[-]",
            });
        }
        Stat(basis.hp, "生命", now.hp, after.hp);
        Stat(basis.damage, "攻击", now.damage, after.damage);
        Stat(basis.magDefend, "法防", now.magDefend, after.magDefend);
        Stat(basis.phyDefend, "物防", now.phyDefend, after.phyDefend);
        return lines;
    }

    /// <summary>
    /// Only sends the request; the level shown changes when the model notifies OnUpItemLevel, and a
    /// refused request notifies nothing.
    /// </summary>
    public void OnClickStrengthen()
    {
        AudioManager.PlayButtonSound();
        if (mAuto || Data == null) return;
        mModel?.DoUpItemLevel(Data.etid, 1);
    }

    /// <summary>
    /// mAuto is not raised here but with the reply, so a refused run leaves the popup usable.
    /// </summary>
    public void OnClickAutomatic()
    {
        AudioManager.PlayButtonSound();
        if (mAuto || Data == null) return;
        mModel?.DoAutoUpItemLevel(Data.etid);
    }

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        if (mAuto) return;
        if (Data != null)
        {
            // After a single level the player's record is otherwise updated only in OnFloatEnd,
            // which will not run if the popup closes during the effect, so Data is stored here
            // before the handler gets it.
            ModelManager.GetModel<GlobalModel>().UpdateEquip(Data);
            InvalidNow();
        }
        mCloseHandler?.Invoke(Data);
        mCloseHandler = null;
        // The static reference is dropped before the node is removed, so a later Show builds a new
        // popup.
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    /// <summary>
    /// Shows the new record at once, but leaves storing it in the player's model to OnFloatEnd,
    /// which finds the same itemvo in the kept reply.
    /// </summary>
    void OnUpItemLevel(object? data)
    {
        if (data is not ASObject reply) return;
        Data = ObjectHelper.Get<EquipValue>(ReplyValues.Entry(reply, "itemvo"));
        InvalidNow();
        PlayEffect(reply);
    }

    void OnAutoUpItemLevel(object? data)
    {
        if (data is not ASObject reply) return;
        mAuto = true;
        var final = ObjectHelper.Get<EquipValue>(ReplyValues.Entry(reply, "itemvo"));
        // The final record is stored before the replay begins, so the player's data does not
        // depend on the animation finishing. The record that UpdateEquip returns is preferred,
        // with the reply's own as the fallback.
        Data = ModelManager.GetModel<GlobalModel>().UpdateEquip(final) ?? final;
        InvalidNow();
        mAutoNum = 0;
        mAutoList = ReplyValues.Entry(reply, "proc_list") as object?[] ?? [];
        var timers = UpdateManager.GetInstance();
        // Any earlier replay timer is removed first so that two cannot advance mAutoNum together.
        timers.RemoveTimerHandler(OnReplayTimer);
        timers.AddTimerHandler(OnReplayTimer, ReplayInterval, -1);
        // The first step plays now instead of after one interval. Three steps thus play at 0, 1.5
        // and 3 s, and the tick at 4.5 s ends the run; an empty list ends it right here.
        OnReplayTimer();
    }

    void OnReplayTimer()
    {
        if (Data == null) return;
        if (mAutoNum < mAutoList.Length)
        {
            var step = mAutoList[mAutoNum] as ASObject ?? [];
            PlayEffect(step);
            // Draws a copy carrying the step's own level, since Data must keep the final one; the
            // increment made by NextLevel is overwritten on the next line.
            var shown = EquipStrengthenController.NextLevel(Data);
            shown.level = TypeHelper.ToInt32(ReplyValues.Entry(step, "nlv"));
            Draw(shown);
            mAutoNum++;
            return;
        }
        // A run that stopped below the cap is taken as lack of silver: with a player of level 30,
        // a final level of 57 raises the alert and 60 does not.
        if (Data.level < 2 * GlobalModel.GetUser().level) ItemAlert.Show(ItemAlert.SILVER, 0);
        UpdateManager.GetInstance().RemoveTimerHandler(OnReplayTimer);
        mAuto = false;
    }

    /// <summary>
    /// Disables both strengthening buttons until OnFloatEnd enables them again, and lets the hammer
    /// effect call ShowFloat.
    /// </summary>
    void PlayEffect(ASObject step)
    {
        mUpItemData = step;
        SetButtons(false);
        HammerEffect.Play(mHammerEffects, mEquipStrengthenEffects, ShowFloat);
    }

    void ShowFloat()
    {
        // The effect calls back later, when the popup may already have been closed.
        if (IsDestroyed || Node.IsDestroying) return;
        var step = mUpItemData ?? [];
        // Cancels the end still pending from the previous step, which would otherwise fade out the
        // mark that is about to appear.
        UpdateManager.GetInstance().RemoveTimerHandler(OnFloatEnd);
        if (mCollection != null)
        {
            // Tweens left from the last step are switched off before scale and alpha are reset, or
            // they would go on changing the same values.
            StopTweens(mCollection);
            mCollection.LocalScale = Vector3.One;
            SetAlpha(mCollection, 1);
            mCrit?.SetActive(TypeHelper.ToInt32(ReplyValues.Entry(step, "dodge")) == 1);
            mLevelUpNum?.Text = "[de11ff]" + TypeHelper.ToInt32(ReplyValues.Entry(step, "d_lv")) + "[-]";
            mLevelUp?.SetActive(true);
            var group = mCollection;
            TweenScale.Begin(group, 0.1f, new Vector3(1.5f, 1.5f, 1)).onFinished.Add(() =>
                TweenScale.Begin(group, 0.1f, Vector3.One).onFinished.Add(() =>
                {
                    group.GetComponent<TweenScale>()?.Destroy();
                    UpdateManager.GetInstance().DelayCall(OnFloatEnd, 1);
                }));
        }
        if (mAdd != null)
        {
            var add = mAdd.Node;
            StopTweens(add);
            mAdd.Alpha = 1;
            // The height is set afresh because the last run left the label higher up. It rises
            // from -69 to -54 in half a second, then to -39 while fading out over 1.5 s.
            var start = new Vector3(add.LocalPosition.X, -69, 0);
            add.LocalPosition = start;
            mAdd.Text = GainText(Data, TypeHelper.ToInt32(ReplyValues.Entry(step, "d_lv")));
            add.SetActive(true);
            TweenPosition.Begin(add, 0.5f, start + new Vector3(0, 15, 0)).onFinished.Add(() =>
            {
                TweenPosition.Begin(add, 0.5f, start + new Vector3(0, 30, 0));
                TweenAlpha.Begin(add, 1.5f, 0);
            });
        }
    }

    /// <summary>The stats <paramref name="levels"/> levels add, one line per growing stat: growth × levels / 100, taken down to whole numbers.</summary>
    public static string GainText(EquipValue? equip, int levels)
    {
        if (equip == null || XmlModel.Get<XmlItemArm>(equip.item_id) is not { } row) return "";
        (string, int)[] grows = [("生命: +", row.grow_hp), ("攻击: +", row.grow_attack), ("物防: +", row.grow_physical_defend), ("法防: +", row.grow_magic_defend)];
        // A growth of 250 over 3 levels gives 7.5 and shows +7. The factor is a double, so the
        // fraction survives until Floor and the product cannot overflow an int.
        return string.Concat(grows.Where(g => g.Item2 > 0).Select(g => g.Item1 + RuleText.Int((int)Math.Floor(g.Item2 * (double)levels / 100)) + "\n"));
    }

    void OnFloatEnd()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnFloatEnd);
        if (IsDestroyed || Node.IsDestroying) return;
        if (mCollection != null) TweenAlpha.Begin(mCollection, 0.5f, 0);
        // A single-level reply carries its record in itemvo and is stored now; a step without one
        // leaves Data as it is.
        if (ReplyValues.Entry(mUpItemData, "itemvo") != null)
        {
            var record = ObjectHelper.Get<EquipValue>(ReplyValues.Entry(mUpItemData, "itemvo"));
            Data = ModelManager.GetModel<GlobalModel>().UpdateEquip(record) ?? record;
            InvalidNow();
        }
        SetButtons(true);
    }

    static void StopTweens(Node node)
    {
        var tweens = new List<UITweener>();
        node.GetComponents(tweens);
        foreach (var tween in tweens) tween.Enabled = false;
    }

    /// <summary>
    /// A panel takes precedence over a widget on the same node, and a node with neither is left
    /// unchanged.
    /// </summary>
    static void SetAlpha(Node node, float alpha)
    {
        if (node.GetComponent<UIPanel>() is { } panel) panel.Alpha = alpha;
        else if (node.GetComponent<UIWidget>() is { } widget) widget.Alpha = alpha;
    }

    void SetButtons(bool enabled)
    {
        mStrengthenBtn?.isEnabled = enabled;
        mAutomatiBtn?.isEnabled = enabled;
    }
}
