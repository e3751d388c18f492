namespace Game;

/// <summary>One red-dot notice push.</summary>
public class NoticeValue
{
    public string? type;
    public string? userId;
}
