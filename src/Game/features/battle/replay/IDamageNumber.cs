using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>A floating damage or heal number as a replaying screen's pool hands it out: digits, text and tween.</summary>
public interface IDamageNumber
{
    void SetPrefix(string value);

    /// <summary>The figure's characters, copied: a battle writes one at every hit.</summary>
    void SetNumber(ReadOnlySpan<char> value);

    void StartTween(float timeScale);
}

/// <summary>Takes an active number at a place under a layer from a screen's pool; null when none can be made.</summary>
public delegate IDamageNumber? DamageNumberPool(Node layer, Vector3 position);
