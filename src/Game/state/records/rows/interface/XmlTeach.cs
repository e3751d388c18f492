/*
 * Holds one step's texts, voice references and scene settings. Card, dialogue and fight data come
 * in parallel _m and _fe fields, and the class itself doesn't choose between them.
 */
#nullable disable

namespace Game;

/// <summary>One tutorial dialogue or scripted battle card.</summary>
[XmlRow]
public class XmlTeach
{
    public int id;
    public int teach_type;
    public int maleorfe;
    /// <summary>
    /// Stands beside the _m and _fe pair as a third, unsuffixed field; dialogue does the same,
    /// whereas the mp3 and fight fields have only the pair.
    /// </summary>
    public string card_join;
    public string card_join_m;
    public string card_join_fe;
    public string dialogue_m_mp3;
    public string dialogue_fe_mp3;
    public string dialogue_m;
    public string dialogue_fe;
    public string dialogue;
    public string fight_m;
    public string fight_fe;
    public string sence_set;
    public int shake;
    public int dark;
}
