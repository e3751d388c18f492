namespace Game;

/// <summary>One changed profile field in a push: the field's name (or a pseudo-field) and the value as text.</summary>
public class UserChangeValue
{
    public string? type;
    public string? value;
}
