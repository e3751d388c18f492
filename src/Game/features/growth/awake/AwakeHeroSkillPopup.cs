namespace Game;

/// <summary>The awakening-skill popup's entry; it only logs until hero growth builds the popup.</summary>
public static class AwakeHeroSkillPopup
{
    public static void Show(AwakenSkillVO data) => Logger.Log("AwakeHeroSkillPopup.Show(" + data.id + ")", true);
}
