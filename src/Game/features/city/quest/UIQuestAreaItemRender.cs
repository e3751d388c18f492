namespace Game;

/// <summary>One exploration area cell: nothing lists areas yet, so it draws nothing.</summary>
public class UIQuestAreaItemRender : UIItemRenderer
{
}
