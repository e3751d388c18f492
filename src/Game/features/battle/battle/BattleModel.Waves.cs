using System.Globalization;

namespace Game;

// Enemy waves built on the client: campaign armies, the tower floor and the tutorial's scripted waves.
public partial class BattleModel
{
    /// <summary>Every piece of <paramref name="armyIds"/> counts as a wave in <see cref="WaveMax"/>; only pieces that
    /// name an army row become waves.</summary>
    void BuildCampaignWaves(string? armyIds, string? name)
    {
        var pieces = (armyIds ?? "").Split(',');
        WaveMax = pieces.Length;
        NodeName = name ?? "";
        mEnemyArmys = [];
        foreach (var piece in pieces)
        {
            if (piece.Length == 0 || XmlModel.Get<XmlArmy>(piece) is not { } army) continue;
            var wave = new List<BattleArmyValue>();
            var monsters = (army.monster_id ?? "").Split(',');
            for (int j = 0; j < monsters.Length; j++)
            {
                string monster = monsters[j];
                if (monster is "" or "0") continue;
                if (!TryId(monster, out int heroId, "XmlArmy " + army.id + " monster_id")) continue;
                wave.Add(new BattleArmyValue { hero_id = heroId, pos = j + 1, isBoss = (army.boss_id ?? "").Contains(monster, StringComparison.Ordinal) });
            }
            mEnemyArmys.Add(wave);
        }
    }

    static List<BattleArmyValue> TowerWave(string[] pieces)
    {
        var wave = new List<BattleArmyValue>();
        for (int i = 0; i < pieces.Length; i++)
            if (TryId(pieces[i], out int heroId, "XmlTower tower_army"))
                wave.Add(new BattleArmyValue { hero_id = heroId, pos = i + 1 });
        return wave;
    }

    List<BattleArmyValue> GuideWave(int rowId, bool isBoss)
    {
        var wave = new List<BattleArmyValue>();
        var row = XmlModel.Get<XmlTeach>(rowId);
        if (row == null) return wave;
        var text = row.maleorfe == 1 && mGlobalModel.User.sex != 1 ? row.fight_fe : row.fight_m;
        foreach (var piece in (text ?? "").Split('|')[0].Split(','))
        {
            var parts = piece.Split(':');
            if (parts.Length < 2 || !TryId(parts[0], out int pos, "XmlTeach " + rowId) || !TryId(parts[1], out int heroId, "XmlTeach " + rowId)) continue;
            wave.Add(new BattleArmyValue { pos = pos, hero_id = heroId, isBoss = isBoss });
        }
        return wave;
    }

    /// <summary>A configuration piece that is not a number is skipped with a log line rather than failing the battle.</summary>
    static bool TryId(string text, out int id, string where)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id)) return true;
        Logger.Log("Battle configuration " + where + ": \"" + text + "\" is not a number", true);
        return false;
    }
}
