using Platform.UI;

namespace Game;

/// <summary>
/// The favour attribute bonus panel: the bonuses of the stages the hero's favour level reached, summed per
/// attribute. <see cref="mHandler"/> hears "OnStartTween" and "OnEndTween" around its slide.
/// </summary>
public class DaohengNatureCanvas : UIAutoCommitBehaviour
{
    public const string StartTween = "OnStartTween", EndTween = "OnEndTween";

    public TypeEventHandler? mHandler;
    HeroValue? mData;
    UILabel? mLabel;

    public HeroValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        base.Start();
    }

    public void UpdateAttribute(HeroValue hero) => Data = hero;

    protected override void CommitData()
    {
        if (mLabel == null) return;
        if (mData == null || XmlModel.Get<XmlImprovement>(XmlModel.Get<XmlHero>(mData.hero_id)?.improvement ?? 0) is not { } row)
        {
            mLabel.Text = "";
            return;
        }
        var sums = new SortedDictionary<int, int>();
        foreach (var group in (row.get_attribute ?? "").Split('|'))
        {
            var parts = group.Split(',', 2);
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var level) || level > mData.daoheng_lv) continue;
            foreach (var attribute in parts[1].Split(';'))
            {
                var pair = attribute.Split('_');
                if (pair.Length == 2 && RuleText.TryInt(pair[0], out var id) && RuleText.TryInt(pair[1], out var value))
                    sums[id] = sums.GetValueOrDefault(id) + value;
            }
        }
        mLabel.Text = sums.Count == 0 ? "暂无加成" : string.Join("\n", sums.Select(s => FormationHeroFriendshipController.Stage(s.Key, s.Value)).Select(s => s.name + "+" + s.value));
    }
}
