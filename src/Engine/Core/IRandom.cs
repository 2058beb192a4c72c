namespace Ferrok.Engine;

/// <summary>The game's one random source, with the two draws the rules use.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [min, max); returns min when max ≤ min.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    float Range(float min, float max);
}
