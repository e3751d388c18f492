namespace Game;

/// <summary>
/// One mail. <c>status</c> is its kind (4 friend, 5 guild, 6 battle, else system; 110 the "more" entry the model adds);
/// <c>ctype</c> the state of its action (0 none, 1 waiting for an answer, 2 refused, 3 agreed; for a battle mail 1
/// arena, 2 treasure robbing).
/// </summary>
public class MailInfoValue
{
    public const int FRIEND = 4;
    public const int FAMILY = 5;
    public const int FIGHT = 6;
    public const int MORE = 110;

    public int id;
    public string? src_name;
    public string? mtitle;
    public string? battle_key;
    public int mtype;
    public string? text;
    public int status;
    public int ctype;
    public int mtime;
}
