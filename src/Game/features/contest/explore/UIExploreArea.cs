using Platform.UI;

namespace Game;

/// <summary>
/// The running expedition (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreAreaValue"/> with its area row):
/// the area's name, the time left, the waiting adventures, the party's power, the story so far and the map that plays
/// a newly arrived event. Its buttons pass "ClickFinish", "ClickTotal", "ClickMeeting", "ClickRefresh" and
/// "CloseArea" to the owner; the finish button shows once the expedition waits to be closed.
/// </summary>
public class UIExploreArea : UIScriptBehaviour
{
    public const string TemplateName = "ExploreArea", TimeCaption = "剩余冒险时间: ";
    public const int Finished = 2;

    UILabel? mName, mTime, mCount, mDescription, mAbility;
    UIExploreMap? mMap;
    UIGrid? mButtonGroup;
    UIButton? mFinish;
    int mLastIndex = -1;
    string mText = "";
    bool mBound;

    public UIExploreMap? Map => mMap;
    public string Text => mText;

    protected override void Start()
    {
        Bind();
        Wire("ButtonGroup/Finish", ExploreEventType.CLICK_FINISH);
        Wire("ButtonGroup/Total", ExploreEventType.CLICK_TOTAL);
        Wire("ButtonGroup/Special", ExploreEventType.CLICK_MEETING);
        Wire("Map/Panel/Refresh", ExploreEventType.CLICK_REFRESH);
        Wire("Close", ExploreEventType.CLOSE_AREA);
        base.Start();
    }

    void Wire(string path, string trigger) => OndraHelper.GetButton(this, path)?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(trigger, null);
    });

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Title/Label");
        mTime = OndraHelper.GetLabel(this, "Time");
        mCount = OndraHelper.GetLabel(this, "ButtonGroup/Special/Number");
        mDescription = OndraHelper.GetLabel(this, "Description/ScrollView/Label");
        mAbility = OndraHelper.GetLabel(this, "Ability/Label");
        mMap = OndraHelper.Get<UIExploreMap>(this, "Map/Panel");
        mButtonGroup = OndraHelper.Get<UIGrid>(this, "ButtonGroup");
        mFinish = OndraHelper.GetButton(this, "ButtonGroup/Finish");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreAreaValue area || XmlModel.Get<XmlExploreArea>(area.area_id) is not { } row) return;
        mName?.Text = UILabel.Escape(row.name ?? "");
        UpdateMeetCount();
        UpdateAbility();
        mTime?.Text = TimeCaption + TimeHelper.GetString(area.ctime);
        if (area.ctime >= 1) mMap?.Walk();
        else mMap?.Stand();
        mText = ExploreStory.Build(area, ref mLastIndex, out var play);
        if (play != null)
        {
            if (play.etype_id == 1) mMap?.Story(area);
            else if (play.etype_id >= 2) mMap?.Battle(area, play);
        }
        mDescription?.Text = mText;
        ShowFinish(area.dstatus == Finished);
    }

    void ShowFinish(bool shown)
    {
        if (mFinish == null || mFinish.Node.ActiveSelf == shown) return;
        mFinish.Node.SetActive(shown);
        mButtonGroup?.Reposition();
    }

    /// <summary>The time left and, beside the story, the seconds to the next event; the finish button once time is out.</summary>
    public void UpdateTime()
    {
        if (!mIsStart || Data is not ExploreAreaValue area) return;
        mTime?.Text = TimeCaption + TimeHelper.GetString(area.ctime);
        mDescription?.Text = mText + " （" + area.nexttime + "）";
        if (area.ctime < 1) ShowFinish(true);
    }

    public void UpdateMeetCount()
    {
        if (Data is not ExploreAreaValue area || mCount == null) return;
        mCount.Text = area.adv_cout.ToString();
        mCount.Node.SetActive(area.adv_cout > 0);
    }

    public void UpdateAbility()
    {
        if (Data is ExploreAreaValue area) mAbility?.Text = area.battle_num.ToString();
    }
}
