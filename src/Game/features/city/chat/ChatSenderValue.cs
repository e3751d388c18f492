using System.Globalization;

namespace Game;

/// <summary>
/// The sender of a message as the player card shows it: nickname, player id, level, power and the avatar's
/// hero and head ids. A message's name link points at its own message's sender, so the nickname never has to
/// survive a round trip through link text (it may hold "|" or brackets).
/// </summary>
public sealed class ChatSenderValue
{
    public string playerName = "";
    public int playerId;
    public int level;
    public long power;
    public int heroId;
    public int headId;

    public static ChatSenderValue Of(ChatMessageValue message) => new()
    {
        playerName = message.playerName ?? "",
        playerId = message.data?.playerId ?? 0,
        level = message.data?.level ?? 0,
        power = message.data?.power ?? 0,
        heroId = message.data?.heroId ?? 0,
        headId = message.data?.headId ?? 0,
    };

    /// <summary>The link target naming this sender: the player id, digits only.</summary>
    public static string LinkOf(ChatMessageValue message) =>
        (message.data?.playerId ?? 0).ToString(CultureInfo.InvariantCulture);
}
