using Platform.UI;

namespace Game;

/// <summary>
/// The one-key challenge: how many times to fight one opponent ranked below the player in one request, at most
/// what the endurance allows (two a fight). It stays open after a confirmation and redraws from the new
/// endurance when the rewards arrive; the arena screen shows them.
/// </summary>
public class ArenaOneKeyPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ArenaOneKeyPopup";
    /// <summary>The count the popup offers at most when it opens.</summary>
    public const int Preset = 5;

    public UIInput? mInput;
    public UILabel? mLblAddTen;
    public UILabel? mLblTips;
    public int mFightCount;
    public int mMax;
    object? mData;
    public EventHandler? mCloseHandler;
    static ArenaOneKeyPopup? mInstance;
    ArenaModel? mArenaModel;

    public static ArenaOneKeyPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The opponent; setting it redraws.</summary>
    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    /// <summary>The single popup for the opponent <paramref name="data"/>. A popup already open is given the new
    /// opponent too: a click on another row's button must fight that row.</summary>
    public static ArenaOneKeyPopup? Show(object? data, EventHandler? closeHandler)
    {
        if (Instance is not { } popup)
        {
            popup = PopupInstance.Create<ArenaOneKeyPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Arena), false, false)!;
            if (popup == null) return null;
            // The popup hangs under the UI root, whose origin is the screen's centre, not a module's top.
            if (popup.Node.GetComponent<UIModuleAnchor>() is { } anchor)
            {
                anchor.Enabled = false;
                anchor.Destroy();
            }
            popup.Node.AddComponent<UIFullWidthAdjustor>();
            mInstance = popup;
        }
        popup.Data = data;
        popup.mCloseHandler = closeHandler;
        return popup;
    }

    static int Endurance => GlobalModel.GetUser().endurace;

    protected override void Start()
    {
        mArenaModel = ModelManager.GetModel<ArenaModel>();
        mInput = OndraHelper.Get<UIInput>(this, "Form/Input");
        mLblTips = OndraHelper.GetLabel(this, "Form/Tips");
        mLblAddTen = OndraHelper.GetLabel(this, "Form/Increase10/Label");
        CountInput.Bind(this, mInput, OnInputChange, OnClickConfirm, OnClickClose);
        mArenaModel.AddObserver(ArenaEventType.RANKING_MORE_FIGHT_SUCCESS, OnFightSuccess);
        base.Start();
    }

    protected override void CommitData()
    {
        int e = Endurance;
        mFightCount = e / UIArenaItemRenderer.EnduranceCost;
        mInput?.value = Math.Min(mFightCount, Preset).ToString();
        mLblTips?.Text = "当前耐力：" + e;
    }

    void OnFightSuccess(object? data) => InvalidNow();

    /// <summary>Keeps the input a whole number from 0 to what the endurance allows.</summary>
    void OnInputChange()
    {
        if (mInput == null) return;
        mMax = Endurance / UIArenaItemRenderer.EnduranceCost;
        var clamped = Math.Clamp(CountInput.Read(mInput.value), 0, mMax).ToString();
        if (mInput.value != clamped) mInput.value = clamped;
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        if (Endurance < UIArenaItemRenderer.EnduranceCost)
        {
            ItemAlert.Show(ItemAlert.ENDURACE, 0);
            Close();
            return;
        }
        if (mData is ArenaDefianterInfoValue opponent)
            mArenaModel?.DoOneKeyChallenge(opponent.order_num, opponent.userid, CountInput.Read(mInput?.value));
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    void Close()
    {
        if (mInstance == this) mInstance = null;
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mArenaModel?.RemoveObserver(ArenaEventType.RANKING_MORE_FIGHT_SUCCESS, OnFightSuccess);
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}
