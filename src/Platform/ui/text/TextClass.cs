namespace Platform.UI.Text;

/// <summary>Character classes that decide where a line may break.</summary>
public static class TextClass
{
    /// <summary>CJK ideographs, kana, Hangul and full-width forms: a line may break before or after any of them.</summary>
    public static bool IsWide(int c) =>
        (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF)
        || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x20000 && c <= 0x3FFFF);

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>Punctuation that must not begin a line: it stays with the character before it.</summary>
    public static bool IsClosing(int c) => c switch
    {
        ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' => true,
        '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '」' or '』' or '》' or '〉' or '】' or '…' or '～' => true,
        _ => false,
    };
}
