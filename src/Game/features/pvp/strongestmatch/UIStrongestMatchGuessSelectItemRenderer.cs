using Platform.UI;

namespace Game;

/// <summary>A bet kind of the bet popup: its name, stake (the third number of its cost) and description, and "竞猜"
/// before the player's bet; after it the kind taken shows the disabled "已竞猜" and the others no button.</summary>
public class UIStrongestMatchGuessSelectItemRenderer : UIItemRenderer
{
    public const string SelectEvent = "StrongestMatchItemGuessSelect";

    public UILabel? mTitle;
    public UILabel? mGoldNum;
    public UILabel? mDesc;
    public UIButton? mGuessBtn;
    public UILabel? mGuessLabel;
    TopFightCheerSelListVO? mSelfGuessData;

    /// <summary>The player's bet; set before the row.</summary>
    public TopFightCheerSelListVO? SelfGuessData { set => mSelfGuessData = value; }

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Tittle/TittleLabel");
        mGoldNum = OndraHelper.GetLabel(this, "GoldNum");
        mDesc = OndraHelper.GetLabel(this, "Canvas/DescLabel");
        mGuessBtn = OndraHelper.GetButton(this, "GuessBtn");
        mGuessLabel = OndraHelper.GetLabel(this, "GuessBtn/Label");
        mGuessBtn?.onClick.Add(() => eventHandler?.Invoke(SelectEvent, Data));
        base.Start();
    }

    /// <summary>The stake: the third number of "bid,id,num", or empty.</summary>
    public static string Stake(string? cost) => (cost ?? "").Split(',') is { Length: >= 3 } parts ? parts[2].Trim() : "";

    /// <summary>Before a bet the enabled "竞猜"; after it the disabled "已竞猜" on the one taken, no button elsewhere.</summary>
    public static void DrawButton(UIButton? button, UILabel? label, bool betTaken, bool thisOne)
    {
        button?.Node.SetActive(!betTaken || thisOne);
        label?.Text = betTaken ? "已竞猜" : "竞猜";
        button?.isEnabled = !betTaken;
    }

    protected override void CommitData()
    {
        if (Data is not XmlTopFightGuess row) return;
        mTitle?.Text = row.name ?? "";
        mGoldNum?.Text = Stake(row.cost);
        mDesc?.Text = row.des ?? "";
        bool taken = mSelfGuessData is { type: > 0, vote_accountid.Length: > 0 };
        DrawButton(mGuessBtn, mGuessLabel, taken, taken && mSelfGuessData!.type == row.id);
    }
}
