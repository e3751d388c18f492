using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The awakening-skill block ("突破技") of a hero's details: one row per skill of the list, in order, stacked by the
/// layout box at once. Setting the list again replaces every row, so a card reused for another hero keeps none of
/// the last one's. Data: a list of <see cref="AwakenSkillVO"/>.
/// </summary>
public class AwakeHeroSkillDesc : UIScriptBehaviour
{
    UILayoutBox? mForm;
    UIAutoSize? mBackground;
    readonly List<Node> mRows = [];

    public IReadOnlyList<Node> Rows => mRows;

    protected override void Start()
    {
        mForm = OndraHelper.Get<UILayoutBox>(this, "Form");
        mBackground = OndraHelper.Get<UIAutoSize>(this, "Background");
        OndraHelper.GetLabel(this, "Head/Label")?.Text = "突破技";
        base.Start();
    }

    protected override void CommitData()
    {
        foreach (var row in mRows)
        {
            row.SetActive(false);
            row.Destroy();
        }
        mRows.Clear();
        if (mForm == null || Data is not IEnumerable<AwakenSkillVO> skills) return;
        var template = AssetManager.LoadAtModule(AwakeHeroSkillDescItemRenderer.TemplateName, ModuleName.Awake);
        foreach (var skill in skills)
        {
            var row = template?.Instantiate(mForm.Node);
            if (row == null) continue;
            row.GetComponent<UIItemRenderer>()!.Data = skill;
            mRows.Add(row);
        }
        Relayout();
    }

    /// <summary>Stacks the rows again and fits the paper to them: the card calls it once the rows have drawn their texts.</summary>
    public void Relayout()
    {
        mForm?.Layout();
        mBackground?.Resize();
    }
}
