using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The daily red packet page ("DayRedPacket", hub row 5309 "积天红包"): one packet a day for seven days, each holding
/// a share of the gold spent that day and opened from the next day on; the seventh holds a further share and opens
/// after the seven days. The server says which packets can be opened; the page explains the rates and opens one on a
/// click, marking it opened without asking for the list again.
/// </summary>
public class DayRedPacketController : UIAutoCommitBehaviour
{
    public const string Module = "DayRedPacket";
    public const int LastDay = 7;
    public const string Opened = "您已领取过这个红包";
    public const string FalsePacket = "由于该天没有任何元宝消费，您可能开了一个假红包";
    public const string NotOpen = "这个红包还未开启";
    public const string Tomorrow = "别着急，明天就可以领取了";

    int activity_id;
    DayRedPacketModel? mModel;
    readonly List<UIDayRedPacketItemRenderer> mItems = new();
    Node? mGoCenter;
    UILabel? mLblTime;
    UILabel? mLblTips1;
    UILabel? mLblTips2;

    public IReadOnlyList<UIDayRedPacketItemRenderer> Items => mItems;
    public Node? Center => mGoCenter;
    public UILabel? TimeLabel => mLblTime;
    public UILabel? Tips1 => mLblTips1;
    public UILabel? Tips2 => mLblTips2;

    /// <summary>The packets' scale on a screen shorter than the design: by the height, or by the width on a narrow
    /// one, less a margin; 1 at the design height and above.</summary>
    public static float CenterScale(float realHeight, float realWidth)
    {
        if (realHeight >= 1136) return 1f;
        return realHeight / realWidth < 1.775f ? realHeight / 1136 - 0.05f : realWidth / 640 - 0.05f;
    }

    protected override void Start()
    {
        mGoCenter = OndraHelper.GetNode(this, "Center");
        if (mGoCenter != null && Config.RealHeight < 1136)
        {
            float scale = CenterScale(Config.RealHeight, Config.RealWidth);
            mGoCenter.LocalScale = new Vector3(scale, scale, 1);
        }
        mLblTime = OndraHelper.GetLabel(this, "Top/Time");
        mLblTips1 = OndraHelper.GetLabel(this, "Top/Tips1");
        mLblTips2 = OndraHelper.GetLabel(this, "Top/Tips2");
        mGoCenter?.GetComponentsInChildren(mItems, includeInactive: true);
        foreach (var item in mItems) item.eventHandler = OnCellEvent;
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = ModelManager.GetModel<DayRedPacketModel>();
        mModel.AddObserver(DayRedPacketType.ON_OPEN_DAY_RED_PACKET_LIST_SUCCEED, OnOpenDayRedPacketListSucceed);
        mModel.AddObserver(DayRedPacketType.ON_GET_DAY_RED_PACKET_LIST_SUCCEED, OnGetDayRedPacketListSucceed);
        mModel.DoOpenDayRedPacketList(activity_id);
        base.Start();
    }

    /// <summary>A rate as a percentage, computed in single precision and written plainly (5 for 0.05).</summary>
    public static string Percent(GoldReturnListValue? packet)
    {
        float percent = (packet?.Rate ?? 0f) * 100f;
        return percent.ToString("G7", CultureInfo.InvariantCulture);
    }

    public void OnOpenDayRedPacketListSucceed(object? data)
    {
        if (data is not OpenDayRedPacketListValue value) return;
        mLblTime?.Text = UILabel.Escape(value.time_str ?? "");
        var packets = value.listInfo ?? [];
        for (int i = 0; i < mItems.Count && i < packets.Count; i++) mItems[i].Data = packets[i];
        var first = packets.Count > 0 ? packets[0] : null;
        var seventh = packets.Count >= LastDay ? packets[LastDay - 1] : null;
        mLblTips1?.Text = "[FFFF00]每天消费元宝[-][00ff00]" + Percent(first) + "%[FFFF00]自动存入当天红包！次天凌晨即可领取";
        mLblTips2?.Text = "[FFFF00]另追加消费元宝[-][00ff00]" + Percent(seventh) + "%[FFFF00]7天后可领取";
    }

    public void OnCellEvent(string type, object? data)
    {
        if (type != DayRedPacketType.ON_CLICK_REWARD || data is not GoldReturnListValue packet) return;
        switch (packet.give)
        {
            case 2:
                StateHooks.Alerts.ShowToast(Opened);
                break;
            case 1:
                if (packet.gold < 1) StateHooks.Alerts.ShowToast(FalsePacket);
                mModel?.DoGetDayRedPacketList(activity_id, packet.day);
                break;
            case 0:
                bool closed = packet.gold < 1 || (packet.day == LastDay && packet.curday <= 5);
                StateHooks.Alerts.ShowToast(closed ? NotOpen : Tomorrow);
                break;
        }
    }

    public void OnGetDayRedPacketListSucceed(object? data)
    {
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "day"), out int day)) return;
        foreach (var item in mItems)
        {
            if (item.Data is not GoldReturnListValue packet || packet.day != day) continue;
            packet.give = 2;
            item.InvalidNow();
            if (packet.gold > 0)
                ActivityRewards.Show([new ResourceValue { ctype = ResourceType.Resource, bid = ResourceType.ResourceBid, id = 99902, num = packet.Value }], "恭喜您获得以下奖励");
        }
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(DayRedPacketType.ON_OPEN_DAY_RED_PACKET_LIST_SUCCEED, OnOpenDayRedPacketListSucceed);
            mModel.RemoveObserver(DayRedPacketType.ON_GET_DAY_RED_PACKET_LIST_SUCCEED, OnGetDayRedPacketListSucceed);
            // The next opening starts from a fresh model.
            mModel.Destroy();
            ModelManager.RemoveModel<DayRedPacketModel>();
            mModel = null;
        }
        base.OnDestroy();
    }
}
