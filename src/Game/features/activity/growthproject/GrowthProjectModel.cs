using System.Globalization;

namespace Game;

/// <summary>
/// The growth plans (hub rows 3, 79 and 80): a plan's state (24,7), and its purchase or a milestone's claim (24,8),
/// whose reply is the result block itself. After either the state is asked again, so the page redraws from the
/// server's word; a claim shows the milestone's gold, a purchase a toast naming the plan.
/// </summary>
public class GrowthProjectModel : Model
{
    public const int GrowthPlanId = 3, GrowthFundId = 79, GrowthGiftId = 80;
    public const int Buy = 1, Claim = 2;
    const int Gold = 99902;

    protected readonly SocketManager mSocketManager = SocketManager.GetInstance();
    public GrowthProjectValue? growthProjectValue;
    ListCollection? mRewardListCollection;
    int mLevel;
    int mGold;
    int mActivityId;

    public GrowthProjectModel()
    {
        mSocketManager.RegisterCallback(24, 7, GrowOpenTreasureCallback, true);
        mSocketManager.RegisterCallback(24, 8, GetGrowTreasureCallback, true);
    }

    /// <summary>The plan's name in the toasts and texts; null for another plan.</summary>
    public static string? PlanName(int activityId) => activityId switch
    {
        GrowthGiftId => "成长壕礼",
        GrowthFundId => "成长基金",
        GrowthPlanId => "成长计划",
        _ => null,
    };

    public void DoGrowOpenTreasure(int activity_id)
    {
        mActivityId = activity_id;
        mSocketManager.PushMessage(24, 7, new ASObject { ["activity_id"] = activity_id });
    }

    /// <summary>Buys the plan (<paramref name="type"/> 1, level 0) or claims the milestone of <paramref name="level"/>
    /// (type 2); <paramref name="gold"/> is kept for the claim's popup, not sent.</summary>
    public void DoGetGrowTreasure(int type, int level, int gold, int activity_id)
    {
        mLevel = level;
        mGold = gold;
        var args = new ASObject { ["type"] = type };
        if (level != 0) args["level"] = level;
        args["activity_id"] = activity_id;
        mSocketManager.PushMessage(24, 8, args);
    }

    /// <summary>The milestones of the last state, in a new collection each time; null before any state.</summary>
    public ListCollection? GetRewardListConllection()
    {
        if (growthProjectValue == null) return null;
        mRewardListCollection?.Clear();
        mRewardListCollection = new ListCollection();
        foreach (var item in (growthProjectValue.list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (Parse(item) is { } milestone) mRewardListCollection.Add(milestone);
        return mRewardListCollection;
    }

    /// <summary>"level|gold|status"; a malformed milestone is logged and left out.</summary>
    static GrowthProjectItemValue? Parse(string item)
    {
        var parts = item.Split('|');
        if (parts.Length == 3 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int gold)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int status))
            return new GrowthProjectItemValue { level = level, gold = gold, status = status };
        Platform.Diagnostics.Log.Warning($"growth plan milestone ignored: '{item}' is not level|gold|status");
        return null;
    }

    void GrowOpenTreasureCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        growthProjectValue = ObjectHelper.Get<GrowthProjectValue>(response);
        NotifyAnObserver(GrowthProjectEventType.GROW_OPEN_TREASURE_SUCCEED, null);
    }

    void GetGrowTreasureCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, true)) return;
        NotifyAnObserver(GrowthProjectEventType.GET_GROW_TREASURE_SUCCEED, null);
        if (mLevel != 0)
            ActivityRewards.Show([new ResourceValue { bid = 9, ctype = ResourceType.Resource, id = Gold, num = mGold }]);
        else if (PlanName(mActivityId) is { } name)
            LabelAlert.Show("购买成功\n\n[00FF00]" + name + "[-]", null);
        DoGrowOpenTreasure(mActivityId);
    }
}
