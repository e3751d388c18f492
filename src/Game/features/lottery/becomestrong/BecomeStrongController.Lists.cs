using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What the task screen does with the model's replies: the task list with its bar and chests, the
/// achievements, the power guide, and the two tab dots.</summary>
public partial class BecomeStrongController
{
    const int EntryAnimation = 2;
    const string NumberFlag = "NumberFlag";
    static readonly Vector3 FlagPlace = new(63, 9, 0);

    void OnGetEverydayTask(object? data)
    {
        if (data is not EverydayTaskValue value) return;
        SetAchievementFlag(mModel.isHasCompletedAchievement, 0);
        SetDayTaskFlag(mModel.isHasCompletedDayTask, 0);
        if (isUpdate == 1) isUpdate = 0;
        else ShowList(value.list_task);
        mPointLabel?.Text = value.score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mProBar?.value = value.score / (float)FullScore;
        mForeground?.Node.SetActive(true);
        mActivityNum?.Text = "[ffff00]当前活跃度:" + value.score + "[-]";
        int claimed = 0;
        for (int i = 0; i < mGOList.Count; i++)
        {
            var chest = i < value.list_score.Count ? value.list_score[i] as List_scoreValue : null;
            if (chest != null) mGOList[i].Data = chest;
            if (chest is { finish: not 0 }) claimed++;
        }
        foreach (var dot in mListDot) dot.SetActive(false);
        for (int i = 0; i < claimed && i < mListDot.Count; i++) mListDot[i].SetActive(true);
        if (mForeground?.Node.FindChild("Sprite") is { } marker)
            marker.LocalPosition = new Vector3((mProBar?.value ?? 0) * mForegroundWidth + 13, marker.LocalPosition.Y, 0);
    }

    void ShowList(ListCollection list)
    {
        if (mList == null) return;
        mList.DataProvider = list;
        mList.InvalidAnimateNow(EntryAnimation);
    }

    void OnGetAchievement(object? data)
    {
        if (isUpdate == 1)
        {
            isUpdate = 0;
            return;
        }
        var list = mModel.list_achievemen;
        if (list == null) return;
        if (mTabAchievement?.value == true) ShowList(list);
        foreach (var item in list)
        {
            if (item is List_taskValue { finish: 1 })
            {
                SetAchievementFlag(true, 0);
                return;
            }
            SetAchievementFlag(false, 0);
        }
    }

    /// <summary>The power guide replaces the list while the screen is open.</summary>
    void OnGetStrong(object? data)
    {
        if (data is not ListCollection list) return;
        SetCell(GuideCell);
        ShowList(list);
    }

    void OnUpdateFlag(object? data)
    {
        switch (data as string)
        {
            case BecomeStrongModel.Achievement: SetAchievementFlag(true, 0); break;
            case BecomeStrongModel.Everyday: SetDayTaskFlag(true, 0); break;
        }
    }

    public void SetDayTaskFlag(bool flag, int num)
    {
        if (flag) mIsHasDayTask = AddFlag(mTabEveryday) || mIsHasDayTask;
        else if (RemoveFlag(mTabEveryday))
        {
            mModel.isHasCompletedDayTask = false;
            mIsHasDayTask = false;
            ClearCityFlagWhenNone();
        }
    }

    public void SetAchievementFlag(bool flag, int num)
    {
        if (flag)
        {
            mIsHasAchievement = AddFlag(mTabAchievement) || mIsHasAchievement;
            mModel.isHasCompletedAchievement = true;
        }
        else if (RemoveFlag(mTabAchievement))
        {
            mModel.isHasCompletedAchievement = false;
            mIsHasAchievement = false;
            ClearCityFlagWhenNone();
        }
    }

    void ClearCityFlagWhenNone()
    {
        if (mIsHasDayTask || mIsHasAchievement) return;
        ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.UPDATE_FLAG, new CityNavigationValue { name = Module, value = false, number = 0 });
    }

    /// <summary>Puts the city's badge on the tab when it has none; true when the tab has one now.</summary>
    static bool AddFlag(UIToggle? tab)
    {
        if (tab == null) return false;
        if (Badge(tab) != null) return true;
        var badge = AssetManager.LoadAtModule(NumberFlag, ModuleName.City)?.Instantiate(tab.Node);
        if (badge == null) return false;
        badge.Name = NumberFlag;
        badge.LocalScale = Vector3.One;
        badge.LocalPosition = FlagPlace;
        int depth = (tab.Node.GetComponentInChildren<UISprite>()?.Depth ?? 0) + 2;
        var widgets = new List<UIWidget>();
        badge.GetComponentsInChildren(widgets, true);
        foreach (var widget in widgets) widget.Depth += depth;
        return true;
    }

    /// <summary>Destroys the tab's badge; false when it had none.</summary>
    static bool RemoveFlag(UIToggle? tab)
    {
        if (tab == null || Badge(tab) is not { } badge) return false;
        badge.Destroy();
        return true;
    }

    static Node? Badge(UIToggle tab) => tab.Node.FindChild(NumberFlag) is { IsDestroying: false, IsDestroyed: false } badge ? badge : null;

    /// <summary>Whether the tab shows its red dot now.</summary>
    public static bool HasFlag(UIToggle? tab) => tab != null && Badge(tab) != null;
}
