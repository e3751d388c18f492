/*
 * Shows the elite groups and opens a group's bracket over them. Start asks the model for list 0,
 * and a cell click asks for that group's id; both replies come to OnGroup, which draws the
 * overview for 0 and opens the bracket for any other number. The drawn record is read from the
 * model's OpenTopFightWedndayRet, not from the event. The view reports its own close to its
 * handler and closes its bracket itself.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The elite overview: the sixteen groups with the player's own marked, whether the player qualified, and
/// any group's bracket on a click (also for players who did not qualify).</summary>
public class StrongestMatchElitesView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchElitesView";
    /// <summary>
    /// Sent as the event type on closing; the screen uses it to tell which child to destroy, so it
    /// must differ from the other views' close events.
    /// </summary>
    public const string CloseEvent = "StrongestMatchElitesView";
    public const int Groups = 16;
    public const string OwnGroupText = "我所在的组：", NotQualifiedText = "您没有入围，但您可以观看本次\n精英赛的比赛";

    public TypeEventHandler? eventHandler;
    public UILabel? mTeamNumLabel;
    public UILabel? mTeamNum;
    public UIButton? mGoBack;
    public UIListLayoutTiled? mLayout;
    public StrongestMatchTeamFightView? mStrongestMatchTeamFight;
    public ListCollection mListCollection = new();
    StrongestMatchModel? mModel;
    /// <summary>
    /// The cell the layout draws from; this view makes it in Start and destroys it in OnDestroy.
    /// </summary>
    Node? mPrototype;

    protected override void Start()
    {
        mTeamNumLabel = OndraHelper.GetLabel(this, "Top/TeamNum");
        mTeamNum = OndraHelper.GetLabel(this, "Top/TeamNum/Label");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        mLayout = OndraHelper.Get<UIListLayoutTiled>(this, "ScrollView/Layout");
        StrongestMatchFigures.FitToScreen(OndraHelper.Get<UIPanel>(this, "ScrollView"), OndraHelper.Get<UIWidget>(this, "Widget"));
        mPrototype = StrongestMatchFigures.Prototype(UIStrongestMatchElitesItemRenderer.TemplateName);
        mLayout?.ItemRenderer = mPrototype;
        mLayout?.EventHandler = OnCell;
        mGoBack?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        mModel.AddObserver(StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS, OnGroup);
        mModel.DoTopFightWededayList(0);
        base.Start();
    }

    void OnCell(string type, object? data)
    {
        // Nothing opens yet: the bracket appears when the reply reaches OnGroup.
        if (type == UIStrongestMatchElitesItemRenderer.SelectedEvent && data is ElitesTeamValue group) mModel?.DoTopFightWededayList(group.id);
    }

    void OnGroup(object? data)
    {
        // Event data that is not a number counts as 0 and draws the overview.
        int gid = data is int n ? n : 0;
        if (gid == 0) DrawOverview();
        else OpenBracket(gid);
    }

    void DrawOverview()
    {
        mListCollection.Clear();
        // 0 stands for a player without a group, and also for no record at all.
        int own = mModel?.OpenTopFightWedndayRet?.gid ?? 0;
        // 2 marks the player's own group: with own 5, cell 5 gets 2 and the others 0. Ids start at
        // 1, so own 0 marks none.
        for (int id = 1; id <= Groups; id++) mListCollection.Add(new ElitesTeamValue { id = id, isFight = id == own ? 2 : 0 });
        mLayout?.DataProvider = mListCollection;
        mTeamNumLabel?.Text = own != 0 ? OwnGroupText : NotQualifiedText;
        mTeamNum?.Text = own != 0 ? "精英赛 " + own + " 组" : "";
    }

    void OpenBracket(int gid)
    {
        // A bracket still open is reused for the next group; one already being destroyed is
        // replaced.
        if (mStrongestMatchTeamFight == null || mStrongestMatchTeamFight.Node.IsDestroying)
        {
            var node = AssetManager.LoadAtModule(StrongestMatchTeamFightView.TemplateName, ModuleName.StrongestMatch)?.Instantiate(Node);
            mStrongestMatchTeamFight = node?.GetComponent<StrongestMatchTeamFightView>();
            if (node == null || mStrongestMatchTeamFight == null) return;
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = Vector3.One;
        }
        mStrongestMatchTeamFight.eventHandler = OnBracketEvent;
        // State and group go in before Data, so both are in place when the bracket receives its
        // record. They are set on a reused bracket too, which lets it move from group 3 to group
        // 7.
        mStrongestMatchTeamFight.CurState = StrongestMatchBracket.EliteState;
        mStrongestMatchTeamFight.CurGid = gid;
        mStrongestMatchTeamFight.Data = mModel?.OpenTopFightWedndayRet;
    }

    void OnBracketEvent(string type, object? data)
    {
        // Both the type and the text must match, so other events of the bracket leave it open.
        if (type != StrongestMatchTeamFightView.CloseEvent || data as string != StrongestMatchPreView.Close) return;
        mStrongestMatchTeamFight?.Node.Destroy();
        mStrongestMatchTeamFight = null;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        // The view does not destroy itself; the handler's owner does so on this event.
        eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS, OnGroup);
        // With the model gone, a late cell click sends no request.
        mModel = null;
        mListCollection.Clear();
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
