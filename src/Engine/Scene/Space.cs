namespace Ferrok.Engine;

/// <summary>Which coordinate system an object tree lives in.</summary>
public enum Space
{
    /// <summary>World units under the orthographic camera: x right, y up, a smaller z in front.</summary>
    World,

    /// <summary>Canvas units of the reference size, origin bottom-left, y up; drawn over the world.</summary>
    Canvas,

    /// <summary>A canvas drawn behind the world (backdrops of the card table and the maps).</summary>
    BackCanvas,
}
