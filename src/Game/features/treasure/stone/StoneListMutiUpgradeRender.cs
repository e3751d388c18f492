/*
 * Offers the unworn stones that can be fed to the stone in Data and keeps track of which are
 * marked. CommitData rebuilds the candidates and clears old marks. Both automatic choices, by star
 * and by one level, clear the marks and then go through Report, which marks, redraws, collects and
 * notifies in one pass. Upgrading only raises an event through onTrigger; the request itself is
 * left to the listener. Marks are shared with other stone views, so they are cleared again on
 * destroy.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The strengthening material: every unworn stone without additional lines but the one worked on (its
/// <see cref="UIScriptBehaviour.Data"/>), lowest quality first. Marks live on the stones themselves. The star popup
/// and "UpgradeOne" choose for the player and report the choice as "OnSelectedByStar"; "Upgrade" asks before feeding
/// a stone above four stars.
/// </summary>
public class StoneListMutiUpgradeRender : UIScriptBehaviour
{
    public const string TemplateName = "StoneListMutiUpgradeRender";
    public const string HighStarText = "你选择了高级符石作为经验，是否确定强化？", HighStarTitle = "提示";

    int[]? mCurSelect;
    List<StoneValue> mUpgradeList = [];
    UIListLayout? mLayout;
    UIStoneStarUpgradePopup? mStarPopup;
    StoneModel? mModel;

    public UIListLayout? Layout => mLayout;
    public ListCollection? Candidates => mLayout?.DataProvider;
    public UIStoneStarUpgradePopup? StarPopup => PopupInstance.Live(mStarPopup);
    public IReadOnlyList<StoneValue> UpgradeList => mUpgradeList;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<StoneModel>();
        float h = Config.RealHeight - 132 - 370 - 200;
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            var region = panel.ClipRegion;
            panel.ClipRegion = new Vector4(region.X, -h / 2, region.Z, h);
            panel.Node.LocalPosition = new Vector3(0, -500, 0);
        }
        OndraHelper.GetSprite(this, "Background")?.Height = (int)(h + 19);
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule(UIStoneItemMutiSelectRender.TemplateName, ModuleName.Stone)?.Instantiate();
            mLayout.EventHandler = (type, data) => onTrigger?.Invoke(type, data);
        }
        OndraHelper.GetButton(this, "Bottom/AutoSelect")?.onClick.Add(OnClickAutoSelect);
        OndraHelper.GetButton(this, "Bottom/Upgrade")?.onClick.Add(OnClickUpgrade);
        OndraHelper.GetButton(this, "Bottom/UpgradeOne")?.onClick.Add(SelectOneLevel);
        base.Start();
    }

    protected override void CommitData()
    {
        mModel ??= ModelManager.GetModel<StoneModel>();
        mModel.SetStoneNoSelect();
        // This collection is also the model's current filtered list, so stones consumed by a later
        // reply disappear from it directly. The sort replaces the model's own order, and
        // SelectOneLevel depends on it to use up low stones first. The worked-on stone is matched
        // by etid, so another record of the same stone is found too.
        var candidates = mModel.GetStoneByStar(null, true, true);
        candidates.Sort(StoneComparerLowToHigh.Instance.Compare);
        if (Data is StoneValue stone && candidates.Cast<StoneValue>().FirstOrDefault(s => s.etid == stone.etid) is { } self) candidates.Remove(self);
        mLayout?.DataProvider = candidates;
    }

    /// <summary>
    /// A copy, so candidates can be redrawn during the walk; empty before the layout has a list.
    /// </summary>
    IEnumerable<StoneValue> Walk() => Candidates?.OfType<StoneValue>().ToList() ?? [];

    /// <summary>
    /// A stone without a table row counts as 0 stars, so it never triggers the high-star question.
    /// </summary>
    static int Star(StoneValue stone) => XmlModel.Get<XmlFushi>(stone.item_id)?.star ?? 0;

    public void OnClickAutoSelect()
    {
        // The popup is created once and reused while it is alive. It gets the last star set before
        // it is activated.
        if (StarPopup == null)
        {
            mStarPopup = AssetManager.LoadAtModule(UIStoneStarUpgradePopup.TemplateName, ModuleName.Stone)?.Instantiate(Node)?.GetComponent<UIStoneStarUpgradePopup>();
            if (mStarPopup == null) return;
            mStarPopup.onTrigger = OnStarEvent;
        }
        mStarPopup!.Data = mCurSelect;
        mStarPopup.Node.SetActive(true);
    }

    public void OnStarEvent(string type, object? data)
    {
        if (type == UIStoneStarUpgradePopup.Confirm) SelectByStars(data as int[] ?? []);
        else if (type == UIStoneStarUpgradePopup.Upgrade) SelectOneLevel();
    }

    /// <summary>Marks the candidates of those stars; the same set as the last one changes nothing.</summary>
    public void SelectByStars(int[] stars)
    {
        // The comparison respects order: [1, 2] after [2, 1] counts as a new set and marks again.
        if (mCurSelect != null && mCurSelect.SequenceEqual(stars)) return;
        mModel!.SetStoneNoSelect();
        mCurSelect = stars;
        Report(stone => Array.IndexOf(stars, Star(stone)) >= 0);
    }

    /// <summary>Level-1 candidates in list order until their experience covers what the level still needs.</summary>
    public void SelectOneLevel()
    {
        if (Data is not StoneValue stone) return;
        mModel!.SetStoneNoSelect();
        int quality = XmlModel.Get<XmlFushi>(stone.item_id)?.quality ?? 0;
        // With need_exp 100 and exp 30, need is 70. Level-1 materials worth 40 each give sums 0,
        // 40, 80: two are taken and the third is refused, because 80 already covers 70. Without a
        // level row need_exp counts as 0, so a stone with no negative exp gets no material.
        int need = (mModel.GetXmlStoneLv(stone.level, quality)?.need_exp ?? 0) - stone.exp, sum = 0;
        Report(candidate =>
        {
            if (candidate.level != 1 || sum >= need) return false;
            sum += StoneUpgradePreview.MaterialExp(mModel, [candidate]);
            return true;
        });
    }

    void Report(Func<StoneValue, bool> take)
    {
        // A new list each time, so one handed out earlier keeps its content. The take test may
        // carry a running sum, so it must be called exactly once per candidate, in list order.
        mUpgradeList = [];
        foreach (var candidate in Walk())
        {
            candidate.isSelect = take(candidate);
            if (candidate.isSelect) mUpgradeList.Add(candidate);
            Candidates!.UpdateItem(candidate);
        }
        onTrigger?.Invoke(StoneEventType.ON_SELECTED_BY_STAR, mUpgradeList.Count > 0 ? mUpgradeList : null);
    }

    public void OnClickUpgrade()
    {
        AudioManager.PlayButtonSound();
        if (Data is StoneValue { level: >= StoneUpgradePreview.TopLevel })
        {
            LabelAlert.Show(StoneDescUpgradeRender.FullText, null);
            return;
        }
        // Looks at the marks rather than mUpgradeList, so a stone marked outside Report counts as
        // well. Any answer but YES sends nothing and leaves the marks as they are.
        if (Walk().Any(stone => stone.isSelect && Star(stone) > 4))
            Alert.Show(HighStarText, HighStarTitle, Alert.YES | Alert.NO, null, detail =>
            {
                if (detail == Alert.YES) onTrigger?.Invoke(StoneEventType.ON_UPGRADE, null);
            });
        else onTrigger?.Invoke(StoneEventType.ON_UPGRADE, null);
    }

    protected override void OnDestroy()
    {
        mModel?.SetStoneNoSelect();
        base.OnDestroy();
    }
}
