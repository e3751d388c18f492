/*
 * Reskins the seven-day strip inherited from the base class each time a festival record arrives:
 * the base commit runs first, then title, atlas and button sprites are set from the record's
 * templeId. Selection is shown through the button state, so the chosen day is the one disabled
 * button.
 */
using Platform.UI;

namespace Game;

/// <summary>The festival's day strip: the seven-day strip with the event's title and day buttons in the theme's
/// sprites ("btn_normal"/"btn_select", "_7" on the seventh, then the theme's suffix).</summary>
public class FestivalActivityDayCanvas : SevenDayDayCanvas
{
    public const string PartyTitle = "全民派对";

    public UILabel? mLblTittle;

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, "Tittle/Label");
        mLblTittle?.Text = "";
        base.Start();
    }

    protected override void CommitData()
    {
        base.CommitData();
        if (Data is not FestivalActivityInfoVO record) return;
        if (FestivalTheme.IsTheme(record.templeId)) mLblTittle?.Text = PartyTitle;
        var atlas = AssetManager.Load(FestivalTheme.Atlas, typeof(UIAtlas)) as UIAtlas;
        var suffix = FestivalTheme.Suffix(record.templeId);
        for (int i = 0; i < mBtn.Count; i++)
        {
            // Index 6 is day seven: under "b2" its normal sprite is "btn_normal_7_ny", while day
            // one's is "btn_normal_ny".
            var seventh = i == 6 ? "_7" : "";
            if (mBtn[i].Node.GetComponent<UISprite>() is { } sprite && atlas != null) sprite.Atlas = atlas;
            mBtn[i].NormalSprite = mBtn[i].HoverSprite = "btn_normal" + seventh + suffix;
            // The disabled look is the selected look, and the white disabled colour leaves it
            // untinted.
            mBtn[i].PressedSprite = mBtn[i].DisabledSprite = "btn_select" + seventh + suffix;
            mBtn[i].DisabledColor = Platform.Engine.Color.White;
            mBtn[i].isEnabled = true;
        }
        foreach (var label in mLbl) label.Color = Platform.Engine.Color.White;
        // Runs after the loop has enabled the whole strip, which frees the previously chosen day.
        // Day 3 disables index 2; a day out of range disables none.
        if (mDay >= 1 && mDay <= mBtn.Count) mBtn[mDay - 1].isEnabled = false;
    }

    public override void OnClickHelp() => onTrigger?.Invoke(SevenDayEventType.CLICK_HELP, XmlModel.GetInstance().GetXml(nameof(XmlSevenA))?.GetValueOrDefault("7"));
}
