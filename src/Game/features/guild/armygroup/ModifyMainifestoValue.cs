namespace Game;

/// <summary>What the guild text editor edits: the text, which text (1 the members' notice, 2 the list's declaration) and the editor's title.</summary>
public class ModifyMainifestoValue
{
    public string text = "";
    public int type;
    public string title = "";
}
