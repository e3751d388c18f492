using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The robbing targets of one fragment, players and robots, each robbed once (robots also five times in one go).
/// It counts the player's shield down on its own and asks before a robbery of a player that would end it. One at
/// a time, named "Enemy" under the robbing screen; it stays open across fights until the player leaves it or a
/// robbery wins the fragment.
/// </summary>
public class SnatchTreasureEnemyListPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "SnatchTreasureEnemyListPopup";
    public const string ShieldAsk = "免战期间内夺取其他玩家将会解除免战时间，是否继续抢夺？";
    public const string ShieldLabel = "免战剩余：";

    public UIPanel? mListPanel;
    public UIButton? mBack;
    public UILabel? mNoWarTime;
    public Node? mBottomInfo;
    public UIListContent? mListContent;
    SnatchTreasureModel? mSnatchTreasureModel;
    public int mFragId;
    public int mIntNoWarTime;
    /// <summary>The target of the last row click; an empty one from the start.</summary>
    public SnatchTreasureUserList? mSelectUserList;
    public UIButton? mChangeEnemy;
    public ListCollection? mData;
    static SnatchTreasureEnemyListPopup? mInstance;
    public EventHandler? CloseHandler;
    Node? mPrototype;

    public static SnatchTreasureEnemyListPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the list under <paramref name="parent"/> with its rows, shield time and fragment; a list already
    /// open keeps what it was given and only redraws.</summary>
    public static void Show(ListCollection? data, int noWarTime, int flagId, EventHandler? closeHandler, Node? parent)
    {
        if (Instance is not { } list)
        {
            var node = parent == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.SnatchTreasure)?.Instantiate(parent);
            if (node?.GetComponent<SnatchTreasureEnemyListPopup>() is not { } made)
            {
                node?.Destroy();
                return;
            }
            node.Name = SnatchTreasureController.EnemyName;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            made.mData = data;
            made.CloseHandler = closeHandler;
            made.mFragId = flagId;
            made.mIntNoWarTime = noWarTime;
            mInstance = list = made;
        }
        list.InvalidNow();
    }

    protected override void Start()
    {
        mListPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mBack = OndraHelper.GetButton(this, "Top/TopTag/Back");
        mNoWarTime = OndraHelper.GetLabel(this, "Top/NoWarTime");
        mBottomInfo = OndraHelper.GetNode(this, "BottomInfo");
        mChangeEnemy = OndraHelper.GetButton(this, "BottomInfo/Reflesh");
        mListContent = mListPanel?.Node.GetComponentInChildren<UIListContent>();
        mPrototype = SnatchTreasureController.Prototype(UISnatchTreasureEnemyItemRenderer.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mListContent?.eventHandler = OnClickRow;
        mSnatchTreasureModel = ModelManager.GetModel<SnatchTreasureModel>();
        mSelectUserList = new SnatchTreasureUserList();
        if (mListPanel != null)
        {
            float h = Config.RealHeight - 384;
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -h / 2 + 10, clip.Z, h);
        }
        mBottomInfo?.LocalPosition = new Vector3(mBottomInfo.LocalPosition.X, 151 - Config.RealHeight, 0);
        mBack?.onClick.Add(Close);
        mChangeEnemy?.onClick.Add(OnClickRefresh);
        mSnatchTreasureModel.AddObserver(SnatchTreasureType.AFTER_CHANGE_ENEMY, OnChangeEnemy);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        mListContent?.DataProvider = mData;
        CountdownStep();
    }

    /// <summary>The rows become the model's last target list.</summary>
    public void SetEnemyListData()
    {
        if (mSnatchTreasureModel?.GetEnemyList is not { } rows) return;
        mData = rows;
        mListContent?.DataProvider = rows;
    }

    void OnChangeEnemy(object? data) => SetEnemyListData();

    void OnClickRefresh()
    {
        if (mSnatchTreasureModel is { } model) model.DoGetIndianaList(model.selectFragId);
    }

    /// <summary>Shows the time left and counts a second down; the label shows exactly while the count runs.</summary>
    public void CountdownStep()
    {
        mNoWarTime?.Text = ShieldLabel + TimeHelper.GetStringToChinese(mIntNoWarTime);
        mIntNoWarTime--;
        UpdateManager.GetInstance().RemoveTimerHandler(CountdownStep);
        bool running = mIntNoWarTime >= 0;
        if (running) UpdateManager.GetInstance().AddTimerHandler(CountdownStep, 1, -1);
        mNoWarTime?.Node.SetActive(running);
    }

    /// <summary>Robs the row's target once or, for a robot, five times; with 2 endurance at least, and robbing a
    /// player under the shield only once the player agrees to lose it.</summary>
    public void OnClickRow(string type, object? data)
    {
        if (data is not SnatchTreasureUserList target || mSnatchTreasureModel is not { } model) return;
        mSelectUserList = target;
        if (GlobalModel.GetUser().endurace < SnatchTreasureController.EnduranceCost)
        {
            ItemAlert.Show(ItemAlert.ENDURACE, 0);
            return;
        }
        if (mIntNoWarTime >= 1 && target.steal_type == SnatchTreasureUserList.Player)
        {
            Alert.Show(ShieldAsk, "提示", Alert.YES, null, detail =>
            {
                if (detail != Alert.YES) return;
                mIntNoWarTime = 0;
                model.DoSnatchTreasure(mFragId, target.steal_type, target.id);
            });
            return;
        }
        if (type == SnatchTreasureType.CLICK_SNATCH_ENEMY) model.DoSnatchTreasure(mFragId, target.steal_type, target.id);
        else if (type == SnatchTreasureType.CLICK_SNATCH_FIVE_ENEMY) model.DoSnatchTreasureFive(mFragId, target.steal_type, target.id);
    }

    /// <summary>The player leaves the list: the screen is told with the rows.</summary>
    public void Close()
    {
        AudioManager.PlayButtonSound();
        var handler = CloseHandler;
        CloseHandler = null;
        handler?.Invoke(mData);
        UpdateManager.GetInstance().RemoveTimerHandler(CountdownStep);
        mSnatchTreasureModel?.RemoveObserver(SnatchTreasureType.AFTER_CHANGE_ENEMY, OnChangeEnemy);
        mSnatchTreasureModel = null;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(CountdownStep);
        mSnatchTreasureModel?.RemoveObserver(SnatchTreasureType.AFTER_CHANGE_ENEMY, OnChangeEnemy);
        if (mInstance == this) mInstance = null;
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
