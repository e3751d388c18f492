using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The peach-plot screen's tabs, header and jumps.</summary>
public partial class FactoryController
{
    public static readonly string ExplainText = string.Join("\n",
        "1.蟠桃园分为40级、80级、110级区域，需要达到对应的等级才能前往对应区域。",
        "2.每人同时只能栽培一棵蟠桃树，蟠桃树会产出银币和仙桃（收集后自动对炼丹炉升级），一棵蟠桃树只可容纳一个玩家（小桃树除外）。",
        "3.向别人已栽培的蟠桃树发起攻击并胜利（小桃树除外），则可抢夺别人蟠桃树，被抢夺者被强制放弃蟠桃树。抢夺他人蟠桃树成功同时会获得部分被抢玩家已生产的资源。抢夺他人蟠桃树会降低自身善恶值，抢夺者与被抢者的战力差距越大善恶值丢失越多，善恶值越低被抢夺时损失的资源越多。经过一段时间后善恶值会逐渐回复。每人每日只有3次有奖抢夺机会，3次以上再抢夺他人蟠桃树不会再有奖励。",
        "4.栽培蟠桃树第三小时后，每1小时玩家的所有属性降低10%。最高-90%战力。",
        "5.蟠桃树生产的资源会暂存在蟠桃树，需要玩家手动领取才能获得资源（包括主动放弃蟠桃树和被抢夺蟠桃树）",
        "6.蟠桃树栽培后会一直生产，但只会产出24小时的资源，超过24小时后该蟠桃树的资源不会再增加。栽培时间越长，将会获得生产熟练度提升而增加资源收益。",
        "7.蟠桃园某些位置会突然灵气充沛或稀缺，蟠桃树生产效率翻倍或减半。",
        "8.炼丹炉需要启动才能进行加工生产，生产期间可以持续获得桃丹资源。炼丹炉获得仙桃后将会升级炼丹炉等级，炼丹炉等级越高桃丹产量越高。但炼丹炉生产持续不断消耗仙桃，仙桃不足以维持时炼丹炉将会降级。炼丹炉等级上限与人物等级相关，40级以下炼丹炉等级上限5级，51级到80级等级上限10级，110级以上等级上限20级。",
        "9.每周日24：00蟠桃园会发生变化，会根据上周争夺蟠桃树的人数进行动态调整，会增减蟠桃树。若蟠桃树被删除，则会强制放弃已栽培的蟠桃树（已生产的奖励不变）",
        "10.桃丹可以在商会换取稀有道具。");

    /// <summary>A switch announces the tab going off too: only the one coming on runs the tab handler.</summary>
    void OnToggle()
    {
        if (UIToggle.current is { value: false }) return;
        OnChangeTab();
    }

    /// <summary>Runs on every change of any tab: the views made so far are hidden and the tab that is on shows (or
    /// makes) its own, which asks for its state again when it already existed.</summary>
    void OnChangeTab()
    {
        foreach (var view in new Component?[] { mFactoryBattleArea, mFactoryProcesse, mFactoryBattleReport, mFactoryStore }) view?.Node.SetActive(false);
        var list = mFactoryModel.OpenFactoryInfoListValue;
        if (mToggles[0] is { value: true })
        {
            if (mFactoryBattleArea == null) mFactoryBattleArea = MakeView<FactoryBattleAreaController>(FactoryBattleAreaController.TemplateName);
            else
            {
                mFactoryBattleArea.Node.SetActive(true);
                if (mFactoryBattleArea.IsInit && list != null) mFactoryModel.DoGetFactoryList(list.region, list.page);
            }
        }
        else if (mToggles[3] is { value: true })
        {
            if (mFactoryStore == null) mFactoryStore = MakeView<FactoryStoreController>(FactoryStoreController.TemplateName);
            else
            {
                mFactoryStore.Node.SetActive(true);
                mFactoryModel.DoOpenFactoryShop();
            }
        }
        else if (mToggles[2] is { value: true })
        {
            if (mFactoryBattleReport == null) mFactoryBattleReport = MakeView<FactoryBattleReportController>(FactoryBattleReportController.TemplateName);
            else
            {
                mFactoryBattleReport.Node.SetActive(true);
                mFactoryBattleReport.Page = 1;
                mFactoryModel.DoOpenFactoryMail(1);
            }
        }
        else if (mToggles[1] is { value: true })
        {
            if (mFactoryProcesse == null) mFactoryProcesse = MakeView<FactoryProcesseController>(FactoryProcesseController.TemplateName);
            else
            {
                mFactoryProcesse.Node.SetActive(true);
                mFactoryModel.DoOpenFactoryWork(0);
            }
        }
    }

    T? MakeView<T>(string template) where T : Component =>
        mGoCenter == null ? null : FactoryViews.Make(template, mGoCenter)?.GetComponent<T>();

    /// <summary>Switches tab <paramref name="index"/> on and the others off; the tab handler runs once when that
    /// changes the selection, as a tap would.</summary>
    void SelectTab(int index)
    {
        bool changed = mToggles[index] is { value: false };
        for (int i = 0; i < mToggles.Length; i++) mToggles[i]?.SetQuietly(i == index);
        if (changed) OnChangeTab();
    }

    void OnGetFactoryList(object? data)
    {
        if (data is not OpenFactoryInfoListValue d) return;
        if (d.selfinfo is [var own, ..])
        {
            own.nowtime = d.nowtime;
            mMyFactory?.Data = own;
        }
        else mMyFactory?.Data = null;
        DrawHeader();
    }

    /// <summary>The kept list's good and evil, held to -100..100 and written back, and the last tier holding it.</summary>
    void DrawHeader()
    {
        if (mFactoryModel.OpenFactoryInfoListValue is not { } list) return;
        list.kb = Math.Clamp(list.kb, FactoryPublicPraisePopup.Min, FactoryPublicPraisePopup.Max);
        mLblPublicPraise?.Text = "善恶: " + list.kb;
        mLblTitle?.Text = TierTitle(mXmlFactoryEvaluate, list.kb);
    }

    /// <summary>The header's tier words for <paramref name="kb"/>: the last tier holding it, red below 1; none: empty.</summary>
    public static string TierTitle(IReadOnlyList<XmlFactoryEvaluate> rows, int kb)
    {
        var title = "";
        foreach (var row in rows)
            if (row.num_down <= kb && kb <= row.num_up) title = (kb < 1 ? "[ff0000]" : "[00ff00]") + "(" + row.name + ")[-]";
        return title;
    }

    void OnChangePublicPraise(object? data)
    {
        if (mFactoryModel.OpenFactoryInfoListValue is { } list) list.kb += 20;
        DrawHeader();
        FactoryPublicPraisePopup.Data(mFactoryModel.OpenFactoryInfoListValue);
    }

    void OnJumpToWork(object? data)
    {
        mFactoryModel.DoOverFactoryTime(1, 1);
        SelectTab(1);
    }

    void OnJumpToPosition(object? data)
    {
        SelectTab(0);
        if (mFactoryBattleArea == null || data is not FactoryTopListValue r) return;
        if (r.region_id == 0 || r.page_id == 0 || r.page_pos == 0)
        {
            StateHooks.Alerts.ShowToast(FactoryBattleAreaController.NotHoldingText);
            return;
        }
        if (mFactoryModel.OpenFactoryInfoListValue is { } list) (list.page, list.region) = (r.page_id, r.region_id);
        mFactoryBattleArea.IsNeedJump = true;
        mFactoryModel.DoGetFactoryList(r.region_id, r.page_id);
    }
}
