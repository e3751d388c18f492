namespace Game;

/// <summary>
/// What the strengthening bar shows for a stone and a choice of material: the level the experience reaches, the
/// experience written over the level's need, and whether the level rises. From the top level on, or where the level's
/// need is missing or not above 0, it shows "max" and a full bar instead of dividing.
/// </summary>
public readonly record struct StoneUpgradePreview(int Level, bool Rise, bool Max, int Exp, int Need)
{
    public const int TopLevel = 30;
    public const string MaxText = "max";

    public float Bar => Max || Rise ? 1f : Math.Clamp((float)Exp / Need, 0f, 1f);
    public string BarText => Max ? MaxText : Exp + "/" + Need;

    /// <summary>The experience the material gives: each stone's <c>cost_exp</c> for its level and its type's
    /// quality. A stone without such a row gives nothing and is logged.</summary>
    public static int MaterialExp(StoneModel model, IEnumerable<StoneValue> material)
    {
        int sum = 0;
        foreach (var stone in material)
        {
            var row = model.GetXmlStoneLv(stone.level, XmlModel.Get<XmlFushi>(stone.item_id)?.quality ?? 0);
            if (row == null) Logger.Log("材料符石没有等级行: " + stone.etid + " 等级 " + stone.level, false);
            else sum += row.cost_exp;
        }
        return sum;
    }

    public static StoneUpgradePreview Of(StoneModel model, StoneValue stone, IEnumerable<StoneValue> material)
    {
        int quality = XmlModel.Get<XmlFushi>(stone.item_id)?.quality ?? 0;
        var row = model.GetXmlStoneLv(stone.level, quality);
        int gain = MaterialExp(model, material);
        if (stone.level >= TopLevel || row == null || row.need_exp <= 0)
            return new StoneUpgradePreview(stone.level, false, true, gain + stone.exp, row?.need_exp ?? 0);
        var reached = model.GetXmlStoneLvFromExp(gain + row.exp_min + stone.exp, quality);
        if (reached == null) Logger.Log("没有等级行容纳这块符石的经验: " + stone.etid, false);
        bool rise = reached != null && reached.lv > stone.level;
        return new StoneUpgradePreview(rise ? reached!.lv : stone.level, rise, false, gain + stone.exp, row.need_exp);
    }
}
