using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The awakened-skill section ("突破技") of a hero's details: one row per awakened skill, each with
/// the skill's name. Setting the list again replaces every row.
/// </summary>
public class AwakeHeroSkillDesc : UIScriptBehaviour
{
    public const string RowTemplate = "AwakeHeroSkillDescItemRenderer";

    UIGrid? mGrid;
    readonly List<Node> mRows = [];

    public IReadOnlyList<Node> Rows => mRows;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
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
        if (mGrid == null || Data is not IEnumerable<AwakenSkillVO> skills) return;
        var template = AssetManager.LoadAtModule(RowTemplate, ModuleName.Awake);
        foreach (var skill in skills)
        {
            var row = template?.Instantiate(mGrid.Node);
            if (row == null) continue;
            row.GetComponent<UIItemRenderer>()!.Data = skill;
            mRows.Add(row);
        }
        mGrid.Reposition();
    }
}

/// <summary>One awakened skill in the hero's details: its name in its quality colour.</summary>
public class UIAwakeHeroSkillDescItemRenderer : UIItemRenderer
{
    UILabel? mName;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mName == null || Data is not AwakenSkillVO skill) return;
        var row = XmlModel.Get<XmlHeroAwakenSkill>(skill.id);
        mName.Text = row == null ? "" : ColorConfig.FormatText(UILabel.Escape(row.name ?? ""), ColorConfig.GetColorStr(row.quality));
    }
}
