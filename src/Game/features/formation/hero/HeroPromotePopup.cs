using Platform.Engine;

namespace Game;

/// <summary>The hero promote popup: until its panels are built it only logs what it would open.</summary>
public class HeroPromotePopup : UIAutoCommitBehaviour
{
    public static void Show(FormationPromoteType type, HeroValue? data, Node? parent, TypeEventHandler? handler, bool isPartner) =>
        Logger.Log("HeroPromotePopup: would open on " + type + " for hero " + data?.htid, false);

    public static void Hide() { }
}
