namespace Game;

// The shell reaches the player-state model through the model registry; the player state declares
// the same base, and this file goes once that has landed.
public partial class GlobalModel : Model
{
}
