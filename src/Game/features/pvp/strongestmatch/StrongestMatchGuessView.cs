/*
 * Runs the betting list from request to redraw. Start subscribes to both bet notifications before
 * it asks for the list; the reply arrives in OnList, becomes Data, and CommitData turns it into
 * labels and cells. A pressed cell reaches OnCell, which opens or reuses the one select view. That
 * view sends the bet itself, and OnBet then closes it and requests the list again, so the new
 * stakes come from the server and are not added up here.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The betting list: the candidates with the gold staked on each, the total staked, and the player's own
/// bet. A candidate's button opens the bet kinds; a bet taken closes them and reloads the list.</summary>
public class StrongestMatchGuessView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchGuessView";
    public const string CloseEvent = "StrongestMatchGuessView";

    public TypeEventHandler? eventHandler;
    public UILabel? mAllGoldNum;
    public UILabel? mMineGuess;
    public UIButton? mGoBack;
    public UIListContent? mListContent;
    public StrongestMatchGuessSelectView? mStrongestMatchGuessSelect;
    public ListCollection mListCollection = new();
    StrongestMatchModel? mModel;
    Node? mPrototype;

    protected override void Start()
    {
        mAllGoldNum = OndraHelper.GetLabel(this, "Top/AllGoldNum/Label");
        mMineGuess = OndraHelper.GetLabel(this, "Top/MineGuess/Label");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        StrongestMatchFigures.FitToScreen(OndraHelper.Get<UIPanel>(this, "ScrollView"), OndraHelper.Get<UIWidget>(this, "Widget"));
        // The prototype is detached from this view's node, so it is kept in a field for OnDestroy
        // to destroy explicitly.
        mPrototype = StrongestMatchFigures.Prototype(UIStrongestMatchGuessItemRenderer.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mListContent?.eventHandler = OnCell;
        mGoBack?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        mModel.AddObserver(StrongestMatchEventType.CHEER_WHAT_WIN_SUCCESS, OnList);
        mModel.AddObserver(StrongestMatchEventType.CHEER_WHO_WIN_SUCCESS, OnBet);
        mModel.DoCheerWhatWin();
        base.Start();
    }

    void OnList(object? data) => Data = data;

    void OnBet(object? data)
    {
        CloseSelect();
        mModel?.DoCheerWhatWin();
    }

    /// <summary>The candidate's name in green and, on a second line, the guild in orange brackets; shown literally.</summary>
    public static string BetText(TopFightTWedndayVO? who)
    {
        // The name is escaped before the colour is put round it, so markup typed into a nickname
        // shows as text while the colour still applies. Nickname Ann in guild Sun gives Ann, a
        // line break, then [Sun].
        var text = ColorConfig.FormatText(UILabel.Escape(who?.nickname ?? ""), StrongestMatchFigures.NameColour);
        return string.IsNullOrEmpty(who?.family_name) ? text : text + "\n" + ColorConfig.FormatText(UILabel.Escape("[" + who.family_name + "]"), StrongestMatchFigures.GuildColour);
    }

    protected override void CommitData()
    {
        if (Data is not OpenTopFightCheerListVO list) return;
        mAllGoldNum?.Text = list.money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mListCollection.Clear();
        var bet = list.selflist;
        // A bet counts only with a type above 0 and a non-empty account; a null selflist gives
        // false. True therefore implies that bet is not null, which the bet! below depends on.
        bool taken = bet is { type: > 0, vote_accountid.Length: > 0 };
        foreach (var candidate in list.listvo ?? [])
        {
            if (taken)
            {
                // Copied to each candidate, not just the chosen one, so a cell's own data tells
                // which account the player bet on.
                candidate.vote_accountid = bet!.vote_accountid;
                // The label is written only for the matching candidate; without a match it keeps
                // its text.
                if (bet.vote_accountid == candidate.accountid) mMineGuess?.Text = BetText(candidate.userinfo);
            }
            mListCollection.Add(candidate);
        }
        mListContent?.DataProvider = mListCollection;
    }

    void OnCell(string type, object? data)
    {
        if (type != UIStrongestMatchGuessItemRenderer.GuessEvent || data is not TopFightCheerChalleListVO candidate) return;
        // An open select view is reused for the new candidate. The IsDestroying test covers a node
        // that is already going away while the field still refers to it.
        if (mStrongestMatchGuessSelect == null || mStrongestMatchGuessSelect.Node.IsDestroying)
        {
            var node = AssetManager.LoadAtModule(StrongestMatchGuessSelectView.TemplateName, ModuleName.StrongestMatch)?.Instantiate(Node);
            mStrongestMatchGuessSelect = node?.GetComponent<StrongestMatchGuessSelectView>();
            if (node == null || mStrongestMatchGuessSelect == null) return;
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
        }
        mStrongestMatchGuessSelect.eventHandler = OnSelectEvent;
        // Must precede Data: the select view passes this bet to its cells in CommitData, and its
        // setter only stores the value.
        mStrongestMatchGuessSelect.SelfGuessData = (Data as OpenTopFightCheerListVO)?.selflist;
        mStrongestMatchGuessSelect.Data = candidate;
    }

    void OnSelectEvent(string type, object? data)
    {
        if (type == StrongestMatchGuessSelectView.CloseEvent && data as string == StrongestMatchPreView.Close) CloseSelect();
    }

    void CloseSelect()
    {
        mStrongestMatchGuessSelect?.Node.Destroy();
        // With the reference gone, the next pressed cell builds a new select view.
        mStrongestMatchGuessSelect = null;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        // The model is shared, so observers left behind would go on calling a destroyed view.
        mModel?.RemoveObserver(StrongestMatchEventType.CHEER_WHAT_WIN_SUCCESS, OnList);
        mModel?.RemoveObserver(StrongestMatchEventType.CHEER_WHO_WIN_SUCCESS, OnBet);
        mModel = null;
        mListCollection.Clear();
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
