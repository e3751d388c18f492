/*
 * Draws one row of the box-opening list and runs its countdown. Start looks up the child nodes and
 * hides the price and the dot; CommitData then fills them from the BoxActivityItemValue in Data,
 * with item ids and cost from BoxActivityRules. While the free opening is still ahead, CommitData
 * registers TimeHandler, which lowers ctime on the row object itself, so a later commit of that
 * object continues from the reduced value. Both a new commit and destruction go through StopTimer.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// One box kind: its box picture, the boxes and keys owned (red at 0), the free opening's countdown or state, the
/// gold one opening costs ("have") and the red dot when an opening is free or costs nothing. A click reports the row.
/// </summary>
public class BoxActivityItemRenderer : UIItemRenderer
{
    public const string ITEM_CLICK = "clickBoxActivityItem";
    public const string TemplateName = "BoxActivityItemRenderer";

    UISprite? mItem;
    UISprite? mBox;
    UISprite? mKey;
    UILabel? mBoxLabel;
    UILabel? mKeyLabel;
    UILabel? mTime;
    Platform.Engine.Node? mHave;
    UILabel? mHaveLabel;
    Platform.Engine.Node? mRed;
    bool mTicking;

    public UILabel? BoxLabel => mBoxLabel;
    public UILabel? KeyLabel => mKeyLabel;
    public UILabel? TimeLabel => mTime;
    public Platform.Engine.Node? Have => mHave;
    public UILabel? HaveLabel => mHaveLabel;
    public Platform.Engine.Node? Red => mRed;

    protected override void Start()
    {
        mItem = OndraHelper.GetSprite(this, "Item");
        mBox = OndraHelper.GetSprite(this, "Bg/Box");
        mKey = OndraHelper.GetSprite(this, "Bg/Key");
        mBoxLabel = OndraHelper.GetLabel(this, "Bg/Box/Label");
        mKeyLabel = OndraHelper.GetLabel(this, "Bg/Key/Label");
        mTime = OndraHelper.GetLabel(this, "Bg/LabelTime");
        mHave = OndraHelper.GetNode(this, "have");
        mHaveLabel = OndraHelper.GetLabel(this, "have/Sprite/Label");
        mRed = OndraHelper.GetNode(this, "Red");
        mHave?.SetActive(false);
        mRed?.SetActive(false);
        UIEventListener.Get(Node).onClick = _ => { if (Data is BoxActivityItemValue row) eventHandler?.Invoke(ITEM_CLICK, row); };
        base.Start();
    }

    static void Icon(UISprite? sprite, int itemId, int size)
    {
        if (sprite == null) return;
        sprite.Atlas = AssetManager.LoadAtCommon("DirectIcon", typeof(UIAtlas)) as UIAtlas;
        sprite.SpriteName = XmlModel.Get<XmlItemDirect>(itemId)?.head_icon ?? "";
        sprite.SetDimensions(size, size);
    }

    /// <summary>
    /// The colour tag goes in front of zero only: 0 gives "[ff0000]0", 3 gives "3".
    /// </summary>
    static string Count(int n) => (n == 0 ? "[ff0000]" : "") + n.ToString(CultureInfo.InvariantCulture);

    protected override void CommitData()
    {
        if (Data is not BoxActivityItemValue row) return;
        // The branches below only ever switch the dot on, so it must be cleared first or a
        // refilled row would keep the old one.
        mRed?.SetActive(false);
        Icon(mItem, BoxActivityRules.BoxItem(row.ctid), 150);
        Icon(mBox, BoxActivityRules.BoxItem(row.ctid), 30);
        Icon(mKey, BoxActivityRules.KeyItem(row.ctid), 30);
        mBoxLabel?.Text = Count(row.boxnum);
        mKeyLabel?.Text = Count(row.keynum);
        // Ends the countdown of the previous commit; only a positive ctime starts another.
        StopTimer();
        if (row.ctime > 0)
        {
            LabelText.Show(mTime, $"[42ff00]{TimeHelper.ClockOf(row.ctime)}后免费");
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        else if (row.ctime == 0)
        {
            mTime?.Text = "[42ff00]此次免费";
            mRed?.SetActive(true);
        }
        else if (row.ctime == -1) mTime?.Text = "[42ff00]免费次数用完";
        bool priced = row.ctid != BoxActivityRules.DirectKind;
        // Reached with ctime above 0 or at -1, when an opening now has to be paid for.
        if (priced && row.ctime != 0)
        {
            // An item no shop row sells has no price: no gold figure is shown for it.
            var cost = BoxActivityRules.Cost(row, 1);
            mHave?.SetActive(cost != null);
            mHaveLabel?.Text = cost?.ToString(CultureInfo.InvariantCulture) ?? "";
            // A null cost compares as false, so an unpriced item lights no dot; owning one box and
            // one key gives cost 0 and lights it.
            if (cost <= 0) mRed?.SetActive(true);
        }
        else if (priced)
        {
            mHave?.SetActive(true);
            mHaveLabel?.Text = "0";
        }
        else mHave?.SetActive(false);
    }

    public void TimeHandler()
    {
        // CommitData returns before StopTimer when Data is no row, so a running countdown is ended
        // here on its next tick.
        if (Data is not BoxActivityItemValue row)
        {
            StopTimer();
            return;
        }
        // From ctime 2, one tick leaves 1 and redraws the clock; the next leaves 0, shows the free
        // text and stops.
        row.ctime--;
        if (row.ctime >= 1)
        {
            LabelText.Show(mTime, $"[42ff00]{TimeHelper.ClockOf(row.ctime)}后免费");
            return;
        }
        mTime?.Text = "[42ff00]此次免费";
        StopTimer();
    }

    public bool IsTicking => mTicking;

    void StopTimer()
    {
        // Also runs when no countdown was started, as on a first commit.
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    protected override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }
}
