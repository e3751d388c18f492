/*
 * Collects a side and a stake for one match and sends them as a cheer request. MagicBattleRevise
 * activates the node and assigns Data, whose setter asks for a redraw; CommitData then draws both
 * players, rebuilds the stake cells and makes the default choices through the same handlers that
 * taps use. Those handlers keep the choice in mWin and mCtype for the request, and copy the name,
 * stake and bonus to MatchMagicalModel, where MagicBattleRevise reads them for its success message
 * before it hides the dialog.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The cheer dialog: both players of a match, the side chosen (the left one when it opens), the stakes the stage
/// offers (the first chosen) and the confirm, which cheers with (21, 5). It stays open until the cheer succeeds.
/// </summary>
public class MatchMagicCheerPopup : UIAutoCommitBehaviour
{
    public const string MoneyCell = "MatchMagicalMoneyItemRenderer";

    public UISprite? mHeadFrameLeft;
    public UISprite? mHeadFrameRight;
    public UISprite? mIconLeft;
    public UISprite? mIconRight;
    public UILabel? mLblNameLeft;
    public UILabel? mLblNameRight;
    public Node? mImgSelectLeft;
    public Node? mImgSelectRight;
    public UILabel? mLblRun;
    public UIButton? mBtnClose;
    public UIButton? mBtnOk;
    public UIGrid? mMoney;
    /// <summary>
    /// The stake cells now in the grid, in the order of the match's support list; OnCheckSelect
    /// walks them to move the selection.
    /// </summary>
    public readonly List<MatchMagicalMoneyItemRenderer> mGame = [];
    /// <summary>1 the left player is chosen, 0 the right.</summary>
    public int mWin;
    /// <summary>The chosen stake's <c>bet_id</c>; 0 none.</summary>
    public int mCtype;
    MatchMagicalModel? mMatchMagicalModel;
    MagicBattleInfo? mData;

    public MagicBattleInfo? Data
    {
        get => mData;
        set
        {
            mData = value;
            // There is no check for an equal value: opening the same match again must also rebuild
            // the stakes and restore the default choices.
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mMatchMagicalModel = ModelManager.GetModel<MatchMagicalModel>();
        mHeadFrameLeft = OndraHelper.GetSprite(this, "HeadFrameLeft");
        mIconLeft = OndraHelper.GetSprite(this, "HeadFrameLeft/Icon");
        mLblNameLeft = OndraHelper.GetLabel(this, "HeadFrameLeft/LabelName");
        mImgSelectLeft = OndraHelper.GetNode(this, "HeadFrameLeft/ImgSelect");
        mHeadFrameRight = OndraHelper.GetSprite(this, "HeadFrameRight");
        mIconRight = OndraHelper.GetSprite(this, "HeadFrameRight/Icon");
        mLblNameRight = OndraHelper.GetLabel(this, "HeadFrameRight/LabelName");
        mImgSelectRight = OndraHelper.GetNode(this, "HeadFrameRight/ImgSelect");
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mBtnOk = OndraHelper.GetButton(this, "BtnOK");
        mLblRun = OndraHelper.GetLabel(this, "LabelRun");
        mMoney = OndraHelper.Get<UIGrid>(this, "Money");
        // The heads are sprites without a button of their own, so their clicks come through
        // UIEventListener. Assigning the handler replaces an earlier one instead of stacking a
        // second.
        if (mHeadFrameLeft != null) UIEventListener.Get(mHeadFrameLeft.Node).onClick = _ => OnChickLeft();
        if (mHeadFrameRight != null) UIEventListener.Get(mHeadFrameRight.Node).onClick = _ => OnChickRight();
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnOk?.onClick.Add(OnClickOk);
        // Stays off until OnCheckSelect picks a stake, because mCtype is still 0 and names none.
        mBtnOk?.isEnabled = false;
        if (mMoney != null)
        {
            mMoney.cellWidth = 180;
            mMoney.pivot = UIPivot.Center;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        DrawSide(mData.ak_hero_id, mData.ak_name, mHeadFrameLeft, mIconLeft, mLblNameLeft);
        DrawSide(mData.df_hero_id, mData.df_name, mHeadFrameRight, mIconRight, mLblNameRight);
        mLblRun?.Text = XmlModel.Get<XmlDuelRule>(mData.round)?.duel_round ?? "";
        // The old cells must be dropped before Reposition runs below, otherwise they would take up
        // places beside the new ones.
        foreach (var cell in mGame) MagicBattleRevise.Drop(cell.Node);
        mGame.Clear();
        var template = AssetManager.LoadAtModule(MoneyCell, MatchMagicalController.Module);
        foreach (var option in mData.support)
        {
            if (mMoney == null || template?.Instantiate(mMoney.Node) is not { } node || node.GetComponent<MatchMagicalMoneyItemRenderer>() is not { } cell) continue;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            // The options belong to the stage and are shared by its matches, so a mark from an
            // earlier opening may still be set. Without this reset OnCheckSelect would take the
            // first option as already chosen and skip setting mCtype, the model's amounts and the
            // OK button.
            option.select = 0;
            cell.Data = option;
            cell.eventHandler = OnCheckSelect;
            mGame.Add(cell);
        }
        mMoney?.Reposition();
        // Called even though left is the default, since it also sets mWin and the model's Name for
        // this match.
        OnChickLeft();
        // Must follow the loop: OnCheckSelect finds the option by searching mGame. A stage without
        // stakes selects nothing here.
        if (mData.support.Count > 0) OnCheckSelect(MatchMagicalEventType.CHECK_SELECT, mData.support[0]);
    }

    static void DrawSide(int heroId, string? name, UISprite? frame, UISprite? icon, UILabel? label)
    {
        var hero = XmlModel.Get<XmlHero>(heroId);
        if (hero != null)
        {
            // Only a known hero changes the frame and icon; with no row both keep what they showed
            // before.
            frame?.SpriteName = "frame_" + hero.quality;
            icon?.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
            icon?.SpriteName = hero.head_icon;
        }
        // The name is escaped before the colour is added, so brackets in it are not read as tags
        // while the colour's own tags still work. The quality is held to 1 to 6 for the colour: 8
        // gives colour 6, and an unknown hero gives colour 1.
        label?.Text = ColorConfig.FormatText(UILabel.Escape(name ?? ""), ColorConfig.GetColorStr(Math.Clamp(hero?.quality ?? 1, 1, 6)));
    }

    public void OnChickLeft()
    {
        mImgSelectLeft?.SetActive(true);
        mImgSelectRight?.SetActive(false);
        mMatchMagicalModel?.Name = mData?.ak_name ?? "";
        mWin = 1;
    }

    public void OnChickRight()
    {
        mImgSelectRight?.SetActive(true);
        mImgSelectLeft?.SetActive(false);
        mMatchMagicalModel?.Name = mData?.df_name ?? "";
        // 0 and 1 follow the coding of a match's own win field, where 1 means the left player won.
        mWin = 0;
    }

    public void OnCheckSelect(string type, object? data)
    {
        if (type != MatchMagicalEventType.CHECK_SELECT || data is not MagicBattleSupport chosen) return;
        // Only cells whose state changes are touched. With bet_id 1 chosen out of 1, 2 and 3,
        // tapping 2 clears cell 1, marks cell 2 and leaves cell 3 alone; tapping 2 again does
        // nothing. A changed option is assigned back to its cell so that the cell can show it.
        foreach (var cell in mGame)
        {
            if (cell.Data is not MagicBattleSupport option) continue;
            if (option.bet_id == chosen.bet_id && option.select != 1)
            {
                option.select = 1;
                cell.Data = option;
                mCtype = option.bet_id;
                mMatchMagicalModel?.Sliver = option.num;
                mMatchMagicalModel?.MoneyBack = option.bonus;
                mBtnOk?.isEnabled = true;
            }
            else if (option.bet_id != chosen.bet_id && option.select == 1)
            {
                option.select = 0;
                cell.Data = option;
            }
        }
    }

    public void OnClickOk()
    {
        AudioManager.PlayButtonSound();
        // Only a match with sup 1 accepts a cheer; MagicBattleRevise sets it to 0 on its matches
        // after a successful one, so another tap sends nothing.
        if (mData?.sup != 1) return;
        mMatchMagicalModel?.DoCheerBattleRequest(new ASObject { ["round_id"] = mData.round, ["id"] = mData.id, ["ctype"] = mCtype, ["win"] = mWin });
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        // The stake is forgotten and OK goes off with it, so the two stay in step. The node is
        // only hidden, and the next Data assignment makes the default choices again.
        mCtype = 0;
        mBtnOk?.isEnabled = false;
        mImgSelectLeft?.SetActive(false);
        mImgSelectRight?.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mBtnClose?.onClick.Remove(OnClickClose);
        mBtnOk?.onClick.Remove(OnClickOk);
        base.OnDestroy();
    }
}
