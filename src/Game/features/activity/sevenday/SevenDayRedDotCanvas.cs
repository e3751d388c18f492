/*
 * Shows which days and tabs have something to claim, from the latest SevenDayRedVO. Start looks up
 * the dots and hides them; each record then clears them all before lighting the listed ones. The
 * screen writes its selected day into the record before handing it over, and that day decides
 * whose tab dots appear.
 */
using Platform.UI;

namespace Game;

/// <summary>The red dots of the day buttons and, for the selected day, of its tabs.</summary>
public class SevenDayRedDotCanvas : UIScriptBehaviour
{
    public readonly List<UISprite> mBtnRed = new();
    public UISprite? mTabAwardRed, mTabDay1Red, mTabDay2Red, mTabHalfRed;

    protected override void Start()
    {
        OnInit();
        base.Start();
    }

    public void OnInit()
    {
        // Emptied first so that a repeated OnInit does not append the dots twice and break the day
        // - 1 indexing.
        mBtnRed.Clear();
        for (int day = 1; day <= 7; day++)
            if (OndraHelper.GetSprite(this, "DayCanvas/Day/BtnDay" + day + "/Sprite") is { } dot) mBtnRed.Add(dot);
        mTabAwardRed = OndraHelper.GetSprite(this, "Tab/TabAward/Sprite");
        mTabDay1Red = OndraHelper.GetSprite(this, "Tab/TabDay1/Sprite");
        mTabDay2Red = OndraHelper.GetSprite(this, "Tab/TabDay2/Sprite");
        mTabHalfRed = OndraHelper.GetSprite(this, "Tab/TabHalf/Sprite");
        HideAll();
    }

    protected void HideAll()
    {
        foreach (var dot in mBtnRed) dot.Node.SetActive(false);
        foreach (var dot in new[] { mTabAwardRed, mTabDay1Red, mTabDay2Red, mTabHalfRed }) dot?.Node.SetActive(false);
    }

    protected override void CommitData()
    {
        if (Data is not SevenDayRedVO record) return;
        HideAll();
        ShowDots(record, Tab);
    }

    /// <summary>A dot on each listed day's button and, for the selected day, on its listed tabs.</summary>
    protected void ShowDots(SevenDayRedVO record, Func<int, UISprite?> tab)
    {
        foreach (var entry in record.info)
        {
            // For an entry with day 3 and red [1, 4], mBtnRed[2] lights up; the welfare and sale
            // tabs follow only if record.day is 3 too.
            if (entry.day >= 1 && entry.day <= mBtnRed.Count) mBtnRed[entry.day - 1].Node.SetActive(true);
            if (entry.day != record.day) continue;
            foreach (var code in entry.red) tab(code)?.Node.SetActive(true);
        }
    }

    UISprite? Tab(int code) => code switch { 1 => mTabAwardRed, 2 => mTabDay1Red, 3 => mTabDay2Red, 4 => mTabHalfRed, _ => null };
}
