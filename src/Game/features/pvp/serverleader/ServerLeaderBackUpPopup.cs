/*
 * Lists the candidates of the latest state and sells the player a place among them. Show reuses
 * the live popup or creates one, then hands it the state; afterwards OnOpen replaces that state
 * whenever the model reports a new one. CommitData refills the list, picks the button's caption
 * and works out mNeed, and OnClickConfirm later reads both, so a click acts on what was last
 * drawn.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// The candidates window: the candidates in the server's order and the donation that makes the player one, priced by
/// how many there are already (0.3 of it from VIP 15). The leader and a candidate only confirm. It follows every new
/// state while open. One at a time.
/// </summary>
public class ServerLeaderBackUpPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ServerLeaderBackUpPopup";
    public const string CellTemplate = "UIServerLeaderBackUpItemRenderer";
    public const string Confirm = "确认", Become = "成为候选人";
    public const string Ask = "您要花费{0}元宝成为候选人吗？";

    static ServerLeaderBackUpPopup? mInstance;

    UILabel? mLblConfirm;
    UIListContent? mListContent;
    readonly ListCollection mListCollection = new();
    ServerLeaderModel? mModel;
    object? mData;
    /// <summary>
    /// Price rows in table order; NeedGold depends on that order when no row matches the count.
    /// </summary>
    List<XmlLeaderBuy> mXmls = [];
    int mNeed;

    public static ServerLeaderBackUpPopup? Instance => PopupInstance.Live(mInstance);

    public int Need => mNeed;
    public ListCollection Candidates => mListCollection;

    public static ServerLeaderBackUpPopup? Show(object? data)
    {
        var popup = Instance ?? PopupInstance.Create<ServerLeaderBackUpPopup>(() => AssetManager.LoadAtModule(TemplateName, ServerLeaderController.Module), true, true);
        if (popup == null) return null;
        mInstance = popup;
        popup.mData = data;
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        if (OndraHelper.GetLabel(this, "Tips") is { } tips) tips.Text = "成为候选人可共享界王的属性加成";
        mLblConfirm = OndraHelper.GetLabel(this, "Confirm/Label");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            var prototype = AssetManager.LoadAtModule(CellTemplate, ServerLeaderController.Module)?.Instantiate();
            prototype?.Name = CellTemplate;
            mListContent.ItemRenderer = prototype;
        }
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(Close);
        mModel = ModelManager.GetModel<ServerLeaderModel>();
        mModel.AddObserver(ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, OnOpen);
        mXmls = XmlModel.GetAll<XmlLeaderBuy>();
        base.Start();
    }

    void OnOpen(object? data)
    {
        mData = data;
        InvalidNow();
    }

    /// <summary>The price at <paramref name="candidates"/>: the last row for that count, else the table's last row (0
    /// for an empty table); from VIP 15 a single-precision 0.3 of it, truncated.</summary>
    public static int NeedGold(int candidates, IReadOnlyList<XmlLeaderBuy> rows, int vip)
    {
        // With rows for 0, 1 and 2 candidates, a count of 5 matches none and takes the price of
        // the row for 2, if that one stands last.
        var row = rows.LastOrDefault(r => r.buy_num == candidates) ?? rows.LastOrDefault();
        int price = row?.need_gold ?? 0;
        // The cast cuts the fraction off: a price of 55 becomes 16.5 and is charged as 16.
        return vip >= ServerLeaderReadyView.DiscountVip ? (int)(0.3f * price) : price;
    }

    protected override void CommitData()
    {
        if (mData is not OpenDistrictLeaderValue { listvo: { } state }) return;
        mListCollection.Clear();
        var user = GlobalModel.GetUser();
        bool mine = false;
        foreach (var candidate in state.candinfo ?? [])
        {
            // A null entry is left out of the list and so does not raise the price either, which
            // goes by the list's count.
            if (candidate == null) continue;
            mListCollection.Add(candidate);
            mine |= candidate.cuid == user.id;
        }
        if (mListContent != null)
        {
            // The same collection object is refilled on every draw, so the provider is set to null
            // first to make the second assignment a real change.
            mListContent.DataProvider = null;
            mListContent.DataProvider = mListCollection;
        }
        // Either a non-zero first showbro value or the player's own id among the candidates gives
        // the plain confirm caption.
        mLblConfirm?.Text = DistrictLeaderValue.At(state.showbro, 0) != 0 || mine ? Confirm : Become;
        mNeed = NeedGold(mListCollection.Count, mXmls, user.vip_lv);
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        // The caption is the only record of which action the button has, so it must be compared
        // with the same constant CommitData writes. Without the label the click goes on to the
        // purchase question.
        if (mLblConfirm?.Text == Confirm)
        {
            Close();
            return;
        }
        // The price is only quoted here; the request sent on YES does not carry it.
        Alert.Show(string.Format(Ask, mNeed), "购买候选人", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel?.DoBuildLeader(0);
        });
    }

    public void Close() => PopupManager.RemovePopup(Node, true);

    protected override void OnDestroy()
    {
        // Undoes the AddObserver in Start, so the model stops calling a destroyed popup; mModel is
        // still null if Start never ran.
        mModel?.RemoveObserver(ServerLeaderTypeEvent.OPEN_SERVER_LEADER_SUCCEED, OnOpen);
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
