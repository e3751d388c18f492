namespace Game;

/// <summary>The good-and-evil ranking of one level area's plot holders; a row's "Location" sends the player to its plot.</summary>
public class FactoryBattleRankPopup : FactoryTopPopup<FactoryBattleRankPopup>
{
    public const string TemplateName = "FactoryBattleRankPopup";

    protected override int Type => 2;
    protected override string RowTemplate => UIFactoryBattleRankItemRenderer.TemplateName;
    protected override string Description => "抢夺他人蟠桃树将会导致善恶变差，善恶变差将会导致被抢比例大幅提高。";

    public static void Show() => Show(TemplateName);

    /// <summary>Whether <paramref name="level"/> lies in the level band of <paramref name="region"/>: 40-79, 80-109, 110 up.</summary>
    public static bool InBand(int region, int level) => region switch
    {
        1 => level >= 40 && level <= 79,
        2 => level >= 80 && level <= 109,
        _ => level >= 110,
    };

    /// <summary>Every row gets the reply's area and kind; only holders of the area's band are listed.</summary>
    protected override IEnumerable<FactoryTopListValue> Rows(GetFactoryTopListValue d)
    {
        foreach (var row in d.listvo ?? [])
        {
            (row.checkRegion, row.checkType) = (d.checkRegion, d.checkType);
            if (d.checkType != 2 || InBand(d.checkRegion, row.level)) yield return row;
        }
    }

    protected override void OnClickRow(string type, object? data)
    {
        if (type != UIFactoryBattleRankItemRenderer.ON_CLICK_LOCATION)
        {
            base.OnClickRow(type, data);
            return;
        }
        mFactoryModel.NotifyAnObserver(FactoryTypeEvent.JUMP_TO_POSITION_STEP_1, data);
        FactoryViews.Close(this);
    }
}
