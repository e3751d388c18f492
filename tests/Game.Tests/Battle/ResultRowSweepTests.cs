using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The result screens' reward rows, read from every shipped template.</summary>
public sealed class ResultRowSweepTests
{
    [Fact]
    public void Every_results_experience_row_shows_the_experience_mark()
    {
        using var scene = new ViewScene();
        var rows = (from template in ModuleTemplates.Copies(scene)
                    from row in ModuleTemplates.Below(template.Copy)
                    where row.Name == "Exp" && row.Parent?.Name == "Reward"
                    let icon = row.Find("Icon")?.GetComponent<UISprite>()
                    where icon != null
                    select $"{template.Path}:{row.Path} {icon.SpriteName}").ToList();
        Assert.NotEmpty(rows);
        // "spoils" is the loot mark (宝): beside 经验 it named the wrong reward.
        Assert.All(rows, row => Assert.EndsWith(" exp", row));
    }
}
