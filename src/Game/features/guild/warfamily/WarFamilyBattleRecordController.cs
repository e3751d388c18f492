using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The player's dojo-war battle records as the server lists them.</summary>
public class WarFamilyBattleRecordController : WarFamilyListPanel
{
    public const int Reserved = 380;

    protected override string CellTemplate => UIWarFamilyBattleRecordItemRenderer.Template;
    protected override int ReservedHeight => Reserved;
    protected override string ListEvent => WarFamilyEventType.GET_WAR_FAMILY_BATTLE_RECORD;
    protected override void AskList() => mModel.DoGetWarFamilyBattleRecord();

    protected override IEnumerable<object> Rows(object? data) =>
        data is WarBattleRecordInfoValue records ? records.info.Where(r => r != null) : [];
}

/// <summary>A battle record: how long ago, and the server's text as sent.</summary>
public class UIWarFamilyBattleRecordItemRenderer : UIItemRenderer
{
    public const string Template = "WarFamilyBattleRecordItemRender";

    public UILabel? mTime, mInfo, mTitle;

    protected override void Start()
    {
        mTime = OndraHelper.GetLabel(this, "Time");
        mInfo = OndraHelper.GetLabel(this, "Info");
        mTitle = OndraHelper.GetLabel(this, "Title");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not WarBattleRecordValue record) return;
        // Counted by calendar days, as the mail list counts: yesterday evening is a day ago.
        mTime?.Text = UIMailItemRenderer.DayText(record.mtime, TimeHelper.GetTime(TimeHelper.ServerTime));
        mInfo?.Text = record.content ?? "";
        mTitle?.Text = "战斗记录";
    }
}
