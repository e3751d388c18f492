/*
 * Compares a line's present value with its pending change and sends the player's decision to the
 * StoneModel. The opener sets mIndex and mWashType, then Data; CommitData draws both lines,
 * chooses the buttons and works out the price of another wash. Replace and Cancel meet in Decide,
 * while Continue pays for a new wash with the cost Price stored. None of these requests closes the
 * popup or redraws it by itself.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Keep or replace the pending wash result of one line (<see cref="UIScriptBehaviour.Data"/> is the stone, line
/// <see cref="mIndex"/>): the current line beside what it would become. A gain may be replaced, a loss only
/// cancelled; with the wash popup's option known, a loss may be washed again at once. Closing leaves the result
/// pending on the server.
/// </summary>
public class StoneWash1ReplacePopup : UIScriptBehaviour
{
    public const string BadLineText = "属性替换异常，请联系GM", Red = "[ff0000]";

    /// <summary>
    /// The wash line, counted from 1; Decide refuses anything lower.
    /// </summary>
    public int mIndex;
    /// <summary>
    /// The wash option to repeat; 0 means it is not known, which hides Continue and skips the
    /// price.
    /// </summary>
    public int mWashType;
    /// <summary>
    /// The cost CanPay checks; null for a gold option, which CanPay recognises by the wash type.
    /// </summary>
    int[]? mCurWashCost;
    StoneWashLine? mCurrent, mNew;
    Node? mReplace, mContinue, mCancel, mClose;
    StoneModel? mModel;
    bool mBuilt;

    public int[]? CurWashCost => mCurWashCost;

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        // Reached from both Start and CommitData; the guard keeps the click actions from being
        // attached twice.
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        StoneWashLine.FitToScreen(this, "Background");
        mReplace = OndraHelper.GetNode(this, "Background/Replace");
        mContinue = OndraHelper.GetNode(this, "Background/Continue");
        mCancel = OndraHelper.GetNode(this, "Background/Cancel");
        mClose = OndraHelper.GetNode(this, "Background/Title/Close");
        mReplace?.GetComponent<UIButton>()?.onClick.Add(OnClickReplace);
        mContinue?.GetComponent<UIButton>()?.onClick.Add(OnClickContinue);
        mCancel?.GetComponent<UIButton>()?.onClick.Add(OnClickCancel);
        mClose?.GetComponent<UIButton>()?.onClick.Add(OnClickClose);
        if (OndraHelper.GetNode(this, "Background/Attr1") is { } current) mCurrent = new StoneWashLine(current);
        if (OndraHelper.GetNode(this, "Background/Attr2") is { } next) mNew = new StoneWashLine(next);
    }

    protected override void CommitData()
    {
        Build();
        // mBuilt stays true after OnDestroy has cleared the model, so a late commit stops here.
        if (Data is not StoneValue stone || mModel == null) return;
        if (StoneWashLine.Pending(stone, mIndex) is { } change)
        {
            var current = StoneWashLine.Current(stone, mIndex);
            mCurrent?.ShowOrEmpty(mModel, stone, current, StoneText.Green);
            // A change of 0 counts as a gain and is shown in green.
            bool gain = StoneWashLine.Value(change) >= 0;
            mNew?.ShowOrEmpty(mModel, stone, StoneWashLine.NewLine(current, change), gain ? StoneText.Green : Red);
            bool known = mWashType != 0;
            // A gain shows Replace and Close, plus Cancel when the option is known. A loss shows
            // Cancel, plus Continue when the option is known, and no Close. With nothing pending,
            // the lines and buttons keep their former state.
            mReplace?.SetActive(gain);
            mClose?.SetActive(gain);
            mContinue?.SetActive(!gain && known);
            mCancel?.SetActive(!gain || known);
        }
        Price();
    }

    void Price()
    {
        if (mWashType == 0 || mModel == null) return;
        mCurWashCost = StoneWashReplacePopup.IsGoldOption(mWashType) ? null : StoneWashReplacePopup.Price(mModel, mIndex, mWashType);
        // The price is written for gold options too; only the stored cost leaves them out.
        StoneWashReplacePopup.WritePrice(mContinue, mWashType, StoneWashReplacePopup.Price(mModel, mIndex, mWashType));
        mContinue?.Find("Label")?.GetComponent<UILabel>()?.Text = UILabel.Escape(StoneWashReplacePopup.Row(mModel, mIndex, mWashType)?.type ?? "");
    }

    /// <summary>
    /// Sends 1 to take the new value or 0 to drop it, for the stone and line shown.
    /// </summary>
    void Decide(int od)
    {
        if (mIndex < 1)
        {
            LabelAlert.Show(BadLineText, null);
            return;
        }
        if (Data is not StoneValue stone) return;
        AudioManager.PlayButtonSound();
        mModel?.DoReplaceStoneWash(stone.etid, od, mIndex);
    }

    public void OnClickReplace() => Decide(1);

    public void OnClickCancel() => Decide(0);

    public void OnClickContinue()
    {
        if (Data is not StoneValue stone || mModel == null || mWashType == 0) return;
        // Payment is tested first and the option's row second, so the sound and the request come
        // only when both hold. The cost is the one from the last commit.
        if (!StoneWashReplacePopup.CanPay(mWashType, mCurWashCost)) return;
        if (StoneWashReplacePopup.Row(mModel, mIndex, mWashType) is not { } row) return;
        AudioManager.GetInstance().PlaySound("xilian");
        mModel.DoWashStone(stone.etid, mIndex, row.id, row.time);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // Sends no decision, unlike Cancel, which sends 0.
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        mModel = null;
        mCurWashCost = null;
        base.OnDestroy();
    }
}
