namespace Game;

/// <summary>One before/after line of the strengthening popup; both are complete texts with colour tags.</summary>
public class LvUpChangeValue
{
    public string? afterStr;
    public string? beforeStr;
}
