/*
 * Start prepares the list and its row template, subscribes to the model and sends one request.
 * Each ranking notification puts the model's OpenTusdayTopList into Data, and CommitData fills the
 * collection and the player's own line from it. Closing is only reported through eventHandler; the
 * owner has to destroy the view.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The preliminary ranking: the ranked lines in the server's order and the player's own points and rank.
/// It asks once when it starts and redraws on every ranking the model reports.</summary>
public class StrongestMatchPrimaryRankView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchPrimaryRankView";
    public const string CloseEvent = "StrongestMatchPrimaryRankShowEvent";

    public UIListContent? mListContent;
    public UIButton? mBtnClose;
    public UIUIStrongestMatchPrimaryMyRankInfo? mScoreAndOrder;
    public ListCollection? mCollection;
    public TypeEventHandler? eventHandler;
    StrongestMatchModel? mModel;
    Node? mPrototype;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mScoreAndOrder = OndraHelper.Get<UIUIStrongestMatchPrimaryMyRankInfo>(this, "ScoreAndOrder");
        mPrototype = StrongestMatchFigures.Prototype(UIStrongestMatchPrimaryRankItemRender.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mListContent?.eventHandler = OnCell;
        // CommitData does nothing while this is null, so it has to exist before a ranking arrives.
        mCollection ??= new ListCollection();
        mBtnClose?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        mModel.AddObserver(StrongestMatchEventType.GET_PRIMARY_RANK_SUCCESS, OnRanking);
        mModel.DoGetTuePlayerOrder();
        base.Start();
    }

    /// <summary>
    /// The notification's payload is ignored; the model's stored list is what gets drawn.
    /// </summary>
    void OnRanking(object? data) => Data = mModel?.OpenTusdayTopList;

    static void OnCell(string type, object? data) { }

    protected override void CommitData()
    {
        if (Data is not OpenTusdayTopListVO ranking || mCollection == null) return;
        // Refilling the same collection replaces the earlier lines; a null listvo leaves the list
        // empty.
        mCollection.Clear();
        foreach (var line in ranking.listvo ?? []) mCollection.Add(line);
        mListContent?.DataProvider = mCollection;
        mScoreAndOrder?.Data = ranking;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StrongestMatchEventType.GET_PRIMARY_RANK_SUCCESS, OnRanking);
        mModel = null;
        mCollection?.Clear();
        // The row template belongs to this view, which took it in Start, and goes with it.
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
