using Platform.UI;

namespace Game;

// The strengthen tab: choosing materials by hand or by star, the experience and level preview, the request and
// its result.
public partial class GenuineStrengController
{
    public const string NoMaterialText = "请选择要消耗的真气", AutoTitle = "按星级选择", MaxText = "Max";
    const int LabelGap = 15;

    /// <summary>
    /// The preview of the selected materials: their experience summed in list order while the orb stays below its
    /// level limit (a material past that point is deselected), the levels it reaches (never past the limit), the
    /// experience label and bars, and the level and attribute gains.
    /// </summary>
    public void CreateExp()
    {
        if (mData == null) return;
        var target = mData;
        var row = XmlModel.Get<XmlZhenqi>(target.item_id);
        int limit = row?.level_limit ?? 0;
        var needs = GenuineLevelup.Needs(row?.levelup_id ?? 0);
        int need = GenuineLevelup.Need(needs, target.level);
        mLvNum = 0;
        long sum = 0;
        var curves = new Dictionary<int, List<int>>();
        foreach (GenuineValue material in mGenuineCollection)
        {
            if (material.check)
            {
                var own = XmlModel.Get<XmlZhenqi>(material.item_id);
                if (target.level + mLvNum < limit) sum += GenuineLevelup.Carried(material, own, curves) + (own?.value_exp ?? 0) + material.exp;
                else
                {
                    material.check = false;
                    mGenuineCollection.UpdateItem(material);
                }
            }
            CountLevels(needs, target, sum - need, limit);
        }
        ShowExperience(target, limit, sum, need);
        int gain = GenuineAlert.SetBaseAttrlNum(row?.base_attrl, target.level + mLvNum) - GenuineAlert.SetBaseAttrlNum(row?.base_attrl, target.level);
        Beside(mAddLv, lblLevel, "+" + mLvNum, mLvNum > 0);
        Beside(mAddAttrl, lblExp, "+" + gain, gain > 0);
    }

    // Level i above the orb's is reached while what is left after paying levels 1 to i stays 0 or more. The curve
    // may run past the orb's limit; the preview stops there, as the orb does.
    void CountLevels(List<int> needs, GenuineValue target, long rest, int limit)
    {
        long r = target.exp + rest;
        for (int i = 0; target.level + i < needs.Count; i++)
        {
            if (i > 0) r -= needs[target.level + i];
            if (r >= 0 && i >= mLvNum && target.level + mLvNum < limit) mLvNum++;
        }
    }

    void ShowExperience(GenuineValue target, int limit, long sum, int need)
    {
        int full = mProgressBg?.Width ?? 0;
        if (target.level < limit && need > 0)
        {
            mLblExp?.Text = target.exp + sum + "/" + need;
            Bar(mProgress, GenuineLevelup.BarWidth(full, target.exp, need));
            Bar(mProgressMore, GenuineLevelup.BarWidth(full, target.exp + sum, need));
            return;
        }
        // At the limit, or past the end of the curve: nothing is left to fill.
        mLblExp?.Text = MaxText;
        Bar(mProgressMore, 0);
        Bar(mProgress, full);
    }

    static void Bar(UISprite? bar, int width)
    {
        if (bar == null) return;
        bar.Width = width;
        bar.Node.SetActive(width != 0);
    }

    static void Beside(UILabel? label, UILabel? anchor, string text, bool shown)
    {
        if (label == null) return;
        label.Text = text;
        if (anchor != null) label.Node.LocalPosition = label.Node.LocalPosition with { X = anchor.PrintedSize.X + LabelGap };
        label.Node.SetActive(shown);
    }

    bool AtLimit => mData != null && mData.level >= (XmlModel.Get<XmlZhenqi>(mData.item_id)?.level_limit ?? 0);

    bool HasRoom => mData != null && mData.level + mLvNum < (XmlModel.Get<XmlZhenqi>(mData.item_id)?.level_limit ?? 0);

    public void OnCheckGenuine(string type, object? data)
    {
        if (type != GenuineItemRenderer.CHECK || data is not GenuineValue picked) return;
        if (!picked.check && AtLimit) return;
        foreach (GenuineValue material in mGenuineCollection)
        {
            if (material.etid != picked.etid) continue;
            if (material.check) material.check = false;
            else if (HasRoom) material.check = true;
            mGenuineCollection.UpdateItem(material);
            break;
        }
        CreateExp();
    }

    public void OnClickAuto()
    {
        AudioManager.PlayButtonSound();
        var candidates = new ListCollection();
        foreach (var orb in mGenuines)
            if (orb.etid != mData?.etid) candidates.Add(orb);
        StarToSellWin.Show(candidates, AutoTitle, null, OnAutoPicked);
    }

    void OnAutoPicked(object? picked)
    {
        if (picked is ListCollection candidates)
            foreach (var orb in candidates)
                if (mGenuineCollection.Contains(orb)) mGenuineCollection.UpdateItem(orb);
        CreateExp();
    }

    public void OnClickCancel()
    {
        AudioManager.PlayButtonSound();
        mStrStreng = "";
        foreach (GenuineValue material in mGenuineCollection)
        {
            material.check = false;
            material.item_type = 1;
            mGenuineCollection.UpdateItem(material);
        }
        CreateExp();
    }

    public void OnClickStreng()
    {
        AudioManager.PlayButtonSound();
        mStrStreng = "";
        foreach (GenuineValue material in mGenuineCollection)
            if (material.check) mStrStreng += material.etid + ",";
        if (mStrStreng.Length == 0)
        {
            Alert.Show(NoMaterialText, "", 1, null, null);
            return;
        }
        if (mData != null) mGenuineModel.DoUpEnergyLevelRequest(new ASObject { ["etid"] = mData.etid, ["istr"] = mStrStreng });
    }

    void OnUpLevel(object? data)
    {
        if (data is not ASObject payload || ReplyValues.Entry(payload, "result") is not GenuineValue result) return;
        if (ReplyValues.TryReadInt(ReplyValues.Entry(payload, "up"), out var up) && up == 1) GenuineEffect.Play(mEffect, null);
        mData = result;
        InvalidNow();
        if (mPnlGernuine != null) SpringPanel.Begin(mPnlGernuine.Node, mPnlGernuine.Node.LocalPosition with { Y = mPosY }, 8);
    }
}
