/*
 * Draws one member row of the team window and reports its toggle. The row keeps no pick state
 * itself: member.selected and member.have_call live on the shared record, which GrabTeamWin also
 * changes before asking the list to redraw. CommitData therefore derives the controls from the
 * record, and OnToggle writes the record before raising the event.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>A guild member in the team window (data: a <see cref="MyCrewInfoValue"/>): portrait, name and power; a
/// member not called today has the pick toggle, one already called the note and the silver call. The lineup button
/// shows the member's lineup.</summary>
public class UIGtMemberItemRenderer : UIItemRenderer
{
    public const string Template = "GtMemberItemRenderer";
    public const string Called = "已召集过", BuyCaption = "银币召集";
    const float NameX = -134;
    const int BuyFontSize = 18;

    public UIGoodsItemRenderer? mGoods;
    public UILabel? mName, mFightLabel, mConveneLabel;
    public UIToggle? mCheckToggle;
    public UIGrid? mGrid;
    public UIButton? mLineUpBtn, mBtnBuy;

    protected override void Start()
    {
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        // The member's own name stands beside the portrait; the portrait hero's would repeat under it.
        OndraHelper.GetNode(this, "GoodsItemRenderer/Name")?.SetActive(false);
        mName = OndraHelper.GetLabel(this, "Name");
        mFightLabel = OndraHelper.GetLabel(this, "FightLabel");
        mConveneLabel = OndraHelper.GetLabel(this, "ConveneLabel");
        mCheckToggle = OndraHelper.Get<UIToggle>(this, "CheckToggle");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mLineUpBtn = OndraHelper.GetButton(this, "Grid/LineUpBtn");
        mBtnBuy = OndraHelper.GetButton(this, "Grid/BtnBuy");
        // Shifts the name sideways alone; its height comes from the template.
        if (mName != null) mName.Node.LocalPosition = new Vector3(NameX, mName.Node.LocalPosition.Y, 0);
        mConveneLabel?.Text = Called;
        mCheckToggle?.onChange.Add(OnToggle);
        mLineUpBtn?.onClick.Add(OnLineUp);
        if (mBtnBuy != null)
        {
            // Hidden until CommitData finds a member already called.
            mBtnBuy.Node.SetActive(false);
            if (OndraHelper.GetLabel(mBtnBuy.Node, "Label") is { } caption)
            {
                caption.FontSize = BuyFontSize;
                caption.Text = BuyCaption;
            }
            mBtnBuy.onClick.Add(OnBuy);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MyCrewInfoValue member) return;
        mGoods?.Data = new ResourceValue { id = member.img_id, ctype = ResourceType.Hero }.ToValue();
        mName?.Text = UILabel.Escape(member.nick_name ?? "");
        mFightLabel?.Text = member.battle_num.ToString(CultureInfo.InvariantCulture);
        // The toggle and the note with its buy button exclude each other: have_call true hides the
        // toggle and shows the other two.
        mCheckToggle?.Node.SetActive(!member.have_call);
        mConveneLabel?.Node.SetActive(member.have_call);
        mBtnBuy?.Node.SetActive(member.have_call);
        // Set without going through OnToggle, so drawing a row is not reported as a pick. This is
        // also how a refused third teammate loses its tick: GrabTeamWin puts selected back to 0
        // and redraws the row.
        mCheckToggle?.SetQuietly(member.selected == 1);
        // Laid out again after the buy button's visibility is settled, as the grid holds that
        // button and the lineup button.
        mGrid?.Reposition();
    }

    void OnToggle()
    {
        if (Data is not MyCrewInfoValue member || mCheckToggle == null) return;
        // Must precede the event, because GrabTeamWin.OnSelected reads selected to tell a pick
        // from an unpick.
        member.selected = mCheckToggle.value ? 1 : 0;
        eventHandler?.Invoke(GrabPearlEventType.SELECTED_TEAMMATE, member);
    }

    public void OnLineUp()
    {
        AudioManager.PlayButtonSound();
        if (Data is MyCrewInfoValue member) CheckFormationPopup.Show(member.user_id, "", "");
    }

    public void OnBuy()
    {
        AudioManager.PlayButtonSound();
        // Opens the confirmation and changes nothing here; the toggle returns once
        // GrabTeamWin.OnSetBuyData clears have_call and updates the item.
        if (Data is MyCrewInfoValue member) GrabTeamBuyPopup.Show(member);
    }
}
