using Platform.UI;

namespace Game;

/// <summary>A stamina gift received: the giver, the gift's age in days and the button that collects it.</summary>
public class UIReceiveEndeItemRenderer : UIFriendInfoItemRenderer
{
    static readonly string[] Days = ["今天", "一天前", "二天前", "三天前", "四天前", "五天前", "六天前", "七天前"];

    UILabel? mDay;

    protected override void Start()
    {
        BindInfo("", logo: true);
        mDay = OndraHelper.GetLabel(this, "DayLabel");
        BindButton("ReceiveBtn", () =>
        {
            if (Data is FriendEnduraceValue gift) eventHandler?.Invoke(FriendEventType.RECEIVE_ENDURANCE, gift.tid);
        });
        base.Start();
    }

    /// <summary>The age text of a gift; null for an age the server should not send (the label keeps its text).</summary>
    public static string? DayText(int status) => status >= 0 && status < Days.Length ? "[00FF33]" + Days[status] + "[-]" : null;

    protected override void CommitData()
    {
        if (Data is not FriendEnduraceValue gift) return;
        ShowInfo(gift.nickname, gift.level, gift.btscore, gift.huid);
        if (mDay != null && DayText(gift.status) is { } text) mDay.Text = text;
    }
}
