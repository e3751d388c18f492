/*
 * Fills one collection summary card from the viewed player's progress. The type field selects
 * which counters, bonus list and opening condition of the shared value this card uses, so several
 * cards can be given the same data. CommitData writes title, lock, progress and bonuses in turn;
 * DrawLock compares the player's level with the condition's row.
 */
using Platform.UI;

namespace Game;

/// <summary>
/// One of the four collection summaries of the viewed player (1 heroes, 2 equipment, 3 treasures, 4 fashion):
/// progress, the lock mark of its opening level and the six bonus totals. Data: a <see cref="CheckFormationCollectionValue"/>.
/// </summary>
public class UICollectionDetailItemRenderer : UIItemRenderer
{
    /// <summary>
    /// Has to be set before the data is committed; a value outside 1 to 4 leaves the card
    /// untouched.
    /// </summary>
    public int type;

    /// <summary>
    /// A bonus's position here is also the index of its label in mBonus, and id is matched against
    /// the numeric-cell row, so a new bonus needs only a new entry and its label node.
    /// </summary>
    static readonly (int id, string path, string prefix)[] Bonuses =
    [
        (1, "Attribute/Grid/Life", "生命"), (2, "Attribute/Grid/Attack", "攻击"), (6, "Attribute/Grid/PhysicsDef", "物防"),
        (7, "Attribute/Grid/MagicDef", "法防"), (32, "Attribute/Grid/FinalDamage", "终伤"), (34, "Attribute/Grid/FinalDerate", "免伤"),
    ];

    UILabel? mTitle, mProgressLabel;
    UIProgressBar? mProgress;
    UISprite? mUnlock;
    readonly UILabel?[] mBonus = new UILabel?[Bonuses.Length];

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "Progress/ProgressBar");
        mProgressLabel = OndraHelper.GetLabel(this, "Progress/Label");
        for (int i = 0; i < Bonuses.Length; i++) mBonus[i] = OndraHelper.GetLabel(this, Bonuses[i].path);
        mUnlock = OndraHelper.GetSprite(this, "Unlock");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not CheckFormationCollectionValue value) return;
        var (title, condition, cur, max, list) = type switch
        {
            1 => ("英雄收集", "", value.hero_cur, value.hero_max, value.herolist),
            2 => ("装备收集", "EquipCollect", value.item_cur, value.item_max, value.itemlist),
            3 => ("宝物收集", "TreasureCollect", value.treasure_cur, value.treasure_max, value.treasurelist),
            4 => ("时装收集", null, value.dress_cur, value.dress_max, value.dresslist),
            _ => ("", null, 0, 0, null),
        };
        if (type is < 1 or > 4) return;
        mTitle?.Text = title;
        // The condition has three cases: null (fashion) leaves the lock sprite alone, an empty
        // string (heroes) hides it, and a name is looked up in the opening table.
        if (condition != null) DrawLock(condition, value.userLevel);
        // A collection with no total shows an empty bar rather than a division by zero.
        mProgress?.value = max > 0 ? (float)cur / max : 0;
        mProgressLabel?.Text = cur + "/" + max;
        // Zeroes are written first because the list may omit a bonus; otherwise a reused card
        // would keep the last player's figure.
        for (int i = 0; i < Bonuses.Length; i++) mBonus[i]?.Text = Bonuses[i].prefix + ":[00FF00]0[-]";
        foreach (var bonus in list ?? [])
        {
            // A null entry, an attribute without a row, or one outside the six is skipped.
            if (bonus == null || XmlModel.Get<XmlNumericBaseCell>(bonus.type) is not { } row) continue;
            int index = Array.FindIndex(Bonuses, b => b.id == row.id);
            if (index >= 0) mBonus[index]?.Text = row.display_st + ":[00FF00]" + bonus.value;
        }
    }

    void DrawLock(string condition, int userLevel)
    {
        if (mUnlock == null) return;
        var row = condition.Length == 0 ? null : XmlModel.Get<XmlOpenConditions>(condition);
        // Without a row the card counts as open. With open_point 40, level 39 shows the sprite
        // "40_unlock" and level 40 hides it.
        bool locked = row != null && userLevel < row.open_point;
        mUnlock.Node.SetActive(locked);
        if (locked) mUnlock.SpriteName = row!.open_point + "_unlock";
    }
}
