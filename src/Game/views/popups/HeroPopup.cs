namespace Game;

/// <summary>The hero detail popup's entry; it only logs until the detail popups are built.</summary>
public static class HeroPopup
{
    public enum Type { Owner, Other }

    public static void Show(HeroValue value, string flags, TypeEventHandler? handler, Type type, AttributeValue? att, List<int>? unions) =>
        Logger.Log("HeroPopup.Show(" + value.hero_id + ", level " + value.hero_level + ", name '" + value.hero_name + "', " + flags + ", " + type + ")", true);
}
