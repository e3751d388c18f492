namespace Game;

/// <summary>A view that redraws from its own fields: after changing them it calls <see cref="UICommitBehaviour.InvalidNow"/>.</summary>
public class UIAutoCommitBehaviour : UICommitBehaviour
{
}
