using Platform.UI;

namespace Game;

/// <summary>The guild hall (data: a <see cref="FamilyHallValue"/>): the guild's level and construction points, what the
/// hall still needs, the devotion log and three devotion cards, which the hall's <c>status</c> 1 turns off. A card's
/// devotion is sent from here: the silver price for the low one, the gold price otherwise. The player's silver and gold
/// are the server's to check.</summary>
public class ArmyHallWin : ArmyWin
{
    public UILabel? armyInfoLabel, donateInfoLabel, mLblLevel, mLblNow, mLblNeed;
    public UIButton? closeBtn;
    public UIArmyBuildCanvasRenderer[] buildCanvas = [];
    ArmyGroupModel mModel = null!;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        armyInfoLabel = OndraHelper.GetLabel(this, "ArmyInfoLabel");
        donateInfoLabel = OndraHelper.GetLabel(this, "DonateInfoLabel");
        closeBtn = OndraHelper.GetButton(this, "CloseBtn");
        mLblLevel = OndraHelper.GetLabel(this, "CenterCanvas/LabelDesc/LabelLevel");
        mLblNow = OndraHelper.GetLabel(this, "CenterCanvas/LabelDesc/LabelNow");
        mLblNeed = OndraHelper.GetLabel(this, "CenterCanvas/LabelDesc/LabelNeed");
        var cards = new List<UIArmyBuildCanvasRenderer>();
        Node.GetComponentsInChildren(cards, includeInactive: true);
        buildCanvas = [.. cards];
        foreach (var card in buildCanvas) card.eventHandler = OnCardEvent;
        closeBtn?.onClick.Add(OnClose);
    }

    /// <summary>The points a building still needs: "MAX" at the top, and for a building without a next level (<c>max</c>
    /// 0), which would otherwise read as a negative need.</summary>
    public static string Needed(FamilyTeachInfoValue? building) =>
        building == null ? "" : building.cur == building.max || building.max == 0 ? "MAX"
            : (building.max - building.cur).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void CommitData()
    {
        if (mData is not FamilyHallValue hall) return;
        var info = mModel.MyFamilyData?.familyInfo;
        int level = info?.level ?? 0, allscore = info?.allscore ?? 0;
        var needed = Needed(hall.teachInfo);
        armyInfoLabel?.Text = "帮派级别  [ffff00]" + level + "[-]\n总建设度  [ffff00]" + allscore + "[-]\n升级所需  [ffff00]" + needed + "[-]";
        mLblLevel?.Text = "[ffc300]Lv." + level;
        mLblNow?.Text = "[ffc300]总建设度：[-]" + allscore;
        mLblNeed?.Text = "[ffc300]升级所需：[-]" + needed;
        donateInfoLabel?.Text = "";
        if (hall.historyInfo.Count > 0)
            donateInfoLabel?.Text = string.Join("\n", hall.historyInfo.Select(h => UILabel.Escape(h.TryGetValue("desc", out var desc) ? desc?.ToString() ?? "" : "")));
        for (int i = 0; i < buildCanvas.Length; i++)
        {
            if (i < hall.buildInfo.Count) buildCanvas[i].Data = hall.buildInfo[i];
            buildCanvas[i].SetEnabled(hall.status != 1);
        }
    }

    void OnCardEvent(string type, object? data)
    {
        if (type != UIArmyBuildCanvasRenderer.FAMILY_DAY_DEVOTE || data is not BuildInfoValue card) return;
        mModel.OnFamilyDayDevote(card.id, card.id == 1 ? card.s_cost : card.g_cost);
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        base.OnClose();
    }
}
