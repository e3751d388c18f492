namespace Game;

/// <summary>Font names of the widget toolkit.</summary>
public static class FontConfig
{
    public const string FONT_MSYH = "msyh";
    public const string FONT_PY = "py";
}
