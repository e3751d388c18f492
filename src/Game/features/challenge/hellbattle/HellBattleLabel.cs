namespace Game;

/// <summary>One attribute bonus of a run: its name and percent.</summary>
public class HellBattleLabel : UIItemRenderer
{
    public const string TemplateName = "HellBattleLabel";

    Platform.UI.UILabel? mLbl;

    protected override void Start()
    {
        mLbl = OndraHelper.GetLabel(this, "Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is HellBattleProperty bonus)
            HellViews.Text(mLbl, "[01fd30]" + HellLevels.AttributeName(bonus.type) + ":" + bonus.value + "%");
    }

    /// <summary>Four labels under <paramref name="grid"/> for the shown attributes, replacing <paramref name="made"/>.</summary>
    public static void Fill(Platform.UI.UIGrid? grid, List<Platform.Engine.Node> made, List<HellBattleProperty>? property)
    {
        HellViews.Clear(made);
        foreach (var bonus in HellLevels.Bonuses(property))
            if (HellViews.Make(TemplateName, grid?.Node) is { } node)
            {
                made.Add(node);
                if (node.GetComponent<HellBattleLabel>() is { } label) label.Data = bonus;
            }
        grid?.Reposition();
    }
}
