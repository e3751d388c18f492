/*
 * Keeps one popup through the static mInstance. Show reuses the live one or instantiates the
 * template, then hands the pairing to Data; CommitData turns its bouts into list lines that each
 * carry the pairing's ak and df as well. A line's play event comes back through OnLine and goes to
 * the model as a battle key. Closing or destroying the popup drops the static reference so that a
 * later Show builds a new one.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The bouts of one pairing, each with its replay; one at a time. Starting a replay leaves it open, and a
/// second pairing only replaces its lines; only its close button closes it.</summary>
public class StrongestMatchReportPopup : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchReportPopup";

    static StrongestMatchReportPopup? mInstance;
    public UISprite? mBackground;
    public UIListContent? mListContent;
    public UIButton? mCloseBtn;
    public ListCollection? mCollection;
    StrongestMatchModel? mModel;
    Node? mPrototype;

    public static StrongestMatchReportPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(TopFightWedndayBattleVO value)
    {
        if (Instance is not { } popup)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.StrongestMatch)?.Instantiate();
            // A template without this component cannot serve as the popup, so the fresh node is
            // destroyed and Show ends with nothing open.
            if (node?.GetComponent<StrongestMatchReportPopup>() is not { } made)
            {
                node?.Destroy();
                return;
            }
            PopupManager.AddPopup(node, false, false, null);
            mInstance = popup = made;
        }
        // Runs for a new and a reused popup alike, which is how a second pairing replaces the
        // first.
        popup.Data = value;
    }

    /// <summary>Closes the open popup, if any.</summary>
    public static void Hide() => Instance?.Node.Destroy();

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mListContent = OndraHelper.Get<UIListContent>(this, "Popup/ScrollView/ListContent");
        mCloseBtn = OndraHelper.GetButton(this, "Popup/CloseBtn");
        mBackground?.Height = (int)Config.RealHeight;
        mPrototype = StrongestMatchFigures.Prototype(UIStrongestMatchReportItemRenderer.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mListContent?.eventHandler = OnLine;
        mCloseBtn?.onClick.Add(OnClose);
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TopFightWedndayBattleVO pairing) return;
        mCollection ??= new ListCollection();
        mCollection.Clear();
        // Null bouts are skipped, so the list can be shorter than battle_result.
        foreach (var bout in pairing.battle_result)
            if (bout != null) mCollection.Add(new TopFightReportValue { ak = pairing.ak, df = pairing.df, battle_result = bout });
        mListContent?.DataProvider = mCollection;
    }

    void OnLine(string type, object? data)
    {
        // A bout without a battle_key has nothing to replay, so its event is dropped.
        if (type == UIStrongestMatchReportItemRenderer.PlayEvent && data is TopFightReportValue { battle_result.battle_key: { Length: > 0 } key })
            mModel?.StartStrongestMatchBattle(key);
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }

    protected override void OnDestroy()
    {
        // Repeats what OnClose did, because Hide destroys the node without going through OnClose.
        PopupInstance.Forget(ref mInstance, this);
        mModel = null;
        mCollection?.Clear();
        mCollection = null;
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
