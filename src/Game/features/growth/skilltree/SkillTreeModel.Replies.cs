namespace Game;

// The five talent replies. Only (2,27) carries its result under "actionResult"; the others carry it at the top level,
// and none of those four changes the model: the talent screen patches the held state on their events.
public partial class SkillTreeModel
{
    void OnOpenNatureTreeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        mGetHeroNatureListValue = ObjectHelper.Get<GetHeroNatureListValue>(response);
        InitSkillTreeListData(mGetHeroNatureListValue);
        NotifyAnObserver(SkillTreeTypeEvent.OPEN_NATURE_TREE_SUCCEED, null);
    }

    void OnUpNatureTreeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, true)) return;
        NotifyAnObserver(SkillTreeTypeEvent.UP_NATURE_TREE_SUCCEED, ReplyValues.TryReadInt(ReplyValues.Entry(request, "id"), out var id) ? id : 0);
    }

    void OnResetNatureTreeCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, true)) NotifyAnObserver(SkillTreeTypeEvent.RESET_NATURE_TREE_SUCCEED, null);
    }

    void OnReplaceNatureTreeCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, true)) NotifyAnObserver(SkillTreeTypeEvent.REPLACE_NATURE_TREE_SUCCEED, request);
    }

    void OnChangeGemPointCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, true))
            NotifyAnObserver(SkillTreeTypeEvent.CHANGE_GEM_POINT_SUCCEED, ReplyValues.Entry(request, "istr") as string ?? "");
    }
}
