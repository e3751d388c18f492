using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The tournament ranking: the ranked lines with how often each reached the last sixteen, eight and four
/// and won, and the player's own summary. It asks once when it starts (the model answers from memory for ten
/// minutes) and redraws on every ranking the model reports.</summary>
public class StrongestRankView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchRankView";
    public const string CloseEvent = "StrongestMatchRankShowEvent";

    public UIListContent? mListContent;
    public UIButton? mBtnClose;
    public StrongestRankViewMyInfo? mMyRank;
    public ListCollection? mCollection;
    public TypeEventHandler? eventHandler;
    StrongestMatchModel? mModel;
    Node? mPrototype;

    /// <summary>1: the close button destroys the view itself instead of telling the listener.</summary>
    public int OpenType { get; set; }

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mMyRank = OndraHelper.Get<StrongestRankViewMyInfo>(this, "MyRank");
        mPrototype = StrongestMatchFigures.Prototype(UIStrongestRankHeadItem.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mListContent?.eventHandler = OnCell;
        mCollection ??= new ListCollection();
        mBtnClose?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        mModel.AddObserver(StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS, OnRanking);
        mModel.DoGetTopPlayerTwo();
        base.Start();
    }

    void OnRanking(object? data) => Data = mModel?.OpenTopFightSixteenTopList;

    static void OnCell(string type, object? data) { }

    protected override void CommitData()
    {
        if (Data is not OpenTopFightSixteenTopListVO ranking || mCollection == null) return;
        mCollection.Clear();
        foreach (var line in ranking.listvo ?? []) mCollection.Add(line);
        mListContent?.DataProvider = mCollection;
        mMyRank?.Data = ranking;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        if (OpenType == 1) Node.Destroy();
        else eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS, OnRanking);
        mModel = null;
        mCollection?.Clear();
        mCollection = null;
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
