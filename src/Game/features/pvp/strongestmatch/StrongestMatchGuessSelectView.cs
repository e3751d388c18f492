/*
 * Turns a pressed stake into a bet on the candidate held in Data. Start collects the cells and the
 * model, CommitData gives each cell a row of the bet table, and OnKind sends the candidate's
 * account with the row's id through the model. The view does not remove itself: OnClose only
 * raises CloseEvent, and StrongestMatchGuessView destroys it then or once a bet is accepted.
 */
using Platform.UI;

namespace Game;

/// <summary>The bet kinds for one candidate: the first three rows of the bet table with their stakes; a kind's
/// button places the bet.</summary>
public class StrongestMatchGuessSelectView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchGuessSelectView";
    public const string CloseEvent = "StrongestMatchGuessSelectView";
    public const int Kinds = 3;

    public TypeEventHandler? eventHandler;
    public UIButton? mBtnClose;
    public UISprite? mBackground;
    public readonly List<UIStrongestMatchGuessSelectItemRenderer?> mCells = [];
    TopFightCheerSelListVO? mSelfGuessData;
    StrongestMatchModel? mModel;

    public TopFightCheerSelListVO? SelfGuessData { set => mSelfGuessData = value; }

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mBackground?.Height = (int)Config.RealHeight;
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnPanel/CloseBtn");
        mBtnClose?.onClick.Add(OnClose);
        // Node names count from 1 and the list from 0, so Guess1 is mCells[0]. A null entry still
        // takes its place, which keeps later cells aligned with their rows.
        for (int i = 1; i <= Kinds; i++) mCells.Add(OndraHelper.Get<UIStrongestMatchGuessSelectItemRenderer>(this, "Popup/Grid/Guess" + i));
        mModel = ModelManager.GetModel<StrongestMatchModel>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TopFightCheerChalleListVO) return;
        var rows = XmlModel.GetAll<XmlTopFightGuess>();
        // A table of two rows fills two cells and leaves the third alone. The indexing relies on
        // Start having filled mCells.
        for (int i = 0; i < Math.Min(Kinds, rows.Count); i++)
        {
            if (mCells[i] is not { } cell) continue;
            cell.SelfGuessData = mSelfGuessData;
            cell.Data = rows[i];
            cell.eventHandler = OnKind;
        }
    }

    void OnKind(string type, object? data)
    {
        // Data is read when the button is pressed, so the bet goes to the candidate set last.
        if (type == UIStrongestMatchGuessSelectItemRenderer.SelectEvent && data is XmlTopFightGuess row && Data is TopFightCheerChalleListVO candidate)
            mModel?.DoCheerWhoWin(candidate.accountid ?? "", row.id);
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mModel = null;
        base.OnDestroy();
    }
}
