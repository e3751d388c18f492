/*
 * Shows one held orchard and runs its clock on the client between server replies. Each new record
 * stops the old countdown, redraws the badge and restarts the timer only if time is left; the
 * ticks then lower end_time in the record itself. A click turns that same record into a slot
 * record for the event handler, so it carries the seconds still left at that moment.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// A badge of an orchard the player holds: its tree and the holding's time left, counted down each second, or
/// "未占领". A click goes to that orchard, or says there is none.
/// </summary>
public class CopperUserInfoItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperUserInfoItemRenderer";
    public const string ITEM_CLICK = "ClickCopperItem";
    public const string Free = "未占领";
    public const string NoneHeld = "主人还没有占领蟠桃园";

    public UISprite? mItem;
    public UILabel? mLabel, mCaption;
    SecondTimer mCountdown;

    public CopperUserInfoItemRenderer() => mCountdown = new SecondTimer(OnTick);

    /// <summary>A copy counts down on its own.</summary>
    protected override void OnCloned(Platform.Engine.Component original, Platform.Engine.CloneMap map) => mCountdown = new SecondTimer(OnTick);

    public CopperUserInfoVO? Value => Data as CopperUserInfoVO;

    protected override void Start()
    {
        mItem = OndraHelper.GetSprite(this, "Item");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mCaption = OndraHelper.GetLabel(this, "Item/Caption");
        mItem?.SpriteName = "copper_1";
        mLabel?.Text = Free;
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        // Stopped before any return, so an old countdown can't tick on against a new or missing
        // record.
        mCountdown.Stop();
        if (Value is not { } held) return;
        mItem?.SpriteName = "copper_" + held.type;
        // An empty badge names no tree.
        mCaption?.Text = held.end_time < 1 ? "" : CopperItemRendererController.Grade(XmlModel.Get<XmlPeento>(held.type)?.info);
        if (held.end_time < 1)
        {
            mLabel?.Text = Free;
            return;
        }
        DrawTime(held);
        mCountdown.Restart();
        // A running holding uses the sprite with the "a" suffix: type 2 gives "copper_2a", and
        // "copper_2" when free.
        mItem?.SpriteName = "copper_" + held.type + "a";
    }

    void DrawTime(CopperUserInfoVO held) => mLabel?.Text = "已占领\n[00da00]" + CopperLayout.TimeLeft(held.end_time);

    void OnTick()
    {
        if (Value is not { } held) return;
        held.end_time--;
        DrawTime(held);
        // From end_time 1 the tick draws 00:00:00 and ends the countdown, so the value doesn't go
        // below 0.
        if (held.end_time <= 0) mCountdown.Stop();
    }

    public void OnClick()
    {
        if (eventHandler == null) return;
        AudioManager.PlayButtonSound();
        // A badge without a record gets a blank one, whose region_id 0 leads to the same toast as
        // an unheld orchard.
        var held = Value ?? new CopperUserInfoVO();
        if (held.region_id == 0)
        {
            StateHooks.Alerts.ShowToast(NoneHeld);
            return;
        }
        var user = GlobalModel.GetUser();
        eventHandler(ITEM_CLICK, new CopperPageInfoVO
        {
            region_id = held.region_id, page_id = held.page_id, page_pos = held.page_pos, type = held.type, end_time = held.end_time,
            overtime = held.overtime, gold = held.gold, nickname = user.nickname, cuser_id = user.id, level = user.level, family_name = user.family_name,
        });
    }

    protected override void OnDestroy() => mCountdown.Stop();
}
