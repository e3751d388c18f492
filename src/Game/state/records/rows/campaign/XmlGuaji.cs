/*
 * Holds the settings of one idle-battle stage as plain fields, with no logic or checks.
 */
#nullable disable

namespace Game;

/// <summary>One idle-battle stage.</summary>
[XmlRow]
public class XmlGuaji
{
    public int id;
    public int coin_num;
    public int exp_num;
    public int fight_time;
    public int drop_time;
    public string sweep_resources;
    public int next_stronghold;
    public int cost_energy;
    /// <summary>
    /// An int here, but a string in XmlStronghold, XmlEliteDungeon and XmlActivityDungeon, so code
    /// written for those does not fit unchanged.
    /// </summary>
    public int army_ids_simple;
    public string pass_gift;
    public string fire_scene;
    public string fire_music;
    public long recommend;
    public int client_coin_num;
    public int client_exp_num;
    public int pre_dialog_id;
    public int victor_dialog_id;
    public string name;
    public string head_icon;
    public int story_show;
    public int difficulty;
}
